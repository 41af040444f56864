namespace Salon.Game.Content.Audio;

/// <summary>
/// A band-pass state-variable filter in the trapezoidal form, stable at any centre and resonance,
/// whose centre can glide sample by sample (swept noise: whooshes, brushes, water).
/// </summary>
internal struct BandPass
{
    private readonly float _damping;
    private float _s1;
    private float _s2;
    private float _g;
    private float _a1;
    private float _centre;

    /// <param name="resonance">Higher is narrower; 0.5 is broad, 4 rings.</param>
    public BandPass(float resonance)
    {
        _damping = 1f / MathF.Max(resonance, 0.1f);
        _s1 = 0f;
        _s2 = 0f;
        _g = 0f;
        _a1 = 0f;
        _centre = -1f;
    }

    public float Process(float x, float centreHz)
    {
        if (centreHz != _centre) Tune(centreHz);
        var a2 = _g * _a1;
        var a3 = _g * a2;
        var v3 = x - _s2;
        var v1 = _a1 * _s1 + a2 * v3;
        var v2 = _s2 + a2 * _s1 + a3 * v3;
        _s1 = 2f * v1 - _s1;
        _s2 = 2f * v2 - _s2;
        return v1;
    }

    private void Tune(float centreHz)
    {
        _centre = centreHz;
        _g = MathF.Tan(MathF.PI * Math.Clamp(centreHz, 20f, Track.Rate * 0.45f) / Track.Rate);
        _a1 = 1f / (1f + _g * (_g + _damping));
    }
}
