using System.Numerics;
using Raylib_cs;
using Salon.Desktop.Window;
using Salon.Platform.Scene;
using Salon.Platform.Ui;
using Color = Raylib_cs.Color;
using Image = Salon.Platform.Ui.Image;
using SalonColor = Salon.Platform.Rendering.Color;

namespace Salon.Desktop.Rendering;

/// <summary>
/// Draws every canvas over the world, lowest sorting order first, each in scene order (parents
/// under their children, later siblings on top). Clipping elements restrict their subtree with a
/// scissor; a pressed button carries its subtree down with its face. The same walk first
/// collects the opaque middles of plain faces and panels, drawn ahead as occluders (see
/// <see cref="DepthLayers"/>), so nothing under them is shaded.
/// </summary>
internal sealed class UiDrawer
{
    // Each element takes three layers: under its face (shadow, edge), the face, over it (outline, text).
    private const int LayersPerElement = 3;

    private readonly List<Occluder> _occluders = new();
    private bool _collecting;
    private int _firstLayer;
    private int _layer;
    private readonly TextPainter _text;
    private readonly Shapes _shapes;
    private readonly ImageFill _fill;
    private UiRect _scissor = UiRect.Screen;
    private Letterbox _letterbox;

    public UiDrawer(TextureCache textures, Shapes shapes, TextPainter text)
    {
        _text = text;
        _shapes = shapes;
        _fill = new ImageFill(textures, shapes);
    }

    /// <summary>Finds this frame's occluders; the elements take layers from <paramref name="firstLayer"/> on.</summary>
    public void Collect(World world, int firstLayer)
    {
        _firstLayer = firstLayer;
        _occluders.Clear();
        _collecting = true;
        Walk(world);
        _collecting = false;
    }

    /// <summary>The occluders <see cref="Collect"/> found, nearest first.</summary>
    public void DrawOccluders()
    {
        for (var i = _occluders.Count - 1; i >= 0; i--)
        {
            var (r, color, layer) = _occluders[i];
            DepthLayers.Open(layer);
            _shapes.Rect(r, color);
            DepthLayers.Close();
        }
        Gfx.EndRun();
    }

    /// <summary>Draws the canvases after <see cref="Collect"/>; the frame starts clipped to the whole letterbox.</summary>
    public void Draw(World world, in Letterbox letterbox)
    {
        _letterbox = letterbox;
        _scissor = UiRect.Screen;
        Walk(world);
        SetScissor(UiRect.Screen);
        Gfx.EndRun();
    }

    private void Walk(World world)
    {
        _layer = _firstLayer;
        var ui = world.GetSystem<UiSystem>();
        if (ui == null) return;
        var canvases = ui.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled) DrawChildren(canvas.SceneObject, UiRect.Screen, Vector2.One, UiRect.Screen, 0f);
        }
    }

    private void DrawChildren(SceneObject obj, in UiRect rect, Vector2 scale, in UiRect clip, float shift)
    {
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) DrawObject(children[i], rect, scale, clip, shift);
    }

    private void DrawObject(SceneObject obj, in UiRect parentRect, Vector2 parentScale, in UiRect clip, float shift)
    {
        // A nested canvas is drawn in its own turn.
        if (!obj.ActiveSelf || obj.GetComponent<Canvas>() != null) return;
        var element = obj.GetComponent<UiElement>();
        if (element == null)
        {
            DrawChildren(obj, parentRect, parentScale, clip, shift);
            return;
        }
        var rect = element.Place(parentRect, parentScale, out var scale);
        var drawn = new UiRect(rect.X, rect.Y + shift, rect.Width, rect.Height);
        var childShift = shift;
        if (element.IsActiveAndEnabled && clip.Width > 0f) childShift += DrawElement(element, drawn, scale, clip);
        if (!element.ClipChildren)
        {
            DrawChildren(obj, rect, scale, clip, childShift);
            return;
        }
        var inner = clip.Intersect(drawn);
        SetScissor(inner);
        DrawChildren(obj, rect, scale, inner, childShift);
        SetScissor(clip);
    }

    /// <summary>Draws one element (or, collecting, finds its occluder); returns how far its children move down with it.</summary>
    private float DrawElement(UiElement element, in UiRect rect, Vector2 scale, in UiRect clip)
    {
        var layer = _layer;
        _layer += LayersPerElement;
        // What lies wholly outside the clip (a list's cards scrolled away) would only be cut off
        // again by the scissor; each of them costs draw calls all the same.
        if (!_collecting && !Overlaps(Reach(element, rect, scale), clip)) return element is Button b ? Shift(b, scale) : 0f;
        switch (element)
        {
            case Button button: return DrawButton(button, rect, scale, clip, layer);
            case Image image: DrawImage(image, rect, image.Color, clip, layer); break;
            case Text text when !_collecting:
                DepthLayers.Open(layer + 2);
                DrawText(text, rect, scale);
                DepthLayers.Close();
                break;
        }
        return 0f;
    }

    private void DrawImage(Image image, in UiRect rect, SalonColor color, in UiRect clip, int layer)
    {
        var opaque = IsPlainOpaque(image, color);
        if (_collecting)
        {
            if (opaque) AddOccluders(rect, image.CornerRadius, color, clip, layer + 1);
            return;
        }
        // A translucent plain fill and its shadow under it are one colour where the shadow is flat.
        var baked = image.Shadow && IsPlain(image) && color.A is > 0f and < 1f ? Shapes.OverOwnShadow(rect, image.CornerRadius) : default;
        if (image.Shadow)
        {
            DepthLayers.Open(layer);
            _shapes.Shadow(rect, image.CornerRadius, color.A, opaque ? Shapes.Covered(rect, image.CornerRadius) : baked);
            DepthLayers.Close();
        }
        DepthLayers.Open(layer + 1);
        _fill.Draw(image, rect, Gfx.ToRaylib(color), baked, opaqueDrawn: opaque);
        if (baked.Width > 0f && baked.Height > 0f) _shapes.Rect(baked, Shapes.OverShadow(Gfx.ToRaylib(color), color.A));
        DepthLayers.Close();
        if (image.OutlineWidth > 0f)
        {
            DepthLayers.Open(layer + 2);
            _shapes.RoundedOutline(rect, image.CornerRadius, image.OutlineWidth, Gfx.ToRaylib(image.OutlineColor));
            DepthLayers.Close();
        }
    }

    private float DrawButton(Button button, in UiRect rect, Vector2 scale, in UiRect clip, int layer)
    {
        var state = button.State;
        var face = state switch
        {
            ButtonState.Disabled => Button.DisabledColor.WithAlpha(button.Color.A),
            ButtonState.Hover => SalonColor.Lerp(button.Color, SalonColor.White.WithAlpha(button.Color.A), 0.15f),
            _ => button.Color,
        };
        var press = Press(button, scale);
        var shift = Shift(button, scale);
        if (button.Sprite != null)
        {
            var sunk = new UiRect(rect.X, rect.Y + press, rect.Width, rect.Height);
            DrawImage(button, sunk, state == ButtonState.Disabled ? face : button.Color * Pressed(state), clip, layer);
            return shift;
        }
        var edge = Button.EdgeHeight * scale.Y;
        var faceRect = new UiRect(rect.X, rect.Y + press, rect.Width, rect.Height - edge);
        var opaque = Gfx.ToRaylib(face).A == 255;
        if (_collecting)
        {
            if (opaque) AddOccluders(faceRect, button.CornerRadius, face, clip, layer + 1);
            return shift;
        }
        DepthLayers.Open(layer);
        // The edge shows below an opaque face; the shadow around the whole button.
        if (button.Shadow) _shapes.Shadow(rect, button.CornerRadius, face.A, opaque ? Shapes.Covered(rect, button.CornerRadius) : default);
        var edgeColor = new SalonColor(face.R * 0.72f, face.G * 0.66f, face.B * 0.74f, face.A);
        _shapes.RoundedRect(rect, button.CornerRadius, Gfx.ToRaylib(edgeColor), opaque ? Shapes.Covered(faceRect, button.CornerRadius) : default);
        DepthLayers.Close();
        DepthLayers.Open(layer + 1);
        _shapes.RoundedRect(faceRect, button.CornerRadius, Gfx.ToRaylib(face), opaqueDrawn: opaque);
        DepthLayers.Close();
        if (button.OutlineWidth > 0f)
        {
            DepthLayers.Open(layer + 2);
            _shapes.RoundedOutline(faceRect, button.CornerRadius, button.OutlineWidth, Gfx.ToRaylib(button.OutlineColor));
            DepthLayers.Close();
        }
        return shift;
    }

    private static float Press(Button button, Vector2 scale) => button.State == ButtonState.Pressed ? Button.PressDepth * scale.Y : 0f;

    // How far a button's children move: down with its face when pressed; a label on a plain
    // button sits on the face, which is the rectangle minus its edge.
    private static float Shift(Button button, Vector2 scale) =>
        Press(button, scale) - (button.Sprite != null ? 0f : Button.EdgeHeight * scale.Y / 2f);

    /// <summary>Everywhere drawing <paramref name="element"/> may touch, a little generously.</summary>
    internal static UiRect Reach(UiElement element, in UiRect rect, Vector2 scale)
    {
        switch (element)
        {
            case Image image:
                var sunk = new UiRect(rect.X, rect.Y, rect.Width, rect.Height + (image is Button button ? Press(button, scale) : 0f));
                return image.Shadow ? Union(sunk, Shapes.ShadowReach(sunk, image.CornerRadius)) : sunk;
            case Text text:
                // Lines may be wider than their box, and the block taller, in any alignment.
                var widest = 0f;
                var lines = text.Lines;
                for (var i = 0; i < lines.Count; i++) widest = MathF.Max(widest, lines[i].Width);
                var size = text.FontSize * scale.Y;
                var across = widest * (text.FontSize > 0f ? size / text.FontSize : 1f) + size + text.OutlineWidth * scale.Y;
                var down = lines.Count * text.LineHeight * scale.Y + size + text.OutlineWidth * scale.Y;
                return new UiRect(rect.X - across, rect.Y - down, rect.Width + 2f * across, rect.Height + 2f * down);
            default:
                return rect;
        }
    }

    private static UiRect Union(in UiRect a, in UiRect b)
    {
        var x = MathF.Min(a.X, b.X);
        var y = MathF.Min(a.Y, b.Y);
        return new UiRect(x, y, MathF.Max(a.Right, b.Right) - x, MathF.Max(a.Bottom, b.Bottom) - y);
    }

    private static bool Overlaps(in UiRect a, in UiRect b)
    {
        var cut = a.Intersect(b);
        return cut.Width > 0f && cut.Height > 0f;
    }

    // The parts of an opaque face drawn ahead, as far as they show inside the clip.
    private void AddOccluders(in UiRect face, float radius, SalonColor color, in UiRect clip, int layer)
    {
        Span<UiRect> parts = stackalloc UiRect[Shapes.MaxOpaqueParts];
        var count = Shapes.OpaqueParts(face, radius, parts);
        for (var i = 0; i < count; i++)
        {
            var shown = parts[i].Intersect(clip);
            if (shown.Width > 0f && shown.Height > 0f) _occluders.Add(new Occluder(shown, Gfx.ToRaylib(color), layer));
        }
    }

    private void DrawText(Text text, in UiRect rect, Vector2 scale)
    {
        if (text.Codepoints.IsEmpty) return;
        var size = text.FontSize * scale.Y;
        _text.DrawBlock(text.Codepoints, text.Lines, text.FontSize, rect, size, text.LineHeight * scale.Y, text.Bold,
            text.Alignment, text.VerticalAlignment, Gfx.ToRaylib(text.Color), text.OutlineWidth * scale.Y,
            Gfx.ToRaylib(text.OutlineColor, text.Color.A));
    }

    private void SetScissor(in UiRect clip)
    {
        if (_collecting || clip == _scissor) return;
        _scissor = clip;
        Gfx.EndRun();
        WindowScissor.Set(_letterbox, clip);
    }

    // Only a full, opaque, plain fill hides anything: its opaque parts are drawn ahead as occluders.
    private static bool IsPlainOpaque(Image image, SalonColor color) => IsPlain(image) && Gfx.ToRaylib(color).A == 255;

    // A whole fill of flat colour, no sprite.
    private static bool IsPlain(Image image) => image.Sprite == null && (image.FillMethod == FillMethod.None || image.FillAmount >= 1f);

    private static SalonColor Pressed(ButtonState state) =>
        state == ButtonState.Pressed ? new SalonColor(0.85f, 0.85f, 0.85f) : SalonColor.White;

    private readonly record struct Occluder(UiRect Rect, Color Color, int Layer);
}
