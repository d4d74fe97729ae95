/*
 * Gives the controller one surface for the whole set of reels and passes the view's events on to
 * it. Init stores the model and has the subclass build the reels; after that a spin runs from
 * StartSpinning to StopSpinning, which ends in ReelsStopped. Showing the outcome is a separate
 * step, started by PlayOutcomeAnimation and reported through its own events.
 */
using System.Collections;
using Brisquel.RaRudozaded.Slots;

namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>The part of a machine that shows it: its reels, their spin and stop, and the outcome of each spin.</summary>
public abstract class AbstractSlotsView(SlotsEngineContext context) : IEnumerable<AbstractSlotsReel>
{
    public event Action<AbstractSlotsView>? ReelsStopped;
    public event Action<AbstractSlotsView>? OutcomeAnimationStarted;
    public event Action<AbstractSlotsView, int>? OutcomeAnimationComplete;
    public event Action<AbstractSlotsView, int>? WinLineDisplayed;

    protected readonly SlotsEngineContext context = context;
    /// <summary>
    /// Empty until InstantiateReels fills it, so before Init the indexer throws and Randomize does
    /// nothing.
    /// </summary>
    protected readonly List<AbstractSlotsReel> reels = [];

    public AbstractSlotsModel Model { get; private set; } = null!;

    public IEnumerator<AbstractSlotsReel> GetEnumerator() => reels.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public AbstractSlotsReel this[int index] => reels[index];

    public int ReelCount => reels.Count;

    public virtual void Init(AbstractSlotsModel model)
    {
        // Set before the reels are built, because each reel's own Init needs the model.
        Model = model;
        InstantiateReels();
    }

    public virtual void Randomize()
    {
        // The reels draw in turn from one shared random source, so each continues the sequence
        // where the last one left off.
        foreach (var reel in reels) reel.Randomize(context.Random);
    }

    protected abstract void InstantiateReels();

    public abstract void WillEnter();

    public abstract void DidExit();

    public abstract void StartSpinning();

    /// <summary>Stops the reels on <paramref name="grid"/>[reel][row] and raises <see cref="ReelsStopped"/> once.</summary>
    public abstract void StopSpinning(int[][] grid);

    public abstract void PlayOutcomeAnimation(SlotsSpinResult results);

    public abstract void DisplayWinLineHints(SlotsWinLine highlightedWinLine, IReadOnlyList<SlotsWinLine>? visibleWinLines);

    public abstract void HideWinLineHints();

    /// <summary>
    /// C# lets only the declaring class raise an event, so subclasses go through this method and
    /// the three below.
    /// </summary>
    protected void RaiseReelsStopped() => ReelsStopped?.Invoke(this);

    protected void RaiseOutcomeAnimationStarted() => OutcomeAnimationStarted?.Invoke(this);

    protected void RaiseOutcomeAnimationComplete(int loopCount) => OutcomeAnimationComplete?.Invoke(this, loopCount);

    protected void RaiseWinLineDisplayed(int lineIndex) => WinLineDisplayed?.Invoke(this, lineIndex);
}
