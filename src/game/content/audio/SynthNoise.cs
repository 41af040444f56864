namespace Salon.Game.Content.Audio;

/// <summary>White noise from a seeded xorshift generator, so every build of a sound is the same.</summary>
internal struct SynthNoise
{
    private uint _state;

    public SynthNoise(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A value in -1..1.</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state * (2f / uint.MaxValue) - 1f;
    }

    /// <summary>A value in 0..1.</summary>
    public float NextUnit() => (Next() + 1f) * 0.5f;
}
