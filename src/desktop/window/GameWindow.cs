using System.Numerics;
using Raylib_cs;
using Salon.Desktop.Options;
using Salon.Platform.Input;
using UiRect = Salon.Platform.Ui.UiRect;

namespace Salon.Desktop.Window;

/// <summary>
/// The resizable window. The 1280×720 picture is drawn straight into its back buffer, scaled
/// and centred by a 2D camera and clipped to the letterbox. F11 and Alt+Enter switch borderless
/// full screen; Escape belongs to the game.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "Salon Days";

    // The smallest window in which the game's 18 px print stays readable.
    private const int MinWidth = 640;
    private const int MinHeight = 360;

    private int _frameRateCap = -1;
    private Image _capture;
    private bool _hasCapture;

    private GameWindow()
    {
    }

    public Letterbox Letterbox { get; private set; }

    public static GameWindow Open(WindowMode mode, bool vsync)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow((int)PointerInput.ScreenWidth, (int)PointerInput.ScreenHeight, Title);
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        if (mode == WindowMode.Fullscreen) Raylib.ToggleBorderlessWindowed();
        var window = new GameWindow();
        window.Refit();
        return window;
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Caps the frame rate (0 or less: uncapped); only a change reaches raylib.</summary>
    public void ApplyFrameRateCap(int framesPerSecond)
    {
        var cap = Math.Max(0, framesPerSecond);
        if (cap == _frameRateCap) return;
        _frameRateCap = cap;
        Raylib.SetTargetFPS(cap);
    }

    /// <summary>Switches full screen <paramref name="fullScreenToggles"/> times, then fits the letterbox to the window's size now.</summary>
    public void Update(int fullScreenToggles)
    {
        for (var i = 0; i < fullScreenToggles; i++) Raylib.ToggleBorderlessWindowed();
        Refit();
    }

    /// <summary>Starts a frame: from here on canvas coordinates land in the letterbox.</summary>
    public void BeginFrame()
    {
        Raylib.BeginDrawing();
        var box = Letterbox;
        // The picture covers the whole window when it fits exactly: no bars to paint.
        if (box.HasBars(Raylib.GetScreenWidth(), Raylib.GetScreenHeight())) Raylib.ClearBackground(Color.Black);
        Raylib.BeginMode2D(new Camera2D(new Vector2(box.OffsetX, box.OffsetY), Vector2.Zero, 0f, box.Scale));
        WindowScissor.Set(box, UiRect.Screen);
    }

    /// <summary>Keeps this frame's picture (the letterbox, at 1280×720) for <see cref="SaveCapture"/>; call before <see cref="EndFrame"/>.</summary>
    public void Capture()
    {
        Rlgl.DrawRenderBatchActive();
        if (_hasCapture) Raylib.UnloadImage(_capture);
        var image = Raylib.LoadImageFromScreen();
        var box = Letterbox;
        Raylib.ImageCrop(ref image, new Rectangle(box.OffsetX, box.OffsetY, box.Width, box.Height));
        if (image.Width != (int)PointerInput.ScreenWidth || image.Height != (int)PointerInput.ScreenHeight)
        {
            Raylib.ImageResize(ref image, (int)PointerInput.ScreenWidth, (int)PointerInput.ScreenHeight);
        }
        _capture = image;
        _hasCapture = true;
    }

    public void EndFrame()
    {
        Raylib.EndMode2D();
        WindowScissor.Clear();
        Raylib.EndDrawing();
    }

    /// <summary>Saves the captured picture as a PNG at <paramref name="path"/>; false when there is none or writing fails.</summary>
    public bool SaveCapture(string path)
    {
        if (!_hasCapture) return false;
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        return Raylib.ExportImage(_capture, full);
    }

    public void Dispose()
    {
        if (_hasCapture) Raylib.UnloadImage(_capture);
        _hasCapture = false;
        Raylib.CloseWindow();
    }

    private void Refit() => Letterbox = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
}
