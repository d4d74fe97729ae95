namespace Corvanthe.Server.Hosting;

/// <summary>A repeatable source for tests and tools; never used by a running game.</summary>
public sealed class SeededRandomSource(int seed) : IRandomSource
{
    private readonly Random random = new(seed);
    private readonly Lock gate = new();

    public int Next(int maxExclusive)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxExclusive);
        lock (gate) return random.Next(maxExclusive);
    }

    public double NextDouble()
    {
        lock (gate) return random.NextDouble();
    }
}
