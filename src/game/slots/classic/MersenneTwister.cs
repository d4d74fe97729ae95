/// <summary>
/// The MT19937 generator: 624 words of state, seeded by one value or by a key array, with the standard tempering.
/// </summary>
public sealed class MersenneTwister
{
    /// <summary>
    /// Init fills N words and Generate renews all N at once; M is how far ahead Generate reaches
    /// for the word it mixes in, modulo N.
    /// </summary>
    private const int N = 624;
    private const int M = 397;
    private const uint MatrixA = 0x9908b0dfu;
    private const uint UpperMask = 0x80000000u;
    private const uint LowerMask = 0x7fffffffu;

    private readonly uint[] mt = new uint[N];
    /// <summary>
    /// N + 1 marks a state that has not been seeded, which Generate tests for. Both Init overloads
    /// leave N, meaning "seeded, but no outputs ready", so the first draw calls Generate.
    /// </summary>
    private int mti = N + 1;

    public MersenneTwister(uint seed) => Init(seed);

    public MersenneTwister(uint[] key) => Init(key);

    private void Init(uint seed)
    {
        mt[0] = seed;
        for (mti = 1; mti < N; mti++)
            mt[mti] = unchecked(1812433253u * (mt[mti - 1] ^ (mt[mti - 1] >> 30)) + (uint)mti);
    }

    /// <summary>
    /// The fixed seed fills the whole array before the key is mixed in. The first pass runs
    /// max(624, key length) steps, so a short key is repeated and a long one is used to its end. An
    /// empty key is accepted and adds zeros; a null one throws.
    /// </summary>
    private void Init(uint[] key)
    {
        ArgumentNullException.ThrowIfNull(key);
        Init(19650218u);
        int i = 1, j = 0;
        for (var k = Math.Max(N, key.Length); k > 0; k--)
        {
            mt[i] = unchecked((mt[i] ^ ((mt[i - 1] ^ (mt[i - 1] >> 30)) * 1664525u)) + key.ElementAtOrDefault(j) + (uint)j);
            i++;
            j++;
            if (i >= N)
            {
                // Each step reads mt[i - 1], so the last word is copied to slot 0 before i
                // restarts at 1.
                mt[0] = mt[N - 1];
                i = 1;
            }
            if (j >= key.Length) j = 0;
        }
        for (var k = N - 1; k > 0; k--)
        {
            mt[i] = unchecked((mt[i] ^ ((mt[i - 1] ^ (mt[i - 1] >> 30)) * 1566083941u)) - (uint)i);
            i++;
            if (i >= N)
            {
                mt[0] = mt[N - 1];
                i = 1;
            }
        }
        // A set top bit guarantees that the state is not all zero, from which Generate could
        // produce nothing but zeros.
        mt[0] = 0x80000000u;
    }

    /// <summary>The next 32-bit output, over the full range.</summary>
    public uint NextUInt()
    {
        if (mti >= N) Generate();
        var y = mt[mti++];
        y ^= y >> 11;
        y ^= (y << 7) & 0x9d2c5680u;
        y ^= (y << 15) & 0xefc60000u;
        y ^= y >> 18;
        return y;
    }

    /// <summary>A value in [0, maxValue).</summary>
    public uint NextUInt(uint maxValue) => (uint)(NextDouble() * maxValue);

    /// <summary>A value in [minValue, maxValue).</summary>
    public uint NextUInt(uint minValue, uint maxValue)
    {
        if (minValue >= maxValue) throw new ArgumentOutOfRangeException(nameof(minValue), "minValue must be below maxValue");
        return minValue + NextUInt(maxValue - minValue);
    }

    /// <summary>A non-negative integer in [0, int.MaxValue].</summary>
    public int Next() => (int)(NextUInt() >> 1);

    /// <summary>An integer in [minValue, maxValue).</summary>
    public int Next(int minValue, int maxValue)
    {
        if (minValue >= maxValue) throw new ArgumentOutOfRangeException(nameof(minValue), "minValue must be below maxValue");
        // The span is taken as a long because it can exceed int: from -2000000000 to 2000000000 it
        // is 4000000000. With bounds -5 and 5, a draw of 0.99 gives 9.9, cut to 9, and returns 4.
        return (int)(minValue + (long)(NextDouble() * ((long)maxValue - minValue)));
    }

    /// <summary>A double in [0, 1).</summary>
    public double NextDouble() => NextUInt() * (1.0 / 4294967296.0);

    /// <summary>A double in [0, 1], 1 included.</summary>
    public double NextDoubleIncludingOne() => NextUInt() * (1.0 / 4294967295.0);

    /// <summary>A double in (0, 1), 0 excluded.</summary>
    public double NextDoublePositive() => (NextUInt() + 0.5) * (1.0 / 4294967296.0);

    public float NextFloat() => (float)NextDouble();

    public void NextBytes(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        // A whole output is spent on one byte, its top eight bits, so a 10-byte buffer moves the
        // sequence on by 10 draws.
        for (var i = 0; i < buffer.Length; i++) buffer[i] = (byte)(NextUInt() >> 24);
    }

    private void Generate()
    {
        if (mti == N + 1) Init(5489u);
        for (var k = 0; k < N; k++)
        {
            // The array is renewed in place, so the order matters: from k = 227 on, (k + M) % N
            // wraps to words this same loop has already replaced, and k = 623 reads the new mt[0].
            var y = (mt[k] & UpperMask) | (mt[(k + 1) % N] & LowerMask);
            mt[k] = mt[(k + M) % N] ^ (y >> 1) ^ ((y & 1u) * MatrixA);
        }
        mti = 0;
    }
}
