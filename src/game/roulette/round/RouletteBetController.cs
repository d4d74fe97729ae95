/*
 * Keeps the bets of the round being prepared and decides whether a new one may be laid. TryAddBet
 * and TryRecallBet both go through Check, then SucceedAddBet pushes the bet and tells the
 * listeners; the first explains a refusal in a popup, the second only returns the code. The stack
 * on the table and the re-bet records are separate: laying, removing or clearing bets leaves the
 * records alone, so callers must update them through the historic methods.
 */
namespace Brisquel.RaRudozaded.Roulette;

/// <summary>A bet and the zone it was laid on.</summary>
public readonly record struct BetActionData(AbstractBet bet, BetZone betZone);

/// <summary>What became of a bet laid again by the re-bet.</summary>
public enum ReturnRebetCode
{
    OK = 0,
    NOT_ENOUGH_MONEY = 1,
    ZONE_LIMIT_EXCEED = 2,
}

/// <summary>
/// The bets of the round being prepared: the stack on the table, this round's and the previous round's record
/// (for the re-bet), and the two limits a new bet must respect. Stakes stay on the balance until the server's
/// result is accepted; here the coins only have to cover everything on the table.
/// </summary>
public sealed class RouletteBetController(IRouletteHost host)
{
    /// <summary>
    /// A stack, so that undo takes back the latest bet first.
    /// </summary>
    private readonly Stack<BetActionData> currentBetActions = new();
    private readonly List<BetActionData> historicCurrentBets = [];
    private List<BetActionData> historicBets = [];

    public event Action<List<AbstractBet>>? OnBetStatusChanged;

    public event Action<int>? OnDefaultChipValueChanged;

    public int PlayerDefaultChipValue { get; set; }

    public RouletteConfig CurrentRouletteConfig => RouletteController.config ?? RouletteConfig.BuiltIn;

    /// <summary>
    /// The balance lives in the host, so a change here is a change there and no copy can drift.
    /// </summary>
    public int PlayerCoins
    {
        get => host.PlayerCoins;
        set => host.PlayerCoins = value;
    }

    /// <summary>
    /// Summed from the stack at each read, so there is no running total to keep in step with adds
    /// and removals.
    /// </summary>
    public int TotalBetValue => currentBetActions.Sum(a => a.bet.Value);

    /// <summary>The bets on the table, the most recent first.</summary>
    public List<AbstractBet> CurrentBets => [.. currentBetActions.Select(a => a.bet)];

    public int BetActionCount => currentBetActions.Count;

    public IReadOnlyList<BetActionData> HistoricBets => historicBets;

    public IReadOnlyList<BetActionData> HistoricCurrentBets => historicCurrentBets;

    public bool TryAddBet(AbstractBet newBet, BetZone newBetZone)
    {
        switch (Check(newBet, newBetZone))
        {
            case ReturnRebetCode.NOT_ENOUGH_MONEY:
                // The amount passed is what the player lacks: with 100 coins, 80 on the table and
                // a new bet of 50, it is 30.
                RouletteFeedbackPopups.ShowNotEnoughCoinsToBetPopup(host, newBet.Value + TotalBetValue - PlayerCoins);
                return false;
            case ReturnRebetCode.ZONE_LIMIT_EXCEED:
                RouletteFeedbackPopups.ShowMaxBetZoneValueReachedPopup(host, newBetZone.TotalBetValue, newBet.Value,
                    CurrentRouletteConfig.GetMaxBetByType(newBetZone.BetType), newBet.Type.LocalizedName() ?? "");
                return false;
            default:
                SucceedAddBet(newBet, newBetZone);
                return true;
        }
    }

    public ReturnRebetCode TryRecallBet(AbstractBet newBet, BetZone newBetZone)
    {
        var code = Check(newBet, newBetZone);
        if (code == ReturnRebetCode.OK) SucceedAddBet(newBet, newBetZone);
        return code;
    }

    // Coins come first: a bet refused for both reasons only speaks of the coins.
    private ReturnRebetCode Check(AbstractBet newBet, BetZone zone) =>
        !CanPlayerPayForNewBet(newBet.Value) ? ReturnRebetCode.NOT_ENOUGH_MONEY
        : !IsNewTotalBetZoneUnderTypeLimit(zone, newBet.Value) ? ReturnRebetCode.ZONE_LIMIT_EXCEED
        : ReturnRebetCode.OK;

    /// <summary>
    /// Does no check of its own: the two Try methods call it once Check has answered OK. The zone's
    /// own total is not touched here.
    /// </summary>
    public void SucceedAddBet(AbstractBet newBet, BetZone newBetZone)
    {
        currentBetActions.Push(new BetActionData(newBet, newBetZone));
        NotifyOnBetsChange();
    }

    /// <summary>
    /// Returns null on an empty table, and then raises no event.
    /// </summary>
    public BetActionData? TryRemoveLastBet()
    {
        if (!currentBetActions.TryPop(out var last)) return null;
        NotifyOnBetsChange();
        return last;
    }

    public void ClearBets()
    {
        currentBetActions.Clear();
        NotifyOnBetsChange();
    }

    /// <summary>
    /// Listeners get a fresh list, the most recent bet first, so changing it does not alter the
    /// table.
    /// </summary>
    public void NotifyOnBetsChange() => OnBetStatusChanged?.Invoke(CurrentBets);

    public bool CanPlayerPayForNewBet(int attemptedNewBet) => GetRemainingPlayerCoinsAfterNewTotalBet(attemptedNewBet) >= 0;

    public int GetRemainingPlayerCoinsAfterNewTotalBet(int attemptedNewBet) => PlayerCoins - attemptedNewBet - TotalBetValue;

    /// <summary>
    /// Room left in the zone once the bet is laid; the zone's total must not include that bet yet.
    /// With a limit of 500 and 450 laid, a bet of 50 leaves 0 and passes, while 51 leaves -1 and is
    /// refused.
    /// </summary>
    public int GetDiffMaxBetTypeToNewTotalZoneValue(BetZone betZone, int attemptedNewBet) =>
        CurrentRouletteConfig.GetMaxBetByType(betZone.BetType) - attemptedNewBet - betZone.TotalBetValue;

    public bool IsNewTotalBetZoneUnderTypeLimit(BetZone betZone, int attemptedNewBet) =>
        GetDiffMaxBetTypeToNewTotalZoneValue(betZone, attemptedNewBet) >= 0;

    public int GetNewTotalBetZoneValue(BetZone betZone, int attemptedNewBet) => attemptedNewBet + betZone.TotalBetValue;

    public void AddToHistoric(AbstractBet newBet, BetZone betZone) => historicCurrentBets.Add(new BetActionData(newBet, betZone));

    /// <summary>
    /// Matches on value and zone rather than on the bet object, and drops the earliest match.
    /// Without a match nothing changes.
    /// </summary>
    public void RemoveFromHistoric(AbstractBet bet, BetZone betZone)
    {
        var index = historicCurrentBets.FindIndex(a => a.bet.Value == bet.Value && a.betZone == betZone);
        if (index >= 0) historicCurrentBets.RemoveAt(index);
    }

    public void ClearCurrentHistoric() => historicCurrentBets.Clear();

    public void SaveHistoric()
    {
        // Copied into a new list first; sharing the list would let the Clear below empty the saved
        // round too.
        historicBets = [.. historicCurrentBets];
        historicCurrentBets.Clear();
    }

    /// <summary>Whether this round's record repeats the previous one (true before any round: nothing to repeat).</summary>
    public bool IsBetIdenticalToHistoric()
    {
        if (historicBets.Count == 0) return true;
        if (historicBets.Count != historicCurrentBets.Count) return false;
        // Order counts: 10 then 20 on a zone differs from 20 then 10.
        for (var i = 0; i < historicBets.Count; i++)
            if (historicBets[i].bet.Value != historicCurrentBets[i].bet.Value || historicBets[i].betZone != historicCurrentBets[i].betZone)
                return false;
        return true;
    }

    public void AddPlayerCoins(int coinsToAdd) => PlayerCoins += coinsToAdd;

    public void ChangePlayerCoins(int coinsChange) => PlayerCoins += coinsChange;

    public void ReducePlayerCoins(int coinsToDeduct) => PlayerCoins -= coinsToDeduct;

    public string ToDescription(bool withDetails)
    {
        var text = $"{currentBetActions.Count}x Bets for a total of : {TotalBetValue}\n{PlayerCoins} coins left for player";
        if (withDetails)
            foreach (var action in currentBetActions) text += action.bet.ToDescription() + "\n";
        return text;
    }

    /// <summary>
    /// Setting PlayerDefaultChipValue raises nothing by itself; code that changes it calls this to
    /// tell the listeners.
    /// </summary>
    internal void RaiseDefaultChipValueChanged() => OnDefaultChipValueChanged?.Invoke(PlayerDefaultChipValue);
}
