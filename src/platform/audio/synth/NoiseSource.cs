namespace Lantern.Audio.Synth;

/// <summary>A small seeded white-noise source (xorshift), so every render of a score is identical.</summary>
public struct NoiseSource
{
    private uint _state;

    public NoiseSource(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Next sample, uniform in [-1, 1).</summary>
    public float Next()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (int)x * (1f / 2147483648f);
    }

    /// <summary>Next value, uniform in [0, 1).</summary>
    public float NextUnit() => Next() * 0.5f + 0.5f;
}
