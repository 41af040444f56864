namespace Salon.Game.Content.Audio;

/// <summary>
/// Loudness of one note, read sample by sample: a short linear attack (no click), an exponential
/// decay towards a sustain level while held, then a linear release to silence.
/// </summary>
internal struct Envelope
{
    private readonly int _attack;
    private readonly float _attackStep;
    private readonly float _releaseStep;
    private readonly float _decayStep;
    private readonly float _sustain;
    private readonly int _held;
    private readonly int _release;
    private float _decay;
    private int _index;

    public Envelope(float attack, float decayTau, float sustain, float held, float release)
    {
        _attack = Math.Max(1, Track.ToSamples(attack));
        _decayStep = MathF.Exp(-1f / (MathF.Max(decayTau, 1e-4f) * Track.Rate));
        _sustain = sustain;
        _held = Track.ToSamples(held);
        _release = Math.Max(1, Track.ToSamples(release));
        _attackStep = 1f / _attack;
        _releaseStep = 1f / _release;
        _decay = 1f;
        _index = 0;
    }

    public readonly int Length => _held + _release;

    public float Next()
    {
        var i = _index++;
        var attack = i < _attack ? i * _attackStep : 1f;
        var level = _sustain + (1f - _sustain) * _decay;
        _decay *= _decayStep;
        var release = i < _held ? 1f : 1f - (i - _held) * _releaseStep;
        return attack * level * MathF.Max(release, 0f);
    }
}
