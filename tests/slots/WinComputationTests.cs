using Corvanthe.Tests.Platform;
using Xunit;
using Brisquel.RaRudozaded.Slots;

namespace Corvanthe.Tests.Slots;

public sealed class WinComputationTests
{
    // Vegas numbering: 0 ten, 1 jack, 2 queen, 3 king, 4 ace, 5 dice, 6 chip, 7 seven, 8 diamond, 9 wild,
    // 10 free spins, 11 micro-game.
    private static readonly int[] Top = [1, 2, 3, 4, 5];
    private static readonly int[] Bottom = [5, 4, 3, 2, 1];

    public static TheoryData<int[], int, int, string> MiddleLines => new()
    {
        { [0, 0, 0, 1, 2], 1, 10, "3 10 ON LINE 1 PAYS 10" },
        { [0, 0, 0, 1, 2], 5, 50, "3 10 ON LINE 1 PAYS 50" },
        // The first reel decides: a symbol in no set breaks every run.
        { [10, 0, 0, 0, 0], 1, 0, "" },
        // A run of one pays nothing on this machine.
        { [1, 0, 0, 0, 0], 1, 0, "" },
        // Wilds alone pay as the best set that allows them, on the full run.
        { [9, 9, 9, 9, 9], 1, 2500, "5 DIAMOND ON LINE 1 PAYS 2500" },
        { [9, 9, 7, 0, 0], 1, 60, "3 SEVEN ON LINE 1 PAYS 60" },
        // A set whose run is shorter than the best run so far is passed over, even when it would pay more.
        { [9, 9, 9, 0, 8], 1, 30, "4 10 ON LINE 1 PAYS 30" },
        { [8, 8, 9, 9, 5], 1, 500, "4 DIAMOND ON LINE 1 PAYS 500" },
    };

    [Theory]
    [MemberData(nameof(MiddleLines))]
    public void A_line_pays_its_best_set_once(int[] middle, int bet, int expected, string readout)
    {
        using var app = new TestApp();
        var slot = ReelDriver.Build(ClassicMachines.Vegas, linesPlayed: 1);
        slot.refs.credits.betPerLine = bet;

        var won = ReelDriver.SpinOnto(slot, ReelDriver.Rows(Top, middle, Bottom));

        Assert.Equal(expected, won);
        var lines = slot.refs.compute.lineResultData.Where(r => r.setType == SetsType.normal).ToList();
        Assert.Equal(expected == 0 ? [] : [readout], lines.Select(r => r.readout));
    }

    [Fact]
    public void Sets_are_weighed_in_list_order()
    {
        using var app = new TestApp();
        // Two sets whose runs on one line are 4 (paying 10) and 3 (paying 50): the first in the list decides.
        var slot = ReelDriver.Build(ClassicMachines.Vegas, linesPlayed: 1);
        slot.symbolSets[0] = new SetsWrapper { symbols = [0, 1] };
        slot.setPays[0].pays = [0, 0, 0, 10, 0];
        slot.symbolSets[1] = new SetsWrapper { symbols = [0] };
        slot.setPays[1].pays = [0, 0, 50, 0, 0];
        var grid = ReelDriver.Rows(Top, [0, 0, 0, 1, 2], Bottom);
        Assert.Equal(10, ReelDriver.SpinOnto(slot, grid));

        (slot.symbolSets[0], slot.symbolSets[1]) = (slot.symbolSets[1], slot.symbolSets[0]);
        (slot.setPays[0], slot.setPays[1]) = (slot.setPays[1], slot.setPays[0]);
        Assert.Equal(50, ReelDriver.SpinOnto(slot, grid));
    }

    [Fact]
    public void Scatters_mark_three_or_more_and_pay_nothing()
    {
        using var app = new TestApp();
        var slot = ReelDriver.Build(ClassicMachines.Vegas, linesPlayed: 20);

        ReelDriver.SpinOnto(slot, ReelDriver.Rows([10, 1, 2, 3, 4], [0, 10, 3, 2, 1], [4, 3, 2, 1, 0]));
        Assert.DoesNotContain(slot.refs.compute.lineResultData, r => r.setType == SetsType.scatter);

        var won = ReelDriver.SpinOnto(slot, ReelDriver.Rows([10, 1, 2, 3, 4], [0, 10, 3, 2, 10], [4, 3, 2, 1, 0]));
        var scatter = Assert.Single(slot.refs.compute.lineResultData, r => r.setType == SetsType.scatter);
        Assert.Equal((-1, 0, 3, "3 FREESPIN SCATTER PAYS 0"), (scatter.lineNumber, scatter.paid, scatter.matches, scatter.readout));
        Assert.Equal(slot.refs.compute.lineResultData.Sum(r => r.paid), won);
    }

    [Fact]
    public void More_lines_played_than_configured_computes_nothing()
    {
        using var app = new TestApp();
        var slot = ReelDriver.Build(ClassicMachines.Vegas, linesPlayed: 21);
        Assert.Equal(0, ReelDriver.SpinOnto(slot, ReelDriver.Rows([0, 0, 0, 0, 0], [0, 0, 0, 0, 0], [0, 0, 0, 0, 0])));
        Assert.Empty(slot.refs.compute.lineResultData);
        Assert.Equal(SlotState.ready, slot.state);
    }
}
