/*
 * Declares the slot machine's static events and the instance methods that announce many of them.
 * Each public event holds no delegate itself: its add and remove pass the listener to a private
 * PerRunEvent field, and a raising method calls whatever that field's Handlers returns at that
 * moment. With no listener, Handlers is null and the call does nothing. Handlers run synchronously
 * inside the raising call, so their work is finished before the machine's code goes on. Since the
 * events are static, a listener does not go away with the machine and has to remove itself, as
 * SlotsWrapperOffline does by adding in Enable and removing in Disable.
 */
using Lantern;

/// <summary>
/// The machine's class-wide events: every listener of a run hears the one machine alive in it. The listeners live in
/// the running app, so games side by side in one process do not hear each other's machines.
/// </summary>
public sealed partial class Slot
{
    /// <summary>
    /// An event with its own add and remove cannot be invoked by its name, even inside Slot;
    /// raising it means going through the private field's Handlers. The field is private, so
    /// classes other than Slot can subscribe but not raise.
    /// </summary>
    private static readonly PerRunEvent<Action<SlotState>> s_OnSlotStateChangeTo = new();
    public static event Action<SlotState>? OnSlotStateChangeTo { add => s_OnSlotStateChangeTo.Add(value); remove => s_OnSlotStateChangeTo.Remove(value); }
    private static readonly PerRunEvent<Action<SlotState>> s_OnSlotStateChangeFrom = new();
    public static event Action<SlotState>? OnSlotStateChangeFrom { add => s_OnSlotStateChangeFrom.Add(value); remove => s_OnSlotStateChangeFrom.Remove(value); }
    /// <summary>
    /// The data may be null, so a handler must not rely on it. SlotsWrapperOffline ignores it and
    /// works out the stake from the credits: with 100 offline coins and a readout of 95, it records
    /// 5 spent. That needs the bet to be taken off the readout before this event is raised;
    /// otherwise the handler returns without recording anything.
    /// </summary>
    private static readonly PerRunEvent<Action<SlotWinData?>> s_OnSpinBegin = new();
    public static event Action<SlotWinData?>? OnSpinBegin { add => s_OnSpinBegin.Add(value); remove => s_OnSpinBegin.Remove(value); }
    private static readonly PerRunEvent<Action> s_OnSpinInsufficentCredits = new();
    public static event Action? OnSpinInsufficentCredits { add => s_OnSpinInsufficentCredits.Add(value); remove => s_OnSpinInsufficentCredits.Remove(value); }
    private static readonly PerRunEvent<Action<int>> s_OnReelLand = new();
    public static event Action<int>? OnReelLand { add => s_OnReelLand.Add(value); remove => s_OnReelLand.Remove(value); }
    private static readonly PerRunEvent<Action> s_OnSpinSnap = new();
    public static event Action? OnSpinSnap { add => s_OnSpinSnap.Add(value); remove => s_OnSpinSnap.Remove(value); }
    /// <summary>
    /// The wrappers' OnSpinDone methods take these two numbers as total won, then times won. Both
    /// are ints, so swapping them would still compile. The wrappers also count on the win state
    /// being entered after this event, and put off to the next frame the work that must come later;
    /// raising it at another point would upset that order.
    /// </summary>
    private static readonly PerRunEvent<Action<int, int>> s_OnSpinDone = new();
    public static event Action<int, int>? OnSpinDone { add => s_OnSpinDone.Add(value); remove => s_OnSpinDone.Remove(value); }
    private static readonly PerRunEvent<Action> s_OnSpinDoneNoWins = new();
    public static event Action? OnSpinDoneNoWins { add => s_OnSpinDoneNoWins.Add(value); remove => s_OnSpinDoneNoWins.Remove(value); }
    /// <summary>
    /// Several events share the type Action&lt;int&gt;, so the compiler would not notice an add or
    /// remove that names a neighbour's field. When adding an event, check that both accessors and
    /// the raising method use the same field.
    /// </summary>
    private static readonly PerRunEvent<Action<int>> s_OnBeginCreditWinCountOff = new();
    public static event Action<int>? OnBeginCreditWinCountOff { add => s_OnBeginCreditWinCountOff.Add(value); remove => s_OnBeginCreditWinCountOff.Remove(value); }
    private static readonly PerRunEvent<Action<int>> s_OnBeginCreditBonusCountOff = new();
    public static event Action<int>? OnBeginCreditBonusCountOff { add => s_OnBeginCreditBonusCountOff.Add(value); remove => s_OnBeginCreditBonusCountOff.Remove(value); }
    private static readonly PerRunEvent<Action<int>> s_OnCompletedCreditCountOff = new();
    public static event Action<int>? OnCompletedCreditCountOff { add => s_OnCompletedCreditCountOff.Add(value); remove => s_OnCompletedCreditCountOff.Remove(value); }
    /// <summary>
    /// Unlike the end of the win count-off, this one carries no amount. A listener that needs the
    /// bonus sum at the end has to keep it from OnBeginCreditBonusCountOff.
    /// </summary>
    private static readonly PerRunEvent<Action> s_OnCompletedBonusCreditCountOff = new();
    public static event Action? OnCompletedBonusCreditCountOff { add => s_OnCompletedBonusCreditCountOff.Add(value); remove => s_OnCompletedBonusCreditCountOff.Remove(value); }
    private static readonly PerRunEvent<Action<SlotWinData>> s_OnLineWinComputed = new();
    public static event Action<SlotWinData>? OnLineWinComputed { add => s_OnLineWinComputed.Add(value); remove => s_OnLineWinComputed.Remove(value); }
    private static readonly PerRunEvent<Action<SlotWinData, bool>> s_OnLineWinDisplayed = new();
    public static event Action<SlotWinData, bool>? OnLineWinDisplayed { add => s_OnLineWinDisplayed.Add(value); remove => s_OnLineWinDisplayed.Remove(value); }
    private static readonly PerRunEvent<Action<SlotWinData>> s_OnBeginDelayBetweenLineWinDisplayed = new();
    public static event Action<SlotWinData>? OnBeginDelayBetweenLineWinDisplayed { add => s_OnBeginDelayBetweenLineWinDisplayed.Add(value); remove => s_OnBeginDelayBetweenLineWinDisplayed.Remove(value); }
    private static readonly PerRunEvent<Action<SlotWinSpin, int>> s_OnAllWinsComputed = new();
    public static event Action<SlotWinSpin, int>? OnAllWinsComputed { add => s_OnAllWinsComputed.Add(value); remove => s_OnAllWinsComputed.Remove(value); }
    private static readonly PerRunEvent<Action<int, string>> s_OnLinkedSymbolLanded = new();
    public static event Action<int, string>? OnLinkedSymbolLanded { add => s_OnLinkedSymbolLanded.Add(value); remove => s_OnLinkedSymbolLanded.Remove(value); }
    /// <summary>
    /// The hit and anticipation events both carry SlotScatterHitData, while the landed event
    /// carries the symbol and a count; one handler could be attached to either of the first two,
    /// but would not learn which one called it.
    /// </summary>
    private static readonly PerRunEvent<Action<SlotScatterHitData>> s_OnScatterSymbolHit = new();
    public static event Action<SlotScatterHitData>? OnScatterSymbolHit { add => s_OnScatterSymbolHit.Add(value); remove => s_OnScatterSymbolHit.Remove(value); }
    private static readonly PerRunEvent<Action<SlotSymbol, int>> s_OnScatterSymbolLanded = new();
    public static event Action<SlotSymbol, int>? OnScatterSymbolLanded { add => s_OnScatterSymbolLanded.Add(value); remove => s_OnScatterSymbolLanded.Remove(value); }
    private static readonly PerRunEvent<Action<SlotScatterHitData>> s_OnAnticipationScatterBegin = new();
    public static event Action<SlotScatterHitData>? OnAnticipationScatterBegin { add => s_OnAnticipationScatterBegin.Add(value); remove => s_OnAnticipationScatterBegin.Remove(value); }
    private static readonly PerRunEvent<Action<int>> s_OnWinDisplayedCycle = new();
    public static event Action<int>? OnWinDisplayedCycle { add => s_OnWinDisplayedCycle.Add(value); remove => s_OnWinDisplayedCycle.Remove(value); }
    private static readonly PerRunEvent<Action<int>> s_OnIncrementLinesPlayed = new();
    public static event Action<int>? OnIncrementLinesPlayed { add => s_OnIncrementLinesPlayed.Add(value); remove => s_OnIncrementLinesPlayed.Remove(value); }
    private static readonly PerRunEvent<Action<int>> s_OnDecrementLinesPlayed = new();
    public static event Action<int>? OnDecrementLinesPlayed { add => s_OnDecrementLinesPlayed.Add(value); remove => s_OnDecrementLinesPlayed.Remove(value); }
    private static readonly PerRunEvent<Action<int>> s_OnIncrementBetPerLine = new();
    public static event Action<int>? OnIncrementBetPerLine { add => s_OnIncrementBetPerLine.Add(value); remove => s_OnIncrementBetPerLine.Remove(value); }
    private static readonly PerRunEvent<Action<int>> s_OnDecrementBetPerLine = new();
    public static event Action<int>? OnDecrementBetPerLine { add => s_OnDecrementBetPerLine.Add(value); remove => s_OnDecrementBetPerLine.Remove(value); }
    private static readonly PerRunEvent<Action<SlotSymbol>> s_OnSymbolReturningToPool = new();
    public static event Action<SlotSymbol>? OnSymbolReturningToPool { add => s_OnSymbolReturningToPool.Add(value); remove => s_OnSymbolReturningToPool.Remove(value); }

    /// <summary>
    /// The raising methods are public so that classes outside Slot can announce through a machine
    /// they hold. The machine itself is not passed on, so handlers see just the data. If a handler
    /// throws, the exception reaches the caller here and the handlers after it are not run.
    /// </summary>
    public void computedWinLine(SlotWinData data) => s_OnLineWinComputed.Handlers?.Invoke(data);

    /// <summary>
    /// The flag is passed on unchanged, so a listener can tell the first showing of a line from its
    /// repeats.
    /// </summary>
    public void displayedWinLine(SlotWinData data, bool firstLoop) => s_OnLineWinDisplayed.Handlers?.Invoke(data, firstLoop);

    public void reelLanded(int reelIndex) => s_OnReelLand.Handlers?.Invoke(reelIndex);

    public void scatterSymbolLanded(SlotSymbol symbol, int count) => s_OnScatterSymbolLanded.Handlers?.Invoke(symbol, count);

    public void scatterSymbolHit(SlotScatterHitData data) => s_OnScatterSymbolHit.Handlers?.Invoke(data);

    public void beginCreditWinCountOff(int amount) => s_OnBeginCreditWinCountOff.Handlers?.Invoke(amount);

    public void beginCreditBonusCountOff(int amount) => s_OnBeginCreditBonusCountOff.Handlers?.Invoke(amount);

    public void completedBonusCreditCountOff() => s_OnCompletedBonusCreditCountOff.Handlers?.Invoke();

    public void completedCreditCountOff(int amount) => s_OnCompletedCreditCountOff.Handlers?.Invoke(amount);

    public void beginDelayOnWin(SlotWinData data) => s_OnBeginDelayBetweenLineWinDisplayed.Handlers?.Invoke(data);

    public void anticipationScatterBegin(SlotScatterHitData data) => s_OnAnticipationScatterBegin.Handlers?.Invoke(data);

    /// <summary>
    /// SlotsWrapperClassic has an OnWinDisplayedCycle method of this shape, which looks for a
    /// waiting special win after a cycle; leaving out this call would hold back whatever its
    /// listeners start there.
    /// </summary>
    public void completedWinDisplayCycle(int count) => s_OnWinDisplayedCycle.Handlers?.Invoke(count);

    /// <summary>
    /// This and the three methods below announce a change and make none: no bet or line count is
    /// altered here, so the caller must already have the new value to pass.
    /// </summary>
    public void incrementedBet(int bet) => s_OnIncrementBetPerLine.Handlers?.Invoke(bet);

    public void decrementedBet(int bet) => s_OnDecrementBetPerLine.Handlers?.Invoke(bet);

    public void incrementedLinesPlayed(int lines) => s_OnIncrementLinesPlayed.Handlers?.Invoke(lines);

    public void decrementedLinesPlayed(int lines) => s_OnDecrementLinesPlayed.Handlers?.Invoke(lines);

    /// <summary>
    /// The order is reel, then link name, the same as in the event's type.
    /// </summary>
    public void linkedSymbolLanded(int reel, string linkName) => s_OnLinkedSymbolLanded.Handlers?.Invoke(reel, linkName);
}
