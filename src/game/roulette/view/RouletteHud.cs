/*
 * Builds the roulette interface once, then keeps it in step with the controller. Build calls
 * Layout, which creates the node tree, keeps the changing nodes and labels in fields, and hands
 * four nodes to table.Round for the tutorial. From then on LateUpdate copies the state of table.UI
 * into those nodes, so a text or position set on them elsewhere is overwritten. Input goes the
 * other way: buttons and chip racks call the controller, and the result shows when LateUpdate next
 * reads it. table.UI, its chip racks and table.Round must exist before Build.
 */
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.Text;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>
/// The table's interface drawn over the felt: the information panels, the announcement ribbon, the chip racks and
/// buttons, the Play button, the drawn number, the gain, the LED strip and the help box. It follows the interface's
/// state each frame; the buttons call the interface.
/// </summary>
public sealed class RouletteHud : Component
{
    /// <summary>
    /// The first two take the same values each frame, as the bar stands outside the top panels'
    /// node; helpGroup has its own rule. Layout fills these and the other null! fields.
    /// </summary>
    private CanvasGroup group = null!, barGroup = null!, helpGroup = null!;
    private Node top = null!, banner = null!, drawn = null!, gain = null!, led = null!, ledText = null!, helpBox = null!;
    private Label bannerText = null!, tableText = null!, lastNumber = null!, playText = null!, drawnNumber = null!, drawnDetail = null!;
    private Label gainText = null!, ledLabel = null!, helpTitle = null!, helpText = null!, helpGain = null!, helpLimit = null!;
    private PocketDisc drawnDisc = null!;
    private Node bar = null!, tutorialZone = null!;
    private Button cancel = null!, clear = null!, rebet = null!, play = null!, help = null!;
    /// <summary>
    /// Kept in the order of ui.chipStackDropButtons; the first entry's node is the one the tutorial
    /// points at.
    /// </summary>
    private readonly List<(Node Node, ChipStackDropButton Rack, Label Value)> racks = [];

    public required RouletteTable table;

    /// <summary>
    /// Read through the table at each use, whereas the callbacks made in Layout hold the controller
    /// found at build time.
    /// </summary>
    private RouletteUIController UI => table.UI;

    /// <summary>Builds the interface under a canvas root that covers the screen.</summary>
    public static RouletteHud Build(Node root, RouletteTable table)
    {
        var hud = root.AddChild("Hud").Stretch();
        var view = new RouletteHud { table = table };
        view.Layout(hud);
        // Added only after Layout has run, because LateUpdate uses the fields without null checks.
        hud.Add(view);
        return view;
    }

    /// <summary>
    /// Creates the nodes in their fixed places. Most labels start empty because LateUpdate writes
    /// their text.
    /// </summary>
    private void Layout(Node hud)
    {
        var ui = table.UI;
        var controls = Kit.Fill(hud, "Controls");
        group = controls.Add(new CanvasGroup());
        top = Kit.Fill(controls, "Top");

        // Top left: the table and its smallest bet.
        var info = Kit.Place(top, "TableInfo", new Vector2(0, 1), new Vector2(470, 130), new Vector2(40, -150), new Vector2(0, 1));
        Kit.Picture(info, "ui/panel_dark", preserveAspect: false);
        Kit.Picture(Kit.Place(info, "Icon", new Vector2(0, 0.5f), new Vector2(84, 84), new Vector2(24, 0), new Vector2(0, 0.5f)), "ui/icons/wheel");
        tableText = Kit.Text(Kit.Fill(info, "Text", 126, 12, 20, 12), "", 28, FontWeight.Bold, Theme.GoldLight, HAlign.Left);
        tableText.AutoSize = false;

        // Top right: the last number.
        var last = Kit.Place(top, "LastNumber", new Vector2(1, 1), new Vector2(400, 130), new Vector2(-40, -150), new Vector2(1, 1));
        Kit.Picture(last, "ui/panel_dark", preserveAspect: false);
        lastNumber = Kit.Text(Kit.Fill(last, "Text", 24, 12, 24, 12), "", 30, FontWeight.Bold, SKColors.White);
        lastNumber.AutoSize = false;

        // The bottom bar.
        // The bar is outside the top group: its help button stays usable while the rest fades for help mode.
        bar = Kit.Place(hud, "Bar", new Vector2(0.5f, 0), new Vector2(1920, 170), new Vector2(0, 0), new Vector2(0.5f, 0));
        var barControls = Kit.Fill(bar, "Controls");
        barGroup = barControls.Add(new CanvasGroup());
        // The negative insets carry the backing 400 past each end of the 1920 bar, so it still
        // covers a canvas up to 2720 wide, where the bar itself no longer grows.
        Kit.Picture(Kit.Fill(barControls, "Back", -400, -20, -400, 0), "ui/top_bar", preserveAspect: false);
        help = Kit.IconButton(bar, "Help", "help", () => ui.CALLBACK_BUTTON_OnHelpButtonClick(), 104);
        Anchor(help.Node, new Vector2(0, 0.5f), new Vector2(90, 0));
        helpGroup = help.Node.Add(new CanvasGroup());

        var tray = Kit.Place(barControls, "Racks", new Vector2(0, 0.5f), new Vector2(510, 146), new Vector2(160, 0), new Vector2(0, 0.5f));
        Kit.Picture(tray, "ui/panel_dark", preserveAspect: false);
        for (var i = 0; i < ui.chipStackDropButtons.Length; i++)
        {
            var rack = ui.chipStackDropButtons[i];
            // Racks are 112 wide at a step of 122, which leaves gaps of 10. Four start at 18, 140,
            // 262 and 384 and end at 496 inside the 510 tray; a fifth would run past its edge.
            var node = Kit.Place(tray, "Rack" + i, new Vector2(0, 0.5f), new Vector2(112, 112), new Vector2(18 + i * 122, 0), new Vector2(0, 0.5f));
            // The picture comes from the index and the printed value from the rack, so
            // RouletteChips and ui.chipStackDropButtons must keep the same order. The face takes
            // raycasts so that a drag can reach the ChipRackHandle on this node.
            var face = Kit.Picture(node, "chips/" + RouletteChips.At(i).Face, raycast: true);
            face.PreserveAspect = true;
            var value = Kit.Text(Kit.Fill(node, "Value", 20, 30, 20, 30), "", 30, FontWeight.Black, Theme.Ink);
            value.Wrap = false;
            node.Add(new ChipRackHandle { rack = rack, ui = ui });
            racks.Add((node, rack, value));
        }

        // The three middle buttons are 226 wide and their offsets step by 240, so a wider button
        // or a smaller step soon closes the gap of 14.
        cancel = Kit.Button(barControls, "Cancel", "Annuler", () => ui.CALLBACK_BUTTON_OnCancelButtonClick(), ButtonStyle.Secondary, 226, 100, 34);
        Anchor(cancel.Node, new Vector2(0.5f, 0.5f), new Vector2(-168, 0));
        clear = Kit.Button(barControls, "Clear", "Effacer", () => ui.CALLBACK_BUTTON_OnClearButtonClick(), ButtonStyle.Secondary, 226, 100, 34);
        Anchor(clear.Node, new Vector2(0.5f, 0.5f), new Vector2(72, 0));
        rebet = Kit.Button(barControls, "Rebet", "Remiser", () => ui.RecallHistoricBet(), ButtonStyle.Secondary, 226, 100, 34);
        Anchor(rebet.Node, new Vector2(0.5f, 0.5f), new Vector2(312, 0));

        play = Kit.Button(barControls, "Play", "", () => ui.CALLBACK_BUTTON_OnPlayButtonClick(), ButtonStyle.Primary, 380, 136, 44);
        Anchor(play.Node, new Vector2(1, 0.5f), new Vector2(-230, 4));
        // Found by name: Kit.Button has to give the button a child called Label, or this throws
        // while the interface is being built.
        playText = play.Node.FindChild("Label")!.GetComponent<Label>()!;
        playText.RichText = true;
        playText.Wrap = false;
        playText.Sprites = Screens.CurrencySprites.Resolve;

        // Where the tutorial points on the felt: a number, followed as the camera moves.
        tutorialZone = hud.AddChild("TutorialZone");
        // With anchors and pivot at the lower left corner, the position and size written by
        // PlaceTutorialZone are plain canvas units from that corner.
        tutorialZone.AnchorMin = tutorialZone.AnchorMax = Vector2.Zero;
        tutorialZone.Pivot = Vector2.Zero;
        var round = table.Round;
        // The round keeps the node itself, not a rectangle, so it can follow the zone as
        // LateUpdate moves it. The next line needs at least one rack and throws on an empty list.
        round.tutorialBetZone = tutorialZone;
        round.tutorialChipStack = racks[0].Node;
        round.tutorialBetButton = play.Node;
        round.tutorialHelpButton = help.Node;

        // The announcement ribbon, behind the top edge until it slides down.
        banner = Kit.Place(hud, "Announcement", new Vector2(0.5f, 1), new Vector2(860, 150), Vector2.Zero, new Vector2(0.5f, 0.5f));
        Kit.Picture(banner, "ui/ribbon", preserveAspect: false);
        bannerText = Kit.Title(Kit.Fill(banner, "Text", 110, 34, 110, 30), "", 64);

        // The LED strip of a big win.
        // Below the resources bar, where the table's panels stand while the interface is shown.
        led = Kit.Place(hud, "Led", new Vector2(0.5f, 1), new Vector2(960, 96), new Vector2(0, -150), new Vector2(0.5f, 1));
        Kit.Block(led, new SKColor(0x0A, 0x05, 0x14, 235));
        // An inset of 90 in a strip 96 high leaves a line of 6. The two rims inset opposite edges,
        // so a change of the strip's height has to be carried into both.
        Kit.Block(Kit.Fill(led, "Rim", 0, 0, 0, 90), Theme.Gold);
        Kit.Block(Kit.Fill(led, "RimLow", 0, 90, 0, 0), Theme.Gold);
        var window = Kit.Fill(led, "Window", 10, 8, 10, 8);
        // Clips the text, whose node is 1400 wide, to the window's 940 while TextX moves it
        // sideways.
        window.Add(new RectMask());
        ledText = window.AddChild("Text");
        ledText.AnchorMin = ledText.AnchorMax = new Vector2(0.5f, 0.5f);
        ledText.SizeDelta = new Vector2(1400, 80);
        ledLabel = Kit.Text(ledText, "", 56, FontWeight.Black, new SKColor(0xFF, 0xB8, 0x3A));
        ledLabel.Wrap = false;
        ledLabel.OutlineWidth = 3;
        ledLabel.OutlineColor = new SKColor(0x8A, 0x30, 0x00);

        // The drawn number.
        drawn = Kit.Center(hud, "DrawnNumber", 420, 460, 0, 60);
        var disc = Kit.Center(drawn, "Disc", 340, 340, 0, 50);
        drawnDisc = disc.Add(new PocketDisc());
        drawnNumber = Kit.Title(Kit.Fill(disc, "Number", 20, 40, 20, 40), "", 180);
        var plate = Kit.Place(drawn, "Detail", new Vector2(0.5f, 0), new Vector2(420, 96), new Vector2(0, 0), new Vector2(0.5f, 0));
        Kit.Picture(plate, "ui/ribbon", preserveAspect: false);
        drawnDetail = Kit.Text(Kit.Fill(plate, "Text", 60, 20, 60, 16), "", 34, FontWeight.Black, Theme.Ivory);

        // The gain.
        gain = Kit.Center(hud, "Gain", 1200, 260, 0, 80);
        gainText = Kit.Title(Kit.Fill(gain, "Text"), "", 170);

        // The help box: the kind on its ribbon, what it covers, what it pays and its limit here.
        helpBox = Kit.Center(hud, "HelpBox", 780, 400);
        var body = Kit.Card(helpBox, " ", 780, 400, () => ui.helpPanel.CALLBACK_BUTTON_Close());
        // LateUpdate replaces the blank title given to Kit.Card, so the card must contain a node
        // named Title; First throws if there is none.
        helpTitle = helpBox.Descendants().First(n => n.Name == "Title").GetComponent<Label>()!;
        helpText = Kit.Text(Kit.Place(body, "Text", new Vector2(0.5f, 1), new Vector2(640, 96), new Vector2(0, -6), new Vector2(0.5f, 1)), "", 30, FontWeight.Regular, Theme.Ink);
        helpText.AutoSize = false;
        helpGain = Kit.Text(Kit.Place(body, "Gain", new Vector2(0.5f, 0), new Vector2(640, 56), new Vector2(0, 46), new Vector2(0.5f, 0)), "", 44, FontWeight.Black, Theme.DarkRed);
        helpLimit = Kit.Text(Kit.Place(body, "Limit", new Vector2(0.5f, 0), new Vector2(640, 40), new Vector2(0, 4), new Vector2(0.5f, 0)), "", 28, FontWeight.Bold, Theme.InkSoft);
    }

    /// <summary>
    /// Puts both anchors on one point, so the size the button was made with stays its size; the
    /// pivot is left as it was.
    /// </summary>
    private static void Anchor(Node node, Vector2 anchor, Vector2 offset)
    {
        node.AnchorMin = node.AnchorMax = anchor;
        node.AnchoredPosition = offset;
    }

    /// <summary>
    /// Data flows one way here, from the controller to the nodes, except for helpPanel.ParentSize,
    /// which is written back so the help panel knows the canvas.
    /// </summary>
    protected override void LateUpdate()
    {
        var ui = UI;
        // The bar is laid out for a wide screen and scaled down to fit narrower ones.
        var fit = Math.Min(1, App.Screen.CanvasSize.X / 1920f);
        // A canvas 1440 wide gives a fit of 0.75, so the 1920 bar spans exactly 1440; at 2400 the
        // cap holds it at 1.
        bar.LocalScale = Vector3.One * fit;
        // Each panel shrinks about its own corner pivot and keeps its margin to the screen's edge;
        // scaling their parent would shift them as well.
        foreach (var panel in top.Children) panel.LocalScale = Vector3.One * fit;
        banner.LocalScale = Vector3.One * fit;
        led.LocalScale = Vector3.One * fit;
        foreach (var g in new[] { group, barGroup })
        {
            g.Alpha = ui.UxAlpha;
            g.Interactable = ui.UxInteractable;
            g.BlocksRaycasts = ui.UxBlocksPointer;
        }
        // The help button follows the interface, except while help mode fades it around the button.
        helpGroup.Alpha = ui.HelpButtonIgnoresGroup ? 1 : ui.UxAlpha;
        helpGroup.Interactable = ui.HelpButtonIgnoresGroup || ui.UxInteractable;
        helpGroup.BlocksRaycasts = ui.HelpButtonIgnoresGroup || ui.UxBlocksPointer;

        var info = ui.tableDisplayUI;
        // The line break in the minimum bet becomes a space, so the name takes the first line and
        // the bet the second.
        tableText.Text = info.tableName + "\n" + info.tableMinBet.Replace("\n", " ", StringComparison.Ordinal);
        // Only null gives the dash, so a drawn 0 still appears as a number in its own colour.
        lastNumber.Text = info.LastNumber is { } n
            ? $"Dernier numéro : <size=130%><color=#{Hex(TableArt.ColourFor(n))}><b>{n}</b></color></size>"
            : "Dernier numéro : <color=#B9791F>–</color>";

        cancel.Interactable = ui.cancelButton.Interactable;
        clear.Interactable = ui.clearBetsButton.Interactable;
        rebet.Interactable = ui.rebetButton.Interactable;
        play.Interactable = ui.playButton.Interactable;
        help.Interactable = ui.helpButton.Interactable;
        // This label doesn't wrap, and the line breaks in the controller's text become two spaces
        // to keep it on one line.
        playText.Text = ui.playButton.Text.Replace("\n", "  ", StringComparison.Ordinal);
        foreach (var (node, rack, value) in racks)
        {
            node.SetActive(rack.StackShown && !ui.HelpMode);
            value.Text = Kit.Amount(rack.AssociatedChipValue);
        }

        PlaceTutorialZone();

        var announcement = ui.textDisplayUI;
        // The offset shrinks with the ribbon: -100 at a fit of 0.75 becomes -75.
        banner.AnchoredPosition = new Vector2(0, announcement.PositionY * fit);
        // The pivot is the ribbon's centre, so at 0 its lower half would still hang into view; it
        // is switched off until the position passes -1. The unscaled value is tested, which makes
        // the moment the same at each screen width.
        banner.SetActive(announcement.PositionY < -1);
        bannerText.Text = announcement.Text;

        var ledDisplay = ui.ledTextDisplay;
        led.SetActive(ledDisplay.Running);
        ledText.AnchoredPosition = new Vector2(ledDisplay.TextX, 0);
        ledLabel.Text = ledDisplay.Text;
        ledLabel.Alpha = ledDisplay.Opacity;

        var drawnUi = ui.drawnNumberUI;
        drawn.SetActive(drawnUi.Shown);
        if (drawnUi.Shown)
        {
            drawnNumber.Text = drawnUi.numberText;
            // An empty detail is what selects the word for zero, so the controller must leave it
            // empty for no other number.
            drawnDetail.Text = drawnUi.detailText.Length > 0 ? drawnUi.detailText : "Zéro";
            // Any colour other than green or red falls through to black.
            drawnDisc.Face = drawnUi.Background switch
            {
                PocketColour.Green => TableArt.Green,
                PocketColour.Red => TableArt.Red,
                _ => TableArt.Black,
            };
        }

        var special = ui.specialTextDisplay;
        var age = special.Age;
        // The gain outlasts its animation by 1.5, and the same limit guards the block below, so
        // the text and motion are left alone once it is hidden.
        gain.SetActive(age < RouletteTextDisplay.AnimationLength + 1.5f);
        if (age < RouletteTextDisplay.AnimationLength + 1.5f)
        {
            gainText.Text = special.specialText;
            // Drops from above, bounces twice, then stays until the view fades.
            var t = Math.Min(1, age / 0.9f);
            // The cosine makes the hops and the squared term damps them. The height starts at 80 +
            // 420 = 500, touches 80 at t = 0.2, rises to about 231 at 0.4, touches again at 0.6,
            // reaches about 97 at 0.8 and rests at 80 from t = 1, which is age 0.9.
            var bounce = MathF.Abs(MathF.Cos(t * MathF.PI * 2.5f)) * (1 - t) * (1 - t);
            gain.AnchoredPosition = new Vector2(0, 80 + 420 * bounce);
            gain.LocalScale = Vector3.One * (0.8f + 0.2f * t);
            gainText.Alpha = Math.Min(1, age / 0.25f);
        }

        var helpPanel = ui.helpPanel;
        helpBox.SetActive(helpPanel.PanelShown && helpPanel.BoxShown);
        if (helpPanel.BoxShown)
        {
            // Set before BoxPosition is read, so that a position worked out from the parent's size
            // uses the current canvas and not the last one.
            helpPanel.ParentSize = App.Screen.CanvasSize;
            helpBox.AnchoredPosition = helpPanel.BoxPosition;
            // With no kind chosen the title is empty.
            helpTitle.Text = helpPanel.Kind?.LocalizedName() ?? "";
            helpText.Text = helpPanel.helpLabel;
            helpGain.Text = helpPanel.gainLabel;
            helpLimit.Text = helpPanel.betLimitLabel;
        }
    }

    /// <summary>The screen rectangle of the number the tutorial asks for, from its corners seen by the camera.</summary>
    private void PlaceTutorialZone()
    {
        // The area lies flat on the table: its second axis is the world's z, and y is 0 for the
        // corners below.
        var zone = table.Zone(RouletteBetType.StraightUp, RouletteTour.TutorialNumber).Area;
        var canvas = App.Screen.CanvasSize;
        var projection = new TableProjection(UI.ViewPose, canvas.X / canvas.Y);
        // Starting from the opposite extremes lets the first corner replace all four bounds.
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        // Perspective turns the rectangle into an uneven quadrilateral, so any corner may hold an
        // extreme; all four are projected and the upright box around them is kept.
        foreach (var (x, z) in new[] { (zone.X, zone.Y), (zone.XMax, zone.Y), (zone.XMax, zone.YMax), (zone.X, zone.YMax) })
        {
            var (v, _) = projection.Project(new Vector3(x, 0, z));
            // Projected values are fractions of the canvas: corners from 0.40 to 0.45 on a width
            // of 1920 give 768 to 864, a zone 96 wide.
            minX = Math.Min(minX, v.X * canvas.X);
            maxX = Math.Max(maxX, v.X * canvas.X);
            minY = Math.Min(minY, v.Y * canvas.Y);
            maxY = Math.Max(maxY, v.Y * canvas.Y);
        }
        tutorialZone.AnchoredPosition = new Vector2(minX, minY);
        tutorialZone.SizeDelta = new Vector2(maxX - minX, maxY - minY);
    }

    /// <summary>
    /// Two digits per channel, so 5 becomes 05 and the colour tag gets six digits; alpha is
    /// dropped.
    /// </summary>
    private static string Hex(SKColor c) => $"{c.Red:X2}{c.Green:X2}{c.Blue:X2}";
}
