/*
 * Checks how a slot machine's definition draws symbols by weight, takes in server settings, fills
 * the help panel and measures winning runs. Tests build a small SlotsDefinition with the Symbol
 * helper or start from DoraviDozeDefinition.Create(), then read the result back.
 * UpdateFromConfigData changes the definition in place, so each test makes its own and applies the
 * configuration before reading lines or pays. Draws take an explicit roll or a seeded Random,
 * which keeps the outcomes repeatable.
 */
using Brisquel.RaRudozaded.Slots;
using Brisquel.RaRudozaded.SlotsEngine;
using Xunit;

namespace Corvanthe.Tests.Summer;

/// <summary>The engine's definition: weighted draws, the server's refinements by position, lines and pays.</summary>
public sealed class SlotsEngineDefinitionTests
{
    /// <summary>
    /// The one name fills the configuration and both definition arguments, so the Name read off a
    /// draw can be compared with the name given here.
    /// </summary>
    private static SlotsSymbolConfiguration Symbol(string name, float frequency, SlotsSymbolType type = SlotsSymbolType.Normal) =>
        new() { name = name, frequency = frequency, symbolType = type, definition = new SlotsSymbolDefinition(name, name) };

    /// <summary>
    /// Running weights are a 1, b 1, c 4. A roll of 0.99 is under a's 1; a roll of exactly 1 is not
    /// exceeded by a or by the weightless b, so it falls to c.
    /// </summary>
    [Theory]
    [InlineData(0f, "a")]
    [InlineData(0.99f, "a")]
    [InlineData(1f, "c")]
    [InlineData(3.99f, "c")]
    public void A_draw_lands_on_the_first_symbol_whose_running_weight_exceeds_it(float r, string expected)
    {
        var definition = new SlotsDefinition { symbols = [Symbol("a", 1), Symbol("b", 0), Symbol("c", 3)] };
        Assert.Equal(expected, definition.Pick(r, _ => true)!.Name);
    }

    [Fact]
    public void Draws_leave_out_the_kinds_they_exclude_and_give_nothing_when_nothing_weighs()
    {
        // With every kind allowed the total would be 11 and n would come up about once in eleven
        // draws, so 200 straight n's show that both false flags took effect.
        var definition = new SlotsDefinition { symbols = [Symbol("w", 5, SlotsSymbolType.Wild), Symbol("f", 5, SlotsSymbolType.FreeSpin), Symbol("n", 1)] };
        var random = new Random(4);
        for (var i = 0; i < 200; i++) Assert.Equal("n", definition.GetRandomSymbol(random, false, false, null)!.Name);
        // Excluding n as well leaves no weight at all, and the draw must give null instead of
        // falling back on an excluded symbol.
        Assert.Null(definition.GetRandomSymbol(random, false, false, [definition.symbols[2]]));
    }

    [Fact]
    public void The_servers_configuration_refines_the_authored_symbols_by_position_and_replaces_the_lines()
    {
        var definition = new SlotsDefinition { symbols = [Symbol("a", 1), Symbol("b", 1), Symbol("c", 7)] };
        definition.symbols[2].matchPays = [1, 2, 3];
        var artwork = definition.symbols[0].definition;
        // Entries are matched by index, not by name: "ace" lands on b. The server sends two
        // symbols for three, which leaves c outside its reach.
        definition.UpdateFromConfigData(new SlotsConfigData
        {
            maxBetPerLine = 25,
            winLines = [[2, 2, 1, 3, 2]],
            symbols = [new() { type = "wild", frequency = 9, matchPays = [5, 5] }, new() { type = "ace", frequency = 4, matchPays = [0, 0, 10, 50, 200] }],
        });
        Assert.Equal(25, definition.maxBetPerLine);
        Assert.Equal((SlotsSymbolType.Wild, 9f), (definition.symbols[0].symbolType, definition.symbols[0].frequency));
        // The wild ends with no pays although the server sent [5, 5] for it.
        Assert.Empty(definition.symbols[0].matchPays);
        Assert.Same(artwork, definition.symbols[0].definition);
        Assert.Equal([0, 0, 10, 50, 200], definition.symbols[1].matchPays);
        // Beyond the server's list the authored values stay.
        Assert.Equal((7f, 3), (definition.symbols[2].frequency, definition.symbols[2].PaysCount));
        // Configured rows count from 1 and coordinates from 0, so [2, 2, 1, 3, 2] becomes rows 1,
        // 1, 0, 2, 1, each paired with its reel.
        Assert.Equal([(0, 1), (1, 1), (2, 0), (3, 2), (4, 1)], definition.winLines.Single().WinningCoordinates);
    }

    [Fact]
    public void A_copy_is_refined_alone()
    {
        var authored = DoraviDozeDefinition.Create();
        var copy = authored.Copy();
        // The update writes into the symbols themselves, so Copy has to duplicate them and not
        // just the list; only the artwork may stay shared.
        copy.UpdateFromConfigData(new SlotsConfigData { maxBetPerLine = 3, winLines = [[1, 1, 1, 1, 1]], symbols = [new() { type = "wild" }] });
        Assert.Equal(50, authored.maxBetPerLine);
        Assert.Equal(SlotsSymbolType.Normal, authored.symbols[0].symbolType);
        Assert.Same(authored.symbols[0].definition, copy.symbols[0].definition);
    }

    [Fact]
    public void The_help_lists_the_lines_and_the_pays_from_the_longest_run()
    {
        var definition = DoraviDozeDefinition.Create();
        definition.UpdateFromConfigData(new SlotsConfigData
        {
            maxBetPerLine = 50,
            winLines = Enumerable.Range(0, 20).Select(_ => new[] { 2, 2, 2, 2, 2 }).ToArray(),
            symbols = [new() { type = "ten", matchPays = [0, 0, 10, 50, 200] }],
        });
        var help = new SlotsHelpPanel(new DoraviDozeController(new SlotsEngineContext(new EngineHost(), new Random(1)), () => definition));
        help.Fill(definition);
        Assert.Equal(Enumerable.Range(1, 20), help.Paylines.Select(p => p.Number));
        // Cells run reel by reel, three rows each, so index = reel * 3 + row. The middle row gives
        // 1, 4, 7, 10 and 13.
        Assert.Equal([1, 4, 7, 10, 13], help.Paylines[0].Cells.Select((on, i) => (on, i)).Where(c => c.on).Select(c => c.i));
        // Index i of matchPays pays a run of i + 1; the two zero entries are left out of the help.
        Assert.Equal(["x5 200", "x4 50", "x3 10"], help.Rewards[0].Pays.Select(p => p.Multiplier + " " + p.Pay));
        Assert.Equal((9, 10, 11), (help.WildSymbol, help.FreeSpinSymbol, help.MiniGameSymbol));
    }

    /// <summary>
    /// The result is the index of the run's last cell, not its length, and -1 means no run. Wilds
    /// join the ace's run, and an ace beyond the break, as after the king, no longer counts.
    /// </summary>
    [Theory]
    [InlineData("wild ace ace king ace", 2)]
    [InlineData("freespin ace ace ace ace", -1)]
    [InlineData("wild wild wild wild wild", 4)]
    [InlineData("ace wild ace minigame ace", 2)]
    public void A_paying_line_wins_its_run_from_the_first_reel(string cells, int lastValidIndex)
    {
        var definition = DoraviDozeDefinition.Create();
        var run = cells.Split(' ').Select(n => definition.symbols.First(s => s.name == n)).ToList();
        Assert.Equal(lastValidIndex, DoraviDozeView.LastValidIndex(run));
    }
}
