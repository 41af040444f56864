namespace Salon.Game.Content.Art;

/// <summary>A block of whole pixels [X0, X1) × [Y0, Y1), the area one drawing operation touches.</summary>
internal readonly record struct PixelBounds(int X0, int Y0, int X1, int Y1)
{
    public int Width => X1 - X0;
    public int Height => Y1 - Y0;
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    /// <summary>Every pixel a shape inside <paramref name="r"/> can touch, plus <paramref name="pad"/>.</summary>
    public static PixelBounds Around(RectF r, float pad) => new(
        (int)MathF.Floor(r.Left - pad), (int)MathF.Floor(r.Bottom - pad),
        (int)MathF.Ceiling(r.Right + pad), (int)MathF.Ceiling(r.Top + pad));

    public PixelBounds Intersect(PixelBounds o) =>
        new(Math.Max(X0, o.X0), Math.Max(Y0, o.Y0), Math.Min(X1, o.X1), Math.Min(Y1, o.Y1));
}
