/*
 * Slides a panel between two vertical positions and keeps the last drawn numbers as coloured
 * cells. The toggle button calls Open or Close, which set isOpen and the animator flags, then
 * tween PositionY; Activate copies isOpen to the flags that let the panel take input. Init hands
 * over the round controller, which the clear button needs to reach the bets. The history is a
 * queue with the oldest draw first.
 */
using Lantern.Scenes;
using Lantern.Tweening;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>One cell of the draw history: a number on its pocket's colour.</summary>
public sealed class PanelNumberedCellUI
{
    public int Number { get; private set; }

    public PocketColour Background { get; private set; } = PocketColour.Black;

    public string numberText { get; private set; } = "";

    /// <summary>
    /// Sets number, text and colour together so that the three cannot disagree; the colour comes
    /// from the same ColourOf as the drawn-number panel.
    /// </summary>
    public void SetNumber(int number)
    {
        Number = number;
        numberText = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Background = RouletteDrawnNumberUI.ColourOf(number);
    }
}

/// <summary>
/// A panel that slides down from a menu button, with a title, a clear-bets button and the last draws.
/// The table does not show it: nothing hands it a round controller, and its history stays empty unless fed.
/// A cell added to the history shows its number.
/// </summary>
public sealed class RouletteControlPanelUI : Component
{
    public const int DRAW_HISTORY_SIZE = 11;
    public const string FSM_OPEN_PARAM = "IsOpen";
    public const string FSM_ACTIVE_PARAM = "IsActive";
    public const string FSM_ANIM_PARAM = "AnimationIsRunning";

    private readonly Queue<PanelNumberedCellUI> drawnNumberHistory = new();
    private readonly Dictionary<string, bool> panelAnimator = [];
    private RouletteController? rouletteController;
    private Tween? openingAnimation;

    public float openPositionValue;
    public float closedPositionValue = -190;
    public float animationDuration = 1;

    public bool isOpen { get; private set; }

    public bool isActive { get; private set; }

    public string panelTitle { get; private set; } = "";

    /// <summary>The menu button's vertical scale: −1 (flipped) while the panel is open.</summary>
    public float MenuButtonScaleY { get; private set; } = 1;

    public float PositionY { get; private set; }

    public bool Interactable { get; private set; }

    public IReadOnlyCollection<PanelNumberedCellUI> History => drawnNumberHistory;

    /// <summary>
    /// A flag that was not set yet reads as false instead of throwing.
    /// </summary>
    public bool GetAnimatorBool(string name) => panelAnimator.TryGetValue(name, out var value) && value;

    protected override void Start()
    {
        Close(animated: false);
        SetPanelText("Bienvenue à la roulette !");
    }

    public void SetPanelText(string text) => panelTitle = text;

    /// <summary>
    /// Taking a controller also empties the history, so draws of an earlier table do not carry
    /// over.
    /// </summary>
    public void Init(RouletteController controller)
    {
        rouletteController = controller;
        drawnNumberHistory.Clear();
    }

    public void CALLBACK_BUTTON_OnPanelToggle()
    {
        if (isOpen) Close(animated: true);
        else Open();
    }

    public void CALLBACK_BUTTON_OnClearBetsClick() => rouletteController?.BetController.ClearBets();

    public void CALLBACKBUTTON_OnRecallLastBetConfigurationClick() => App.Log.Warning("NOT IMPLEMENTED SO FAR");

    public void ClearDrawHistory() => drawnNumberHistory.Clear();

    /// <summary>
    /// The new cell goes in before the trim, so the queue holds at most 11: adding a twelfth number
    /// drops the first one.
    /// </summary>
    public void AddNumberToDrawHistory(int drawnNumber)
    {
        var cell = new PanelNumberedCellUI();
        cell.SetNumber(drawnNumber);
        drawnNumberHistory.Enqueue(cell);
        while (drawnNumberHistory.Count > DRAW_HISTORY_SIZE) drawnNumberHistory.Dequeue();
    }

    /// <summary>
    /// The panel takes input only once the slide has ended, because Activate runs in the completion
    /// callback. The tween starts from the current PositionY, so a panel reopened halfway down its
    /// closing slide turns back from there.
    /// </summary>
    private void Open()
    {
        isOpen = true;
        MenuButtonScaleY = -1;
        panelAnimator[FSM_OPEN_PARAM] = true;
        panelAnimator[FSM_ANIM_PARAM] = true;
        openingAnimation?.Kill();
        openingAnimation = App.Tweens.Play(Tweens.To(() => PositionY, v => PositionY = v, openPositionValue, animationDuration).SetOwner(this)
            .OnComplete(() =>
            {
                Activate();
                panelAnimator[FSM_ANIM_PARAM] = false;
            }));
    }

    /// <summary>
    /// Unlike Open, this calls Activate at once: the panel stops taking input before it starts to
    /// move. Without animation, as in Start, it goes straight to the closed position and the
    /// running flag is cleared here, since no tween will do it.
    /// </summary>
    private void Close(bool animated)
    {
        isOpen = false;
        MenuButtonScaleY = 1;
        panelAnimator[FSM_OPEN_PARAM] = false;
        Activate();
        if (!animated)
        {
            openingAnimation?.Kill();
            PositionY = closedPositionValue;
            panelAnimator[FSM_ANIM_PARAM] = false;
            return;
        }
        openingAnimation?.Kill();
        openingAnimation = App.Tweens.Play(Tweens.To(() => PositionY, v => PositionY = v, closedPositionValue, animationDuration).SetOwner(this)
            .OnComplete(() => panelAnimator[FSM_ANIM_PARAM] = false));
    }

    /// <summary>
    /// Reads isOpen, so callers have to set that first.
    /// </summary>
    private void Activate()
    {
        isActive = isOpen;
        panelAnimator[FSM_ACTIVE_PARAM] = isOpen;
        Interactable = isOpen;
    }

    protected override void OnDestroy() => openingAnimation?.Kill();
}
