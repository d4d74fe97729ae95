/*
 * Plays each listed machine many times by the server's rules and checks that its return, hit rate
 * and bonus frequency stay within set bounds.
 */
using Corvanthe.Server.Content;
using Corvanthe.Server.Slots;
using Xunit;

namespace Corvanthe.Tests.Slots;

public sealed class SlotOddsTests
{
    private static readonly SlotMachineCatalog Server = SlotMachineCatalog.Load(new ContentSource(null));

    // 200 000 seeded spins measure the return within about a point; the bench's ten million hold it to the stated
    // 94 to 96 %.
    [Theory]
    [InlineData("vegas")]
    [InlineData("pharaoh")]
    [InlineData("reravo_dede")]
    [InlineData("summer")]
    [InlineData("classic7")]
    public void Every_machine_returns_about_95_percent_and_wins_often(string key)
    {
        var machine = Server.Find(key)!;
        // The fixed seed makes the measured figures the same on each run, so a failure means the
        // machine or the measuring changed, not the luck.
        var dice = new Random(20_261_229);
        var odds = SlotOdds.Measure(machine, 200_000, dice.Next);

        Assert.InRange(odds.ReturnToPlayer, 0.93, 0.97);
        Assert.True(odds.HitRate >= 0.30, odds.ToString());
        if (machine.Offline) return;
        // These are paid spins per event: 3,200 triggers in 200,000 spins make one in 62.5, within
        // bounds. The cast keeps the fraction, and a count of zero gives infinity, which fails.
        Assert.InRange((double)odds.PaidSpins / odds.FreeSpinTriggers, 45, 75);
        Assert.InRange((double)odds.PaidSpins / odds.MicroGames, 45, 80);
        Assert.InRange((double)odds.PaidSpins / odds.LuckyPots, 100, 250);
    }
}
