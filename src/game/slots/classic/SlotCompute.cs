/// <summary>
/// Turns a stopped grid into results: the pay lines played, then the scatter sets, then the linked chains.
/// A line pays once, for the best set: sets are weighed in list order, a set whose run is shorter than the best run
/// so far is passed over, and a later set must pay strictly more to replace the best.
/// </summary>
public sealed class SlotCompute
{
    /// <summary>
    /// Refilled in place by each calculation, so a holder of this list sees the next spin's results
    /// replace the old ones. Line wins come first, then scatters; linked chains add no entry.
    /// </summary>
    public List<SlotWinData> lineResultData = [];
    public SlotWinSpin slotWinSpin;
    public Slot slot = null!;

    internal void Attach(Slot machine) => slot = machine;

    private const string NoSetError = "ERROR: To award pays, you must have at least one symbol set (create in Symbol Sets Setup).";

    /// <summary>
    /// Slot.OnReelDoneSpinning calls this once the last reel rests. The totals start from zero and
    /// grow as the line and scatter steps add to them.
    /// </summary>
    public SlotWinSpin calculateAllLinesWins()
    {
        lineResultData.Clear();
        slotWinSpin = default;
        var played = slot.refs.credits.linesPlayed;
        // More lines played than defined counts as a configuration error: with 5 played and 3
        // defined, neither lines, scatters nor chains are evaluated and the result stays zero.
        if (slot.lines.Count >= 1 && slot.lines.Count >= played)
        {
            for (var n = 0; n < played; n++) calculatePayForLine(n);
            calculateScatterPays();
            calculateLinkedSymbols();
        }
        else
        {
            slot.logConfigError("ERROR: You must define at least 1 payline in Payline Setup");
        }
        return slotWinSpin;
    }

    /// <summary>
    /// An index beyond symbolInfo counts as not wild.
    /// </summary>
    private bool IsWild(int index) => index < slot.symbolInfo.Count && slot.symbolInfo[index].isWild;

    /// <summary>
    /// Returns the line's pay, or 0 when no set pays. Only a paying line adds a result, changes the
    /// totals and reaches computedWinLine.
    /// </summary>
    public int calculatePayForLine(int lineNumber)
    {
        if (slot.symbolSets.Count == 0)
        {
            slot.logConfigError(NoSetError);
            return 0;
        }
        var line = slot.lines[lineNumber].positions;
        int bestPay = 0, bestMatches = 0, bestSet = -1;
        List<SlotSymbol> bestSymbols = [];

        for (var j = 0; j < slot.symbolSets.Count; j++)
        {
            var set = slot.symbolSets[j];
            if (set.typeofSet != SetsType.normal) continue;
            var run = new List<SlotSymbol>();
            // The run is counted from the first reel and stops at the first symbol that doesn't
            // match, so a match further right can't start one. A line with fewer positions than
            // reels ends the run at its own length.
            for (var r = 0; r < line.Count && r < slot.numberOfReels; r++)
            {
                var symbol = slot.SymbolAt(r, line[r]);
                // A set without symbols matches nothing, not even a wild.
                var matches = set.symbols.Count > 0
                    && (set.symbols.Contains(symbol.symbolIndex) || (IsWild(symbol.symbolIndex) && set.allowWilds));
                if (!matches) break;
                run.Add(symbol);
            }
            var k = run.Count;
            // bestMatches rises only with a paying set, so a run of 3 that pays 0 doesn't shut out
            // a later run of 2 that pays.
            if (k == 0 || k < bestMatches) continue;
            var pays = slot.setPays[j].pays;
            // Pays start at one match: with pays 0, 2, 10 and a bet per line of 5, a run of 3
            // reads entry 2 and pays 50. A run longer than the table pays 0.
            var pay = (k - 1 < pays.Count ? pays[k - 1] : 0) * slot.refs.credits.betPerLine;
            if (pay > bestPay)
            {
                bestPay = pay;
                bestMatches = k;
                bestSet = j;
                bestSymbols = run;
            }
        }

        if (bestPay <= 0) return 0;
        var result = new SlotWinData(lineNumber)
        {
            paid = bestPay,
            matches = bestMatches,
            setIndex = bestSet,
            setType = slot.symbolSets[bestSet].typeofSet,
            setName = SetName(bestSet),
            symbols = bestSymbols,
        };
        result.readout = (bestMatches + " " + result.setName + " ON LINE " + (lineNumber + 1) + " PAYS " + bestPay).ToUpperInvariant();
        lineResultData.Add(result);
        slotWinSpin.totalWon += bestPay;
        // Called between the two additions: during this call totalWon already holds the line's pay
        // and totalWonAdjusted doesn't yet.
        slot.computedWinLine(result);
        slotWinSpin.totalWonAdjusted += bestPay;
        return bestPay;
    }

    private string SetName(int index) => index >= 0 && index < slot.symbolSetNames.Count ? slot.symbolSetNames[index] : "";

    public void calculateScatterPays()
    {
        if (slot.symbolSets.Count == 0)
        {
            slot.logConfigError(NoSetError);
            return;
        }
        for (var j = 0; j < slot.symbolSets.Count; j++)
        {
            var set = slot.symbolSets[j];
            if (set.typeofSet != SetsType.scatter) continue;
            var found = new List<SlotSymbol>();
            // Only the visible rows count: a height of 5 with an indent of 1 gives rows 1 to 3.
            // Position on a line doesn't matter, and wilds don't stand in for a scatter symbol.
            for (var r = 0; r < slot.numberOfReels; r++)
                for (var row = slot.reelIndent; row < slot.reelHeight - slot.reelIndent; row++)
                {
                    var symbol = slot.SymbolAt(r, row);
                    if (set.symbols.Contains(symbol.symbolIndex)) found.Add(symbol);
                }
            // Two or fewer scatters leave no result.
            if (found.Count < 3) continue;
            // Line number -1 marks a result that belongs to no pay line.
            var result = new SlotWinData(-1)
            {
                paid = 0,
                matches = found.Count,
                setType = SetsType.scatter,
                setIndex = j,
                setName = SetName(j),
                symbols = found,
            };
            result.readout = (found.Count + " " + result.setName + " SCATTER PAYS " + result.paid).ToUpperInvariant();
            lineResultData.Add(result);
            slotWinSpin.totalWon += result.paid;
            slot.computedWinLine(result);
        }
    }

    public void calculateLinkedSymbols()
    {
        if (slot.symbolSets.Count == 0)
        {
            slot.logConfigError(NoSetError);
            return;
        }
        // Reels are scanned one by one from the top visible row down, with the chain state cleared
        // for each, so a chain can't run across reels.
        for (var k = 0; k < slot.numberOfReels; k++)
        {
            var open = false;
            var midSeen = false;
            var chain = "";
            for (var row = slot.reelIndent; row < slot.reelHeight - slot.reelIndent; row++)
            {
                var index = slot.SymbolAt(k, row).symbolIndex;
                if (index >= slot.symbolInfo.Count) continue;
                var info = slot.symbolInfo[index];
                if (!info.linked) continue;
                switch (info.linkPosition)
                {
                    case LinkPosition.Top:
                        if (!open) chain = info.linkName;
                        open = true;
                        break;
                    case LinkPosition.Mid:
                        // A middle piece counts only under an open top of the same linkName; any
                        // other middle piece drops the chain.
                        if (open && info.linkName == chain) midSeen = true;
                        else
                        {
                            open = false;
                            midSeen = false;
                        }
                        break;
                    case LinkPosition.Bottom:
                        if (!open || info.linkName != chain) break;
                        // Reported only after top, middle and bottom of one name were met in that
                        // order; a top followed directly by its bottom closes without a report.
                        if (midSeen) slot.linkedSymbolLanded(k, info.linkName);
                        open = false;
                        midSeen = false;
                        break;
                }
            }
        }
    }
}
