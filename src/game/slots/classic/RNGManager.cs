using Lantern;

/// <summary>The machine's uniform integer, from the source it chooses.</summary>
public static class RNGManager
{
    private static readonly PerRun<Random> s_native = new(() => App.Current.Random);
    private static readonly PerRun<MersenneTwister> s_twister = new(() => new MersenneTwister((uint)App.Current.Random.Next()));

    /// <summary>The running app's own random source.</summary>
    public static Random Native
    {
        get => s_native.Value;
        set => s_native.Value = value;
    }

    /// <summary>The one Mersenne Twister the run's machines share, seeded from the app's random source.</summary>
    public static MersenneTwister Twister
    {
        get => s_twister.Value;
        set => s_twister.Value = value;
    }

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
