/*
 * Drives the player's side of a roulette round. The round opens input through AllowBets and
 * UnlockUI; a rack drag creates a DraggedChip, and its drop goes to the hovered zone, which
 * reaches back through IBetPlacement to have the bet accepted and linked. The same drag moves
 * ZoomCamera, which replaces the table camera as the drawn view until it is disposed of.
 * SetBetZones has to run before Start, which subscribes to zones, racks and help samples. Fades,
 * zooms and delayed steps run as tweens and routines, and a new one stops the one it replaces.
 */
using System.Numerics;
using Lantern;
using Lantern.Scenes;
using Lantern.Tweening;
using Morrowgate.UIEngine;
using QVL.Rendering;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>One of the table's round buttons (cancel, clear, re-bet).</summary>
public sealed class TableButton
{
    public bool Interactable { get; set; }
}

/// <summary>The chips being dragged: their value, and where they hover above the felt.</summary>
public sealed class DraggedChip(int value, int singleChipValue)
{
    public ChipStackUI Stack { get; } = InitStack(value, singleChipValue);

    public int TotalChipsValue => Stack.TotalChipsValue;

    /// <summary>In table units; null until the pointer was first over the table.</summary>
    public Vector3? Position { get; set; }

    /// <summary>
    /// Static because a property initializer cannot call an instance method. The value is set here
    /// so that TotalChipsValue is right from the start of the drag.
    /// </summary>
    private static ChipStackUI InitStack(int value, int single)
    {
        var stack = new ChipStackUI(single);
        stack.SetChipStackValue(value);
        return stack;
    }
}

/// <summary>Where the dragging view stands in its zoom.</summary>
public enum ZoomPhase
{
    Global = 0,
    ZoomingIn = 1,
    Zoomed = 2,
    ZoomingOut = 3,
}

/// <summary>A burst of light and coins over the table after a win.</summary>
public sealed class CoinFountain(bool big)
{
    public const float Lifetime = 5f;

    public bool Big { get; } = big;

    public float Age { get; set; }
}

/// <summary>
/// The table's interface: the buttons, the chip racks and the drag onto the felt with its zoom, help mode, and the
/// presentation steps the round asks for (locks, fades, announcements, fountains, gain texts, confetti).
/// A dropped chip becomes a bet through the zone under it and the bet controller.
/// </summary>
public sealed class RouletteUIController : Component, IBetPlacement, IBackKeyHandler
{
    /// <summary>
    /// Lifts the dragged stack a quarter of a unit above the table point under the pointer.
    /// </summary>
    public static readonly Vector3 draggedChipShift = new(0, 0.25f, 0);
    public const float SMALL_WIN_ANIMATION_DURATION = 3f;
    public const float BIG_WIN_ANIMATION_DURATION = 5f;
    public const float FADE_BLACK_DURATION = 0.4f;
    public const float ZOOM_TRANSITION_DURATION = 0.5f;
    public const float ZOOM_DELAY = 0.5f;

    private static readonly PerRun<RouletteUIController?> s_instance = new();

    private readonly List<CoinFountain> fountains = [];
    private List<BetZone> betZones = [];
    private Tween? zoomTween, uxElementsTween;
    private Routine? pendingZoomOut, fadeDelayTween;
    private BetZone? hoveredZone;
    /// <summary>
    /// From the table point at the middle of the view to the table camera, taken when a drag
    /// starts. Adding it to another table point gives a camera that looks at that point from the
    /// same angle and distance.
    /// </summary>
    private Vector3 cameraOffsetToTarget;
    private Vector3 lastShownWorldPoint;

    public required RouletteCamera rouletteCamera;
    public required RouletteCylinder cylinder;
    public required RouletteTextDisplayPanel textDisplayUI;
    public required RouletteDrawnNumberUI drawnNumberUI;
    public required RouletteTextDisplay specialTextDisplay;
    public required LedTextDisplay ledTextDisplay;
    public required RouletteTableDisplayUI tableDisplayUI;

    public readonly TableButton cancelButton = new(), clearBetsButton = new(), rebetButton = new(), helpButton = new() { Interactable = true };
    public readonly RoulettePlayButton playButton = new();
    public readonly HelpCanvasUI helpPanel = new();
    public List<HelpStackUI> helpStacks = [];
    public ChipStackDropButton[] chipStackDropButtons = RouletteChips.Racks();

    public bool enableZoom = true;
    public float zoomTargetFOV = 24f;
    /// <summary>
    /// Read when a drag starts: while false, a drag creates no chip and so cannot place a bet.
    /// </summary>
    public bool allowBets;

    /// <summary>The screen's width over its height, for rays from the camera.</summary>
    public float ViewAspect { get; set; } = 16f / 9f;

    public static RouletteUIController? Instance => s_instance.Value;

    /// <summary>
    /// The property bears the name of its type, which is why static members such as config and
    /// InTutorial are written Roulette.RouletteController in this class.
    /// </summary>
    public RouletteController? RouletteController => Roulette.RouletteController.Instance;

    /// <summary>
    /// Needs a live round controller and throws without one.
    /// </summary>
    public RouletteBetController BetController => RouletteController!.BetController;

    public RouletteCylinder Cylinder => cylinder;

    public RouletteDrawnNumberUI DrawnNumberUI => drawnNumberUI;

    public DraggedChip? DraggedChip { get; private set; }

    /// <summary>
    /// Goes from Global to ZoomingIn, Zoomed, ZoomingOut and back to Global. A zoom-in can be cut
    /// short and pass straight to ZoomingOut, but a zoom-out has to finish before a new zoom-in,
    /// since EnableZoom starts from Global alone.
    /// </summary>
    public ZoomPhase zoomPhase { get; private set; }

    /// <summary>The copy of the table camera that follows a dragged chip; none outside a drag.</summary>
    public CameraPose? ZoomCamera { get; private set; }

    /// <summary>The view the table is drawn from: the zoom camera while there is one.</summary>
    public CameraPose ViewPose => ZoomCamera ?? rouletteCamera.Pose;

    /// <summary>The interface's opacity (its fade) and whether it takes input (its lock).</summary>
    public float UxAlpha { get; private set; }

    public bool UxInteractable { get; private set; }

    public bool UxBlocksPointer { get; private set; } = true;

    /// <summary>The black over the table, out of which each round comes.</summary>
    public CameraFader? fader;

    public bool HelpMode { get; private set; }

    /// <summary>The help button stays usable while the interface fades out around it.</summary>
    public bool HelpButtonIgnoresGroup { get; private set; }

    public bool ConfettiShown { get; private set; }

    public float ConfettiAge { get; private set; }

    public IReadOnlyList<CoinFountain> Fountains => fountains;

    public bool ChipStacksShown { get; private set; } = true;

    public IReadOnlyList<BetZone> BetZones => betZones;

    protected override void Awake() => s_instance.Value = this;

    /// <summary>The zones of the felt, set when the table is built.</summary>
    public void SetBetZones(IEnumerable<BetZone> zones) => betZones = [.. zones];

    /// <summary>
    /// Starts with everything hidden and locked; the round opens the table later through the
    /// methods below. The handlers are attached to the zones, racks and samples present now, so
    /// those lists have to be filled beforehand.
    /// </summary>
    protected override void Start()
    {
        helpPanel.SetPanelShown(false);
        foreach (var stack in helpStacks) stack.Shown = false;
        tableDisplayUI.Init(RouletteController!);
        HideUXElements(true, 0, null);
        PreventBets();
        LockCancelButton();
        LockClearButton();
        LockRebetButton();
        LockPlayButton();
        var chip = (RouletteController.config ?? RouletteConfig.BuiltIn).minimumChipValue;
        foreach (var rack in chipStackDropButtons)
        {
            // A configured chip of zero or less falls back to 10. With 10, the four racks are
            // worth 10, 50, 100 and 500.
            rack.SetMinimumChipValue(chip > 0 ? chip : 10);
            rack.DragStarted += OnDragStarted;
            rack.Dragged += OnDragged;
            rack.DragEnded += OnDragEnded;
        }
        helpPanel.Closed += OnHelpBoxClosed;
        foreach (var zone in betZones)
        {
            zone.Entered += OnBetZoneEntered;
            zone.Exited += OnBetZoneExited;
        }
        foreach (var stack in helpStacks) stack.Clicked += OnHelpStackClicked;
        DeviceButtonManager.Register(this);
    }

    protected override void OnDestroy()
    {
        foreach (var rack in chipStackDropButtons)
        {
            rack.DragStarted -= OnDragStarted;
            rack.Dragged -= OnDragged;
            rack.DragEnded -= OnDragEnded;
        }
        helpPanel.Closed -= OnHelpBoxClosed;
        foreach (var zone in betZones)
        {
            zone.Entered -= OnBetZoneEntered;
            zone.Exited -= OnBetZoneExited;
        }
        foreach (var stack in helpStacks) stack.Clicked -= OnHelpStackClicked;
        DeviceButtonManager.Unregister(this);
        zoomTween?.Kill();
        uxElementsTween?.Kill();
        fadeDelayTween?.Stop();
        // Clears the shared instance only if it is still this one, so that a late destruction does
        // not erase the controller that took its place.
        if (s_instance.Value == this) s_instance.Value = null;
    }

    protected override void Update()
    {
        var dt = (float)App.Time.DeltaTime;
        foreach (var zone in betZones) zone.ChipsOnBetZone?.Advance(dt);
        // Ages grow before the removal, so a fountain goes in the same frame in which it reaches 5
        // seconds.
        foreach (var f in fountains) f.Age += dt;
        fountains.RemoveAll(f => f.Age >= CoinFountain.Lifetime);
        if (ConfettiShown) ConfettiAge += dt;
    }

    // ---- Asked by the round ----

    public void Init() => BetController.OnBetStatusChanged += _ => RefreshPlayButtonStatus();

    /// <summary>
    /// This lock is separate from the flags of the single buttons, which keep their state under it;
    /// the Play handler tests both.
    /// </summary>
    public void LockUI() => UxInteractable = false;

    public void UnlockUI()
    {
        // The re-bet button is brought up to date before input opens, since the bets may have
        // changed while the interface was locked.
        CheckUnlockRebetButton();
        UxInteractable = true;
    }

    public void LockPlayButton() => playButton.Interactable = false;
    public void UnlockPlayButton() => playButton.Interactable = true;
    public void LockCancelButton() => cancelButton.Interactable = false;
    public void UnlockCancelButton() => cancelButton.Interactable = true;
    public void LockClearButton() => clearBetsButton.Interactable = false;
    public void UnlockClearButton() => clearBetsButton.Interactable = true;
    public void LockRebetButton() => rebetButton.Interactable = false;
    public void UnlockRebetButton() => rebetButton.Interactable = true;

    public void AllowBets()
    {
        foreach (var rack in chipStackDropButtons) rack.EnableInteraction();
        allowBets = true;
    }

    public void PreventBets()
    {
        foreach (var rack in chipStackDropButtons) rack.DisableInteraction();
        allowBets = false;
    }

    /// <summary>
    /// Derives the button from the bets themselves instead of counting changes, so it can be called
    /// at any time. With bets of 1 500 in all it reads "Lancer" and the amount; with none it is
    /// locked.
    /// </summary>
    public void RefreshPlayButtonStatus()
    {
        var total = RouletteHelpers.ComputeBetsValue(BetController.CurrentBets);
        if (total <= 0)
        {
            playButton.RefreshButtonLabels("Pas de mise", total);
            LockPlayButton();
        }
        else
        {
            playButton.RefreshButtonLabels("Lancer", total);
            UnlockPlayButton();
        }
    }

    public void ShowUXElements(bool immediate, float duration, Action? onComplete)
    {
        // Pointer blocking changes at once, at the start of the fade and not at its end;
        // HideUXElements does the same in the other direction.
        UxBlocksPointer = true;
        FadeUx(1, immediate, duration, onComplete);
    }

    public void HideUXElements(bool immediate, float duration, Action? onComplete)
    {
        UxBlocksPointer = false;
        FadeUx(0, immediate, duration, onComplete);
    }

    /// <summary>
    /// One tween at a time writes UxAlpha, hence the kill before anything else. An immediate change
    /// sets the value and returns without calling onComplete, so work that must follow belongs to
    /// an animated fade. The small minimum keeps the duration above zero.
    /// </summary>
    private void FadeUx(float alpha, bool immediate, float duration, Action? onComplete)
    {
        uxElementsTween?.Kill();
        uxElementsTween = null;
        if (immediate)
        {
            UxAlpha = alpha;
            return;
        }
        var tween = Tweens.To(() => UxAlpha, v => UxAlpha = v, alpha, Math.Max(0.0001f, duration)).SetOwner(this);
        if (onComplete is not null) tween.OnComplete(onComplete);
        uxElementsTween = App.Tweens.Play(tween);
    }

    public void FadeFromBlack()
    {
        fader?.HideCameraColorEffect(FADE_BLACK_DURATION);
        ShowUXElements(false, FADE_BLACK_DURATION, null);
    }

    /// <summary>
    /// How dark the view goes to cover the cut from the win to the results: dark enough to hide the jump, not so
    /// dark that the win ends on a black screen.
    /// </summary>
    public const float CutVeil = 0.6f;

    /// <summary>
    /// The veil and the fade of the interface take the same 0.4 second. Without a fader the
    /// interface still fades.
    /// </summary>
    public void FadeToBlack()
    {
        fader?.ChangeCameraColor(CutVeil, FADE_BLACK_DURATION, SKColors.Black);
        HideUXElements(false, FADE_BLACK_DURATION, null);
    }

    public void Display(string text) => textDisplayUI.DisplayText(text, 0.3f, 2f);

    public void DisplayCoinFountain(int numberOfCoins, bool isBigFountain) => fountains.Add(new CoinFountain(isBigFountain));

    /// <summary>Shows the gain, fades to black once it has been seen, and says when the round may go on.</summary>
    public float DisplayGainText(int numberOfCoins, bool isBigAnimation)
    {
        var delay = isBigAnimation ? BIG_WIN_ANIMATION_DURATION : SMALL_WIN_ANIMATION_DURATION;
        // A fade still pending from an earlier gain would otherwise darken the view in the middle
        // of this one.
        fadeDelayTween?.Stop();
        fadeDelayTween = DelayedCall(delay, FadeToBlack, realTime: true);
        if (isBigAnimation)
            ledTextDisplay.TriggerGainAnimation(numberOfCoins, numberOfCoins >= 1000 ? "Bravo! Super Gain !" : "Bravo !");
        specialTextDisplay.DisplaySpecialText(RouletteAmounts.Format(numberOfCoins));
        // The wait covers the display and the fade after it: 3.4 seconds for a small win, 5.4 for
        // a big one.
        return delay + FADE_BLACK_DURATION;
    }

    public void DisplayConfettis()
    {
        ConfettiShown = true;
        ConfettiAge = 0;
    }

    /// <summary>
    /// Empties the zones and locks the two buttons, but leaves the bet controller's list alone; the
    /// clear button's handler empties that as well.
    /// </summary>
    public void ClearChipStacks()
    {
        RouletteController?.Host.PlaySound(CorvantheSoundsEnum.Sound_ChipsClearing);
        foreach (var zone in betZones) zone.UnlinkAllBets();
        LockClearButton();
        LockCancelButton();
    }

    // ---- Asked by the zones ----

    public void TryAddBetOnBetZone(AbstractBet newBet, BetZone betZone)
    {
        if (BetController.TryAddBet(newBet, betZone)) SucceedAddBetOnBetZone(newBet, betZone);
    }

    /// <summary>
    /// Shared by dropped and recalled bets, and to be called only after the controller has accepted
    /// the bet: it updates the buttons, links the bet to the zone so that its chips appear, and
    /// moves the tutorial on.
    /// </summary>
    public void SucceedAddBetOnBetZone(AbstractBet newBet, BetZone betZone)
    {
        UnlockCancelButton();
        UnlockClearButton();
        CheckUnlockRebetButton();
        RouletteController!.StartBetAnimation();
        betZone.LinkBet(newBet, SingleChipValue);
        RouletteController.Host.PlaySound(CorvantheSoundsEnum.Sound_ChipsFalling);
        if (Roulette.RouletteController.InTutorial) RouletteController.Host.SendScreenMessage(RouletteScreen.TutorialRoulette, "continue");
    }

    /// <summary>
    /// Returns the controller's code as a number so that RecallHistoricBet can tell a lack of money
    /// from an exceeded zone limit.
    /// </summary>
    public int TryRecallBetOnBetZone(AbstractBet newBet, BetZone betZone)
    {
        var code = BetController.TryRecallBet(newBet, betZone);
        if (code == ReturnRebetCode.OK) SucceedAddBetOnBetZone(newBet, betZone);
        return (int)code;
    }

    /// <summary>
    /// At least 1, so that a stack is never built on a chip worth zero or less.
    /// </summary>
    private static int SingleChipValue => Math.Max(1, (Roulette.RouletteController.config ?? RouletteConfig.BuiltIn).minimumChipValue);

    // ---- Buttons ----

    public void CALLBACK_BUTTON_OnPlayButtonClick()
    {
        // The lock taken just below makes a second click stop here, so one round cannot be
        // launched twice. The bets are recorded before the launch.
        if (!UxInteractable || !playButton.Interactable) return;
        LockUI();
        BetController.SaveHistoric();
        RouletteController!.LaunchRoulette();
    }

    public void CALLBACK_BUTTON_OnCancelButtonClick()
    {
        // The controller gives back the bet it removed together with its zone, which is what
        // allows the chips and the record to be undone to match. Once no bet action is left, there
        // is nothing to cancel or clear.
        if (BetController.TryRemoveLastBet() is { } last)
        {
            last.betZone.UnlinkBet(last.bet);
            BetController.RemoveFromHistoric(last.bet, last.betZone);
            if (BetController.BetActionCount == 0)
            {
                LockCancelButton();
                LockClearButton();
            }
        }
        else
        {
            App.Log.Warning("Problem trying to remove last bet");
        }
        CheckUnlockRebetButton();
    }

    public void CALLBACK_BUTTON_OnClearButtonClick()
    {
        ClearChipStacks();
        BetController.ClearBets();
        BetController.ClearCurrentHistoric();
        CheckUnlockRebetButton();
    }

    public void RecallHistoricBet()
    {
        // The table is emptied first, so the recalled bets replace the current ones instead of
        // adding to them.
        CALLBACK_BUTTON_OnClearButtonClick();
        bool errorMoney = false, errorZone = false;
        // Goes through a copy, because AddToHistoric is called on the record inside the loop.
        foreach (var (bet, zone) in BetController.HistoricBets.ToList())
        {
            DraggedChip = new DraggedChip(bet.Value, SingleChipValue);
            var code = TryRecallBetOnBetZone(bet, zone);
            // The flags add up over the loop, so several refusals end in one dialog. A refused bet
            // does not stop the ones after it.
            errorMoney |= code == (int)ReturnRebetCode.NOT_ENOUGH_MONEY;
            errorZone |= code == (int)ReturnRebetCode.ZONE_LIMIT_EXCEED;
            BetController.AddToHistoric(bet, zone);
            DraggedChip = null;
        }
        if (errorMoney || errorZone) RouletteFeedbackPopups.ShowErrorRebetPopup(RouletteController!.Host, errorMoney, errorZone);
        // The record now repeats the previous round: nothing left to repeat.
        CheckUnlockRebetButton();
    }

    /// <summary>
    /// Re-bet is offered only while the bets differ from the record; the handlers that change bets
    /// call this at their end.
    /// </summary>
    public void CheckUnlockRebetButton()
    {
        if (BetController.IsBetIdenticalToHistoric()) LockRebetButton();
        else UnlockRebetButton();
    }

    public void CALLBACK_BUTTON_OnHelpButtonClick()
    {
        if (Roulette.RouletteController.InTutorial) RouletteController!.Host.SendScreenMessage(RouletteScreen.TutorialRoulette, "continue");
        // The state before the click: true means that help mode is being left. The help button is
        // disabled until the 0.3 second fade ends, so a quick second click cannot reverse it
        // halfway.
        var open = HelpMode;
        HelpMode = !open;
        helpPanel.SetPanelShown(!open);
        foreach (var stack in helpStacks) stack.Shown = !open;
        ChipStacksShown = open;
        helpButton.Interactable = false;
        if (open)
        {
            DeEmphasizeAll();
            ShowUXElements(false, 0.3f, () =>
            {
                HelpButtonIgnoresGroup = false;
                helpButton.Interactable = true;
            });
        }
        else
        {
            // Set before the fade out on entry, but reset only after the fade in on exit, so the
            // button does not vanish with the rest in either direction.
            HelpButtonIgnoresGroup = true;
            HideUXElements(false, 0.3f, () => helpButton.Interactable = true);
        }
    }

    /// <summary>In help mode the back key closes the open explanation, else leaves help mode, as its buttons do.</summary>
    public bool OnBackKey()
    {
        if (!HelpMode) return false;
        if (helpPanel.BoxShown) helpPanel.CALLBACK_BUTTON_Close();
        else if (helpButton.Interactable) CALLBACK_BUTTON_OnHelpButtonClick();
        // The key counts as handled throughout help mode, even during the fade, when neither
        // branch does anything.
        return true;
    }

    private void OnHelpStackClicked(HelpStackUI stack)
    {
        // Puts out the previous sample's zone before lighting the new one.
        DeEmphasizeAll();
        stack.HighlightedBetZone.Highlight();
        helpPanel.ShowMessage(stack);
    }

    private void OnHelpBoxClosed() => DeEmphasizeAll();

    private void DeEmphasizeAll()
    {
        foreach (var zone in betZones) zone.DeEmphasizeSelf();
    }

    // ---- Dragging chips ----

    /// <summary>The table point under a viewport point (0 to 1, y up), seen from a camera.</summary>
    public Vector3? TablePoint(CameraPose pose, Vector2 viewport) => new TableProjection(pose, ViewAspect).TablePoint(viewport);

    /// <summary>Where a zone's stack is on the screen, as a viewport point (for the coins flying from it).</summary>
    public (float X, float Y) ViewportOf(BetZone zone)
    {
        // The centre is a flat point: its Y is the table's z, and the height is 0.
        var (point, _) = new TableProjection(ViewPose, ViewAspect).Project(new Vector3(zone.Center.X, 0, zone.Center.Y));
        return (point.X, point.Y);
    }

    private void OnDragStarted(ChipStackDropButton rack)
    {
        // When bets are not allowed the rack still hides, but no chip exists, so the drag handlers
        // return early and nothing can be placed.
        if (allowBets)
        {
            DraggedChip = new DraggedChip(rack.AssociatedChipValue, SingleChipValue);
            if (enableZoom)
            {
                zoomPhase = ZoomPhase.Global;
                ZoomCamera = rouletteCamera.Pose;
                // If the middle of the view misses the table, the table's origin serves as the
                // reference.
                var centre = TablePoint(rouletteCamera.Pose, new Vector2(0.5f, 0.5f)) ?? Vector3.Zero;
                cameraOffsetToTarget = rouletteCamera.Pose.Position - centre;
            }
            RouletteController!.SetupValidBetZones(true);
        }
        rack.Hide();
        if (Roulette.RouletteController.InTutorial) RouletteController!.Host.SendScreenMessage(RouletteScreen.TutorialRoulette, "continue");
    }

    /// <summary>The pointer moved, at a viewport point: the chip follows it and the zone under it lights up.</summary>
    private void OnDragged(Vector2 viewport)
    {
        if (DraggedChip is null) return;
        // The pointer is projected twice. The fixed table camera gives the point that steers the
        // zoom, so the zoom camera's own movement does not feed back into its target; the moved
        // zoom camera then gives the point the player actually sees under the pointer.
        var point = TablePoint(rouletteCamera.Pose, viewport);
        if (enableZoom && ZoomCamera is not null)
        {
            if (point is { } p) ShowLocation(p);
            point = TablePoint(ZoomCamera.Value, viewport);
        }
        if (point is not { } onTable) return;
        DraggedChip.Position = onTable + draggedChipShift;
        var zone = RouletteFeltLayout.ZoneAt(betZones, onTable.X, onTable.Z);
        if (zone == hoveredZone) return;
        // The exit comes before the entry: OnBetZoneExited schedules a zoom-out, which
        // OnBetZoneEntered then cancels. In the reverse order, sliding from one number to the next
        // would zoom out.
        hoveredZone?.OnPointerExit();
        hoveredZone = zone;
        zone?.OnPointerEnter();
    }

    private void ShowLocation(Vector3 point)
    {
        lastShownWorldPoint = point;
        if (zoomPhase is not (ZoomPhase.ZoomingIn or ZoomPhase.Zoomed) || ZoomCamera is not { } zoom) return;
        var centre = TablePoint(zoom, new Vector2(0.5f, 0.5f)) ?? point;
        // Each pointer move brings the centre a tenth of the way to the pointed place: from x = 2
        // towards x = 7, the new centre is 2.5. Only the position changes, so the view glides
        // without turning.
        var target = Vector3.Lerp(centre, lastShownWorldPoint, 0.1f);
        ZoomCamera = zoom with { Position = target + cameraOffsetToTarget };
    }

    private void OnBetZoneEntered(BetZone zone)
    {
        if (DraggedChip is null) return;
        zone.Highlight();
        if (!enableZoom) return;
        pendingZoomOut?.Stop();
        var zoomed = zoomPhase is ZoomPhase.ZoomingIn or ZoomPhase.Zoomed;
        // Numbers and the lines between them are built to zoom; dozens, columns and even chances
        // are not, and entering one of those while zoomed goes back to the whole table at once.
        if (zone.ShouldTriggerZoom && !zoomed) EnableZoom();
        else if (!zone.ShouldTriggerZoom && zoomed) DisableZoom(false);
    }

    private void OnBetZoneExited(BetZone zone)
    {
        if (DraggedChip is null) return;
        zone.DeEmphasize();
        if (!enableZoom) return;
        pendingZoomOut?.Stop();
        // Leaving waits half a second, so crossing a gap between zones does not make the view
        // jump.
        pendingZoomOut = DelayedCall(ZOOM_DELAY, () => DisableZoom(false), realTime: true);
    }

    private void OnDragEnded()
    {
        // The drop lands first, on the zone under the pointer.
        if (DraggedChip is not null && hoveredZone is { Interactive: true } target) target.OnDrop(DraggedChip.TotalChipsValue, this);
        // Runs while DraggedChip is still set, because OnBetZoneExited ignores the event without
        // it and the zone would not be dimmed there. The zoom-out it schedules is stopped by
        // DisableZoom just after.
        hoveredZone?.OnPointerExit();
        hoveredZone = null;
        foreach (var rack in chipStackDropButtons) rack.Show();
        DraggedChip = null;
        if (enableZoom) DisableZoom(true);
        DeEmphasizeAll();
        // Waits two frames before looking at the zones, then sends the tutorial back if no zone
        // holds a direct bet.
        NextFramesCall(2, CheckPlaceBetTutorialStep);
        RouletteController?.SetupValidBetZones(false);
    }

    private void CheckPlaceBetTutorialStep()
    {
        if (Roulette.RouletteController.InTutorial && !betZones.Any(z => z.HasDirectBet))
            RouletteController?.Host.SendScreenMessage(RouletteScreen.TutorialRoulette, "goBack");
    }

    private void EnableZoom()
    {
        pendingZoomOut?.Stop();
        if (zoomPhase != ZoomPhase.Global || ZoomCamera is null) return;
        zoomTween?.Kill();
        zoomPhase = ZoomPhase.ZoomingIn;
        // Only the field of view is tweened, leaving the position to ShowLocation. The getter and
        // setter both allow for the camera being gone before the tween ends.
        var tween = Tweens.To(() => ZoomCamera?.Fov ?? zoomTargetFOV, f => { if (ZoomCamera is { } z) ZoomCamera = z with { Fov = f }; }, zoomTargetFOV, ZOOM_TRANSITION_DURATION)
            .SetEase(Ease.OutSine).SetOwner(this).OnComplete(() => zoomPhase = ZoomPhase.Zoomed);
        zoomTween = App.Tweens.Play(tween);
    }

    private void DisableZoom(bool disposeZoomCamera)
    {
        // A delayed zoom-out left running after a drop would later restart the movement with its
        // own flag and keep the camera that should be dropped.
        pendingZoomOut?.Stop();
        // Glides from the present pose back to the table camera in half a second. A call during a
        // zoom-out starts again from where the view is, and the latest disposeZoomCamera decides
        // whether the camera goes at the end.
        if (zoomPhase != ZoomPhase.Global && ZoomCamera is { } start && TablePoint(rouletteCamera.Pose, new Vector2(0.5f, 0.5f)) is not null)
        {
            zoomTween?.Kill();
            zoomPhase = ZoomPhase.ZoomingOut;
            var progress = 0f;
            var tween = Tweens.To(() => progress, t =>
                {
                    progress = t;
                    if (ZoomCamera is not null) ZoomCamera = CameraPose.Lerp(start, rouletteCamera.Pose, t);
                }, 1f, ZOOM_TRANSITION_DURATION)
                .SetEase(Ease.OutSine).SetOwner(this).OnComplete(() =>
                {
                    zoomPhase = ZoomPhase.Global;
                    if (disposeZoomCamera) ZoomCamera = null;
                });
            zoomTween = App.Tweens.Play(tween);
            return;
        }
        // With nothing to animate, the camera is dropped at once; without the flag it stays ready
        // for the rest of the drag.
        if (disposeZoomCamera)
        {
            zoomTween?.Kill();
            zoomPhase = ZoomPhase.Global;
            ZoomCamera = null;
        }
    }
}
