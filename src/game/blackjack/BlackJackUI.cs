/*
 * Wires the table's buttons to the round. A dictionary from kind to button is filled at wake-up,
 * and the calls that show, enable or attach a message reach their buttons through it, so a button
 * left unassigned is passed over. Start then finds the manager up the tree, unless one was
 * assigned, and hands it this bar; from there clicks are forwarded to the manager. Calls take
 * combined flags, so one call can treat several buttons, and a change in what is shown lays the
 * row out again. Late in each frame the words and icons are recoloured to match whether their
 * button reacts.
 */
using Lantern.Scenes;
using Lantern.UI;

namespace Brisquel.RaRudozaded.BlackJack;

/// <summary>The table's button bar: which buttons show and react is decided by the round controller.</summary>
public sealed class BlackJackUI : Component
{
    /// <summary>
    /// Kinds are powers of two so that they combine: Hit | Stand is 128 + 64 = 192. A new kind
    /// takes the next free bit, and needs a place in ALL_BUTTONS and a mapping in Awake.
    /// </summary>
    [Flags]
    public enum ButtonType
    {
        None = 0,
        Bet = 1,
        BetMax = 2,
        ClearBets = 4,
        Insurance = 8,
        Double = 16,
        Split = 32,
        Stand = 64,
        Hit = 128,
        DoubleBets = 256,
    }

    /// <summary>
    /// All the bits from 1 to 256 added up: 511. Awake hides the bar with this mask, so a kind
    /// missing from it would stay as the scene left it.
    /// </summary>
    public const ButtonType ALL_BUTTONS = (ButtonType)511;

    public Button? betButton, betMaxButton, doubleBetsButton, doubleButton, splitButton, standButton, hitButton, clearBetsButton, insuranceButton;
    public Button? helpButton;
    public HelpBox? helpBox;

    /// <summary>The Bet button's word changes to "Rejouer" once a game is over.</summary>
    public Label? betLabel;

    private static readonly SkiaSharp.SKColor DisabledInk = new(0x9A, 0x91, 0xB0);

    private readonly Dictionary<ButtonType, Button> buttonMap = [];
    /// <summary>
    /// Text that stands in the way of a button's action; of the click handlers here, only Double's
    /// looks it up before acting.
    /// </summary>
    private readonly Dictionary<ButtonType, string> messageOnButtons = [];
    public BlackJackManager? manager;

    protected override void Awake()
    {
        Map(ButtonType.Bet, betButton, CALLBACK_BUTTON_Bet);
        Map(ButtonType.BetMax, betMaxButton, CALLBACK_BUTTON_BetMax);
        Map(ButtonType.ClearBets, clearBetsButton, CALLBACK_BUTTON_ClearBets);
        Map(ButtonType.Insurance, insuranceButton, CALLBACK_BUTTON_Insurance);
        Map(ButtonType.Double, doubleButton, CALLBACK_BUTTON_Double);
        Map(ButtonType.Split, splitButton, CALLBACK_BUTTON_Split);
        Map(ButtonType.Stand, standButton, CALLBACK_BUTTON_Stand);
        Map(ButtonType.Hit, hitButton, CALLBACK_BUTTON_Hit);
        Map(ButtonType.DoubleBets, doubleBetsButton, CALLBACK_BUTTON_DoubleBets);
        helpButton?.onClick.AddListener(CALLBACK_BUTTON_Help);
        // Comes after the mapping because it only reaches mapped buttons; the bar then stays empty
        // until a kind is shown.
        SetActive(ALL_BUTTONS, false, false);
    }

    protected override void Start()
    {
        manager ??= Node.GetComponentInParent<BlackJackManager>();
        if (manager is not null)
            manager.ui = this;
    }

    private void Map(ButtonType type, Button? button, Action action)
    {
        // With no entry in the map, later calls for this kind do nothing, IsShown gives false and
        // GetButton gives null.
        if (button is null)
            return;
        buttonMap[type] = button;
        button.onClick.AddListener(action);
    }

    /// <summary>A button that does not react says so in its word and icon too, not only in its face.</summary>
    protected override void LateUpdate()
    {
        foreach (var button in buttonMap.Values)
        {
            if (!button.Node.ActiveSelf)
                continue;
            // Worked out anew each frame while the button shows, so a colour set elsewhere on its
            // label or icon does not last.
            var ink = button.Interactable ? SkiaSharp.SKColors.White : DisabledInk;
            if (button.Node.FindChild("Label")?.GetComponent<Label>() is { } label)
                label.Color = ink;
            if (button.Node.FindChild("Icon") is { } icon)
                foreach (var graphic in icon.GetComponentsInChildren<Graphic>())
                    graphic.Color = ink;
        }
    }

    public Button? GetButton(ButtonType type) => buttonMap.GetValueOrDefault(type);

    /// <summary>Shows or hides every button whose kind is in <paramref name="buttons"/>, and sets whether it reacts.</summary>
    public void SetActive(ButtonType buttons, bool active, bool interactable)
    {
        foreach (var (type, button) in Each(buttons))
        {
            button.Node.SetActive(active);
            button.Interactable = interactable;
        }
        // Showing or hiding changes the row's width, so the remaining buttons must be centred
        // again.
        Arrange();
    }

    /// <summary>
    /// No button appears or goes here, so the row needs no new layout.
    /// </summary>
    public void SetInteractable(ButtonType buttons, bool interactable)
    {
        foreach (var (_, button) in Each(buttons))
            button.Interactable = interactable;
    }

    public bool IsShown(ButtonType type) => buttonMap.TryGetValue(type, out var b) && b.Node.ActiveSelf;

    /// <summary>
    /// A hidden button counts as not reacting, even if its own Interactable is still true.
    /// </summary>
    public bool IsInteractable(ButtonType type) => buttonMap.TryGetValue(type, out var b) && b.Node.ActiveSelf && b.Interactable;

    /// <summary>
    /// Replaces a message already on those buttons; it stays until RemoveDialogOnButton, even after
    /// the player has read it.
    /// </summary>
    public void SetDialogOnButton(ButtonType buttons, string message)
    {
        foreach (var (type, _) in Each(buttons))
            messageOnButtons[type] = message;
    }

    public void RemoveDialogOnButton(ButtonType buttons)
    {
        foreach (var (type, _) in Each(buttons))
            messageOnButtons.Remove(type);
    }

    public string? MessageOn(ButtonType type) => messageOnButtons.GetValueOrDefault(type);

    public void DisplayMessage(string message, Action? callBack) =>
        BlackJackServices.Host.ShowDialog("Attention", message, "OK", callBack);

    /// <summary>The Bet button reads "Miser" before a game and "Rejouer" after one.</summary>
    public void SetBetWord(bool replay)
    {
        if (betLabel is not null)
            betLabel.Text = replay ? "Rejouer" : "Miser";
    }

    private IEnumerable<(ButtonType, Button)> Each(ButtonType buttons)
    {
        // None is left out because (buttons & 0) == 0 holds for any mask. A mask of 192 yields
        // Stand (64), then Hit (128).
        foreach (var type in Enum.GetValues<ButtonType>())
            if (type != ButtonType.None && (buttons & type) == type && buttonMap.TryGetValue(type, out var button))
                yield return (type, button);
    }

    /// <summary>Shown buttons share the bar, centred, in their fixed order.</summary>
    private void Arrange()
    {
        var shown = buttonMap.Values.Where(b => b.Node.ActiveSelf).OrderBy(b => b.Node.SiblingIndex).ToList();
        const float gap = 24;
        // Widths 200 and 300 give 200 + 300 + 24 = 524, so x starts at -262: the centres fall at
        // -162 and 112, and the right edge at 262.
        var total = shown.Sum(b => b.Node.SizeDelta.X) + gap * Math.Max(0, shown.Count - 1);
        var x = -total / 2;
        foreach (var b in shown)
        {
            b.Node.AnchoredPosition = b.Node.AnchoredPosition with { X = x + b.Node.SizeDelta.X / 2 };
            x += b.Node.SizeDelta.X + gap;
        }
    }

    /// <summary>
    /// Null for an element that is not one of these three buttons, or for a button left unassigned.
    /// </summary>
    public Node? GetFocusedElement(FocusedElementType type) => type switch
    {
        FocusedElementType.BJ_Stand => standButton?.Node,
        FocusedElementType.BJ_Hit => hitButton?.Node,
        FocusedElementType.BJ_Bet => betButton?.Node,
        _ => null,
    };

    private void CALLBACK_BUTTON_Bet() => manager?.CALLBACK_UI_Bet();

    private void CALLBACK_BUTTON_BetMax() => manager?.CALLBACK_UI_BetMax();

    private void CALLBACK_BUTTON_ClearBets() => manager?.CALLBACK_UI_ClearBets();

    private void CALLBACK_BUTTON_DoubleBets() => manager?.CALLBACK_UI_DoubleBets();

    private void CALLBACK_BUTTON_Hit() => manager?.CALLBACK_UI_action("hit");

    private void CALLBACK_BUTTON_Stand() => manager?.CALLBACK_UI_action("stand");

    private void CALLBACK_BUTTON_Split() => manager?.CALLBACK_UI_action("split");

    private void CALLBACK_BUTTON_Insurance() => manager?.CALLBACK_UI_action("insurance");

    private void CALLBACK_BUTTON_Double()
    {
        // While a message is set, the click sends no action: the dialog explains, and closing it
        // with OK makes the button stop reacting.
        if (MessageOn(ButtonType.Double) is { } message)
        {
            DisplayMessage(message, () => SetInteractable(ButtonType.Double, false));
            return;
        }
        manager?.CALLBACK_UI_action("double");
    }

    private void CALLBACK_BUTTON_Help()
    {
        // Only the event needs the manager, for its table key; the help opens without one.
        if (manager is not null)
            BlackJackServices.Host.PushGenericEvent("BlackJack", manager.TableKey, "show_help", 0);
        helpBox?.OpenHelp();
    }
}
