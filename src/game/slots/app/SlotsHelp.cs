namespace Brisquel.RaRudozaded.Slots;

/// <summary>
/// A machine's paged help: its pay lines as thumbnails, then a row per paying symbol with its pays from the longest
/// run down, and the rows of the wild and the special games. Filled from the reel machine once it is configured;
/// the machine's screen places it on the pages it draws.
/// </summary>
public sealed class SlotsHelp(ClassicMachineDefinition template) : HelpBox, ISlotsHelpContent
{
    public sealed record Payline(int Number, bool[] Cells)
    {
        /// <summary>
        /// A line's thumbnail: the 15 cells in reel-major order, lit where the line crosses each of the five reels;
        /// <paramref name="topRow"/> is the row number that stands for the top of the window.
        /// </summary>
        public static Payline Of(int number, IReadOnlyList<int> rows, int topRow)
        {
            var cells = new bool[15];
            for (var r = 0; r < rows.Count && r < 5; r++)
            {
                var row = rows[r] - topRow + 1;
                if (row is >= 1 and <= 3) cells[r * 3 + row - 1] = true;
            }
            return new Payline(number, cells);
        }
    }

    public sealed record PayMatch(string Multiplier, string Pay);

    public sealed record Reward(int SymbolIndex, IReadOnlyList<PayMatch> Pays);

    public bool hasFreeSpin = template.HasFreeSpin;
    public bool hasMiniGame = template.HasMiniGame;
    public bool hasLuckyPot = template.HasLuckyPot;

    public ClassicMachineDefinition Template { get; } = template;

    public List<Payline> Paylines { get; } = [];

    public List<Reward> Rewards { get; } = [];

    public int? WildSymbol { get; private set; }

    public int? FreeSpinSymbol { get; private set; }

    public int? MiniGameSymbol { get; private set; }

    public bool AsteriskShown => hasFreeSpin || hasMiniGame || hasLuckyPot;

    IReadOnlyList<Payline> ISlotsHelpContent.Paylines => Paylines;

    IReadOnlyList<Reward> ISlotsHelpContent.Rewards => Rewards;

    public bool HasFreeSpin => hasFreeSpin;

    public bool HasMiniGame => hasMiniGame;

    public bool HasLuckyPot => hasLuckyPot;

    public int LuckyPotCells => Template.LuckyPotCells;

    public string SymbolArt(int symbol) => MachineLook.For(Template.Key).Art(Template.Symbols[symbol].Art);

    public string AsteriskText =>
        "* Tours gratuits : 3 symboles ou plus n'importe où sur les rouleaux. Mini-jeu : 3 symboles ou plus. "
        + $"Pot chanceux : un même symbole sur {Template.LuckyPotCells} cases ou plus.";

    public bool Visible => IsOpen;

    public int Page => m_pageIndex;

    public const int PageCount = 3;

    protected override int PageTotal => PageCount;

    public void Init(Slot slot)
    {
        Paylines.Clear();
        for (var n = 0; n < slot.lines.Count; n++) Paylines.Add(UpdatePayline(n + 1, slot.lines[n], slot.reelIndent));

        Rewards.Clear();
        for (var i = slot.setPays.Count - 1; i >= 0; i--)
        {
            var set = slot.symbolSets[i];
            var first = set.symbols.Count > 0 ? set.symbols[0] : -1;
            if (set.typeofSet == SetsType.scatter)
            {
                if (slot.symbolSetNames[i] == "freespin") FreeSpinSymbol = first;
                else MiniGameSymbol = first;
                continue;
            }
            Rewards.Insert(0, new Reward(first, UpdateReward(slot.setPays[i].pays)));
        }
        var wild = slot.symbolInfo.FindIndex(s => s.isWild);
        WildSymbol = wild >= 0 ? wild : null;
        Init();
    }

    /// <summary>A thumbnail: the 15 cells in reel-major order, those of the line lit.</summary>
    public static Payline UpdatePayline(int number, LinesWrapper line, int reelIndent = 1) => Payline.Of(number, line.positions, reelIndent);

    public static List<PayMatch> UpdateReward(IReadOnlyList<int> pays) => PayMatches(pays.Count, run => pays[run - 1]);

    /// <summary>What each run pays, from the longest down, those above 0 only.</summary>
    public static List<PayMatch> PayMatches(int longestRun, Func<int, int> payOfRun)
    {
        var entries = new List<PayMatch>();
        for (var run = longestRun; run >= 1; run--)
            if (payOfRun(run) is var pay and > 0) entries.Add(new PayMatch("x" + run, SlotFormat.Amount(pay)));
        return entries;
    }

    public void Close() => CloseHelp();

    public void NextPage() => CALLBACK_BUTTON_OnClickNext();

    public void PreviousPage() => CALLBACK_BUTTON_OnClickPrevious();
}
