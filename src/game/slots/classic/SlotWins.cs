/// <summary>
/// Shows a spin's results one after the other while the machine is in <see cref="SlotState.playingwins"/>: win boxes
/// on the winning symbols, markers on the other positions of a winning line, a pause between results. It waits,
/// paused, until it is resumed, and loops over the results for as long as the machine stays in that state.
/// </summary>
public sealed class SlotWins
{
    public float showWinTime = 2f;
    public float delayBetweenShowingWins = 0.25f;
    public SlotWinData? currentWin;
    public PlayingWinsState playingstate = PlayingWinsState.starting;
    public List<SlotSymbol> winboxes = [];
    public List<SlotSymbol> lineboxes = [];
    public float winTimeout;
    public int winLineOffset = -1;
    public int winDisplayCount;
    public bool cycled;
    /// <summary>
    /// Null until Attach runs. reset, ShowWin and Update read it, so the machine must attach itself
    /// before any of them is called.
    /// </summary>
    public Slot slot = null!;
    public bool pause;

    internal void Attach(Slot machine) => slot = machine;

    private List<SlotWinData> Results => slot.refs.compute.lineResultData;

    /// <summary>
    /// Clears the flags on the symbols before forgetting the current result. It leaves pause as it
    /// is; the starting branch of Update sets it again.
    /// </summary>
    public void reset()
    {
        playingstate = PlayingWinsState.starting;
        ReleaseDecorations();
        winTimeout = 0;
        winLineOffset = -1;
        winDisplayCount = 0;
        cycled = false;
        currentWin = null;
        slot.refs.lines.hideLines();
    }

    /// <summary>
    /// Steps winLineOffset on to the next result of the type, or returns -1 when there are no
    /// results. With results normal, scatter, normal and a search for normal, successive calls
    /// return 0, 2, then wrap to 0. A wrap returns 0 without testing that result's type, sets
    /// cycled and reports the new cycle count to the machine.
    /// </summary>
    public int FindNextWin(SetsType type)
    {
        var results = Results;
        if (results.Count == 0) return -1;
        var guard = 0;
        while (guard++ <= results.Count * 2 + 1)
        {
            winLineOffset++;
            if (winLineOffset >= results.Count)
            {
                cycled = true;
                winLineOffset = 0;
                winDisplayCount++;
                slot.completedWinDisplayCycle(winDisplayCount);
                return 0;
            }
            if (results[winLineOffset].setType == type) return winLineOffset;
        }
        return -1;
    }

    public void ShowWin(SetsType type)
    {
        var index = FindNextWin(type);
        if (index == -1) return;
        winTimeout = 0;
        var win = Results[index];
        currentWin = win;
        ReleaseDecorations();

        // A line win counts its matches from reel 0: with five reels and three matches, positions
        // 0 to 2 get win boxes, and 3 and 4 get markers on the line's own rows. A scatter set
        // walks its symbol list instead and gets no markers.
        var positions = win.setType == SetsType.scatter ? win.symbols.Count : slot.numberOfReels;
        for (var i = 0; i < positions; i++)
        {
            if (i < win.matches)
            {
                if (i < win.symbols.Count)
                {
                    win.symbols[i].HasWinbox = true;
                    winboxes.Add(win.symbols[i]);
                }
            }
            else if (win.setType != SetsType.scatter && win.lineNumber >= 0)
            {
                var symbol = slot.SymbolAt(i, slot.lines[win.lineNumber].positions[i]);
                symbol.HasLineMarker = true;
                lineboxes.Add(symbol);
            }
        }
        // The second argument is true until the first wrap, so the machine can tell a first
        // showing from a repeat.
        slot.displayedWinLine(win, !cycled);
    }

    /// <summary>
    /// The flags live on the symbols, so the two lists are the only record of which ones to clear;
    /// they must be emptied after the flags, not before.
    /// </summary>
    private void ReleaseDecorations()
    {
        foreach (var s in winboxes) s.HasWinbox = false;
        foreach (var s in lineboxes) s.HasLineMarker = false;
        winboxes.Clear();
        lineboxes.Clear();
    }

    public void pauseWins() => pause = true;

    /// <summary>
    /// Does nothing unless paused. From starting it shows the first result itself; from suspended
    /// it only clears the flag, and the next Update moves on.
    /// </summary>
    public void resumeWins()
    {
        if (!pause) return;
        pause = false;
        if (playingstate == PlayingWinsState.starting)
        {
            ShowWin(SetsType.normal);
            playingstate = PlayingWinsState.playing;
        }
    }

    public bool isBetweenWins() => playingstate == PlayingWinsState.between;

    public void Update(float dt)
    {
        if (slot.state != SlotState.playingwins) return;
        switch (playingstate)
        {
            case PlayingWinsState.starting:
                pause = true;
                break;
            case PlayingWinsState.playing:
                if (winTimeout > showWinTime)
                {
                    winTimeout = 0;
                    ReleaseDecorations();
                    playingstate = PlayingWinsState.between;
                    if (currentWin is not null) slot.beginDelayOnWin(currentWin);
                }
                else winTimeout += dt;
                break;
            case PlayingWinsState.between:
                // A pause takes hold only here, so a result already on show runs its full time
                // first. winTimeout stands still while suspended, and the rest of the delay
                // follows the resume.
                if (pause) playingstate = PlayingWinsState.suspended;
                else if (winTimeout > delayBetweenShowingWins)
                {
                    playingstate = PlayingWinsState.playing;
                    ShowWin(SetsType.normal);
                    // With no results ShowWin returns before it clears the timer, so it is cleared
                    // here as well.
                    winTimeout = 0;
                }
                else winTimeout += dt;
                break;
            case PlayingWinsState.suspended:
                if (!pause) playingstate = PlayingWinsState.between;
                break;
        }
    }
}
