using Brisquel.RaRudozaded.Slots;

namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>
/// The seaside machine: it enters as soon as its model is ready, plays each spin's outcome queue, and opens the
/// pool micro-game after the queue of a spin that won it, holding the next spin until 1 s after the game ends.
/// </summary>
public sealed class DoraviDozeController : AbstractSlotsController
{
    private readonly DoraviDozeView view;
    private readonly Func<AbstractLegacySlotsParameters?> nextMachine;
    private IMicroGame? poolMiniGame;
    private SlotsClock.Pending? delayTween;

    public DoraviDozeController(SlotsEngineContext context, Func<AbstractLegacySlotsParameters?> nextMachine) : base(context)
    {
        view = new DoraviDozeView(context);
        this.nextMachine = nextMachine;
    }

    public override AbstractSlotsView View => view;

    public DoraviDozeView DozeView => view;

    /// <summary>The micro-game on show, if any.</summary>
    public IMicroGame? MiniGame => poolMiniGame;

    public bool MiniGameOpen { get; private set; }

    protected override SlotsDefinition? FetchDefinition() => nextMachine() as SlotsDefinition;

    protected override void OnModelInitialized()
    {
        Model!.ModelInitialized -= OnModelInitialized;
        poolMiniGame = context.Host.CreateMicroGame(Definition!.key);
        if (poolMiniGame is not null) poolMiniGame.Visible = false;
        view.Init(Model);
        view.ReelsStopped += OnReelsStopped;
        Enter();
        view.OutcomeAnimationComplete += OnOutcomeAnimationComplete;
    }

    protected override void OnTeardown()
    {
        base.OnTeardown();
        view.Teardown();
        delayTween?.Kill();
    }

    protected override void OnReelsStopped(AbstractSlotsView v) => v.PlayOutcomeAnimation(LastSpinResult);

    public override void UpdateLinesPlayed(int count, bool updateDisplayedWinLines)
    {
        view.HideWinLineHints();
        if (!updateDisplayedWinLines || Definition!.winLines.Count == 0) return;
        var lines = Definition.winLines;
        var n = Math.Clamp(count, 1, lines.Count);
        view.DisplayWinLineHints(lines[n - 1], n == 1 ? null : lines.Take(n - 1).ToList());
    }

    private void OnOutcomeAnimationComplete(AbstractSlotsView v, int loopCount)
    {
        if (loopCount == 1 && LastSpinResult.microGame) TriggerMiniGame();
    }

    private void TriggerMiniGame()
    {
        MiniGameOpen = true;
        view.ChangeUIElementVisibility(false, true);
        // Without a micro-game in this build, the machine comes back as if it had been played.
        if (poolMiniGame is null)
        {
            ReleaseGame();
            return;
        }
        poolMiniGame.Ended += ReleaseGame;
        poolMiniGame.Visible = true;
        poolMiniGame.StartMicroGame();
    }

    private void ReleaseGame()
    {
        delayTween = context.Clock.After(1, () =>
        {
            if (poolMiniGame is not null)
            {
                poolMiniGame.Ended -= ReleaseGame;
                poolMiniGame.Visible = false;
            }
            view.ChangeUIElementVisibility(true, true);
            MiniGameOpen = false;
            delayTween = null;
            ReleaseHoldSpin();
        }, realTime: true);
    }
}
