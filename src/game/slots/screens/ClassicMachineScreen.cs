using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Slots;

/// <summary>
/// The scene of a classic machine: its world, cabinet, reels, control panel, big wins, transitions and help. It
/// builds the machine's manager and advances it every frame, and shows what the panel and the engine say.
/// </summary>
public sealed partial class ClassicMachineScreen : Component
{
    public SlotsParameters? Parameters { get; set; }

    /// <summary>Replaces the game's services (a test's recorder).</summary>
    public ISlotsHost? Host { get; set; }

    public SlotsManager? Manager { get; private set; }

    private MachineLook look = MachineLook.For("");
    private readonly List<(int Line, Node Badge)> lineBadges = [];
    private readonly (Node Node, Label Number)[] payingMarkers = new (Node, Label)[2];
    private ReelsGraphic reels = null!;
    private CoinBurstGraphic coins = null!;
    private Label summary = null!, bet = null!, lines = null!, spinLabel = null!, spinData = null!, lineWin = null!;
    private Label? balance;
    private Node lineWinNode = null!, bigWin = null!, transition = null!, help = null!, spinner = null!, panel = null!, panelBack = null!;
    private Node cabinet = null!, coinStage = null!;
    private readonly List<Node> stages = [];
    private bool resourcesBar;
    private Label bigWinTitle = null!, bigWinAmount = null!, transitionTitle = null!;
    private Image bigWinVeil = null!, transitionVeil = null!;
    private Button spinButton = null!;
    private readonly List<Button> panelButtons = [];
    private AutoSpinButtons autoSpins = null!;
    private HelpPages helpPages = null!;
    private float time;
    private int lastBurst = -1;

    public const float ReelWidth = 1100, ReelHeight = 600, ReelTop = 215;

    /// <summary>
    /// The machine is laid out on a 1920 × 1080 stage centred on the screen; a screen narrower than this keeps the
    /// cabinet whole by shrinking the stage, and the panel below by shrinking its controls.
    /// </summary>
    public const float StageWidth = 1480, PanelWidth = 1880;

    protected override void Awake()
    {
        Parameters ??= CorvantheSceneManager.Instance?.nextSlotsSkin as SlotsParameters ?? SlotsParameters.For(ClassicMachines.Vegas);
        look = MachineLook.For(Parameters.apiGameKey);
        Build();
    }

    protected override void Start()
    {
        Manager = Parameters!.Template.Offline
            ? new SlotsManager(Parameters, Host ?? new GameSlotsHost())
            : new OnlineSlotsManager(Parameters, Host ?? new GameSlotsHost());
        Manager.FocusTargets = FocusTarget;
        Manager.InitGame();
        reels.Manager = Manager;
        if (Manager.Help is { } pages) helpPages.Bind(pages);
    }

    protected override void OnDestroy() => Manager?.Destroy();

    // ---- Layout ----

    /// <summary>A node of a given size whose centre sits at (x, y) counted from the top-left of the canvas.</summary>
    private static Node At(Node parent, string name, float x, float y, float w, float h) =>
        Kit.Place(parent, name, new Vector2(0, 1), new Vector2(w, h), new Vector2(x, -y));

    /// <summary>A 1920 × 1080 frame centred at the top of the screen, for parts laid out in stage coordinates.</summary>
    private Node Stage(Node parent, string name)
    {
        var stage = Kit.Place(parent, name, new Vector2(0.5f, 1), new Vector2(1920, 1080), Vector2.Zero, new Vector2(0.5f, 1));
        stages.Add(stage);
        return stage;
    }

    /// <summary>Fits the stages and the panel to the screen's width (4:3 to 21:9).</summary>
    private void FitToScreen()
    {
        var width = App.Screen.CanvasSize.X;
        var stageScale = Math.Min(1, width / StageWidth);
        // The game's resources bar lies over the top of the screen: the title's ribbon comes down below its band.
        var drop = resourcesBar ? 16f : 0;
        if (resourcesBar) stageScale *= 0.985f;
        foreach (var stage in stages)
        {
            stage.LocalScale = new Vector3(stageScale, stageScale, 1);
            stage.AnchoredPosition = new Vector2(0, -drop);
        }
        var panelScale = Math.Min(1, width / PanelWidth);
        panel.LocalScale = new Vector3(panelScale, panelScale, 1);
    }

    private void Build()
    {
        var root = Node;
        var bg = Kit.Fill(root, "World");
        Kit.Block(bg, Theme.NightDeep);
        Kit.Fill(bg, "Picture").Add(new Image { Picture = Kit.Art(look.Art("background")), PreserveAspect = false, RaycastTarget = false });

        var stage = cabinet = Stage(root, "Stage");
        // The machine's cabinet in its world's material, its props beside it; the reels show through its window.
        Kit.Picture(At(stage, "Cabinet", 960, 540, 1920, 1080), look.Art("cabinet"), preserveAspect: false);
        var title = At(stage, "Title", 960, 150, 760, 100);
        Kit.Picture(title, "ui/ribbon").SliceScale = 0.9f;
        var titleLabel = Kit.Title(Kit.Fill(title, "Text", 80, 22, 80, 18), Parameters!.Template.Title.ToUpperInvariant(), 58);
        titleLabel.Wrap = false;

        var window = At(stage, "Reels", 960, ReelTop + ReelHeight / 2, ReelWidth, ReelHeight);
        reels = window.Add(new ReelsGraphic { Look = look });

        // Line numbers down both sides of the window: lines 1 to 10 on the left, 11 to 20 on the right, each
        // at the height where it enters or leaves the window.
        var standard = ClassicMachineDefinition.StandardLines;
        for (var side = 0; side < 2; side++)
        {
            var numbers = Enumerable.Range(side * 10, 10)
                .OrderBy(n => side == 0 ? standard[n][0] : standard[n][^1]).ThenBy(n => n).ToList();
            for (var k = 0; k < numbers.Count; k++)
            {
                var badge = At(stage, "Line" + numbers[k], side == 0 ? 382 : 1538, ReelTop + 28 + k * 60, 48, 48);
                Kit.Picture(badge, "slots/line_marker");
                var number = Kit.Text(badge, (numbers[k] + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 22, FontWeight.Black, SKColors.White);
                number.ShadowOffset = new SKPoint(0, 2);
                number.ShadowColor = new SKColor(0, 0, 0, 140);
                lineBadges.Add((numbers[k], badge));
            }
        }

        // The paying line's number lights up, larger and ruby, on both sides of the window while its win shows:
        // over its own badge on the side that lists it, where the line enters the window on the other.
        for (var side = 0; side < 2; side++)
        {
            var marker = At(stage, side == 0 ? "PayingLeft" : "PayingRight", side == 0 ? 382 : 1538, ReelTop, 96, 96);
            Kit.Picture(marker, "slots/line_marker_lit");
            var label = Kit.Text(marker, "", 28, FontWeight.Black, SKColors.White);
            label.ShadowOffset = new SKPoint(0, 2);
            label.ShadowColor = new SKColor(0x4A, 0x06, 0x16, 200);
            marker.SetActive(false);
            payingMarkers[side] = (marker, label);
        }

        var summaryBar = At(stage, "Summary", 960, 855, 880, 60);
        Kit.Picture(summaryBar, "ui/panel_dark", preserveAspect: false).SliceScale = 0.6f;
        summary = Kit.Text(Kit.Fill(summaryBar, "Text", 24, 6, 24, 6), "Faites vos jeux", 32, FontWeight.Bold, Theme.GoldLight);
        summary.Wrap = false;

        lineWinNode = At(stage, "LineWin", 960, 500, 230, 76);
        Kit.Picture(lineWinNode, "ui/counter", preserveAspect: false).SliceScale = 0.6f;
        lineWin = Kit.Title(Kit.Fill(lineWinNode, "Amount", 16, 8, 16, 8), "", 44);
        lineWinNode.SetActive(false);

        BuildPanel(root);
        BuildPanelHandle(root);
        // In the game the resources bar holds the balance and the way home; alone, the machine shows its own.
        resourcesBar = GameSlotsHost.HasScreen(SlotScreens.PlayerResources);
        if (!resourcesBar) BuildBalance(root);

        coinStage = Stage(root, "CoinStage");
        var burst = Kit.Fill(coinStage, "Coins");
        coins = burst.Add(new CoinBurstGraphic());

        bigWin = Kit.Fill(root, "BigWin");
        bigWinVeil = Kit.Block(bigWin, new SKColor(0x0A, 0x04, 0x16, 0x90));
        var bigWinStage = Stage(bigWin, "Stage");
        bigWinTitle = Kit.Title(At(bigWinStage, "Title", 960, 380, 1400, 160), "", 120);
        bigWinAmount = Kit.Title(At(bigWinStage, "Amount", 960, 560, 1400, 200), "", 150);
        bigWin.SetActive(false);

        transition = Kit.Fill(root, "Transition");
        transitionVeil = Kit.Block(transition, new SKColor(0x0A, 0x04, 0x16, 0xC0));
        transitionTitle = Kit.Title(At(Stage(transition, "Stage"), "Title", 960, 480, 1500, 200), "", 130);
        transition.SetActive(false);

        help = Kit.Fill(root, "Help");
        helpPages = new HelpPages(help, look);
    }

    private void BuildPanel(Node root)
    {
        // The panel's back runs the screen's whole width; its controls keep their places on a 1920 row.
        var back = panelBack = root.AddChild("PanelBack");
        back.AnchorMin = Vector2.Zero;
        back.AnchorMax = new Vector2(1, 0);
        back.Pivot = new Vector2(0.5f, 0);
        back.SizeDelta = new Vector2(0, 190);
        Kit.Picture(back, "ui/top_bar", preserveAspect: false);
        var bar = panel = Kit.Place(root, "Panel", new Vector2(0.5f, 0), new Vector2(1920, 190), Vector2.Zero, new Vector2(0.5f, 0));

        var helpButton = Kit.IconButton(bar, "Help", "help", () => Manager?.Gui.CALLBACK_BUTTON_OnShowHelp(), 104);
        helpButton.Node.AnchoredPosition = new Vector2(-820, -8);
        panelButtons.Add(helpButton);

        bet = Stepper(bar, "Mise", -560, () => Manager?.Gui.CALLBACK_BUTTON_DecBet(), () => Manager?.Gui.CALLBACK_BUTTON_IncBet());
        lines = Stepper(bar, "Lignes", -190, () => Manager?.Gui.CALLBACK_BUTTON_DecLinesPlayed(), () => Manager?.Gui.CALLBACK_BUTTON_IncLinesPlayed());

        var autoLabel = Kit.Text(Kit.Place(bar, "AutoTitle", new Vector2(0.5f, 0.5f), new Vector2(420, 40), new Vector2(230, 50)), "Tours automatiques", 28, FontWeight.Bold);
        autoLabel.Wrap = false;
        autoSpins = new AutoSpinButtons(bar, 100, 134, 124, 84, 34, count => Manager?.Gui.CALLBACK_BUTTON_OnClickAutoSpin(count), panelButtons.Add);

        // Right of the controls, where a wide screen has it, and rising above the bar.
        var parts = SpinButtonLayout.Build(bar, new Vector2(0.5f, 0.5f), new Vector2(250, 250), new Vector2(790, 55));
        var spin = parts.Button;
        (spinLabel, spinData, spinner) = (parts.Label, parts.Data, parts.Spinner);
        spinButton = spin.Add(new Button { TargetGraphic = parts.Face, PressScale = 0.94f });
        spinButton.onClick.AddListener(() => Manager?.Gui.CALLBACK_BUTTON_OnClickSpin());
    }

    private Label Stepper(Node bar, string title, float x, Action minus, Action plus) =>
        PanelStepper.Build(bar, title, x, minus, plus, 150, 88, panelButtons.Add);
    private void BuildBalance(Node root)
    {
        var home = Kit.IconButton(root, "Home", "home", () => CorvantheSceneManager.ReturnHome(false), 96, "ui/button_round_ruby");
        home.Node.AnchorMin = home.Node.AnchorMax = new Vector2(0, 1);
        home.Node.AnchoredPosition = new Vector2(70, -62);
        var chip = At(root, "Balance", 330, 62, 340, 84);
        Kit.Picture(chip, "ui/counter", preserveAspect: false).SliceScale = 0.6f;
        Kit.Picture(Kit.Place(chip, "Coin", new Vector2(0, 0.5f), new Vector2(76, 76), new Vector2(34, 0)),
            Parameters!.Template.Offline ? "currency/offline_coin" : "currency/coin");
        balance = Kit.Text(Kit.Fill(chip, "Amount", 80, 6, 20, 6), "", 38, FontWeight.Black);
    }

    // ---- Frame ----

    protected override void Update()
    {
        FitToScreen();
        if (Manager is not { } m) return;
        var dt = (float)Math.Min(0.1, App.Time.DeltaTime);
        time += dt;
        m.Update(dt);
        var gui = m.Gui;
        var slot = m.MainSlots;
        ShowWhatTheStateShows(m);

        foreach (var reel in slot.reels.Values)
            foreach (var symbol in reel.symbols)
            {
                symbol.Animation?.Update(dt);
                symbol.VisualEffect?.Update(dt);
            }

        var paying = slot.state == SlotState.playingwins && slot.refs.wins.playingstate == PlayingWinsState.playing
            && slot.refs.wins.currentWin is { lineNumber: >= 0 } shownWin ? shownWin.lineNumber : -1;
        ShowPayingLine(paying);
        summary.Text = gui.SummaryText;
        bet.Text = gui.BetText;
        lines.Text = gui.LineText;
        spinLabel.Text = gui.SpinActionText;
        spinLabel.Node.SetActive(gui.SpinLabelVisible);
        spinData.Text = StripTags(gui.SpinDataText);
        spinData.Node.SetActive(gui.SpinLabelVisible);
        spinner.SetActive(gui.NetworkSpinnerVisible);
        spinner.LocalAngle = -time * 160;
        spinButton.Interactable = gui.SpinButtonInteractive && (gui.GlobalInteractive || gui.CurrentState != SlotsGUI.State.Normal);
        UpdatePanel(gui, dt);
        var normal = gui.GlobalInteractive && m.Gui.CurrentState == SlotsGUI.State.Normal;
        foreach (var b in panelButtons) b.Interactable = normal && gui.PanelIsOpen;
        if (panelHandle.GetComponent<Button>() is { } handle) handle.Interactable = normal;
        autoSpins.Update(UnlockingLevel);
        if (balance is not null) balance.Text = Kit.Amount(m.Wrapper.Balance);

        lineWinNode.SetActive(m.OverlayVisible && m.LineWinVisible && m.LineWinText.Length > 0 && m.LineWinAnchor is not null);
        if (m.LineWinAnchor is { } anchor && FindCell(slot, anchor) is { } cell)
            lineWinNode.AnchoredPosition = new Vector2(960 - ReelWidth / 2 + (cell.Reel + 0.5f) * ReelWidth / 5, -(ReelTop + (cell.Row + 0.75f) * ReelHeight / 3));
        lineWin.Text = m.LineWinText;

        UpdateBigWin(m, dt);
        UpdateTransition(m);
        if (m.Help is { Visible: true } pages) helpPages.Show(pages);
        coins.Step(dt, 1920, 1080);
    }

    /// <summary>The reels, the panel and what lies over them, as the machine's game state has them.</summary>
    private void ShowWhatTheStateShows(SlotsManager m)
    {
        cabinet.SetActive(m.MachineVisible);
        panel.SetActive(m.PanelVisible);
        panelBack.SetActive(m.PanelVisible);
        panelHandle.SetActive(m.PanelVisible);
        coinStage.SetActive(m.OverlayVisible);
    }

    private void ShowPayingLine(int paying)
    {
        var standard = ClassicMachineDefinition.StandardLines;
        for (var side = 0; side < 2; side++)
        {
            var (marker, label) = payingMarkers[side];
            marker.SetActive(paying >= 0 && paying < standard.Count);
            if (paying < 0 || paying >= standard.Count) continue;
            var listed = lineBadges.FirstOrDefault(b => b.Line == paying && (paying < 10) == (side == 0)).Badge;
            // Rows of a line are counted from 1, at the top.
            var row = side == 0 ? standard[paying][0] : standard[paying][^1];
            var y = listed is not null ? -listed.AnchoredPosition.Y : ReelTop + (row - 0.5f) * ReelHeight / 3;
            marker.AnchoredPosition = new Vector2(side == 0 ? 382 : 1538, -y);
            label.Text = (paying + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var pulse = 1 + 0.06f * MathF.Sin(time * 8);
            marker.LocalScale = new Vector3(pulse, pulse, 1);
        }
    }

    private void UpdateBigWin(SlotsManager m, float dt)
    {
        var shown = m.OverlayVisible ? m.playingWinAnimation : null;
        bigWin.SetActive(shown is { Visible: true });
        if (shown is not { Visible: true } animation)
        {
            lastBurst = -1;
            return;
        }
        var t = animation.Time;
        var grow = Math.Min(1, t / 0.45f);
        var scale = 0.6f + 0.4f * Lantern.Tweening.Easing.Evaluate(Lantern.Tweening.Ease.OutBack, grow);
        bigWinTitle.Text = animation.Title + " !";
        bigWinTitle.Node.LocalScale = new Vector3(scale, scale, 1);
        bigWinVeil.Alpha = Math.Min(0.6f, t * 2);
        // The amount climbs to the total while the coins fly.
        var total = int.TryParse(animation.winText.Replace(" ", "", StringComparison.Ordinal), out var value) ? value : 0;
        var shownAmount = (int)(total * Math.Min(1, t / 2f));
        bigWinAmount.Text = Kit.Amount(shownAmount);
        var second = (int)(t * 4);
        if (second != lastBurst && t < 2.5f)
        {
            lastBurst = second;
            coins.Burst(12 + Math.Min(28, total / 200));
        }
        _ = dt;
    }

    private void UpdateTransition(SlotsManager m)
    {
        var playing = m.Transitions.FirstOrDefault(t => t.Active);
        transition.SetActive(playing is not null);
        if (playing is null) return;
        var phase = playing.Phase;
        var show = phase <= 1 ? Math.Min(1, phase * 4) : Math.Max(0, 2 - phase);
        transitionVeil.Alpha = 0.8f * show;
        transitionTitle.Text = playing.Title;
        var s = 0.3f + 0.7f * show;
        transitionTitle.Node.LocalScale = new Vector3(s, s, 1);
    }

    /// <summary>The level that opens a feature the player has not reached yet; 0 when it is open.</summary>
    private int UnlockingLevel(string key)
    {
        if (Host is not null and not GameSlotsHost) return 0;
        var user = UserAPI.User.currentUser;
        return user.HasUnlockedElement(key) ? 0 : user.GetUnlockingLevel(key);
    }

    private static (int Reel, int Row)? FindCell(Slot slot, SlotSymbol symbol)
    {
        foreach (var (r, reel) in slot.reels)
        {
            var i = reel.symbols.IndexOf(symbol);
            if (i >= slot.reelIndent && i < slot.reelHeight - slot.reelIndent) return (r, i - slot.reelIndent);
        }
        return null;
    }

    // The panel's texts carry sprite tags for a coin; this label draws the coin as a picture instead.
    private static string StripTags(string text) =>
        System.Text.RegularExpressions.Regex.Replace(text, "<[^>]+>", "").Replace("\n", "  ", StringComparison.Ordinal);
}
