/*
 * Lights the winning cells of a spin, one highlight at a time, and shows the hints for lines.
 * DisplayWinLine goes through ParseWinLine, while scatters and the lucky pot go through
 * DisplayCells; both reach AnimateWinLine, which lights one cell per step on the clock.
 * CompleteWinLineAnimation then shows a line's amount and books the clean-up. A highlight, shown
 * or skipped, hands control back through ProcessOutcomeStack, without which the outcomes would
 * stop there. Hints and highlights share the cells' FocusType, so clearing one clears the other.
 */
namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>The view's display of paying lines, scattered cells and line hints.</summary>
public sealed partial class DoraviDozeView
{
    public const float WINLINE_NORMAL_STEP_DURATION = 0.4f;
    public const float WINLINE_EXPEDITE_STEP_DURATION = 0.2f;
    public const float WINLINE_SYMBOL_ROTATION_DURATION = 1.2f;

    private readonly List<(SlotsWinLine Line, bool Main)> winLineHintRenderers = [];
    private readonly List<DoraviDozeFloatingSymbol> winLineFloatingSymbols = [];
    private DoraviDozeWinLinePath? winLineRenderer;
    /// <summary>
    /// Index of the last line shown, -1 for none. The search for the next line starts just after
    /// it, so it has to be -1 before the first line of a new result.
    /// </summary>
    private int displayedWinLine = -1;
    private int winLineAnimationStep;
    private SlotsClock.Pending? winLineStepSequence;
    /// <summary>
    /// The text and the cell below mean something only while this is true; WinLineAmount returns
    /// null otherwise.
    /// </summary>
    private bool winLineAmountVisible;
    private string winLineAmountText = "";
    private (int Reel, int Row) winLineAmountCell;

    public IReadOnlyList<(SlotsWinLine Line, bool Main)> Hints => winLineHintRenderers;

    public IReadOnlyList<DoraviDozeFloatingSymbol> FloatingSymbols => winLineFloatingSymbols;

    public DoraviDozeWinLinePath? WinLinePath => winLineRenderer;

    /// <summary>The amount of the line on show and the cell it sits over, when it shows.</summary>
    public (string Text, int Reel, int Row)? WinLineAmount => winLineAmountVisible ? (winLineAmountText, winLineAmountCell.Reel, winLineAmountCell.Row) : null;

    public int DisplayedWinLine => displayedWinLine;

    private void DisplayWinLine()
    {
        winLineAmountVisible = false;
        var earnings = lastSpinResult.earningByLine;
        var position = -1;
        for (var i = displayedWinLine + 1; i < earnings.Length && i < Model.Definition.winLines.Count; i++)
            if (earnings[i] != 0)
            {
                position = i;
                break;
            }
        if (position < 0)
        {
            ProcessOutcomeStack();
            return;
        }
        displayedWinLine = position;
        RaiseWinLineDisplayed(position);
        var coordinates = Model.Definition.winLines[position].WinningCoordinates;
        // The last index given here is provisional: ParseWinLine replaces it with the end of the
        // run that pays.
        ParseWinLine(new WinLineAnimationData(coordinates, true, coordinates.Count - 1, true, WINLINE_NORMAL_STEP_DURATION));
    }

    /// <summary>Every cell holding the first symbol of that kind, lit one after the other.</summary>
    private void DisplayWinLineScatter(SlotsSymbolType type)
    {
        // Gives -1 when the machine has no such symbol, which DisplayCells treats as nothing to
        // light.
        var index = Model.Definition.symbols.FindIndex(s => s.symbolType == type);
        DisplayCells(index);
    }

    /// <summary>The cells of the symbol that filled enough of the grid to win the go on the lucky pot.</summary>
    private void DisplayWinLineLuckyPot()
    {
        var counts = CountSymbols(lastSpinResult.reels, Model.Definition.SymbolConfigurationCount);
        var needed = Model.Definition.luckyPotCells;
        // A threshold of 0 or less turns this off; without the test, the first symbol would match
        // even with no cell on the grid. If several symbols reach the threshold, the lowest index
        // wins.
        DisplayCells(needed > 0 ? Array.FindIndex(counts, c => c >= needed) : -1);
    }

    /// <summary>
    /// Counts how often each symbol index occurs in the grid; indexes outside 0 to symbolCount - 1
    /// are ignored.
    /// </summary>
    public static int[] CountSymbols(int[] grid, int symbolCount)
    {
        var counts = new int[symbolCount];
        foreach (var s in grid)
            if (s >= 0 && s < symbolCount) counts[s]++;
        return counts;
    }

    private void DisplayCells(int symbolIndex)
    {
        // The grid is stored reel after reel: with 3 rows, index 7 is reel 2, row 1.
        var rows = Model.Definition.significantSymbolsPerReel;
        var cells = new List<(int, int)>();
        if (symbolIndex >= 0)
            for (var j = 0; j < lastSpinResult.reels.Length; j++)
                if (lastSpinResult.reels[j] == symbolIndex) cells.Add((j / rows, j % rows));
        // A highlight with nothing to light is skipped.
        if (cells.Count == 0)
        {
            ProcessOutcomeStack();
            return;
        }
        // -1 tells listeners that the highlight belongs to no line.
        RaiseWinLineDisplayed(-1);
        AnimateWinLine(new WinLineAnimationData(cells, false, cells.Count - 1, false, WINLINE_EXPEDITE_STEP_DURATION));
    }

    /// <summary>
    /// The run that pays starts on reel 0 and ends before the first scatter or the first symbol other than the run's
    /// own; wilds carry it on without choosing its symbol.
    /// </summary>
    public static int LastValidIndex(IReadOnlyList<SlotsSymbolConfiguration> cells)
    {
        // Stays null through leading wilds, so the first ordinary symbol sets the run. Wild, A, A,
        // Wild, B gives 3; wilds alone give the last index; a scatter on the first cell, or an
        // empty list, gives -1.
        SlotsSymbolDefinition? runSymbol = null;
        var last = -1;
        for (var i = 0; i < cells.Count; i++)
        {
            var c = cells[i];
            if (c.symbolType.IsScatter()) break;
            if (c.symbolType != SlotsSymbolType.Wild)
            {
                if (runSymbol is null) runSymbol = c.definition;
                else if (!ReferenceEquals(runSymbol, c.definition)) break;
            }
            last = i;
        }
        return last;
    }

    /// <summary>
    /// Looks up the symbol that landed on each cell of the line to find where the paying run ends.
    /// Cells after that index are still stepped through, but marked as losing.
    /// </summary>
    private void ParseWinLine(WinLineAnimationData data)
    {
        var d = Model.Definition;
        var rows = d.significantSymbolsPerReel;
        var cells = data.winningCoordinates.Select(c => d.symbols[lastSpinResult.reels[c.Reel * rows + c.Row]]).ToList();
        var last = Math.Min(LastValidIndex(cells), data.winningCoordinates.Count - 1);
        AnimateWinLine(data with { lastValidIndex = last });
    }

    /// <summary>
    /// Needs at least one cell, as the first step reads cell 0 at once.
    /// </summary>
    private void AnimateWinLine(WinLineAnimationData data)
    {
        winLineAnimationStep = 0;
        winLineRenderer = data.displayLineConnections ? new DoraviDozeWinLinePath() : null;
        AnimateWinLineStep(data);
    }

    /// <summary>
    /// In cell units: reel 2, row 1 gives (2.5, 1.5).
    /// </summary>
    private static (float X, float Y) CellCentre((int Reel, int Row) cell) => (cell.Reel + 0.5f, cell.Row + 0.5f);

    private void AnimateWinLineStep(WinLineAnimationData data)
    {
        var k = winLineAnimationStep;
        var coordinate = data.winningCoordinates[k];
        var cell = Cell(coordinate.Reel, coordinate.Row);
        var winning = k <= data.lastValidIndex;
        cell.FocusType = winning ? SlotsSymbolFocusType.Winning : SlotsSymbolFocusType.Losing;
        if (winning && cell.Symbol is { } symbol)
            winLineFloatingSymbols.Add(new DoraviDozeFloatingSymbol(symbol, coordinate.Reel, coordinate.Row, context.Clock.Now));
        if (winLineRenderer is { } path)
        {
            var target = CellCentre(coordinate);
            if (k == 0)
            {
                path.Points.Add(target);
                path.From = path.To = target;
                path.MoveDuration = 0;
            }
            else
            {
                // Points holds the places already reached, while the stretch from From to To is
                // still being drawn. The end of the previous move is therefore added only when the
                // next one starts.
                path.Points.Add(path.To);
                path.From = path.To;
                path.To = target;
                path.MoveStart = context.Clock.Now;
                path.MoveDuration = data.stepDuration;
            }
        }
        winLineStepSequence = context.Clock.After(data.stepDuration, () => AnimateWinLineNextStep(data));
    }

    private void AnimateWinLineNextStep(WinLineAnimationData data)
    {
        winLineAnimationStep++;
        if (winLineAnimationStep < data.winningCoordinates.Count)
        {
            AnimateWinLineStep(data);
            return;
        }
        // A line shows its amount as soon as its last step ends; cells without a line stay lit one
        // second more first.
        if (data.waitForCompletion) CompleteWinLineAnimation(data);
        else winLineStepSequence = context.Clock.After(1, () => CompleteWinLineAnimation(data));
    }

    private void CompleteWinLineAnimation(WinLineAnimationData data)
    {
        if (data.displayLineConnections && displayedWinLine >= 0 && displayedWinLine < lastSpinResult.earningByLine.Length)
        {
            winLineAmountText = Slots.SlotFormat.Amount(lastSpinResult.earningByLine[displayedWinLine]);
            // Middle cell of the whole line, losing cells included: index 2 for 5 cells, and also
            // for 4.
            winLineAmountCell = data.winningCoordinates[Math.Clamp(data.winningCoordinates.Count / 2, 0, data.winningCoordinates.Count - 1)];
            winLineAmountVisible = true;
        }
        winLineStepSequence = context.Clock.After(1, () =>
        {
            CleanUpWinLine();
            if (data.waitForCompletion) ProcessOutcomeStack();
        });
        if (!data.waitForCompletion) ProcessOutcomeStack();
    }

    /// <summary>
    /// Leaves displayedWinLine alone, since the next search resumes from it.
    /// </summary>
    private void CleanUpWinLine()
    {
        winLineAmountVisible = false;
        winLineRenderer = null;
        winLineFloatingSymbols.Clear();
        ResetFocus();
    }

    private void ResetFocus()
    {
        foreach (var reel in reels)
            foreach (var part in reel)
                part.FocusType = SlotsSymbolFocusType.None;
    }

    /// <summary>
    /// Adds to the hints already present; HideWinLineHints is what empties the list. Cells outside
    /// the shown grid are passed over, so a line longer than the machine's reels can still be
    /// hinted.
    /// </summary>
    public override void DisplayWinLineHints(SlotsWinLine highlightedWinLine, IReadOnlyList<SlotsWinLine>? visibleWinLines)
    {
        foreach (var line in visibleWinLines ?? []) winLineHintRenderers.Add((line, false));
        winLineHintRenderers.Add((highlightedWinLine, true));
        foreach (var (reel, row) in highlightedWinLine.WinningCoordinates)
            if (reel < reels.Count && row >= 0 && row < Model.Definition.significantSymbolsPerReel)
                Cell(reel, row).FocusType = SlotsSymbolFocusType.Highlighted;
    }

    public override void HideWinLineHints()
    {
        winLineHintRenderers.Clear();
        ResetFocus();
    }
}
