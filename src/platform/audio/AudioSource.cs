using Salon.Platform.Scene;

namespace Salon.Platform.Audio;

/// <summary>
/// Plays a clip, and one-shot clips beside it. The playback position advances with real time in
/// this component's update whether or not an audio device exists, so the game sees the same
/// state headless; the desktop follows that state with real sound. A source that is switched
/// off stops; one played while off (a scene still being built) starts when it comes on.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<AudioOneShot> _oneShots = new();
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _hasMain;
    private bool _paused;
    private int _nextOneShotId;
    private World? _registeredIn;

    /// <summary>Assigning a different clip stops the one playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            StopMain();
            _clip = value;
        }
    }

    public bool Loop { get; set; }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed (and pitch) factor.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = Math.Clamp(value, 0.01f, 3f);
    }

    public AudioSourceState State => !_hasMain ? AudioSourceState.Stopped : _paused ? AudioSourceState.Paused : AudioSourceState.Playing;

    /// <summary>The clip is playing (not paused, not stopped).</summary>
    public bool IsPlaying => _hasMain && !_paused;

    /// <summary>Pause holds the one-shots too.</summary>
    public bool IsPaused => _paused;

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    /// <summary>Grows each time the clip starts from its beginning, so a restart can be told from a resume.</summary>
    public int PlayCount { get; private set; }

    public IReadOnlyList<AudioOneShot> OneShots => _oneShots;

    /// <summary>Plays the clip from the start; a paused source resumes where it was instead.</summary>
    public void Play()
    {
        if (_paused && _hasMain)
        {
            _paused = false;
            return;
        }
        if (_clip == null) return;
        _paused = false;
        _hasMain = true;
        Time = 0f;
        PlayCount++;
    }

    public void Pause()
    {
        if (_hasMain || _oneShots.Count > 0) _paused = true;
    }

    public void UnPause() => _paused = false;

    /// <summary>Stops the clip and every one-shot; the position goes back to the start.</summary>
    public void Stop()
    {
        StopMain();
        _oneShots.Clear();
        _paused = false;
    }

    /// <summary>Plays <paramref name="clip"/> once beside the source's own clip, at <paramref name="volume"/> times the source's volume.</summary>
    public void PlayOneShot(AudioClip clip, float volume = 1f)
    {
        _oneShots.Add(new AudioOneShot(clip, Math.Clamp(volume, 0f, 1f), 0f, ++_nextOneShotId));
    }

    protected internal override void OnEnable()
    {
        _registeredIn = World;
        AudioSources.Add(_registeredIn, this);
    }

    protected internal override void OnDisable()
    {
        Stop();
        if (_registeredIn != null) AudioSources.Remove(_registeredIn, this);
        _registeredIn = null;
    }

    protected internal override void Update()
    {
        if (_paused) return;
        var advance = Clock.UnscaledDeltaTime * _pitch;
        if (_hasMain) AdvanceMain(advance);
        AdvanceOneShots(advance);
    }

    private void AdvanceMain(float advance)
    {
        var length = _clip!.Length;
        Time += advance;
        if (Time < length) return;
        if (Loop && length > 0f) Time %= length;
        else StopMain();
    }

    private void AdvanceOneShots(float advance)
    {
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var shot = _oneShots[i];
            var time = shot.Time + advance;
            if (time >= shot.Clip.Length) _oneShots.RemoveAt(i);
            else _oneShots[i] = shot with { Time = time };
        }
    }

    private void StopMain()
    {
        _hasMain = false;
        Time = 0f;
        if (_oneShots.Count == 0) _paused = false;
    }
}
