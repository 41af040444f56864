namespace Salon.Game.Content.Hair;

/// <summary>
/// Proportions of one model family, in model units (the head's centre at the origin, about 0.8
/// wide each side; 1 unit is 100 canvas pixels at the default camera).
/// </summary>
internal sealed record FamilyShape(
    float ShellRx,
    float ShellRy,
    float HangHalfSpan,
    float HangWidth,
    float TextureLength,
    float CutDrop,
    float UncutY)
{
    /// <summary>Shoulder length, close to the head.</summary>
    public static readonly FamilyShape Type1 = new(
        ShellRx: 0.94f, ShellRy: 1.02f, HangHalfSpan: 0.84f, HangWidth: 0.48f,
        TextureLength: 4.35f, CutDrop: 0f, UncutY: -2.62f);

    /// <summary>Longer and fuller: more volume over the head, wider strands, every cut lower.</summary>
    public static readonly FamilyShape Type2 = new(
        ShellRx: 1.0f, ShellRy: 1.07f, HangHalfSpan: 0.9f, HangWidth: 0.54f,
        TextureLength: 4.95f, CutDrop: -0.45f, UncutY: -3.12f);

    public static FamilyShape For(HairFamily family) => family == HairFamily.Type1 ? Type1 : Type2;

    /// <summary>Where the hair's outer edge is once it hangs (centre of the outer strand plus its half width).</summary>
    public float HangEdge => HangHalfSpan + HangWidth * 0.5f;
}
