using Raylib_cs;
using Salon.Platform.Audio;

namespace Salon.Desktop.Audio;

/// <summary>
/// A looping clip streamed to the device chunk by chunk, wrapping from its last sample straight to
/// its first, so a seamless loop (the music, running water) never gaps at the joint. Starting
/// seeks to the source's position.
/// </summary>
internal sealed unsafe class LoopStream : IClipVoice
{
    // About 0.19 s per chunk: enough to ride out a slow frame, and larger than any device period.
    private const int ChunkFrames = 8192;

    private readonly AudioClip _clip;
    private readonly AudioStream _stream;
    private readonly short[] _chunk = new short[ChunkFrames];
    private int _cursor;

    public LoopStream(AudioClip clip)
    {
        _clip = clip;
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        _stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, 1);
    }

    public void Start(float seconds)
    {
        Raylib.StopAudioStream(_stream);
        _cursor = (int)(seconds * _clip.SampleRate) % _clip.SampleCount;
        Pump();
        Raylib.PlayAudioStream(_stream);
    }

    public void Pause() => Raylib.PauseAudioStream(_stream);
    public void Resume() => Raylib.ResumeAudioStream(_stream);
    public void Stop() => Raylib.StopAudioStream(_stream);
    public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(_stream, volume);
    public void SetPitch(float pitch) => Raylib.SetAudioStreamPitch(_stream, pitch);

    public void Pump()
    {
        while (Raylib.IsAudioStreamProcessed(_stream)) FillNextChunk();
    }

    public void Dispose() => Raylib.UnloadAudioStream(_stream);

    private void FillNextChunk()
    {
        var samples = _clip.Pcm;
        var written = 0;
        while (written < ChunkFrames)
        {
            var run = Math.Min(ChunkFrames - written, samples.Length - _cursor);
            samples.Slice(_cursor, run).CopyTo(_chunk.AsSpan(written));
            written += run;
            _cursor += run;
            if (_cursor == samples.Length) _cursor = 0;
        }
        fixed (short* data = _chunk) Raylib.UpdateAudioStream(_stream, data, ChunkFrames);
    }
}
