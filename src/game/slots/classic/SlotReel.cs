using Lantern;
using Lantern.Tweening;

/// <summary>
/// One reel: its column of symbol objects (index 0 at the top), its symbol draw and its spin. Each step takes the
/// bottom symbol away, puts a new one on top and moves the column down by one pitch; a supplied result fixes the
/// symbols that will come to rest in the window.
/// </summary>
public sealed class SlotReel
{
    /// <summary>Raised when a reel has come to rest (class-wide: one machine is alive at a time).</summary>
    private static readonly PerRunEvent<Action<int>> s_onReelDoneSpinning = new();
    public static event Action<int>? OnReelDoneSpinning { add => s_onReelDoneSpinning.Add(value); remove => s_onReelDoneSpinning.Remove(value); }

    public int reelIndex;
    public float speed;
    public List<SlotSymbol> symbols = [];
    public bool snapped;
    public bool stopped;
    public List<int> cumulativeFrequencyList = [];
    public int totalFrequency;
    public Slot slot;
    public bool anticipation;
    public int symbolsSpinRemaining;
    public readonly HashSet<ReelMove> runningTweens = [];
    public int lastSelected = -1;

    private float landingCheckIn = -1;

    public SlotReel(Slot slot, int reelIndex)
    {
        this.slot = slot;
        this.reelIndex = reelIndex;
    }

    /// <summary>The move under way, for drawing (null when the reel is at rest).</summary>
    public ReelMove? CurrentMove { get; private set; }

    /// <summary>Fills the column when it is empty.</summary>
    public void Layout()
    {
        if (symbols.Count > 0) return;
        if (slot.symbolCount == 0)
        {
            slot.logConfigError("ERROR: You must specify at least one reel symbol in Symbol Setup.");
            return;
        }
        cacheSymbolFrequency();
        for (var i = 0; i < slot.reelHeight; i++) createSymbol(i);
    }

    public void cacheSymbolFrequency()
    {
        while (slot.symbolInfo.Count < slot.symbolCount) slot.symbolInfo.Add(new SlotSymbolInfo());
        cumulativeFrequencyList.Clear();
        totalFrequency = 0;
        for (var i = 0; i < slot.symbolFrequencies.Count && i < slot.symbolCount; i++)
        {
            totalFrequency += slot.symbolInfo[i].perReelFrequency ? slot.reelFrequencies[i].freq[reelIndex - 1] : slot.symbolFrequencies[i];
            cumulativeFrequencyList.Add(totalFrequency);
        }
    }

    /// <summary>A random symbol index for the next new symbol, by weight, chains and clamps.</summary>
    public int getSymbol()
    {
        var info = slot.symbolInfo;
        if (lastSelected >= 0 && lastSelected < info.Count && info[lastSelected].linked && info[lastSelected].linkPosition != LinkPosition.Top)
        {
            // A chain is drawn from its bottom up: the next symbol is the one the previous names.
            var link = info[lastSelected].link;
            lastSelected = link;
            return link;
        }

        int chosen;
        while (true)
        {
            var a = (int)RNGManager.getRandomRange(slot.activeRNG, 1, totalFrequency + 1);
            chosen = cumulativeFrequencyList.FindIndex(c => c >= a);
            var s = info[chosen];
            if (!s.active) continue;
            if (s.clampPerReel > 0 && getSymbolCountCurrentlyOnReel(chosen) >= s.clampPerReel) continue;
            if (s.clampPerReel > 0 && s.clampTotal > 0 && slot.getSymbolCountCurrentlyTotal(chosen) >= s.clampTotal) continue;
            if (s.linked && s.linkPosition != LinkPosition.Bottom) continue;
            break;
        }
        lastSelected = chosen;
        return chosen;
    }

    /// <summary>Creates (or takes from the pool) the next symbol and puts it at the top of the column.</summary>
    public SlotSymbol createSymbol(int slotIndex)
    {
        var index = SuppliedSymbol() ?? getSymbol();
        var symbol = slot.getSymbolFromPool(index);
        symbols.Insert(0, symbol);
        return symbol;
    }

    // The supplied cell this new symbol lands on, when the count puts it in the window.
    private int? SuppliedSymbol()
    {
        if (!slot.useSuppliedResult) return null;
        var k = symbolsSpinRemaining;
        if (k < slot.reelIndent || k >= slot.reelHeight - slot.reelIndent || slot.suppliedResult is null) return null;
        var cell = slot.suppliedResult[reelIndex - 1, k - slot.reelIndent];
        if (cell < 0) return null;
        lastSelected = cell;
        return cell;
    }

    public int getSymbolCountCurrentlyOnReel(int index) => symbols.Count(s => s.symbolIndex == index);

    public void spinReel(float spinTime)
    {
        cacheSymbolFrequency();
        snapped = false;
        stopped = false;
        speed = slot.spinningSpeed;
        symbolsSpinRemaining = (int)(spinTime / speed);
        Move(speed, Ease.Linear, OnNextSymbol);
    }

    public void snapReel()
    {
        if (snapped || slot.waitingForResult) return;
        snapped = true;
        symbolsSpinRemaining = slot.useSuppliedResult ? slot.reelHeight - slot.reelIndent : 1;
    }

    private void OnNextSymbol()
    {
        if (symbols.Count == 0)
        {
            slot.logConfigError("ERROR: You must specify at least one reel symbol in Symbol Setup.");
            return;
        }
        RemoveBottom();
        createSymbol(slot.reelHeight - 1);
        var count = symbolsSpinRemaining;
        symbolsSpinRemaining--;
        stopped = count == 1;
        if (slot.waitingForResult)
        {
            stopped = false;
            symbolsSpinRemaining = slot.reelHeight;
        }

        if (!stopped)
        {
            Move(anticipation ? speed * 0.5f : speed, Ease.Linear, OnNextSymbol);
            return;
        }

        Move(slot.easeOutTime, slot.reelEase, OnLanded);
        landingCheckIn = slot.easeOutTime * 0.5f;
        slot.reelLanded(reelIndex);
    }

    private void OnLanded()
    {
        RemoveBottom();
        createSymbol(slot.reelHeight - 1);
        CurrentMove = null;
        // The machine hears its own reels directly; other listeners hear every reel through the class-wide event.
        slot.OnReelDoneSpinning(reelIndex);
        s_onReelDoneSpinning.Handlers?.Invoke(reelIndex);
        slot.CountScatterHits(this);
        anticipation = false;
    }

    private void RemoveBottom()
    {
        var bottom = symbols[^1];
        symbols.RemoveAt(symbols.Count - 1);
        slot.returnSymbolToPool(bottom);
    }

    private void Move(float duration, Ease ease, Action done)
    {
        ReelMove? move = null;
        // Completion first forgets the move, then steps on.
        move = new ReelMove(duration, ease, () =>
        {
            runningTweens.Remove(move!);
            done();
        });
        runningTweens.Add(move);
        CurrentMove = move;
    }

    /// <summary>
    /// Advances the column's moves and the scheduled landing check. Long frames are cut at the check, so that it
    /// always sees the column half-way through its last step.
    /// </summary>
    public void Update(float dt)
    {
        for (var guard = 0; guard < 100_000; guard++)
        {
            if (landingCheckIn >= 0 && landingCheckIn <= 0)
            {
                landingCheckIn = -1;
                slot.CheckScatterLanded(this);
            }
            if (dt <= 0) return;
            if (CurrentMove is not { Done: false } move)
            {
                if (landingCheckIn > 0) landingCheckIn = Math.Max(0, landingCheckIn - dt);
                if (landingCheckIn == 0) continue;
                return;
            }
            var step = landingCheckIn > 0 ? Math.Min(dt, landingCheckIn) : dt;
            if (landingCheckIn > 0) landingCheckIn -= step;
            dt = dt - step + move.Advance(step);
            if (ReferenceEquals(CurrentMove, move) && move.Done) CurrentMove = null;
        }
    }

    public void KillAllTweeners()
    {
        foreach (var move in runningTweens) move.Kill();
        runningTweens.Clear();
        CurrentMove = null;
        landingCheckIn = -1;
    }
}
