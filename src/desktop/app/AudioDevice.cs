using Raylib_cs;
using Salon.Desktop.Host;
using Salon.Platform.Diagnostics;

namespace Salon.Desktop.App;

/// <summary>The sound card, opened once. Without one the game runs silent; its sounds keep their state regardless.</summary>
internal sealed class AudioDevice : IDisposable
{
    private AudioDevice(bool ready) => IsReady = ready;

    public bool IsReady { get; }

    public static AudioDevice Open()
    {
        // Without a device the audio backends print pages of errors, and raylib a warning of its
        // own; one line in the game's log says it all.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Posix.WithoutStandardError(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var ready = Raylib.IsAudioDeviceReady();
        if (!ready) Log.Warning("No audio device: the game runs silent.");
        return new AudioDevice(ready);
    }

    public void Dispose()
    {
        if (IsReady) Raylib.CloseAudioDevice();
    }
}
