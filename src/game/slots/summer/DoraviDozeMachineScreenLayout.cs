/*
 * Lays out the machine's screen once and then copies the game's state onto it. Build runs from
 * Awake, before Start creates the controller, the panel and the help, so the button callbacks look
 * up Panel and Help at click time and do nothing while they are null. Refresh runs from Update
 * once the model is initialized; it reads the panel's texts and the view's state and sets
 * visibility, text, scale and alpha. The pop and fade effects are worked out from the time since
 * their start, so no animation state is kept here.
 */
using System.Numerics;
using Brisquel.RaRudozaded.Slots;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.Tweening;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.SlotsEngine;

public sealed partial class DoraviDozeMachineScreen
{
    /// <summary>The seaside's colours for the help's line thumbnails and the like.</summary>
    public static readonly MachineLook Look = new("summer", new(0xFF, 0xFF, 0xFF), new(0x1E, 0x7F, 0xC0), new(0x1E, 0x9F, 0xE0),
        new(0xFF, 0xFB, 0xEE), new(0xB8, 0xE6, 0xF4), new(0xFF, 0xC2, 0x3A), new(0xF0, 0x44, 0x5E));

    private DoraviDozeGraphic graphic = null!;
    private Node interfaceNode = null!, lineWinNode = null!, counterNode = null!, helpNode = null!, spinner = null!;
    private Node winTextNode = null!, specialNode = null!, announceNode = null!, logoNode = null!;
    private Label summary = null!, bet = null!, lines = null!, spinLabel = null!, spinData = null!, lineWin = null!;
    private Label counter = null!, winTextLabel = null!, specialLabel = null!, announceLabel = null!, logoLabel = null!;
    private Image logoGlow = null!;
    private CanvasGroup specialGroup = null!, announceGroup = null!;
    private QVLUIButtonControl spinButton = null!;
    /// <summary>
    /// Help, stepper and automatic spin buttons, which Refresh enables and disables together. The
    /// spin button and the slide's own button stay out of the list because they follow other
    /// conditions.
    /// </summary>
    private readonly List<QVLUIButtonControl> panelButtons = [];
    private AutoSpinButtons autoSpins = null!;
    private HelpPages helpPages = null!;
    /// <summary>
    /// The counter's text is laid out once at this size; Refresh divides by it to find the node's
    /// scale.
    /// </summary>
    private const float CounterFontSize = 240;
    /// <summary>
    /// Stays null when BuildBalance is not called, hence the check in Refresh.
    /// </summary>
    private Label? balance;
    private PanelSlide slide = null!;
    private const float PanelDrop = 180;

    /// <summary>A node whose centre sits at (x, y) of the 1920-wide design, counted from the top and kept centred at any width.</summary>
    private static Node At(Node parent, string name, float x, float y, float w, float h) =>
        Kit.Place(parent, name, new Vector2(0.5f, 1), new Vector2(w, h), new Vector2(x - 960, -y));

    /// <summary>
    /// Needs Definition to be set, since the logo takes its title from it. The nodes for wins,
    /// announcements and help start inactive.
    /// </summary>
    private void Build()
    {
        var root = Node;
        var world = Kit.Fill(root, "World");
        graphic = world.Add(new DoraviDozeGraphic());

        logoNode = At(root, "Logo", 960, 158, 560, 108);
        logoGlow = Kit.Picture(Kit.Fill(logoNode, "Glow", -60, -40, -60, -40), "slots/summer/logo_glow");
        Kit.Picture(logoNode, "slots/summer/logo_sign", preserveAspect: false);
        logoLabel = Kit.Title(Kit.Fill(logoNode, "Text", 60, 14, 60, 18), Definition!.title.ToUpperInvariant(), 58);
        logoLabel.Wrap = false;

        interfaceNode = Kit.Fill(root, "Interface");
        var summaryBar = At(interfaceNode, "Summary", 960, 880, 800, 60);
        Kit.Picture(summaryBar, "ui/panel_dark", preserveAspect: false).SliceScale = 0.6f;
        summary = Kit.Text(Kit.Fill(summaryBar, "Text", 24, 6, 24, 6), "", 32, FontWeight.Bold, Theme.GoldLight);
        summary.Wrap = false;
        // Must come before the slide is created, as the slide's bar is found by its name "Panel"
        // among the children of the interface.
        BuildPanel(interfaceNode);
        // The whole bar slides away while the reels turn; the spin button stays where it is.
        slide = new PanelSlide(interfaceNode, [interfaceNode.FindChild("Panel")!], PanelDrop, () => Panel?.CALLBACK_BUTTON_OnToggleMenu(), open: false);
        // The screen draws its own coins and home button when the game has no player resources
        // screen, or when a replacement Host was set before Awake.
        if (!GameSlotsHost.HasScreen(SlotScreens.PlayerResources) || Host is not null) BuildBalance(interfaceNode);

        lineWinNode = At(root, "LineWin", 960, 470, 230, 76);
        Kit.Picture(lineWinNode, "ui/counter", preserveAspect: false).SliceScale = 0.6f;
        lineWin = Kit.Title(Kit.Fill(lineWinNode, "Amount", 16, 8, 16, 8), "", 44);
        lineWinNode.SetActive(false);

        winTextNode = At(root, "WinText", 960, 300, 1400, 180);
        winTextLabel = Kit.Title(winTextNode, "", 130);
        winTextLabel.Wrap = false;
        winTextNode.SetActive(false);

        counterNode = At(root, "Counter", 960, 560, 1400, 420);
        counter = Kit.Title(counterNode, "", CounterFontSize);
        counter.Wrap = false;
        counterNode.SetActive(false);

        specialNode = At(root, "Special", 960, 470, 1600, 260);
        // One group over the ribbon and the text, so that Refresh fades both with a single alpha.
        specialGroup = specialNode.Add(new CanvasGroup());
        Kit.Picture(Kit.Fill(specialNode, "Ribbon", 80, 20, 80, 20), "ui/ribbon", preserveAspect: false).SliceScale = 0.9f;
        specialLabel = Kit.Title(Kit.Fill(specialNode, "Text", 160, 40, 160, 50), "", 110);
        specialLabel.Wrap = false;
        specialNode.SetActive(false);

        announceNode = At(root, "LuckyPotAnnounce", 960, 470, 1300, 520);
        announceGroup = announceNode.Add(new CanvasGroup());
        Kit.Picture(At(announceNode, "Pot", 650, 190, 360, 300), "luckypot/pot_full");
        announceLabel = Kit.Title(At(announceNode, "Text", 650, 420, 1300, 150), "Pot chanceux !", 120);
        announceLabel.Wrap = false;
        announceNode.SetActive(false);

        helpNode = Kit.Fill(root, "Help");
        helpPages = new HelpPages(helpNode, Look);
        helpNode.SetActive(false);
    }

    /// <summary>
    /// Builds the bottom bar with its buttons, and the spin button beside it. Buttons that must
    /// lock while the reels turn have to be added to panelButtons.
    /// </summary>
    private void BuildPanel(Node root)
    {
        var bar = Kit.Place(root, "Panel", new Vector2(0.5f, 0), new Vector2(1920, 170), new Vector2(0, 85));
        // The bar spans the window's width whatever its shape.
        bar.AnchorMin = new Vector2(0, 0);
        bar.AnchorMax = new Vector2(1, 0);
        // With the anchors on both side edges, the width here is an addition to the parent's
        // width, so 0 fits it exactly; the height stays 170.
        bar.SizeDelta = new Vector2(0, 170);
        Kit.Picture(bar, "ui/top_bar", preserveAspect: false);

        var help = Kit.IconButton(bar, "Help", "help", () =>
        {
            Panel?.CALLBACK_BUTTON_OnShowHelp();
            Help?.OpenHelp();
        }, 90);
        // Held to the left edge, so that it stays on screen at 4:3.
        help.Node.AnchorMin = help.Node.AnchorMax = new Vector2(0, 0.5f);
        help.Node.AnchoredPosition = new Vector2(70, -8);
        panelButtons.Add(help);

        bet = Stepper(bar, "Mise", -470, () => Panel?.CALLBACK_BUTTON_DecBet(), () => Panel?.CALLBACK_BUTTON_IncBet());
        lines = Stepper(bar, "Lignes", -170, () => Panel?.CALLBACK_BUTTON_DecLinesPlayed(), () => Panel?.CALLBACK_BUTTON_IncLinesPlayed());

        var autoLabel = Kit.Text(Kit.Place(bar, "AutoTitle", new Vector2(0.5f, 0.5f), new Vector2(420, 40), new Vector2(154, 50)), "Tours automatiques", 28, FontWeight.Bold);
        autoLabel.Wrap = false;
        // Passing panelButtons.Add puts these buttons under the same lock as the steppers.
        autoSpins = new AutoSpinButtons(bar, 40, 114, 104, 80, 32, count => Panel?.CALLBACK_BUTTON_OnClickAutoSpin(count), panelButtons.Add);

        // Parented to the interface rather than to the bar, which is why the slide does not carry
        // it away.
        var parts = SpinButtonLayout.Build(root, new Vector2(1, 0), new Vector2(236, 236), new Vector2(-140, 146));
        var spin = parts.Button;
        (spinLabel, spinData, spinner) = (parts.Label, parts.Data, parts.Spinner);
        spinButton = spin.Add(new QVLUIButtonControl { TargetGraphic = parts.Face, PressScale = 0.94f });
        spinButton.onClick.AddListener(() => Panel?.CALLBACK_BUTTON_OnClickSpin());
    }

    /// <summary>
    /// Builds a title with its minus and plus buttons, registers both for locking, and returns the
    /// label that Refresh fills with the current value.
    /// </summary>
    private Label Stepper(Node bar, string title, float x, Action minus, Action plus) =>
        PanelStepper.Build(bar, title, x, minus, plus, 124, 76, panelButtons.Add);

    /// <summary>
    /// Home button and coin counter, anchored to the top left corner so that they keep their place
    /// at any width. Sets balance, which Refresh then keeps up to date.
    /// </summary>
    private void BuildBalance(Node root)
    {
        var home = Kit.IconButton(root, "Home", "home", () => CorvantheSceneManager.ReturnHome(false), 96, "ui/button_round_ruby");
        home.Node.AnchorMin = home.Node.AnchorMax = new Vector2(0, 1);
        home.Node.AnchoredPosition = new Vector2(70, -62);
        var chip = Kit.Place(root, "Balance", new Vector2(0, 1), new Vector2(340, 84), new Vector2(330, -62));
        Kit.Picture(chip, "ui/counter", preserveAspect: false).SliceScale = 0.6f;
        Kit.Picture(Kit.Place(chip, "Coin", new Vector2(0, 0.5f), new Vector2(76, 76), new Vector2(34, 0)), "currency/coin");
        balance = Kit.Text(Kit.Fill(chip, "Amount", 80, 6, 20, 6), "", 38, FontWeight.Black);
    }

    /// <summary>
    /// Called every frame, with Context already set and the model initialized. Times are read from
    /// the view's clock, the one that stamps the start of the announcements.
    /// </summary>
    private void Refresh(SlotsControlPanel panel, DoraviDozeView view, float dt)
    {
        var now = view.Clock.Now;
        interfaceNode.SetActive(view.UIElementsVisible);
        summary.Text = panel.SummaryText;
        bet.Text = panel.BetText;
        lines.Text = panel.LineText;
        spinLabel.Text = panel.SpinActionText;
        spinData.Text = panel.SpinDataText;
        var waiting = panel.CurrentState == SlotsControlPanel.State.WaitForRequest;
        spinner.SetActive(waiting);
        // Taken from the clock rather than added up per frame, so the speed does not depend on the
        // frame rate: at 2 s the angle is -320.
        spinner.LocalAngle = -(float)now * 160;
        spinButton.Interactable = panel.SpinButtonInteractive && panel.GlobalInteractive;
        // Bet, lines and automatic spins may change only between spins and with no free spins
        // left.
        var ready = panel.GlobalInteractive && panel.CurrentState == SlotsControlPanel.State.Normal && panel.RemainingFreeSpins == 0;
        slide.Update(panel.PanelIsOpen, dt);
        // Needs no open panel, unlike the buttons below; otherwise a closed bar could not be
        // opened again.
        slide.Button.Interactable = ready;
        // Its buttons answer only while it is up.
        foreach (var b in panelButtons) b.Interactable = ready && panel.PanelIsOpen;
        // Passed on every frame, so a change of level reaches the buttons without an event.
        autoSpins.Update(Context!.Host.UnlockingLevel);
        if (balance is not null) balance.Text = Kit.Amount(Context!.Host.Player.Coins);

        // The logo's sign lights up on its own timer and with its lamps.
        var lit = 0;
        foreach (var on in view.logoRamp.Lamps)
            if (on) lit++;
        // Full during a blink; otherwise from 0.25 with no lamp lit to 0.75 with all of them. With
        // 6 lamps lit out of 12 it is 0.5.
        logoGlow.Alpha = view.logoBlinker.On ? 1 : 0.25f + 0.5f * lit / view.logoRamp.Lamps.Count;
        logoNode.SetActive(view.RenderedObjectsVisible);

        if (view.WinLineAmount is { } amount)
        {
            lineWinNode.SetActive(true);
            lineWin.Text = amount.Text;
            // Centre of the reel across, and near the bottom of the cell down, for three rows
            // counted from the top. Reel 2 of 5 gives 0.5 across; row 0 gives 1 - 0.3 = 0.7 up.
            var p = graphic.ViewportToCanvas((amount.Reel + 0.5f) / view.ReelCount, 1 - (amount.Row + 0.9f) / 3f);
            // The node is anchored to the top centre with y upwards, while the canvas point counts
            // from the left and downwards: hence the half width taken off and the sign turned.
            lineWinNode.AnchoredPosition = new Vector2(p.X - graphic.Width / 2, -p.Y);
        }
        else
        {
            lineWinNode.SetActive(false);
        }

        var praise = view.winText.Age;
        winTextNode.SetActive(praise is not null);
        if (praise is { } age)
        {
            winTextLabel.Text = view.winText.topPart;
            // Grows from 0.4 to full size in 0.4 s, passing a little beyond it because of the
            // OutBack curve. The age is capped so that the scale then rests at 1.
            var s = 0.4f + 0.6f * Easing.Evaluate(Ease.OutBack, (float)Math.Min(1, age / 0.4));
            winTextNode.LocalScale = new Vector3(s, s, 1);
            // Fully opaque until the last 0.4 s, then fades to 0 as the duration runs out.
            winTextLabel.Alpha = (float)Math.Clamp((DoraviDozeWinText.Duration - age) / 0.4, 0, 1);
        }

        counterNode.SetActive(view.coinCounter.Visible);
        counter.Text = view.coinCounter.text;
        // The counter grows by its scale: glyphs are laid out at one size only.
        var grow = view.coinCounter.FontSize * 0.6f / CounterFontSize;
        // A counter font size of 400 gives scale 1, as 400 * 0.6 / 240 = 1; a size of 200 gives
        // 0.5.
        counterNode.LocalScale = new Vector3(grow, grow, 1);

        var special = view.textDisplay.StartedAt;
        // The display clears StartedAt when its time is over, and that alone hides the node.
        specialNode.SetActive(special is not null);
        if (special is { } started)
        {
            var t = (float)(now - started);
            specialLabel.Text = view.textDisplay.specialText;
            // Drops from above, bumps on arrival, stays, then fades.
            var drop = Easing.Evaluate(Ease.OutBounce, Math.Min(1, t / 0.7f));
            specialNode.AnchoredPosition = new Vector2(960, -470 + (1 - drop) * 500);
            // Opaque until 1.9 s, half faded at 2.05 s and gone at 2.2 s, when the display ends.
            specialGroup.Alpha = Math.Clamp((DoraviDozeSpecialTextDisplay.DropAndBumpDuration - t) / 0.3f, 0, 1);
        }

        var announce = view.luckyPotAnimation.StartedAt;
        announceNode.SetActive(announce is not null);
        if (announce is { } from)
        {
            var t = (float)(now - from);
            // Pops from 0.3 to full size in half a second, with the same overshoot as the win
            // text.
            var s = 0.3f + 0.7f * Easing.Evaluate(Ease.OutBack, Math.Min(1, t / 0.5f));
            announceNode.LocalScale = new Vector3(s, s, 1);
            // The fade takes the last 0.3 s of the 2.5 s announcement, so it starts at 2.2 s.
            announceGroup.Alpha = Math.Clamp((DoraviDozeLuckyPotAnimation.Duration - t) / 0.3f, 0, 1);
        }

        if (Help is { Visible: true } help) helpPages.Show(help);
    }
}
