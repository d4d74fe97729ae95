/*
 * Builds the bonus part of the lobby's band: a check-in button with halos and coins around it, and
 * a chest button beside a text area. BuildLayout creates the node tree once and leaves references
 * in the fields, through which the rest of the class can reach the parts. The text area holds two
 * overlapping groups, a countdown and a "bonus available" title, and the layout starts on the
 * countdown with the chest unclickable.
 */
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class BonusScreen
{
    /// <summary>
    /// These references stay null until BuildLayout assigns them, so code that may run earlier has
    /// to check.
    /// </summary>
    private QVLUIButtonControl? checkinButton;
    private Label? checkinButtonLabel;
    private Image? checkinButtonIcon;
    private float checkinButtonDisabledAlpha = 0.25f;
    private SKColor checkinButtonTimerColor = new(0x3D, 0x3D, 0x3D);
    private SKColor checkinButtonLabelColor = Theme.Ivory;
    private CanvasGroup? coinImagesContainer;
    private Image? haloImage1;
    private Image? haloImage2;
    private QVLUIButtonControl? bonusButton;
    private Label? hourlyBonusTimerLabel;
    private Label? hourlyBonusHeading;
    private Node? timerGroup;
    private Node? availableGroup;
    private Node? chestParticles;

    protected override void BuildLayout()
    {
        // Two pieces of the band under the lobby's tiles: the check-in, then the chest at the right end.
        var band = Kit.Fill(Node, "Band");

        var checkin = band.AddChild("Checkin");
        checkin.Add(new LobbyBandSlot { slot = LobbyBand.Slot.Checkin });
        // Rays turning behind the button while a check-in is open, and coins that swell and fade around it.
        var coins = Kit.Fill(checkin, "Coins", -40, -40, -40, -40);
        // One group over the halos and coins lets a single alpha fade them all. Its node is
        // created before the button, which keeps it behind.
        coinImagesContainer = coins.Add(new CanvasGroup());
        // Both halos share one centre, 126 units from the left edge, so they stay concentric when
        // they turn.
        haloImage1 = Kit.Picture(Kit.Place(coins, "Halo1", new Vector2(0, 0.5f), new Vector2(230, 230), new Vector2(126, 0)), "bonus/halo");
        haloImage2 = Kit.Picture(Kit.Place(coins, "Halo2", new Vector2(0, 0.5f), new Vector2(180, 180), new Vector2(126, 0)), "bonus/halo");
        haloImage2.Alpha = 0.7f;
        (Vector2 Anchor, Vector2 At, float Size)[] sparkles =
            [(new(0, 1), new(70, -34), 44), (new(1, 1), new(-56, -30), 38), (new(1, 0), new(-44, 34), 32), (new(0, 0), new(60, 36), 30)];
        // Each offset points inwards from its own corner: the first coin hangs from the top left,
        // 70 to the right and 34 down.
        for (var i = 0; i < sparkles.Length; i++)
            Kit.Picture(Kit.Place(coins, "Coin" + i, sparkles[i].Anchor, new Vector2(sparkles[i].Size), sparkles[i].At), "currency/coin");
        checkinButton = Kit.Button(checkin, "Button", CHECKIN_LABEL, CALLBACK_BUTTON_Checkin, ButtonStyle.Special, 290, 120, 38);
        // A squarer emerald plate than the themed pill, so that it sits with the band's other plates; the theme
        // must not dress it back.
        checkinButton.Node.GetComponent<QVLUIButton>()?.Destroy();
        ((Image)checkinButton.TargetGraphic!).Picture = Kit.Art("bonus/checkin_face");
        checkinButton.SpriteState = new SpriteState(null, null, Kit.Art("bonus/checkin_face_off"));
        // The label is found by the name Kit.Button gives it; the lines below dereference it at
        // once, so renaming that child would break the layout here.
        var label = checkinButton.Node.FindChild("Label")!;
        // The left inset of 104 clears the icon, which is 82 wide and centred at 60, and so ends
        // at 101.
        label.Stretch(104, 10, 16, 0);
        checkinButtonLabel = label.GetComponent<Label>()!;
        checkinButtonLabel.OutlineWidth = 3;
        checkinButtonLabel.OutlineColor = new SKColor(0x06, 0x4A, 0x2D);
        checkinButtonIcon = Kit.Picture(Kit.Place(checkinButton.Node, "Icon", new Vector2(0, 0.5f), new Vector2(82, 82), new Vector2(60, 4)), "bonus/qr_tile");

        var chest = band.AddChild("Chest");
        chest.Add(new LobbyBandSlot { slot = LobbyBand.Slot.Chest });
        // The plate starts 40 units in while the chest picture, 176 wide and centred at 86, starts
        // at -2, so the chest overhangs the plate's left edge.
        var plate = Kit.Fill(chest, "Plate", 40, 0, 0, 0);
        Kit.Picture(plate, "ui/panel_dark").SliceScale = 0.7f;
        // Shares the chest's horizontal centre and is created before it, so the glow shows around
        // the picture and not over it.
        chestParticles = Kit.Place(chest, "Sparkles", new Vector2(0, 0.5f), new Vector2(210, 210), new Vector2(86, 12));
        Kit.Picture(chestParticles, "bonus/halo").Alpha = 0.75f;
        var chestNode = Kit.Place(chest, "Button", new Vector2(0, 0.5f), new Vector2(176, 158), new Vector2(86, 8));
        // The picture is also the button's target graphic, so it has to receive raycasts for the
        // chest to be clicked.
        var chestPicture = Kit.Picture(chestNode, "bonus/chest_open", raycast: true);
        chestNode.Add(new QVLUISaturationController());
        // With no state transition, the press shows only as a shrink to 94 percent, about 165
        // units wide instead of 176.
        bonusButton = chestNode.Add(new QVLUIButtonControl { TargetGraphic = chestPicture, Transition = Transition.None, PressScale = 0.94f });
        bonusButton.onClick.AddListener(CALLBACK_BUTTON_OnDailyBonusCheckClick);
        // Matches the waiting state the layout starts in: timer group shown, available group
        // hidden.
        bonusButton.Interactable = false;

        // The countdown: its heading over a gold-rimmed well that holds the time. The heading keeps to the game's
        // least readable size even when the band shrinks on a 4:3 window.
        var words = Kit.Fill(chest, "Words", 172, 0, 12, 0);
        // Timer and Available fill the same area, so showing both at once would draw one text over
        // the other.
        timerGroup = Kit.Fill(words, "Timer");
        hourlyBonusHeading = Kit.Text(Kit.Place(timerGroup, "Heading", new Vector2(0.5f, 1), new Vector2(0, 40), new Vector2(0, -32)), "", 28, FontWeight.Medium, Theme.Ivory);
        // Spreading the anchors over the full width turns the zero width given above into "as wide
        // as the parent"; the height stays 40.
        hourlyBonusHeading.Node.AnchorMin = new Vector2(0, 1);
        hourlyBonusHeading.Node.AnchorMax = new Vector2(1, 1);
        hourlyBonusHeading.Wrap = false;
        hourlyBonusHeading.ShadowOffset = new SKPoint(0, 2);
        hourlyBonusHeading.ShadowColor = new SKColor(0, 0, 0, 170);
        var well = Kit.Place(timerGroup, "Well", new Vector2(0.5f, 0.5f), new Vector2(240, 58), new Vector2(0, -20));
        Kit.Picture(well, "ui/counter").SliceScale = 0.8f;
        hourlyBonusTimerLabel = Kit.Text(Kit.Fill(well, "Label", 0, 0, 0, 2), "", 44, FontWeight.Black, Theme.GoldLight);
        hourlyBonusTimerLabel.Gradient = Theme.GoldText;
        hourlyBonusTimerLabel.Wrap = false;
        hourlyBonusTimerLabel.ShadowOffset = new SKPoint(0, 2);
        hourlyBonusTimerLabel.ShadowColor = new SKColor(0, 0, 0, 170);
        availableGroup = Kit.Fill(words, "Available");
        var ready = Kit.Title(Kit.Fill(availableGroup, "Label", 0, 8, 0, 8), "Bonus\ndisponible !", 40);
        ready.Wrap = true;
        ready.LineSpacing = 0.95f;
        availableGroup.SetActive(false);
    }
}
