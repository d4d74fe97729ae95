/// <summary>The machine's uniform integer, from the source it chooses.</summary>
public static class RNGManager
{
    /// <summary>The platform's own generator (replaced by a seeded one under test).</summary>
    public static Random Native { get; set; } = new();

    /// <summary>The one Mersenne Twister all machines share.</summary>
    public static MersenneTwister Twister { get; set; } = new();

    /// <summary>A uniform integer in [min, max).</summary>
    public static uint getRandomRange(pRNGs activeRNG, int min, int max)
    {
        switch (activeRNG)
        {
            case pRNGs.RngNative:
                return (uint)Native.Next(min, max);
            case pRNGs.RngMersenneTwister:
                if (min >= max) throw new ArgumentException("min must be below max", nameof(min));
                var u = Twister.NextUInt();
                var value = min + Math.Truncate(u / (4294967295.0 / (max - min)));
                // The single output 4294967295 would land on max itself.
                return (uint)Math.Min(value, max - 1);
            case pRNGs.RngCrypto:
                return (uint)RNCrypto.GetRandomIntBetween(min, max);
            default:
                return 0;
        }
    }
}
