using System.Numerics;

namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>
/// A seaside reel: a strip of cells that scrolls down one cell per step, a whole turn being one step per cell. A stop
/// is taken a short random wait after it is asked, at the end of the turn; one more turn then places the result on
/// the shown cells as they wrap round, and the strip ends where it started.
/// </summary>
public sealed class DoraviDozeReel(SlotsEngineContext context) : AbstractSlotsReel
{
    public float verticalSpacing = 0.1f;
    public float spinStepDuration = 0.1f;
    private int[] significantSymbols = [];
    private bool stopRequested, stopAcknowledged, turning, wrapped;
    private int stepIndex;
    private float stepElapsed;
    private SlotsClock.Pending? stopWait;

    /// <summary>The strip's own offset while a step runs (in cell heights, down is negative).</summary>
    public float LocalY { get; private set; }

    public bool Spinning => turning;

    /// <summary>Cells are one unit tall and wide.</summary>
    public override Vector2 SymbolSize => Vector2.One;

    public override Vector2 Size
    {
        get
        {
            var n = Model.Definition.symbolsPerReel;
            return new Vector2(1, n + verticalSpacing * (n - 1));
        }
    }

    private float Step => SymbolSize.Y + verticalSpacing;

    public override void Init(AbstractSlotsModel model, int reelIndex)
    {
        var definition = model.Definition;
        var n = definition.symbolsPerReel;
        var r = definition.significantSymbolsPerReel;
        var k = (n - r) / 2;
        reelParts.Clear();
        for (var i = 0; i < n; i++)
            reelParts.Add(new DoraviDozeReelPart { significantIndex = i >= k && i <= k + r - 1 ? i - k : -1 });
        base.Init(model, reelIndex);
        var h = SymbolSize.Y;
        var height = Size.Y;
        for (var i = 0; i < n; i++) Part(i).LocalY = (height - h) * 0.5f - (h + verticalSpacing) * i;
    }

    public DoraviDozeReelPart Part(int i) => (DoraviDozeReelPart)reelParts[i];

    /// <summary>Where a cell shows, in cell positions from the top of the strip (0 = cell 0's place).</summary>
    public float PositionOf(DoraviDozeReelPart part) => ((Size.Y - SymbolSize.Y) * 0.5f - (part.LocalY + LocalY)) / Step;

    public override void StartSpinning()
    {
        stopRequested = false;
        stopAcknowledged = false;
        foreach (var part in reelParts) part.StartSpinning();
        context.Clock.StopEveryFrame(Tick);
        StartTurn();
        context.Clock.EveryFrame(Tick);
    }

    private void StartTurn()
    {
        turning = true;
        stepIndex = 0;
        stepElapsed = 0;
        wrapped = false;
        LocalY = 0;
    }

    private void Tick(float dt)
    {
        if (!turning) return;
        stepElapsed += dt;
        while (turning && stepElapsed >= spinStepDuration / 2)
        {
            if (!wrapped)
            {
                WrapLowestCell();
                wrapped = true;
            }
            if (stepElapsed < spinStepDuration) break;
            stepElapsed -= spinStepDuration;
            wrapped = false;
            foreach (var part in reelParts) ((DoraviDozeReelPart)part).LocalY -= Step;
            if (++stepIndex == Model.Definition.symbolsPerReel) TurnComplete();
        }
        if (turning) LocalY = -Step * Math.Clamp(stepElapsed / spinStepDuration, 0, 1);
    }

    private void WrapLowestCell()
    {
        DoraviDozeReelPart? lowest = null;
        foreach (var part in reelParts)
            if (lowest is null || ((DoraviDozeReelPart)part).LocalY < lowest.LocalY) lowest = (DoraviDozeReelPart)part;
        lowest!.LocalY += Size.Y + verticalSpacing;
        lowest.Symbol = stopAcknowledged && lowest.Significant
            ? Model.Definition.GetSymbolByIndex(significantSymbols[lowest.significantIndex])
            : Model.Definition.GetRandomSymbol(context.Random, true, true, null);
    }

    private void TurnComplete()
    {
        LocalY = 0;
        stepElapsed = 0;
        if (stopAcknowledged)
        {
            turning = false;
            context.Clock.StopEveryFrame(Tick);
            foreach (var part in reelParts) part.StopSpinning();
            EmitStoppedEvent(false);
            return;
        }
        if (stopRequested) stopAcknowledged = true;
        StartTurn();
    }

    public override void StopSpinning(bool instantly, int[]? symbols)
    {
        if (instantly)
        {
            stopWait?.Kill();
            if (turning)
            {
                turning = false;
                context.Clock.StopEveryFrame(Tick);
                LocalY = 0;
            }
            foreach (var part in reelParts) part.StopSpinning();
            EmitStoppedEvent(true);
            return;
        }
        var wait = 0.25 + context.Random.NextDouble() * 0.25;
        stopWait = context.Clock.After(wait, () =>
        {
            significantSymbols = symbols ?? [];
            stopRequested = true;
        });
    }
}
