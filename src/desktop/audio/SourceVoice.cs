using Raylib_cs;
using Salon.Platform.Audio;

namespace Salon.Desktop.Audio;

/// <summary>
/// What one game audio source sounds like on the device: its clip (a stream when it loops, a
/// sound alias otherwise) and its one-shots, started, paused and stopped to follow the source.
/// </summary>
internal sealed class SourceVoice : IDisposable
{
    /// <summary>
    /// The device starts a sound a little after the game does, so the game's clock runs ahead of
    /// it by a frame or so. A clip the game saw this close to its end is left to finish on the
    /// device (cutting it would click), and one started this recently begins at its top.
    /// </summary>
    private const float NaturalEnd = 0.25f;

    private readonly SoundBank _bank;
    private readonly List<(int Id, Sound Alias, float Left)> _shots = new();
    private readonly List<Sound> _ringing = new();
    private IClipVoice? _main;
    private AudioClip? _clip;
    private bool _loop;
    private AudioSourceState _state;
    private int _playCount;
    private float _volume = -1f;
    private float _pitch = -1f;
    private float _left;
    private int _lastShotId;
    private bool _shotsPaused;

    public SourceVoice(SoundBank bank) => _bank = bank;

    /// <summary>The presenter's frame in which the source was last seen live.</summary>
    public int SeenFrame { get; set; }

    public void Follow(AudioSource source)
    {
        FollowClip(source);
        FollowOneShots(source);
    }

    /// <summary>The source left the live list (switched off, destroyed, another world): stop everything.</summary>
    public void Silence()
    {
        if (_state != AudioSourceState.Stopped) _main?.Stop();
        _state = AudioSourceState.Stopped;
        for (var i = _shots.Count - 1; i >= 0; i--) EndShot(i, cut: true);
        for (var i = _ringing.Count - 1; i >= 0; i--) Release(i);
    }

    public void Dispose()
    {
        Silence();
        _main?.Dispose();
        _main = null;
    }

    private void FollowClip(AudioSource source)
    {
        Rebuild(source);
        if (_main == null) return;
        var wanted = source.State;
        if (wanted == AudioSourceState.Playing)
        {
            if (_state == AudioSourceState.Stopped || source.PlayCount != _playCount) _main.Start(StartPoint(source.Time));
            else if (_state == AudioSourceState.Paused) _main.Resume();
            _main.Pump();
        }
        else if (wanted == AudioSourceState.Paused && _state == AudioSourceState.Playing) _main.Pause();
        else if (wanted == AudioSourceState.Stopped && _state != AudioSourceState.Stopped && !EndedByItself()) _main.Stop();
        _state = wanted;
        _playCount = source.PlayCount;
        if (wanted == AudioSourceState.Playing) _left = _clip!.Length - source.Time;
        if (source.Volume != _volume) _main.SetVolume(_volume = source.Volume);
        if (source.Pitch != _pitch) _main.SetPitch(_pitch = source.Pitch);
    }

    /// <summary>A fresh start finds the game's clock a frame or so ahead: begin at the top rather than clip the attack.</summary>
    private static float StartPoint(float time) => time <= NaturalEnd ? 0f : time;

    private bool EndedByItself() => !_loop && _state == AudioSourceState.Playing && _left <= NaturalEnd;

    /// <summary>A new clip, or a change between looping and not, needs a different kind of voice.</summary>
    private void Rebuild(AudioSource source)
    {
        var clip = source.Clip is { SampleCount: > 0 } c ? c : null;
        if (ReferenceEquals(clip, _clip) && source.Loop == _loop) return;
        _main?.Dispose();
        _clip = clip;
        _loop = source.Loop;
        _main = clip == null ? null : _loop ? new LoopStream(clip) : new SoundVoice(_bank.Alias(clip));
        _state = AudioSourceState.Stopped;
        _volume = -1f;
        _pitch = -1f;
    }

    private void FollowOneShots(AudioSource source)
    {
        var shots = source.OneShots;
        for (var i = 0; i < shots.Count; i++)
        {
            var shot = shots[i];
            if (shot.Id <= _lastShotId || shot.Clip.SampleCount == 0) continue;
            _lastShotId = shot.Id;
            var alias = _bank.Alias(shot.Clip);
            Raylib.SetSoundVolume(alias, shot.Volume * source.Volume);
            Raylib.SetSoundPitch(alias, source.Pitch);
            Raylib.PlaySound(alias);
            _shots.Add((shot.Id, alias, shot.Clip.Length));
        }
        for (var i = _shots.Count - 1; i >= 0; i--)
        {
            var (id, alias, left) = _shots[i];
            var live = IndexOf(shots, id);
            if (live < 0) EndShot(i, cut: left > NaturalEnd);
            else _shots[i] = (id, alias, shots[live].Clip.Length - shots[live].Time);
        }
        for (var i = _ringing.Count - 1; i >= 0; i--)
        {
            if (!Raylib.IsSoundPlaying(_ringing[i])) Release(i);
        }
        if (source.IsPaused != _shotsPaused) PauseShots(source.IsPaused);
    }

    private void PauseShots(bool paused)
    {
        _shotsPaused = paused;
        foreach (var (_, alias, _) in _shots)
        {
            if (paused) Raylib.PauseSound(alias);
            else Raylib.ResumeSound(alias);
        }
    }

    /// <summary>A one-shot the game has dropped: cut when it was stopped, left to ring out when it ran to its end.</summary>
    private void EndShot(int index, bool cut)
    {
        var alias = _shots[index].Alias;
        _shots.RemoveAt(index);
        _ringing.Add(alias);
        if (cut) Release(_ringing.Count - 1);
    }

    private void Release(int ringingIndex)
    {
        var alias = _ringing[ringingIndex];
        Raylib.StopSound(alias);
        SoundBank.Release(alias);
        _ringing.RemoveAt(ringingIndex);
    }

    private static int IndexOf(IReadOnlyList<AudioOneShot> shots, int id)
    {
        for (var i = 0; i < shots.Count; i++)
        {
            if (shots[i].Id == id) return i;
        }
        return -1;
    }
}
