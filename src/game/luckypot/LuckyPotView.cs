/*
 * Runs the show of a spin on three drums, from the launch sound to the end of the gain or loss.
 * StartSpinning turns the drums together; StopSpinning keeps the result and asks only the first
 * drum to stop, then each drum's Stopped event asks the next one. When the last has settled, the
 * loop sound is cut and the reels are reported stopped. PlayOutcomeAnimation sets Outcome and
 * OutcomeSince, and timers on the context's clock clear Outcome and report the end.
 */
using Brisquel.RaRudozaded.Slots;
using Brisquel.RaRudozaded.SlotsEngine;

namespace Brisquel.RaRudozaded.LuckyPot;

/// <summary>
/// The drums on show: the pot's amount above them, the drums turning with their loop, stopping one after the other,
/// then the gain (coins flip where the middle faces were, a chime) or the loss.
/// </summary>
public sealed class LuckyPotView(SlotsEngineContext context) : AbstractSlotsView(context)
{
    public const float GainDuration = 3.6f;
    public const float LossDuration = 1.6f;

    public string poolText = "0";
    /// <summary>
    /// One array of faces per drum, top to bottom, kept because the second and third drums read
    /// theirs only when their turn to stop comes.
    /// </summary>
    private int[][] significantSymbols = [];
    /// <summary>
    /// Handle of the looping clip; 0 means there is no loop to stop.
    /// </summary>
    private ulong spinningSound;

    /// <summary>"HasGain" or "HasLoss" while that animation plays, and since when.</summary>
    public string? Outcome { get; private set; }

    public double OutcomeSince { get; private set; }

    /// <summary>
    /// The loyalty points of the latest win; a loss leaves the value as it was.
    /// </summary>
    public int GainShown { get; private set; }

    public LuckyPotReel Drum(int i) => (LuckyPotReel)reels[i];

    public SlotsClock Clock => context.Clock;

    protected override void InstantiateReels()
    {
        reels.Clear();
        for (var i = 0; i < 3; i++)
        {
            var reel = new LuckyPotReel(context);
            reel.Init(Model, i);
            reels.Add(reel);
        }
    }

    public override void WillEnter()
    {
        poolText = SlotFormat.Amount(context.Host.LuckyPotPool);
        Outcome = null;
    }

    public override void DidExit() { }

    public override void StartSpinning()
    {
        foreach (var reel in reels) reel.StartSpinning();
        // The drums' launch, then their loop until the last one settles.
        context.Host.PlayClip("Sound_LuckyPot_SpinAttack");
        spinningSound = context.Host.PlayClip("Sound_LuckyPot_SpinLoop", loop: true);
    }

    public override void StopSpinning(int[][] grid)
    {
        significantSymbols = grid;
        StopDrum(0);
    }

    private void StopDrum(int i)
    {
        // Subscribed for this one stop only: OnDrumStopped detaches itself, or the next spin would
        // call it twice for the same drum.
        reels[i].Stopped += OnDrumStopped;
        reels[i].StopSpinning(false, significantSymbols[i]);
    }

    private void OnDrumStopped(AbstractSlotsReel reel, bool instantly)
    {
        context.Host.PlaySound(SlotSound.Sound_ReelStopping);
        reel.Stopped -= OnDrumStopped;
        // ReelIndex must match the drum's place in the list. A drum finishes its turn, makes
        // another of 0.3 s and rocks for 0.4 s, so each adds roughly 0.7 to 1 s.
        if (reel.ReelIndex + 1 < reels.Count)
        {
            StopDrum(reel.ReelIndex + 1);
            return;
        }
        if (spinningSound != 0) context.Host.StopSound(spinningSound);
        spinningSound = 0;
        RaiseReelsStopped();
    }

    public override void PlayOutcomeAnimation(SlotsSpinResult results)
    {
        RaiseOutcomeAnimationStarted();
        Outcome = results.hasWin ? "HasGain" : "HasLoss";
        OutcomeSince = context.Clock.Now;
        if (results.hasWin)
        {
            GainShown = results.totalGains.loyaltyPoints;
            GainAnimationStarted();
            // The flip sounds at 0 s and 1 s, the chime at 1.8 s, and the middle faces return at
            // 3.6 s.
            context.Clock.After(1.0, PlayCoinFlip);
            context.Clock.After(1.8, PlayJackpotChime);
            context.Clock.After(GainDuration, GainAnimationComplete);
        }
        else
        {
            context.Clock.After(LossDuration, LossAnimationComplete);
        }
    }

    public void GainAnimationStarted()
    {
        foreach (var reel in reels) ((LuckyPotReel)reel).HideWinningLine();
        context.Host.PlayClip("Sound_LuckyPot_CoinFlip");
    }

    public void PlayCoinFlip() => context.Host.PlayClip("Sound_LuckyPot_CoinFlip");

    public void PlayJackpotChime() => context.Host.PlayClip("Sound_LuckyPot_Win");

    public void GainAnimationComplete()
    {
        // Starting a drum does not make its middle face visible again, so without this the next
        // spin would turn with a gap.
        foreach (var reel in reels) ((LuckyPotReel)reel).ShowWinningLine();
        Outcome = null;
        RaiseOutcomeAnimationComplete(1);
    }

    public void LossAnimationComplete()
    {
        Outcome = null;
        RaiseOutcomeAnimationComplete(1);
    }

    public override void DisplayWinLineHints(SlotsWinLine highlightedWinLine, IReadOnlyList<SlotsWinLine>? visibleWinLines) { }

    public override void HideWinLineHints() { }
}
