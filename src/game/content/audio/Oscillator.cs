namespace Salon.Game.Content.Audio;

/// <summary>
/// A sine made by turning a unit vector a fixed angle each sample: no trigonometry per sample,
/// which keeps a whole tune's synthesis fast. The vector is renormalised now and then against drift.
/// </summary>
internal struct Oscillator
{
    private readonly float _stepCos;
    private readonly float _stepSin;
    private readonly float _stepAngle;
    private float _cos;
    private float _sin;
    private int _count;

    public Oscillator(float frequency)
    {
        _stepAngle = MathF.Tau * frequency / Track.Rate;
        (_stepSin, _stepCos) = MathF.SinCos(_stepAngle);
        _cos = 1f;
        _sin = 0f;
        _count = 0;
    }

    public readonly float Sin => _sin;
    public readonly float Cos => _cos;

    /// <summary>Moves one sample on; returns the new sine.</summary>
    public float Next()
    {
        var c = _cos * _stepCos - _sin * _stepSin;
        _sin = _sin * _stepCos + _cos * _stepSin;
        _cos = c;
        return Renormalise();
    }

    /// <summary>Moves one sample on at the frequency bent by the fraction <paramref name="bend"/> (vibrato).</summary>
    public float Next(float bend)
    {
        Next();
        // The extra turn is tiny, so its sine is the angle and its cosine 1; renormalising absorbs the rest.
        var extra = _stepAngle * bend;
        var c = _cos - _sin * extra;
        _sin += _cos * extra;
        _cos = c;
        return _sin;
    }

    private float Renormalise()
    {
        if (++_count == 1024)
        {
            _count = 0;
            var scale = 1f / MathF.Sqrt(_cos * _cos + _sin * _sin);
            _cos *= scale;
            _sin *= scale;
        }
        return _sin;
    }

    /// <summary>sin(2φ) from the current angle φ.</summary>
    public readonly float Second => 2f * _sin * _cos;

    /// <summary>sin(3φ) from the current angle φ.</summary>
    public readonly float Third => _sin * (3f - 4f * _sin * _sin);
}
