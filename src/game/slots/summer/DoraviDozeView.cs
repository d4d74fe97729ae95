/*
 * Runs a spin from the start of the reels to the end of its outcome animations. StartSpinning sets
 * every reel going; StopSpinning stores the grid and stops reel 0, and each Stopped event then
 * stops the next reel until the last one raises the reels-stopped event. PlayOutcomeAnimation
 * turns the result into a queue, and ProcessOutcomeStack plays one step at a time. A step ends by
 * calling ProcessOutcomeStack again, from a clock timer or an animation's completion handler,
 * until the queue is empty and completion is raised. Later steps read the stored lastSpinResult,
 * so it must be set before the queue starts.
 */
using Brisquel.RaRudozaded.Slots;

namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>
/// The seaside machine's view: its reels on the floating screen, their stop in turn with a knock of the buoy, and the
/// queue of outcome steps that follows every spin: the win (praise, counter, fountain), each paying line, then the
/// lucky pot, the micro-game and the free spins, each announced.
/// </summary>
public sealed partial class DoraviDozeView : AbstractSlotsView
{
    /// <summary>
    /// The order of play comes from the enqueue order in PlayOutcomeAnimation, not from these
    /// numbers. The last three WinLine_ values are each queued directly before their plain
    /// counterpart.
    /// </summary>
    public enum OutcomeType
    {
        FreeSpin = 0,
        Loss = 1,
        LuckyPot = 2,
        MiniGame = 3,
        Win = 4,
        WinLine = 5,
        WinLine_FreeSpin = 6,
        WinLine_LuckyPot = 7,
        WinLine_MiniGame = 8,
    }

    /// <summary>
    /// These limits are shared by PraiseFor and FountainFor and compared with a strict "greater
    /// than", so a win equal to a limit falls in the tier below.
    /// </summary>
    public const int MINIMUM_COINS_FOR_SMALL_FOUNTAIN = 100;
    public const int MINIMUM_COINS_FOR_FOUNTAIN = 500;
    public const int MINIMUM_COINS_FOR_BIG_FOUNTAIN = 1000;
    public const int MINIMUM_COINS_FOR_MEGA_FOUNTAIN = 5000;
    public const int LampCount = 24;
    public const int LogoLampCount = 12;

    public readonly DoraviDozeLampRamp lampRamp;
    public readonly DoraviDozeLampRamp logoRamp;
    public readonly DoraviDozeSpecialTextDisplay textDisplay;
    public readonly DoraviDozeLuckyPotAnimation luckyPotAnimation;
    public readonly DoraviDozeScreenBuoy slotBuoy;
    public readonly DoraviDozeCoinCounter coinCounter;
    public readonly DoraviDozeWinText winText;
    public readonly DoraviDozeLogoBlinker logoBlinker;

    /// <summary>The fountains may be left out (a lighter build); a missing one shows nothing for 0.1 s.</summary>
    public DoraviDozeCoinFountain? smallCoinFountainTemplate = DoraviDozeCoinFountain.Small;
    public DoraviDozeCoinFountain? coinFountainTemplate = DoraviDozeCoinFountain.Normal;
    public DoraviDozeCoinFountain? bigCoinFountainTemplate = DoraviDozeCoinFountain.Big;
    public DoraviDozeCoinFountain? megaCoinFountainTemplate = DoraviDozeCoinFountain.Mega;

    /// <summary>
    /// First in, first out despite its name: steps play in the order they were queued.
    /// </summary>
    private readonly Queue<OutcomeType> outcomeStack = new();
    private readonly List<(DoraviDozeCoinFountain Fountain, double Started)> fountains = [];
    private SlotsSpinResult lastSpinResult = new();
    private int[][] significantSymbols = [];
    /// <summary>
    /// Handle of the looping spin sound; 0 means that there is none to stop.
    /// </summary>
    private ulong spinningSound;

    public DoraviDozeView(SlotsEngineContext context) : base(context)
    {
        // One clock drives the animations and the After timers, so the waits between steps and the
        // animations they wait for are measured on the same time.
        var clock = context.Clock;
        lampRamp = new DoraviDozeLampRamp(clock, LampCount);
        logoRamp = new DoraviDozeLampRamp(clock, LogoLampCount);
        textDisplay = new DoraviDozeSpecialTextDisplay(clock);
        luckyPotAnimation = new DoraviDozeLuckyPotAnimation(clock);
        slotBuoy = new DoraviDozeScreenBuoy(clock) { verticalAmplitude = 10 };
        coinCounter = new DoraviDozeCoinCounter(clock, context.Host);
        winText = new DoraviDozeWinText(clock);
        logoBlinker = new DoraviDozeLogoBlinker(clock);
        lampRamp.ShowPattern(DoraviDozeLampRampPattern.EvenOdd);
        logoRamp.ShowPattern(DoraviDozeLampRampPattern.LittleTrain);
    }

    /// <summary>The panel, the gauge and the line numbers: hidden during the lucky pot and the micro-game.</summary>
    public bool UIElementsVisible { get; private set; } = true;

    /// <summary>The reels' screen and the decor: hidden during the micro-game.</summary>
    public bool RenderedObjectsVisible { get; private set; } = true;

    public IReadOnlyCollection<OutcomeType> PendingOutcomes => outcomeStack;

    /// <summary>Every step taken from the queue, in order (what a spin has shown so far).</summary>
    public List<OutcomeType> PlayedOutcomes { get; } = [];

    public IReadOnlyList<(DoraviDozeCoinFountain Fountain, double Started)> Fountains => fountains;

    public SlotsClock Clock => context.Clock;

    public DoraviDozeReel Reel(int i) => (DoraviDozeReel)reels[i];

    protected override void InstantiateReels()
    {
        // Cleared first so that a repeated call does not double the reels. The position in the
        // list must equal the index given to Init, because the stopping chain uses ReelIndex to
        // find the next reel, and Reel(i) relies on the type created here.
        reels.Clear();
        for (var i = 0; i < Model.Definition.reelCount; i++)
        {
            var reel = new DoraviDozeReel(context);
            reel.Init(Model, i);
            reels.Add(reel);
        }
    }

    /// <summary>The cell shown at (reel, row).</summary>
    public DoraviDozeReelPart Cell(int reel, int row)
    {
        // The significant rows sit in the middle of the strip, so half the surplus comes before
        // them. With 7 symbols of which 3 are significant, (7 - 3) / 2 = 2, and row 0 is part 2;
        // an odd surplus rounds down.
        var d = Model.Definition;
        return Reel(reel).Part((d.symbolsPerReel - d.significantSymbolsPerReel) / 2 + row);
    }

    public override void WillEnter()
    {
        context.Host.PlayMusic(SlotSound.Music_BedSlots);
        winLineAmountVisible = false;
    }

    public override void DidExit() { }

    /// <summary>
    /// With a false second argument RenderedObjectsVisible keeps its value, so a hide and its
    /// matching show must pass the same one.
    /// </summary>
    public void ChangeUIElementVisibility(bool isVisible, bool applyToRenderedToggableObjects)
    {
        UIElementsVisible = isVisible;
        if (applyToRenderedToggableObjects) RenderedObjectsVisible = isVisible;
    }

    public void ShowLampPattern(DoraviDozeLampRampPattern lampPattern, DoraviDozeLampRampPattern logoPattern)
    {
        lampRamp.ShowPattern(lampPattern);
        logoRamp.ShowPattern(logoPattern);
    }

    // ---- Spinning ----

    public override void StartSpinning()
    {
        HideWinLineHints();
        foreach (var reel in reels) reel.StartSpinning();
        spinningSound = context.Host.PlayClip("Sound_LuckyPot_SpinLoop", loop: true);
    }

    public override void StopSpinning(int[][] grid)
    {
        // Indexed by reel first. It is kept in a field because the later reels read their symbols
        // from it after this call has returned; it needs an entry for each reel.
        significantSymbols = grid;
        StopReel(0);
    }

    private void StopReel(int index)
    {
        var reel = reels[index];
        // Subscribed before the stop is asked for, so a reel that reports Stopped during the call
        // is still heard.
        reel.Stopped += OnReelStopped;
        reel.StopSpinning(false, significantSymbols[index]);
    }

    private void OnReelStopped(AbstractSlotsReel reel, bool instantly)
    {
        // Reels are reused from spin to spin; a handler left on would run twice at the next stop
        // and start the following reel twice.
        reel.Stopped -= OnReelStopped;
        context.Host.PlaySound(SlotSound.Sound_ReelStopping);
        slotBuoy.Bump(reel.ReelIndex, reels.Count);
        // With 5 reels, indexes 0 to 3 each stop their neighbour, and index 4 falls through to end
        // the loop sound and report that the reels have stopped.
        if (reel.ReelIndex + 1 < reels.Count)
        {
            StopReel(reel.ReelIndex + 1);
            return;
        }
        StopSpinningSound();
        RaiseReelsStopped();
    }

    private void StopSpinningSound()
    {
        if (spinningSound != 0) context.Host.StopSound(spinningSound);
        // Resetting the handle makes a second call do nothing, as when Teardown follows a spin
        // that has already ended.
        spinningSound = 0;
    }

    // ---- Outcome queue ----

    public override void PlayOutcomeAnimation(SlotsSpinResult results)
    {
        lastSpinResult = results;
        RaiseOutcomeAnimationStarted();
        outcomeStack.Clear();
        PlayedOutcomes.Clear();
        displayedWinLine = -1;
        if (results.hasWin)
        {
            outcomeStack.Enqueue(OutcomeType.Win);
            // Lines that paid nothing get no step: earnings of 0, 50, 0, 20 queue Win, WinLine,
            // WinLine.
            foreach (var earning in results.earningByLine)
                if (earning > 0) outcomeStack.Enqueue(OutcomeType.WinLine);
        }
        else
        {
            outcomeStack.Enqueue(OutcomeType.Loss);
        }
        // The special wins are tested apart from hasWin, so a spin without a paying line can still
        // award them: no win with 5 free spins queues Loss, WinLine_FreeSpin, FreeSpin.
        if (results.shouldTriggerLuckyPot)
        {
            outcomeStack.Enqueue(OutcomeType.WinLine_LuckyPot);
            outcomeStack.Enqueue(OutcomeType.LuckyPot);
        }
        if (results.microGame)
        {
            outcomeStack.Enqueue(OutcomeType.WinLine_MiniGame);
            outcomeStack.Enqueue(OutcomeType.MiniGame);
        }
        if (results.freeSpins > 0)
        {
            outcomeStack.Enqueue(OutcomeType.WinLine_FreeSpin);
            outcomeStack.Enqueue(OutcomeType.FreeSpin);
        }
        ProcessOutcomeStack();
    }

    /// <summary>
    /// Plays the next step and returns without waiting. Each step must lead back here exactly once:
    /// with no call the queue stalls and completion is not raised, with two the following steps
    /// overlap.
    /// </summary>
    private void ProcessOutcomeStack()
    {
        if (outcomeStack.Count == 0)
        {
            RaiseOutcomeAnimationComplete(1);
            return;
        }
        var step = outcomeStack.Dequeue();
        PlayedOutcomes.Add(step);
        switch (step)
        {
            case OutcomeType.Win:
                ShowLampPattern(DoraviDozeLampRampPattern.FullBlink, DoraviDozeLampRampPattern.ProgressiveFillingSlow);
                DisplayWin();
                break;
            case OutcomeType.WinLine:
                DisplayWinLine();
                break;
            case OutcomeType.Loss:
                ShowLampPattern(DoraviDozeLampRampPattern.Off, DoraviDozeLampRampPattern.Off);
                // A loss starts no animation whose end could resume the queue, so a one-second
                // timer does it.
                context.Clock.After(1, ProcessOutcomeStack);
                break;
            case OutcomeType.WinLine_LuckyPot:
                DisplayWinLineLuckyPot();
                break;
            case OutcomeType.LuckyPot:
                ShowLampPattern(DoraviDozeLampRampPattern.BlinkAndStop, DoraviDozeLampRampPattern.LittleTrain);
                DisplayLuckyPot();
                break;
            case OutcomeType.WinLine_MiniGame:
                DisplayWinLineScatter(SlotsSymbolType.MicroGame);
                break;
            case OutcomeType.MiniGame:
                ShowLampPattern(DoraviDozeLampRampPattern.LittleTrain, DoraviDozeLampRampPattern.LittleTrain);
                DisplaySpecialText(SpecialTextType.MiniGame);
                break;
            case OutcomeType.WinLine_FreeSpin:
                DisplayWinLineScatter(SlotsSymbolType.FreeSpin);
                break;
            case OutcomeType.FreeSpin:
                ShowLampPattern(DoraviDozeLampRampPattern.ProgressiveFillingSlow, DoraviDozeLampRampPattern.ProgressiveFillingSlow);
                DisplaySpecialText(SpecialTextType.FreeSpin);
                break;
        }
    }

    private void DisplayWin()
    {
        // The reply's player record is the balance after the spin; a reply without one asks the server for it.
        if (lastSpinResult.userData is { } user) context.Host.UpdatePlayerFrom(user);
        else context.Host.RefreshPlayer(context.Host.AnnouncePlayerUpdated, () => { });
        var coins = lastSpinResult.totalGains.coins;
        DisplayFinalWinText(coins);
        var counter = coinCounter.LoadCoinAnimation(coins);
        var fountain = DisplayCoinFountain(coins);
        context.Host.PlaySound(SlotSound.Sound_SlotGain);
        // Counter and fountain run side by side, so the step waits for the longer one, and for 2
        // seconds at least: 1.5 and 0.1 wait 2, while 3 and 2.5 wait 3.
        context.Clock.After(Math.Max(2, Math.Max(counter, fountain)), ProcessOutcomeStack);
    }

    /// <summary>
    /// The arms are tried from the highest limit down, so their order matters. 100 coins give no
    /// praise, 101 and 500 give "Bravo !", 501 gives "Super !" and 5001 gives "Sensationnel !".
    /// </summary>
    public static string PraiseFor(int coins) => coins switch
    {
        > MINIMUM_COINS_FOR_MEGA_FOUNTAIN => "Sensationnel !",
        > MINIMUM_COINS_FOR_BIG_FOUNTAIN => "Fantastique !",
        > MINIMUM_COINS_FOR_FOUNTAIN => "Super !",
        > MINIMUM_COINS_FOR_SMALL_FOUNTAIN => "Bravo !",
        _ => "",
    };

    private void DisplayFinalWinText(int coins)
    {
        var praise = PraiseFor(coins);
        if (praise.Length > 0) winText.LaunchAnimation(praise);
    }

    /// <summary>
    /// The smallest limit is not used here: a win of 50 coins has no praise but still gets the
    /// small fountain. The result is null when that tier's template was left out.
    /// </summary>
    public DoraviDozeCoinFountain? FountainFor(int coins) => coins switch
    {
        > MINIMUM_COINS_FOR_MEGA_FOUNTAIN => megaCoinFountainTemplate,
        > MINIMUM_COINS_FOR_BIG_FOUNTAIN => bigCoinFountainTemplate,
        > MINIMUM_COINS_FOR_FOUNTAIN => coinFountainTemplate,
        _ => smallCoinFountainTemplate,
    };

    /// <summary>Starts the fountain a win deserves; returns how long it throws coins.</summary>
    public float DisplayCoinFountain(int coins)
    {
        if (FountainFor(coins) is not { } fountain) return 0.1f;
        var entry = (fountain, context.Clock.Now);
        fountains.Add(entry);
        // The entry stays listed for StartLifetime beyond the duration that is returned. With a
        // duration of 2 and a lifetime of 1.5 it is removed after 3.5, while the caller counts
        // only 2.
        context.Clock.After(fountain.Duration + fountain.StartLifetime, () => fountains.Remove(entry));
        return fountain.Duration;
    }

    private void DisplayLuckyPot()
    {
        // Only the UI elements are hidden; the reels' screen stays. They come back in
        // OnLuckyPotComplete, once the announcement and then the pot itself have finished.
        ChangeUIElementVisibility(false, false);
        luckyPotAnimation.AnimationComplete += OnLuckyPotAnnounced;
        context.Host.PlaySound(SlotSound.Sound_SlotSpecialWin);
        luckyPotAnimation.Play();
    }

    private void OnLuckyPotAnnounced()
    {
        // The same animation object serves every lucky pot, so a handler left on would invoke the
        // pot twice next time.
        luckyPotAnimation.AnimationComplete -= OnLuckyPotAnnounced;
        context.Host.SendScreenMessage(SlotScreens.PlayerResources, new Dictionary<string, object?> { ["displayedScreen"] = 0, ["mode"] = "HomeOnly" });
        // The queue stands still until the host calls OnLuckyPotComplete.
        context.Host.InvokeLuckyPot(lastSpinResult.luckyPotToken, OnLuckyPotComplete);
    }

    private void OnLuckyPotComplete()
    {
        context.Host.SendScreenMessage(SlotScreens.PlayerResources, new Dictionary<string, object?> { ["mode"] = "MainMenu", ["displayedScreen"] = 0 });
        // Restored before the queue moves on, so the next step starts with the panel showing.
        ChangeUIElementVisibility(true, false);
        ProcessOutcomeStack();
    }

    /// <summary>
    /// Shared by the micro-game and free-spin steps. They use one text display, which works because
    /// the queue plays one step at a time and OnSpecialTextComplete unsubscribes before resuming
    /// it.
    /// </summary>
    private void DisplaySpecialText(SpecialTextType type)
    {
        textDisplay.AnimationComplete += OnSpecialTextComplete;
        context.Host.PlaySound(SlotSound.Sound_SlotSpecialWin);
        textDisplay.PlayTextType(type);
    }

    private void OnSpecialTextComplete()
    {
        textDisplay.AnimationComplete -= OnSpecialTextComplete;
        ProcessOutcomeStack();
    }

    /// <summary>Let go of what the view holds when the machine is left.</summary>
    public void Teardown()
    {
        winLineStepSequence?.Kill();
        StopSpinningSound();
        // Leaving during a lucky pot would otherwise keep the resources screen in the "HomeOnly"
        // mode set by OnLuckyPotAnnounced.
        context.Host.SendScreenMessage(SlotScreens.PlayerResources, new Dictionary<string, object?> { ["mode"] = "MainMenu", ["displayedScreen"] = 0 });
    }
}
