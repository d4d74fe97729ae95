/*
 * Carries a machine through its life: Create builds the model, the model's readiness initializes
 * the view, and Enter and Exit run timed animations that end in Entered and Exited. Spin starts
 * the reels and asks the model for a result; a reply or a failure both end in EndSpinRequest,
 * which stops the reels on the grid. Subclasses supply the definition and the view, and take over
 * in OnReelsStopped. A result that carries a micro game puts the next spin on hold until
 * ReleaseHoldSpin.
 */
using Brisquel.RaRudozaded.Slots;

namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>
/// Drives one engine machine: owns its copy of the definition and its model, enters and exits it, and plays one spin
/// at a time from the request to the outcome. Its entering and exiting animations take their authored time and are
/// drawn by the machine's screen from <see cref="AnimationState"/>.
/// </summary>
public abstract class AbstractSlotsController(SlotsEngineContext context)
{
    public const string ENTERING_TRIGGER = "Entering";
    public const string EXITING_TRIGGER = "Exiting";

    public sealed record SpinParams(int linesPlayed, int betPerLine, IReadOnlyList<KeyValuePair<string, string>>? extraParameters);

    public event Action<AbstractSlotsController>? Entered;
    public event Action<AbstractSlotsController>? Exited;

    protected readonly SlotsEngineContext context = context;
    /// <summary>
    /// Holds at most one spin: a further call to Spin during the hold replaces the one stored.
    /// </summary>
    private SpinParams? holdSpin;
    private bool keepSpinOnHold;

    public SlotsDefinition? Definition { get; private set; }

    public abstract AbstractSlotsView View { get; }

    public AbstractSlotsModel? Model { get; private set; }

    public SlotsSpinResult LastSpinResult { get; private set; } = new();

    public bool InTutorial => false;

    public bool SpinsOnHold => keepSpinOnHold;

    /// <summary>"Entering", "Idle", "Exiting" or "Hidden", and since when (game time).</summary>
    public string AnimationState { get; private set; } = "Hidden";

    public double AnimationSince { get; private set; }

    protected virtual float EnterDuration => 0.8f;

    protected virtual float ExitDuration => 0.6f;

    public void Create() => OnCreate();

    public void Teardown() => OnTeardown();

    /// <summary>
    /// Without an authored definition it stops here, and Definition and Model stay null. The copy
    /// matters because the model writes the server's configuration into its definition. Subscribing
    /// after the model is built is in time, since it reports readiness only on a later clock
    /// callback.
    /// </summary>
    protected virtual void OnCreate()
    {
        var authored = FetchDefinition();
        if (authored is null) return;
        Definition = authored.Copy();
        Model = Definition.InstantiateModel(context);
        if (Model is not null) Model.ModelInitialized += OnModelInitialized;
    }

    protected virtual void OnModelInitialized()
    {
        Model!.ModelInitialized -= OnModelInitialized;
        View.Init(Model);
        // Subscribed after View.Init, so a stop raised while the reels are first placed does not
        // reach OnReelsStopped.
        View.ReelsStopped += OnReelsStopped;
    }

    protected virtual void OnTeardown() => View.ReelsStopped -= OnReelsStopped;

    /// <summary>
    /// Needs a Definition, so Create must have found one. The reels get random symbols before the
    /// animation starts, so they are filled when the machine comes into view.
    /// </summary>
    public virtual void Enter()
    {
        context.Host.PushAnalytics(Definition!.key, "screen", 0);
        View.WillEnter();
        View.Randomize();
        SetAnimation(ENTERING_TRIGGER);
        context.Clock.After(EnterDuration, EnterAnimationComplete);
    }

    public virtual void Exit()
    {
        SetAnimation(EXITING_TRIGGER);
        context.Clock.After(ExitDuration, ExitAnimationComplete);
    }

    public void EnterAnimationComplete()
    {
        SetAnimation("Idle");
        Entered?.Invoke(this);
    }

    public void ExitAnimationComplete()
    {
        SetAnimation("Hidden");
        // The view is told to leave before Exited is raised, so listeners find it already shut
        // down.
        View.DidExit();
        Exited?.Invoke(this);
    }

    private void SetAnimation(string state)
    {
        AnimationState = state;
        AnimationSince = context.Clock.Now;
    }

    protected abstract SlotsDefinition? FetchDefinition();

    protected abstract void OnReelsStopped(AbstractSlotsView view);

    public abstract void UpdateLinesPlayed(int count, bool updateDisplayedWinLines);

    /// <summary>The one way to play. Callers allow it only from their ready states: nothing here stops a second spin.</summary>
    public void Spin(int linesPlayed, int betPerLine, IReadOnlyList<KeyValuePair<string, string>>? extraParameters)
    {
        if (keepSpinOnHold)
        {
            holdSpin = new SpinParams(linesPlayed, betPerLine, extraParameters);
            return;
        }
        var model = Model!;
        // The reels start turning before the request goes out and turn while the answer is
        // awaited. The handlers are attached for this spin alone, and before the request, so that
        // even an immediate answer is caught.
        View.StartSpinning();
        model.SpinFailed += OnSpinFailed;
        model.SpinResultReceived += OnSpinResultReceived;
        model.RequestSpinResult(linesPlayed, betPerLine, extraParameters);
    }

    public void ReleaseHoldSpin()
    {
        // The flag must be cleared first, or Spin would only store the held spin again.
        keepSpinOnHold = false;
        if (holdSpin is not { } held) return;
        holdSpin = null;
        Spin(held.linesPlayed, held.betPerLine, held.extraParameters);
    }

    private void OnSpinResultReceived(SlotsSpinResult result)
    {
        LastSpinResult = result;
        EndSpinRequest();
    }

    /// <summary>
    /// A lost request has no grid to stop on, so a losing one is built locally and takes the same
    /// path as a reply.
    /// </summary>
    private void OnSpinFailed()
    {
        LastSpinResult = Model!.BuildLosingData();
        EndSpinRequest();
    }

    /// <summary>
    /// Common end of a spin, reached with LastSpinResult already set. It detaches both handlers,
    /// since leaving them would make the next answer run this twice. Only gains above zero are
    /// reported to analytics.
    /// </summary>
    private void EndSpinRequest()
    {
        var model = Model!;
        model.SpinFailed -= OnSpinFailed;
        model.SpinResultReceived -= OnSpinResultReceived;
        var gains = LastSpinResult.totalGains;
        if (gains.xp > 0) context.Host.PushAnalytics(Definition!.key, "Experience", gains.xp);
        if (gains.loyaltyPoints > 0) context.Host.PushAnalytics(Definition!.key, "GoldCorvanthe", gains.loyaltyPoints);
        if (gains.coins > 0) context.Host.PushAnalytics(Definition!.key, Definition.currency.ToString(), gains.coins);
        View.StopSpinning(LinearToMultidimensionalReels(LastSpinResult.reels));
        keepSpinOnHold = LastSpinResult.microGame;
    }

    /// <summary>Row r of reel k is entry k × rows + r.</summary>
    public int[][] LinearToMultidimensionalReels(int[] linear)
    {
        // With three rows, reel 2 row 1 is entry 2 × 3 + 1 = 7. The array needs at least reelCount
        // × rows entries; a shorter one throws, and extra entries are ignored.
        var rows = Definition!.significantSymbolsPerReel;
        var grid = new int[Definition.reelCount][];
        for (var k = 0; k < grid.Length; k++)
        {
            grid[k] = new int[rows];
            for (var r = 0; r < rows; r++) grid[k][r] = linear[k * rows + r];
        }
        return grid;
    }
}
