using Lantern.Tweening;

/// <summary>
/// The reel machine: its configuration, its reels and symbol pools, the spin cycle and its state. It never talks to
/// the backend and never shows screens; everything it does outwards goes through its class-wide events. It is a plain
/// object advanced by <see cref="Update"/>, so that it plays the same in a window and in a test.
/// </summary>
public sealed partial class Slot
{
    public Slot(string name) : this(name, new SlotCredits(), new SlotCompute(), new SlotWins(), new SlotLines()) { }

    public Slot(string name, SlotCredits credits, SlotCompute compute, SlotWins wins, SlotLines lines)
    {
        this.name = name;
        refs = new SlotComponents(credits, wins, compute, lines);
    }

    /// <summary>The machine's name; its credit settings are stored under it.</summary>
    public string name;

    public bool debugMode = true;
    public pRNGs activeRNG = pRNGs.RngNative;
    public int reelHeight = 5;
    public int reelIndent = 1;
    public int numberOfReels = 3;
    public float horizontalReelPaddingPercent;
    public float verticalSymbolPaddingPercent;
    public float spinTime = 1.0f;
    public float spinTimeIncPerReel = 0.5f;
    public float spinningSpeed = 0.033f;
    public float easeOutTime = 0.5f;
    public Ease reelEase = Ease.OutElastic;
    public bool usePool = true;

    /// <summary>Number of symbol templates: every index below it is a symbol.</summary>
    public int symbolCount;

    public List<SlotSymbolInfo> symbolInfo = [];
    public List<FrequencyWrapper> reelFrequencies = [];
    public List<int> symbolFrequencies = [];
    public List<string> symbolSetNames = [];
    public List<BetsWrapper> betsPerLine = [];
    public List<SetsWrapper> symbolSets = [];
    public List<PaysWrapper> setPays = [];
    public List<LinesWrapper> lines = [];

    public SlotState state = SlotState.ready;
    public Dictionary<int, SlotReel> reels = [];
    public List<List<SlotSymbol>> pool = [];
    public SlotComponents refs;
    public int[,]? suppliedResult;
    public bool useSuppliedResult;
    public bool waitingForResult;

    /// <summary>Where the engine's log lines go (the platform log in the game).</summary>
    public static Action<string, bool>? LogSink { get; set; }

    /// <summary>Store of the credit settings; the game's preference store, or a blank one.</summary>
    public Lantern.Storage.PreferenceStore Preferences { get; set; } = new();

    public bool Created { get; private set; }

    /// <summary>Builds pools and reels and finds the sibling components (once).</summary>
    public void Create()
    {
        if (Created) return;
        Created = true;
        if (usePool) BuildPool();
        for (var i = 1; i <= numberOfReels; i++) reels[i - 1] = new SlotReel(this, i);
        refs.credits.Attach(this);
        refs.compute.Attach(this);
        refs.wins.Attach(this);
        refs.lines.Attach(this);
        if (betsPerLine.Count == 0) betsPerLine.Add(new BetsWrapper(1, true));
        foreach (var reel in reels.Values) reel.Layout();
        state = SlotState.ready;
    }

    /// <summary>Drops pools and running moves (the machine leaves the scene).</summary>
    public void Destroy()
    {
        foreach (var reel in reels.Values) reel.KillAllTweeners();
        refs.credits.Disable();
        pool.Clear();
    }

    // ---- Spin cycle ----

    public void spin(bool freeSpin)
    {
        switch (state)
        {
            case SlotState.playingwins:
                setState(SlotState.ready);
                spin(freeSpin);
                return;
            case SlotState.spinning:
                snap();
                return;
            case SlotState.snapping:
            case SlotState.dirty:
                return;
        }

        if (!freeSpin && !refs.credits.placeBet())
        {
            s_OnSpinInsufficentCredits.Handlers?.Invoke();
            return;
        }

        s_OnSpinBegin.Handlers?.Invoke(refs.wins.currentWin);
        refs.wins.reset();
        foreach (var set in symbolSets) set.scatterCount = 0;

        for (var i = 0; i < numberOfReels; i++)
        {
            var reel = reels[i];
            reel.spinReel(spinTime + spinTimeIncPerReel * reel.reelIndex - 1);
        }
        setState(SlotState.spinning);
    }

    /// <summary>Spins onto a grid [reel, visible row]; a negative cell shows a drawn symbol.</summary>
    public void spinWithResult(int[,] result, bool freeSpin)
    {
        suppliedResult = result;
        useSuppliedResult = true;
        spin(freeSpin);
    }

    public void spinWaitForResult(bool freeSpin)
    {
        useSuppliedResult = true;
        waitingForResult = true;
        spin(freeSpin);
    }

    public void supplyResultToSpin(int[,] result)
    {
        if (!waitingForResult) Log("Call spinWaitForResult first", true);
        waitingForResult = false;
        suppliedResult = result;
    }

    public void snap()
    {
        if (state != SlotState.spinning) return;
        s_OnSpinSnap.Handlers?.Invoke();
        setState(SlotState.snapping);
        foreach (var reel in reels.Values) reel.snapReel();
    }

    public void setState(SlotState newState)
    {
        s_OnSlotStateChangeFrom.Handlers?.Invoke(state);
        state = newState;
        s_OnSlotStateChangeTo.Handlers?.Invoke(newState);
    }

    /// <summary>A reel of this machine came to rest; the last one ends the spin.</summary>
    public void OnReelDoneSpinning(int reelIndex)
    {
        if (reelIndex != numberOfReels) return;
        useSuppliedResult = false;
        var win = refs.compute.calculateAllLinesWins();
        var totalBet = refs.credits.totalBet();
        s_OnSpinDone.Handlers?.Invoke(win.totalWonAdjusted, totalBet);
        if (win.totalWonAdjusted < 1)
        {
            setState(SlotState.ready);
            s_OnSpinDoneNoWins.Handlers?.Invoke();
        }
        else
        {
            setState(SlotState.playingwins);
            refs.credits.awardWin(win.totalWonAdjusted);
        }
        s_OnAllWinsComputed.Handlers?.Invoke(win, totalBet == 0 ? 0 : win.totalWonAdjusted / totalBet);
    }

    /// <summary>Advances reels, count-up and win presentation by one frame.</summary>
    public void Update(float dt)
    {
        foreach (var reel in reels.Values) reel.Update(dt);
        refs.credits.Update(dt);
        refs.wins.Update(dt);
    }

    // ---- Grid access ----

    /// <summary>The symbol object at a column position (0 = top of the whole column, hidden rows included).</summary>
    public SlotSymbol SymbolAt(int reelPosition, int columnRow) => reels[reelPosition].symbols[columnRow];

    /// <summary>The symbol indexes now in the window, [reel, visible row].</summary>
    public int[,] VisibleGrid()
    {
        var rows = reelHeight - 2 * reelIndent;
        var grid = new int[numberOfReels, rows];
        for (var r = 0; r < numberOfReels; r++)
            for (var row = 0; row < rows; row++)
                grid[r, row] = reels[r].symbols[row + reelIndent].symbolIndex;
        return grid;
    }

    public int getSymbolCountCurrentlyTotal(int index) => reels.Values.Sum(r => r.getSymbolCountCurrentlyOnReel(index));

    // ---- Scatters ----

    internal void CheckScatterLanded(SlotReel reel)
    {
        for (var i = 0; i < symbolSets.Count; i++)
        {
            var set = symbolSets[i];
            if (set.typeofSet != SetsType.scatter) continue;
            foreach (var index in set.symbols)
                for (var p = reelIndent - 1; p <= reelHeight - reelIndent - 2; p++)
                    if (p >= 0 && p < reel.symbols.Count && reel.symbols[p].symbolIndex == index)
                        scatterSymbolLanded(reel.symbols[p], set.scatterCount + 1);
        }
    }

    internal void CountScatterHits(SlotReel reel)
    {
        for (var i = 0; i < symbolSets.Count; i++)
        {
            var set = symbolSets[i];
            if (set.typeofSet != SetsType.scatter) continue;
            SlotScatterHitData latest = default;
            latest.setName = "";
            foreach (var index in set.symbols)
                for (var p = reelIndent; p < reelHeight - reelIndent; p++)
                {
                    if (reel.symbols[p].symbolIndex != index) continue;
                    set.scatterCount++;
                    latest = new SlotScatterHitData
                    {
                        reel = reel.reelIndex,
                        hits = set.scatterCount,
                        setType = set.typeofSet,
                        setIndex = i,
                        setName = i < symbolSetNames.Count ? symbolSetNames[i] : "",
                        symbol = reel.symbols[p],
                    };
                    scatterSymbolHit(latest);
                }

            var anticipate = i < setPays.Count && set.scatterCount - 1 < setPays[i].anticipate.Count && set.scatterCount > 0
                && setPays[i].anticipate[set.scatterCount - 1];
            if (set.scatterCount > 0 && set.scatterCount < numberOfReels && reel.reelIndex < numberOfReels && anticipate)
            {
                reels[reel.reelIndex].anticipation = true;
                for (var next = reel.reelIndex + 1; next <= numberOfReels; next++) anticipationScatterBegin(latest);
            }
        }
    }

    // ---- Pools ----

    private void BuildPool()
    {
        pool.Clear();
        for (var i = 0; i < symbolCount; i++)
        {
            var list = new List<SlotSymbol>(reelHeight * numberOfReels);
            for (var k = 0; k < reelHeight * numberOfReels; k++) list.Add(NewSymbol(i));
            pool.Add(list);
        }
    }

    /// <summary>Makes a symbol object; a machine adds its symbols' animation and effects here.</summary>
    public Func<int, SlotSymbol> SymbolFactory { get; set; } = index => new SlotSymbol(index);

    private SlotSymbol NewSymbol(int index) => SymbolFactory(index);

    public SlotSymbol getSymbolFromPool(int symbolIndex)
    {
        if (!usePool || symbolIndex >= pool.Count || pool[symbolIndex].Count == 0) return NewSymbol(symbolIndex);
        var list = pool[symbolIndex];
        var symbol = list[0];
        list.RemoveAt(0);
        return symbol;
    }

    public void returnSymbolToPool(SlotSymbol symbol)
    {
        symbol.HasWinbox = false;
        symbol.HasLineMarker = false;
        if (!usePool || symbol.symbolIndex >= pool.Count) return;
        s_OnSymbolReturningToPool.Handlers?.Invoke(symbol);
        pool[symbol.symbolIndex].Add(symbol);
    }

    // ---- Log ----

    public void log(string text) => Log(text, false, debugOnly: true);

    public void logError(string text) => Log(text, true, debugOnly: true);

    public void logConfigError(string text) => Log(text, true, debugOnly: true);

    private void Log(string text, bool error, bool debugOnly = false)
    {
        if (debugOnly && !debugMode) return;
        LogSink?.Invoke(text, error);
    }
}

/// <summary>The four sibling components of a reel machine.</summary>
public sealed record SlotComponents(SlotCredits credits, SlotWins wins, SlotCompute compute, SlotLines lines);
