namespace Brisquel.RaRudozaded.Slots;

/// <summary>
/// What a machine's help pages show, whichever engine fills it: the classic machines from their reel machine, the
/// engine machines from their definition. Symbols are numbered as the machine numbers them.
/// </summary>
public interface ISlotsHelpContent
{
    IReadOnlyList<SlotsHelp.Payline> Paylines { get; }

    IReadOnlyList<SlotsHelp.Reward> Rewards { get; }

    int? WildSymbol { get; }

    int? FreeSpinSymbol { get; }

    int? MiniGameSymbol { get; }

    bool HasFreeSpin { get; }

    bool HasMiniGame { get; }

    bool HasLuckyPot { get; }

    /// <summary>Cells one symbol must fill to win a go on the lucky pot.</summary>
    int LuckyPotCells { get; }

    bool AsteriskShown => HasFreeSpin || HasMiniGame || HasLuckyPot;

    bool Visible { get; }

    int Page { get; }

    /// <summary>The drawing of a symbol, under the art folder.</summary>
    string SymbolArt(int symbol);

    void Close();

    void NextPage();

    void PreviousPage();
}
