using Brisquel.RaRudozaded.Slots;

namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>
/// The help pages of an engine machine, filled from its definition once the machine has entered (when the server's
/// configuration is in): a thumbnail per pay line, a row per paying symbol, and the rows of the special symbols.
/// </summary>
public sealed class SlotsHelpPanel : HelpBox, ISlotsHelpContent
{
    private readonly AbstractSlotsController controller;
    private readonly List<SlotsHelp.Payline> paylines = [];
    private readonly List<SlotsHelp.Reward> rewards = [];

    public bool hasFreeSpin = true;
    public bool hasMiniGame = true;
    public bool hasLuckyPot = true;

    public SlotsHelpPanel(AbstractSlotsController controller)
    {
        this.controller = controller;
        Init();
        controller.Entered += OnEntered;
    }

    public IReadOnlyList<SlotsHelp.Payline> Paylines => paylines;

    public IReadOnlyList<SlotsHelp.Reward> Rewards => rewards;

    public int? WildSymbol { get; private set; }

    public int? FreeSpinSymbol { get; private set; }

    public int? MiniGameSymbol { get; private set; }

    public bool HasFreeSpin => hasFreeSpin;

    public bool HasMiniGame => hasMiniGame;

    public bool HasLuckyPot => hasLuckyPot && controller.Definition?.supportsLuckyPot == true;

    /// <summary>The server's rule: one symbol on this many cells or more.</summary>
    public int LuckyPotCells => controller.Definition?.luckyPotCells ?? 0;

    public bool Visible => IsOpen;

    public int Page => m_pageIndex;

    protected override int PageTotal => SlotsHelp.PageCount;

    private void OnEntered(AbstractSlotsController c)
    {
        controller.Entered -= OnEntered;
        Fill(controller.Definition!);
    }

    public void Fill(SlotsDefinition definition)
    {
        paylines.Clear();
        for (var n = 0; n < definition.winLines.Count; n++) paylines.Add(UpdatePayline(n + 1, definition.winLines[n]));
        rewards.Clear();
        for (var i = definition.symbols.Count - 1; i >= 0; i--)
        {
            var symbol = definition.symbols[i];
            switch (symbol.symbolType)
            {
                case SlotsSymbolType.Wild: WildSymbol = i; break;
                case SlotsSymbolType.FreeSpin: FreeSpinSymbol = i; break;
                case SlotsSymbolType.MicroGame: MiniGameSymbol = i; break;
                default: rewards.Insert(0, new SlotsHelp.Reward(i, UpdateReward(symbol))); break;
            }
        }
    }

    public static SlotsHelp.Payline UpdatePayline(int number, SlotsWinLine line) => SlotsHelp.Payline.Of(number, line.WinningIndices, topRow: 1);

    /// <summary>Pays from the longest run down, those above 0 only.</summary>
    public static List<SlotsHelp.PayMatch> UpdateReward(SlotsSymbolConfiguration symbol) => SlotsHelp.PayMatches(symbol.PaysCount, symbol.GetMatchPay);

    public string SymbolArt(int symbol) => controller.Definition!.symbols[symbol].definition?.Texture ?? "";

    public void Close() => CloseHelp();

    public void NextPage() => CALLBACK_BUTTON_OnClickNext();

    public void PreviousPage() => CALLBACK_BUTTON_OnClickPrevious();
}
