/*
 * Feeds scripted button reports to a fresh `ButtonEcho` and compares the accepted ones with an
 * expected list. The cases pin what tells a duplicate from a real click: a repeat 0.1 to 0.3 ms
 * later at the same x is dropped, while one 60 ms later, or at another x, is kept.
 */
using System.Numerics;
using Lantern.Input;
using Xunit;

namespace Corvanthe.Tests.Platform;

public sealed class ButtonEchoTests
{
    private const ulong Ms = 1_000_000;

    /// <summary>Reports as "D" or "U", time in milliseconds, at x; what the game should take of them.</summary>
    [Theory]
    [InlineData("one click reported twice, pair after pair", "D0@1 U0.2@1 D0.3@1 U0.4@1", "D U")]
    [InlineData("one click reported twice, presses first", "D0@1 D0.1@1 U0.2@1 U0.3@1", "D U")]
    [InlineData("a quick hand double click", "D0@1 U60@1 D120@1 U180@1", "D U D U")]
    [InlineData("two clicks at two spots in one moment", "D0@1 U0.2@1 D0.3@9 U0.4@9", "D U D U")]
    [InlineData("a release lost while away, then a new press", "D0@1 D4000@1 U4100@1", "D D U")]
    [InlineData("a lone release", "U0@1 D50@1 U90@1", "U D U")]
    public void Takes_each_click_once(string what, string reports, string taken)
    {
        var echo = new ButtonEcho();
        var kept = new List<string>();
        foreach (var report in reports.Split(' '))
        {
            var down = report[0] == 'D';
            var parts = report[1..].Split('@');
            // The offset starts the clock at one second: `U0.2@1` becomes 200,000 + 1,000,000,000.
            // Invariant culture keeps "0.2" readable where the decimal mark is a comma.
            var time = (ulong)(double.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture) * Ms);
            if (echo.Accept(down, time + 1000 * Ms, new Vector2(float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), 5)))
                kept.Add(down ? "D" : "U");
        }
        Assert.True(taken == string.Join(' ', kept), $"{what}: took {string.Join(' ', kept)}");
    }
}
