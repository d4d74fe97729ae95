/*
 * Builds the player's top bar in code and drops it into view. BuildLayout creates the band first,
 * then the avatar, level star and gauge, the three balances and the home button, and keeps in
 * fields the labels, pictures and buttons whose content changes later. Counter makes each balance
 * and hands back its label and its well, while Press turns a drawn node into a button. SlideIn
 * moves the whole node, so everything built here travels together.
 */
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.Text;
using Lantern.Tweening;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class PlayerRessourcesScreen
{
    /// <summary>Height of the bar's band, its gold rim included.</summary>
    public const float BarHeight = 140;

    // Centre line of everything on the bar, from the top of the canvas.
    private const float Row = -54;

    /// <summary>
    /// The three groups hang from the left edge, the top centre and the right edge, so their gaps
    /// follow the canvas width. The gauge ends at 334 + 120 = 454 from the left, and the offline
    /// coin starts 251 left of centre, so they meet when the canvas is 1410 wide or less.
    /// </summary>
    protected override void BuildLayout()
    {
        var bar = Kit.Place(Node, "Bar", new Vector2(0.5f, 1), new Vector2(0, BarHeight), pivot: new Vector2(0.5f, 1));
        // The anchors now span the parent's width, so the zero width given above means full width,
        // while the height stays BarHeight.
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = new Vector2(1, 1);
        Kit.Picture(bar, "ui/top_bar", raycast: true);

        // Left: avatar (the profile button), level star and experience gauge.
        var avatar = Kit.Place(Node, "Avatar", new Vector2(0, 1), new Vector2(104, 104), new Vector2(70, Row));
        var avatarPicture = Kit.Picture(Kit.Fill(avatar, "Default"), "avatars/avatar_01", raycast: true);
        var remotePicture = Kit.Picture(Kit.Fill(avatar, "Remote"), "avatars/avatar_01", raycast: true);
        avatarImage = avatar.Add(new RemoteImage { defaultImage = avatarPicture, remote = remotePicture });
        // A new avatar chosen in the profile shows here at once.
        avatar.Add(new UserAPI.UserAvatarView { remoteImage = avatarImage });
        Press(avatar, avatarPicture, CALLBACK_BUTTON_OnClickProfile);

        xpContainer = Kit.Place(Node, "Experience", new Vector2(0, 1), new Vector2(100, 100), new Vector2(174, Row - 2));
        // Both stars are loaded once into fields so that starIcon can change picture later; it
        // starts with the gold one.
        goldStar = Kit.Art("ui/icons/star");
        silverStar = Kit.Art("lobby/star_silver");
        starIcon = Kit.Picture(xpContainer, "ui/icons/star", raycast: true);
        levelText = Kit.Text(Kit.Fill(xpContainer, "Level", 20, 24, 20, 26), "1", 34, FontWeight.Black, Theme.Ink);
        levelText.Wrap = false;
        Press(xpContainer, starIcon, CALLBACK_BUTTON_OnClickExperience);

        jaugeContainer = Kit.Place(Node, "Gauge", new Vector2(0, 1), new Vector2(240, 44), new Vector2(334, Row));
        var track = Kit.Picture(jaugeContainer, "ui/gauge_track", raycast: true);
        track.SliceScale = 1;
        // The inset of 6 leaves 228 of the track's 240 units for the fill, so a FillAmount of 0.5
        // colours 114 of them.
        var fill = Kit.Fill(jaugeContainer, "Fill", 6, 6, 6, 6);
        xpTargetImage = Kit.Picture(fill, "ui/gauge_fill");
        xpTargetImage.Type = ImageType.Filled;
        xpTargetImage.FillMethod = FillMethod.Horizontal;
        xpTargetImage.FillAmount = 0;
        maxLevelText = Kit.Text(Kit.Fill(jaugeContainer, "Max", 10, 4, 10, 4), "Niveau maximum", 24, FontWeight.Black, Theme.Ivory);
        maxLevelText.OutlineWidth = 2;
        maxLevelText.OutlineColor = Theme.Ink;
        Press(jaugeContainer, track, CALLBACK_BUTTON_OnClickExperience);

        // Middle: the three balances.
        offlineCoinsText = Counter("OfflineCoins", "currency/offline_coin", -114, 200, out var offline);
        // The lookup relies on Counter having put a picture on the well itself; without one, the
        // button would have no face.
        Press(offline, offline.GetComponent<Image>()!, CALLBACK_BUTTON_OnClickOfflineCoins);

        coinsText = Counter("Coins", "currency/coin", 150, 240, out var coins);
        // The amount gives up 56 units on the right for the plus button. Narrowing shrinks it
        // around its centre, so the shift of 28 puts the left edge back. In the 240-wide well the
        // text then ends at 170, and the 76-wide button starts at 182.
        coinsText.Node.SizeDelta -= new Vector2(56, 0);
        coinsText.Node.AnchoredPosition -= new Vector2(28, 0);
        Press(coins, coins.GetComponent<Image>()!, CALLBACK_BUTTON_OnClickCoins);
        coinsMoreButton = Kit.IconButton(coins, "More", "plus", CALLBACK_BUTTON_OnClickCoins, 76, "ui/button_round_emerald");
        coinsMoreButton.Node.AnchorMin = coinsMoreButton.Node.AnchorMax = new Vector2(1, 0.5f);
        coinsMoreButton.Node.AnchoredPosition = new Vector2(-20, 2);
        coinsMoreButton.Node.Add(new QVLUISaturationController());

        loyaltyPointText = Counter("Gold", "currency/gold", 409, 190, out var gold);
        // Here the whole well is the button, with no separate plus, so the amount keeps its full
        // width.
        loyaltyPointsMoreButton = Press(gold, gold.GetComponent<Image>()!, CALLBACK_BUTTON_OnClickLoyaltyPoints);

        // Right: home, shown inside a game or a sub-menu.
        var home = Kit.IconButton(Node, "Home", "home", CALLBACK_BUTTON_OnClickHome, 100);
        home.Node.AnchorMin = home.Node.AnchorMax = new Vector2(1, 1);
        home.Node.AnchoredPosition = new Vector2(-72, Row + 2);
        btnHome = home.Node;
        // Hidden until a game or sub-menu calls for it.
        btnHome.SetActive(false);
    }

    /// <summary>The bar drops into place rather than appearing at once.</summary>
    private void SlideIn()
    {
        // A move still running would keep writing the position set on the next line.
        Node.KillTweens();
        // One bar height up hides the band just above the top edge; the move then ends at zero,
        // its resting place.
        Node.AnchoredPosition = new Vector2(0, BarHeight);
        Node.MoveTo(Vector2.Zero, 0.4f, Ease.OutCubic);
    }

    /// <summary>A balance: the coin, its gold-rimmed well and the amount.</summary>
    private Label Counter(string name, string coin, float x, float width, out Node well)
    {
        well = Kit.Place(Node, name, new Vector2(0.5f, 1), new Vector2(width, 62), new Vector2(x, Row));
        Kit.Picture(well, "ui/counter", raycast: true).SliceScale = 0.95f;
        // The coin is centred 6 units inside the well's left edge and overhangs it by 37, so
        // neighbouring wells need that much room between them.
        var icon = Kit.Place(well, "Coin", new Vector2(0, 0.5f), new Vector2(86, 86), new Vector2(6, 2));
        Kit.Picture(icon, coin);
        // The left inset of 56 clears the coin, whose right edge lies at 6 + 43 = 49.
        var amount = Kit.Text(Kit.Fill(well, "Amount", 56, 4, 14, 4), "0", 38, FontWeight.Black, Theme.Ivory);
        amount.Wrap = false;
        amount.ShadowOffset = new SKPoint(0, 3);
        amount.ShadowColor = new SKColor(0, 0, 0, 140);
        return amount;
    }

    /// <summary>
    /// The face is the picture that reacts to the press, and it may sit on a child, as the avatar's
    /// does. Each face passed in is drawn with raycast on.
    /// </summary>
    private static Button Press(Node node, Graphic face, Action onClick)
    {
        var button = node.Add(new Button { TargetGraphic = face, PressScale = 0.95f });
        button.onClick.AddListener(onClick);
        return button;
    }
}
