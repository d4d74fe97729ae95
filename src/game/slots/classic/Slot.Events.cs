/// <summary>The machine's class-wide events: every listener hears the one machine alive at a time.</summary>
public sealed partial class Slot
{
    public static event Action<SlotState>? OnSlotStateChangeTo;
    public static event Action<SlotState>? OnSlotStateChangeFrom;
    public static event Action<SlotWinData?>? OnSpinBegin;
    public static event Action? OnSpinInsufficentCredits;
    public static event Action<int>? OnReelLand;
    public static event Action? OnSpinSnap;
    public static event Action<int, int>? OnSpinDone;
    public static event Action? OnSpinDoneNoWins;
    public static event Action<int>? OnBeginCreditWinCountOff;
    public static event Action<int>? OnBeginCreditBonusCountOff;
    public static event Action<int>? OnCompletedCreditCountOff;
    public static event Action? OnCompletedBonusCreditCountOff;
    public static event Action<SlotWinData>? OnLineWinComputed;
    public static event Action<SlotWinData, bool>? OnLineWinDisplayed;
    public static event Action<SlotWinData>? OnBeginDelayBetweenLineWinDisplayed;
    public static event Action<SlotWinSpin, int>? OnAllWinsComputed;
    public static event Action<int, string>? OnLinkedSymbolLanded;
    public static event Action<SlotScatterHitData>? OnScatterSymbolHit;
    public static event Action<SlotSymbol, int>? OnScatterSymbolLanded;
    public static event Action<SlotScatterHitData>? OnAnticipationScatterBegin;
    public static event Action<int>? OnWinDisplayedCycle;
    public static event Action<int>? OnIncrementLinesPlayed;
    public static event Action<int>? OnDecrementLinesPlayed;
    public static event Action<int>? OnIncrementBetPerLine;
    public static event Action<int>? OnDecrementBetPerLine;
    public static event Action<SlotSymbol>? OnSymbolReturningToPool;

    public void computedWinLine(SlotWinData data) => OnLineWinComputed?.Invoke(data);

    public void displayedWinLine(SlotWinData data, bool firstLoop) => OnLineWinDisplayed?.Invoke(data, firstLoop);

    public void reelLanded(int reelIndex) => OnReelLand?.Invoke(reelIndex);

    public void scatterSymbolLanded(SlotSymbol symbol, int count) => OnScatterSymbolLanded?.Invoke(symbol, count);

    public void scatterSymbolHit(SlotScatterHitData data) => OnScatterSymbolHit?.Invoke(data);

    public void beginCreditWinCountOff(int amount) => OnBeginCreditWinCountOff?.Invoke(amount);

    public void beginCreditBonusCountOff(int amount) => OnBeginCreditBonusCountOff?.Invoke(amount);

    public void completedBonusCreditCountOff() => OnCompletedBonusCreditCountOff?.Invoke();

    public void completedCreditCountOff(int amount) => OnCompletedCreditCountOff?.Invoke(amount);

    public void beginDelayOnWin(SlotWinData data) => OnBeginDelayBetweenLineWinDisplayed?.Invoke(data);

    public void anticipationScatterBegin(SlotScatterHitData data) => OnAnticipationScatterBegin?.Invoke(data);

    public void completedWinDisplayCycle(int count) => OnWinDisplayedCycle?.Invoke(count);

    public void incrementedBet(int bet) => OnIncrementBetPerLine?.Invoke(bet);

    public void decrementedBet(int bet) => OnDecrementBetPerLine?.Invoke(bet);

    public void incrementedLinesPlayed(int lines) => OnIncrementLinesPlayed?.Invoke(lines);

    public void decrementedLinesPlayed(int lines) => OnDecrementLinesPlayed?.Invoke(lines);

    public void linkedSymbolLanded(int reel, string linkName) => OnLinkedSymbolLanded?.Invoke(reel, linkName);
}
