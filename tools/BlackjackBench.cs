using System.Diagnostics;
using System.Globalization;
using Corvanthe.Driver.Blackjack;

namespace Corvanthe.Tools;

/// <summary>Measures the blackjack house edge under basic strategy on the server's own rules.</summary>
internal static class BlackjackBench
{
    public static void Run(TextWriter output, long hands = 10_000_000, int seed = 1)
    {
        var watch = Stopwatch.StartNew();
        var result = HouseEdge.Measure(hands, seed);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"blackjack: house edge {result.EdgePercent:F3} % over {result.Hands:N0} hands under basic strategy ({watch.Elapsed.TotalSeconds:F1} s)"));
    }
}
