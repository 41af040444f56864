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
/// scissor; a pressed button carries its subtree down with its face.
/// </summary>
internal sealed class UiDrawer
{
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

    /// <summary>Draws the canvases; the frame starts clipped to the whole letterbox.</summary>
    public void Draw(World world, in Letterbox letterbox)
    {
        _letterbox = letterbox;
        _scissor = UiRect.Screen;
        var ui = world.GetSystem<UiSystem>();
        if (ui == null) return;
        var canvases = ui.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled) DrawChildren(canvas.SceneObject, UiRect.Screen, Vector2.One, UiRect.Screen, 0f);
        }
        SetScissor(UiRect.Screen);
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
        if (element.IsActiveAndEnabled && clip.Width > 0f) childShift += DrawElement(element, drawn, scale);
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

    /// <summary>Draws one element; returns how far its children move down with it.</summary>
    private float DrawElement(UiElement element, in UiRect rect, Vector2 scale)
    {
        switch (element)
        {
            case Button button: return DrawButton(button, rect, scale);
            case Image image: DrawImage(image, rect, image.Color); break;
            case Text text: DrawText(text, rect, scale); break;
        }
        return 0f;
    }

    private void DrawImage(Image image, in UiRect rect, SalonColor color)
    {
        if (image.Shadow) _shapes.Shadow(rect, image.CornerRadius, color.A, CoveredBy(image, rect, color));
        _fill.Draw(image, rect, Gfx.ToRaylib(color));
        if (image.OutlineWidth > 0f) _shapes.RoundedOutline(rect, image.CornerRadius, image.OutlineWidth, Gfx.ToRaylib(image.OutlineColor));
    }

    private float DrawButton(Button button, in UiRect rect, Vector2 scale)
    {
        var state = button.State;
        var face = state switch
        {
            ButtonState.Disabled => Button.DisabledColor.WithAlpha(button.Color.A),
            ButtonState.Hover => SalonColor.Lerp(button.Color, SalonColor.White.WithAlpha(button.Color.A), 0.15f),
            _ => button.Color,
        };
        var press = state == ButtonState.Pressed ? Button.PressDepth * scale.Y : 0f;
        if (button.Sprite != null)
        {
            var sunk = new UiRect(rect.X, rect.Y + press, rect.Width, rect.Height);
            DrawImage(button, sunk, state == ButtonState.Disabled ? face : button.Color * Pressed(state));
            return press;
        }
        var edge = Button.EdgeHeight * scale.Y;
        var faceRect = new UiRect(rect.X, rect.Y + press, rect.Width, rect.Height - edge);
        var opaque = Gfx.ToRaylib(face).A == 255;
        // The edge shows below an opaque face; the shadow around the whole button.
        if (button.Shadow) _shapes.Shadow(rect, button.CornerRadius, face.A, opaque ? Shapes.Covered(rect, button.CornerRadius) : default);
        var edgeColor = new SalonColor(face.R * 0.72f, face.G * 0.66f, face.B * 0.74f, face.A);
        _shapes.RoundedRect(rect, button.CornerRadius, Gfx.ToRaylib(edgeColor), opaque ? Shapes.Covered(faceRect, button.CornerRadius) : default);
        _shapes.RoundedRect(faceRect, button.CornerRadius, Gfx.ToRaylib(face));
        if (button.OutlineWidth > 0f) _shapes.RoundedOutline(faceRect, button.CornerRadius, button.OutlineWidth, Gfx.ToRaylib(button.OutlineColor));
        // The label sits on the face, which is the rectangle minus its edge.
        return press - edge / 2f;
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
        if (clip == _scissor) return;
        _scissor = clip;
        WindowScissor.Set(_letterbox, clip);
    }

    // What of the image's rectangle its own fill certainly covers: only a full, opaque, plain fill counts.
    private static UiRect CoveredBy(Image image, in UiRect rect, SalonColor color)
    {
        var whole = image.FillMethod == FillMethod.None || image.FillAmount >= 1f;
        return image.Sprite == null && whole && Gfx.ToRaylib(color).A == 255 ? Shapes.Covered(rect, image.CornerRadius) : default;
    }

    private static SalonColor Pressed(ButtonState state) =>
        state == ButtonState.Pressed ? new SalonColor(0.85f, 0.85f, 0.85f) : SalonColor.White;
}
