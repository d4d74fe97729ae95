using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class BonusScreen
{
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
    private Node? timerGroup;
    private Node? availableGroup;
    private Node? chestParticles;

    protected override void BuildLayout()
    {
        // The band under the lobby's tiles: check-in on the left, the chest on the right.
        var band = Kit.Place(Node, "Band", new Vector2(0.5f, 0), new Vector2(0, 160), pivot: new Vector2(0.5f, 0));
        band.AnchorMin = new Vector2(0, 0);
        band.AnchorMax = new Vector2(1, 0);

        var checkin = Kit.Place(band, "Checkin", new Vector2(0, 0.5f), new Vector2(330, 110), new Vector2(230, 0));
        var coins = Kit.Fill(checkin, "Coins", -40, -30, -40, -30);
        coinImagesContainer = coins.Add(new CanvasGroup());
        haloImage1 = Kit.Picture(Kit.Place(coins, "Halo1", new Vector2(0, 0.5f), new Vector2(150, 150), new Vector2(50, 0)), "ui/ribbon_crest");
        haloImage2 = Kit.Picture(Kit.Place(coins, "Halo2", new Vector2(0, 0.5f), new Vector2(120, 120), new Vector2(50, 0)), "ui/ribbon_crest");
        // Coins that swell and fade around the button while a check-in is open.
        (Vector2 Anchor, Vector2 At, float Size)[] sparkles =
            [(new(0, 1), new(34, -18), 44), (new(1, 1), new(-30, -14), 38), (new(1, 0.5f), new(-12, -26), 32), (new(0, 0.5f), new(12, -30), 30)];
        for (var i = 0; i < sparkles.Length; i++)
            Kit.Picture(Kit.Place(coins, "Coin" + i, sparkles[i].Anchor, new Vector2(sparkles[i].Size), sparkles[i].At), "currency/coin");
        checkinButton = Kit.Button(checkin, "Button", CHECKIN_LABEL, CALLBACK_BUTTON_Checkin, ButtonStyle.Secondary, 330, 110, 36);
        var label = checkinButton.Node.FindChild("Label")!;
        label.Stretch(90, 9, 20, 0);
        checkinButtonLabel = label.GetComponent<Label>();
        checkinButtonIcon = Kit.Picture(Kit.Place(checkinButton.Node, "Icon", new Vector2(0, 0.5f), new Vector2(76, 76), new Vector2(58, 4)), "ui/icons/qr");

        var chest = Kit.Place(band, "Chest", new Vector2(1, 0.5f), new Vector2(420, 150), new Vector2(-260, 4));
        chestParticles = Kit.Place(chest, "Sparkles", new Vector2(0, 0.5f), new Vector2(180, 180), new Vector2(80, 0));
        Kit.Picture(chestParticles, "ui/ribbon_crest").Alpha = 0.8f;
        var chestNode = Kit.Place(chest, "Button", new Vector2(0, 0.5f), new Vector2(140, 140), new Vector2(80, 0));
        var chestPicture = Kit.Picture(chestNode, "ui/icons/chest", raycast: true);
        chestNode.Add(new QVLUISaturationController());
        bonusButton = chestNode.Add(new QVLUIButtonControl { TargetGraphic = chestPicture, Transition = Transition.None, PressScale = 0.94f });
        bonusButton.onClick.AddListener(CALLBACK_BUTTON_OnDailyBonusCheckClick);
        bonusButton.Interactable = false;

        var plate = Kit.Place(chest, "Plate", new Vector2(0, 0.5f), new Vector2(260, 110), new Vector2(290, 0));
        Kit.Picture(plate, "ui/counter");
        timerGroup = Kit.Fill(plate, "Timer");
        hourlyBonusTimerLabel = Kit.Text(Kit.Fill(timerGroup, "Label", 14, 8, 14, 8), "", 40, FontWeight.Black, Theme.GoldLight);
        availableGroup = Kit.Fill(plate, "Available");
        var ready = Kit.Text(Kit.Fill(availableGroup, "Label", 14, 8, 14, 8), "Bonus\ndisponible !", 32, FontWeight.Black, Theme.Emerald);
        ready.LineSpacing = 0.95f;
        availableGroup.SetActive(false);
    }
}
