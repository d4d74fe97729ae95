namespace Corvanthe.Server.Hosting;

/// <summary>The server's dice. Draws are uniform and unbiased.</summary>
public interface IRandomSource
{
    /// <summary>A whole number in [0, maxExclusive).</summary>
    int Next(int maxExclusive);

    /// <summary>A real number in [0, 1).</summary>
    double NextDouble();
}
