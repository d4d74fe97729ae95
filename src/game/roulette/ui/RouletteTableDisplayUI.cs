/*
 * Keeps the table's information texts in step with the round. Init subscribes to new draws, bet
 * changes and default-chip changes, and each event leads to Refresh, which rebuilds the texts from
 * the current configuration and bet controller. OnDestroy removes the same handlers.
 */
using Lantern.Scenes;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>The table's information texts: its name, its smallest bet, the total of the bets and the last number.</summary>
public sealed class RouletteTableDisplayUI : Component
{
    private RouletteController? rouletteController;

    public string tableName { get; private set; } = "";
    public string tableMinBet { get; private set; } = "";
    public string playerCurrentDefaultBetValue { get; private set; } = "";
    public string playerTotalBetValue { get; private set; } = "";
    public string lastDrawnNumber { get; private set; } = "";

    /// <summary>The last number drawn, for the round badge; none before the first round.</summary>
    public int? LastNumber { get; private set; }

    /// <summary>
    /// Meant to be called once per controller: a second call would subscribe the handlers again.
    /// The closing refresh fills the texts before any event has come.
    /// </summary>
    public void Init(RouletteController controller)
    {
        rouletteController = controller;
        controller.OnRouletteNewDrawResult += OnNewDraw;
        controller.BetController.OnBetStatusChanged += OnBetsChanged;
        controller.BetController.OnDefaultChipValueChanged += OnDefaultChipChanged;
        Refresh(null);
    }

    private void OnNewDraw(RouletteLaunchResult result) => Refresh(result);

    /// <summary>
    /// The list is ignored because Refresh reads the total from the controller. Keeping the number
    /// matters here: a bet placed after a draw must not wipe the last result.
    /// </summary>
    private void OnBetsChanged(List<AbstractBet> _) => Refresh(null, keepNumber: true);

    private void OnDefaultChipChanged(int _) => Refresh(null, keepNumber: true);

    private void Refresh(RouletteLaunchResult? result, bool keepNumber = false)
    {
        if (RouletteController.config is { } config)
        {
            tableName = $"Table : {config.tableIdentifier}";
            tableMinBet = $"Mise minimum :\n<size=125%><b>{config.minimumChipValue}</b></size>";
        }
        if (rouletteController is null) return;
        playerTotalBetValue = $"Total de vos mises :\n{rouletteController.BetController.TotalBetValue}";
        playerCurrentDefaultBetValue = $"Mise par défault : {rouletteController.BetController.PlayerDefaultChipValue}";
        // A draw replaces the number; a refresh without a result clears it unless keepNumber is
        // set, which leaves that clearing to Init.
        if (result is not null) LastNumber = result.numberDrawn;
        else if (!keepNumber) LastNumber = null;
        lastDrawnNumber = LastNumber is { } n ? $"Dernier numéro :\n{n}" : "Dernier numéro :";
    }

    protected override void OnDestroy()
    {
        if (rouletteController is null) return;
        rouletteController.OnRouletteNewDrawResult -= OnNewDraw;
        rouletteController.BetController.OnBetStatusChanged -= OnBetsChanged;
        rouletteController.BetController.OnDefaultChipValueChanged -= OnDefaultChipChanged;
    }
}
