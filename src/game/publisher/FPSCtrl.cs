using System.Globalization;
using Salon.Platform.Scene;
using Salon.Platform.Sdk;
using Salon.Platform.Ui;

namespace Salon.Game.Publisher;

/// <summary>Measures the frame rate over windows of 1.5 s and publishes it in <see cref="SdkController.fps"/>.</summary>
public sealed class FPSCtrl : Component
{
    public float fpsBydelatime = 1.5f;
    public float passedTime;
    public int framCount;

    /// <summary>The last measured frames per second.</summary>
    public float realtime;

    public Text? showFps_text;

    public void SetFps() => QualitySettings.TargetFrameRate = 60;

    protected override void Start() => SetFps();

    protected override void Update()
    {
        framCount++;
        // Real time: a frozen game (exit panel) still draws frames.
        passedTime += Clock.UnscaledDeltaTime;
        if (passedTime < fpsBydelatime) return;
        realtime = framCount / passedTime;
        if (showFps_text != null) Show(showFps_text, realtime);
        SdkController.fps = realtime;
        passedTime = 0f;
        framCount = 0;
    }

    // Written without a string: the meter changes every time it is measured.
    private static void Show(Text text, float fps)
    {
        Span<char> chars = stackalloc char[16];
        if (fps.TryFormat(chars, out var written, "F2", CultureInfo.InvariantCulture)) text.Set(chars[..written]);
    }
}
