namespace Salon.Game.Content.Audio;

/// <summary>A one-pole smoothing filter: its output is the low band, the input minus it the high band.</summary>
internal struct OnePole
{
    private readonly float _coefficient;
    private float _state;

    public OnePole(float cutoffHz)
    {
        _coefficient = 1f - MathF.Exp(-MathF.Tau * cutoffHz / Track.Rate);
        _state = 0f;
    }

    public float Low(float x)
    {
        _state += _coefficient * (x - _state);
        return _state;
    }

    public float High(float x) => x - Low(x);
}
