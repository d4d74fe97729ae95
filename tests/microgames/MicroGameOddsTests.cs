/*
 * Plays each machine's micro-game many times on the server's own code, without routes or client,
 * and compares the average pay with the value the machine states.
 */
using Corvanthe.Server.Content;
using Corvanthe.Server.MicroGames;
using Corvanthe.Server.Slots;
using Xunit;

namespace Corvanthe.Tests.MicroGames;

public sealed class MicroGameOddsTests
{
    private static readonly SlotMachineCatalog Machines = SlotMachineCatalog.Load(new ContentSource(null));

    // Played well, each micro-game pays its machine's stated value on average: 40 000 seeded games hold the mean
    // within about 2 %.
    [Theory]
    [InlineData("pharaoh", "chests")]
    [InlineData("vegas", "highlow")]
    [InlineData("reravo_dede", "memory")]
    [InlineData("summer", "pool")]
    public void A_well_played_micro_game_pays_its_machines_value_on_average(string key, string kind)
    {
        var machine = Machines.Find(key)!;
        Assert.Equal(kind, machine.MicroGame);
        // A fixed seed makes each run draw the same games, so the result does not vary between
        // runs.
        var dice = new Random(2026);
        const int games = 40_000, totalBet = 20;
        var paid = 0L;
        for (var i = 0; i < games; i++) paid += MicroGamePlay.Play(machine, totalBet, dice.Next);
        var value = machine.MicroGameValue * totalBet;
        // The 3 % margin is relative: a value of 100 coins accepts a mean from 97 to 103.
        Assert.InRange(paid / (double)games, value * 0.97, value * 1.03);
    }
}
