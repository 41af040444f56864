using Salon.Game.Content.Art;
using Salon.Platform.Rendering;

namespace Salon.Game.Content.Customer;

/// <summary>
/// What a dress drawing paints into, four layers of one size: the silhouette that takes the
/// fabric, the shading laid over the fabric (mid grey leaves it as it is), the seams and outline
/// (drawn in a deep shade of the fabric) and trim in its own colours (collars, buttons, bows).
/// </summary>
internal sealed class DressLayers
{
    /// <summary>The shade layer's neutral grey: darker shades the fabric, lighter lights it.</summary>
    public static readonly Color Neutral = new(0.8f, 0.8f, 0.8f);

    public DressLayers(int width, int height, float scale)
    {
        Silhouette = new TexturePainter(new Texture(width, height, "silhouette"), scale);
        Shade = new TexturePainter(new Texture(width, height, "shade"), scale);
        Lines = new TexturePainter(new Texture(width, height, "lines"), scale);
        Trim = new TexturePainter(new Texture(width, height, "trim"), scale);
        Shade.Clear(Neutral);
    }

    public TexturePainter Silhouette { get; }
    public TexturePainter Shade { get; }
    public TexturePainter Lines { get; }
    public TexturePainter Trim { get; }

    /// <summary>A piece of fabric with its outline: into the silhouette, its edge into the lines.</summary>
    public void Fabric(VectorPath path, float outline = SkinPaint.LineWidth)
    {
        Silhouette.Fill(path, Color.White);
        Lines.Stroke(path, outline * 2f, Color.White);
    }

    /// <summary>A seam or fold line.</summary>
    public void Seam(VectorPath path, float width, float strength = 0.6f) => Lines.Stroke(path, width, Color.White.WithAlpha(strength));

    /// <summary>Darkens (amount &gt; 0) or lights (amount &lt; 0) the fabric under the shape, inside the silhouette.</summary>
    public void Shadow(VectorPath path, float amount, float blur)
    {
        var tone = amount >= 0f ? new Color(0f, 0f, 0f, amount) : new Color(1f, 1f, 1f, -amount);
        Shade.DropShadow(path, System.Numerics.Vector2.Zero, blur, tone);
    }
}
