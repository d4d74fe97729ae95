/*
 * Holds the game's reel engine and the server's pay rules against each other. The server draws a
 * grid, the game's machine is spun onto it, and both the resting grid and the win must match the
 * server's. Online machines are first configured from the server's data through ConfigOf, while
 * the offline one keeps its own tables, which a second test compares with the server's weights and
 * pays.
 */
using Corvanthe.Tests.Platform;
using Brisquel.RaRudozaded.Slots;
using Corvanthe.Server.Content;
using Corvanthe.Server.Slots;
using Xunit;

namespace Corvanthe.Tests.Slots;

/// <summary>The machine on screen and the server that pays it must agree on every grid.</summary>
public sealed class ServerAgreementTests
{
    private static readonly SlotMachineCatalog Server = SlotMachineCatalog.Load(new ContentSource(null));

    /// <summary>The configuration reply the server sends for a machine, as the game reads it.</summary>
    internal static SlotsConfigData ConfigOf(SlotMachine machine) => new()
    {
        result = true,
        maxBetPerLine = machine.MaxBetPerLine,
        winLines = machine.Lines.Select(l => l.ToArray()).ToArray(),
        symbols = machine.Symbols.Select((s, i) => new SlotsSymbolData
        {
            type = s.Type,
            matchPays = [.. s.Pays],
            index = i,
            allowWild = s.AllowWild,
            wild = s.Role == SymbolRole.Wild,
        }).ToArray(),
    };

    [Theory]
    [InlineData(ClassicMachines.VegasKey)]
    [InlineData(ClassicMachines.PharaohKey)]
    [InlineData(ClassicMachines.ReravoDedeKey)]
    [InlineData(ClassicMachines.OfflineKey)]
    public void The_game_pays_what_the_server_pays_and_stops_on_its_grid(string key)
    {
        using var app = new TestApp();
        var machine = Server.Find(key)!;
        var definition = ClassicMachines.Find(key)!;
        var slot = ReelDriver.Build(definition);
        // The offline machine skips this step, so its built-in lines and pays are what get tested.
        if (!definition.Offline) OnlineSlotsManager.ApplyConfiguration(slot, ConfigOf(machine));
        // Seeding with the key's length gives a machine the same grids, lines and bets on each
        // run, so a failure can be repeated.
        var dice = new Random(key.Length);

        for (var i = 0; i < 2000; i++)
        {
            var cells = SlotDraw.Grid(machine, dice.Next);
            // The upper bound of Next is exclusive: 1 to 20 lines here, and bets of 1 to 5 below.
            var lines = dice.Next(1, 21);
            var bet = dice.Next(1, 6);
            slot.refs.credits.setLinesPlayed(lines);
            slot.refs.credits.betPerLine = bet;

            // The server's cells run reel by reel, three rows to a reel, so cell 4 is reel 1, row
            // 1.
            var grid = ReelDriver.FromReelMajor(cells);
            var won = ReelDriver.SpinOnto(slot, grid);

            Assert.Equal(grid, slot.VisibleGrid());
            // SpinOnto gives -1 when the reels never come to rest, which no sum of pays should
            // equal, so a stuck spin fails here too.
            Assert.Equal(LinePays.PayByLine(machine, cells, lines, bet).Sum(), won);
        }
    }

    [Fact]
    public void The_offline_machine_draws_with_the_weights_its_odds_were_measured_with()
    {
        var machine = Server.Find(ClassicMachines.OfflineKey)!;
        var definition = ClassicMachines.Offline;
        // Single throws unless all of a symbol's server weights are the same, which they must be
        // to compare with the one weight the game keeps for it. Symbol order counts as well.
        Assert.Equal(machine.Symbols.Select(s => s.Weights.Distinct().Single()), definition.Symbols.Select(s => s.Weight));
        Assert.Equal(machine.Symbols.Select(s => s.Pays), definition.Symbols.Select(s => (IReadOnlyList<int>)s.Pays));
    }
}
