namespace Salon.Platform.Rendering;

/// <summary>Text placed in the world (speech, floating numbers); its size is the line height in world units.</summary>
public sealed class TextRenderer : Renderer
{
    public string Text { get; set; } = "";
    public float Size { get; set; } = 0.3f;
    public bool Bold { get; set; }
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
}
