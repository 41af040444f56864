using System.Numerics;
using Raylib_cs;
using Salon.Desktop.Options;
using Salon.Platform.Input;

namespace Salon.Desktop.Window;

/// <summary>
/// The resizable window and the 1280×720 canvas the game is drawn into, shown letterboxed.
/// F11 and Alt+Enter switch borderless full screen; Escape belongs to the game.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "Salon Days";

    private readonly RenderTexture2D _canvas;
    private int _frameRateCap = -1;

    private GameWindow(RenderTexture2D canvas) => _canvas = canvas;

    public Letterbox Letterbox { get; private set; }

    public static GameWindow Open(WindowMode mode, bool vsync)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow((int)PointerInput.ScreenWidth, (int)PointerInput.ScreenHeight, Title);
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetExitKey(KeyboardKey.Null);
        if (mode == WindowMode.Fullscreen) Raylib.ToggleBorderlessWindowed();
        var canvas = Raylib.LoadRenderTexture((int)PointerInput.ScreenWidth, (int)PointerInput.ScreenHeight);
        Raylib.SetTextureFilter(canvas.Texture, TextureFilter.Bilinear);
        var window = new GameWindow(canvas);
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

    /// <summary>Full-screen toggles and the letterbox for the current window size.</summary>
    public void Update()
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter))) Raylib.ToggleBorderlessWindowed();
        Refit();
    }

    public void BeginCanvas() => Raylib.BeginTextureMode(_canvas);

    public void EndCanvas() => Raylib.EndTextureMode();

    public void Present()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        var box = Letterbox;
        // Render textures are stored upside down: a negative source height flips them back.
        Raylib.DrawTexturePro(_canvas.Texture,
            new Rectangle(0f, 0f, PointerInput.ScreenWidth, -PointerInput.ScreenHeight),
            new Rectangle(box.OffsetX, box.OffsetY, box.Width, box.Height),
            Vector2.Zero, 0f, Color.White);
        Raylib.EndDrawing();
    }

    /// <summary>Saves the canvas (not the window) as a PNG at <paramref name="path"/>; false when that fails.</summary>
    public bool SaveCanvas(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var image = Raylib.LoadImageFromTexture(_canvas.Texture);
        Raylib.ImageFlipVertical(ref image);
        var saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        return saved;
    }

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(_canvas);
        Raylib.CloseWindow();
    }

    private void Refit() => Letterbox = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
}
