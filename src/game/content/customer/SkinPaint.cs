using System.Numerics;
using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Customer;

/// <summary>
/// Skin is painted near white with warm shading and outline, then tinted by the customer's skin
/// tone, so one drawing serves every tone.
/// </summary>
internal static class SkinPaint
{
    public static readonly Color Base = Color.Hex("#FFFFFF");
    public static readonly Color Shade = Color.Hex("#EBD9D6");
    public static readonly Color DeepShade = Color.Hex("#D9C0BD");
    public static readonly Color Line = Color.Hex("#A27E84");
    public const float LineWidth = 2.4f;

    /// <summary>Lit from the upper right: lighter towards <paramref name="light"/>, shaded away from it.</summary>
    public static Paint Lit(Vector2 light, Vector2 away) => Paint.Linear(light, Base, away, Shade);

    /// <summary>A soft shadow cast onto skin (under the chin, beside the hair).</summary>
    public static Color CastShadow => DeepShade.WithAlpha(0.75f);
}
