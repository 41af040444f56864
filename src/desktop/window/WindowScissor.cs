using Raylib_cs;
using Salon.Platform.Ui;

namespace Salon.Desktop.Window;

/// <summary>Clips drawing to a canvas rectangle as it lies in the window, through the letterbox.</summary>
internal static class WindowScissor
{
    public static void Set(in Letterbox letterbox, in UiRect canvas)
    {
        // The scissor applies to the whole batch, so whatever is queued goes out under the old one.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        var (x, y, width, height) = letterbox.Scissor(canvas, Raylib.GetRenderHeight());
        Rlgl.Scissor(x, y, width, height);
    }

    public static void Clear()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }
}
