/*
 * Builds the node tree of the lobby banner and fills the fields that the rest of the screen writes
 * to. The container holds a clipped picture window on the right, a row of bulbs, a megaphone and
 * the two lines of text. Texts start empty and the picture blank; SetupBanner fills them once an
 * announcement has its picture. A press on the banner goes to CALLBACK_BUTTON_ClickBanner.
 */
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.Text;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class SelfMarketingScreen
{
    /// <summary>
    /// These stay null until BuildLayout has run, which is why the screen's other methods test them
    /// before use.
    /// </summary>
    private Node? adBannerContainer;
    private Image? adBannerImage;
    private Label? adBannerTitle;
    private Label? m_summary;
    private CaptionPager? m_summaryPager;

    protected override void BuildLayout()
    {
        // In the band under the lobby's tiles, between the lucky-pot gauge and the check-in: a velvet marquee with
        // a megaphone, the announcement's title and summary, and its picture framed at the right end.
        adBannerContainer = Node.AddChild("Banner");
        adBannerContainer.Add(new LobbyBandSlot { slot = LobbyBand.Slot.Banner });
        Kit.Picture(Kit.Fill(adBannerContainer, "Panel"), "announcements/banner_panel").SliceScale = 0.7f;

        var mask = Kit.Fill(adBannerContainer, "Mask", 8, 9, 8, 8);
        // The block is invisible but takes the pointer over the whole masked area. Its Image is
        // also the button's target graphic below, so removing it would leave the button without
        // one.
        Kit.Block(mask, new SKColor(0, 0, 0, 0), raycast: true);
        mask.Add(new RectMask { CornerRadius = 16 });
        var window = mask.AddChild("Window");
        // The window covers the right 44% of the mask, from 0.56 to 1, and follows its width.
        // PlacePicture measures this node as the picture's parent.
        window.AnchorMin = new Vector2(0.56f, 0);
        window.AnchorMax = new Vector2(1, 1);
        window.SizeDelta = Vector2.Zero;
        var picture = window.AddChild("Picture");
        picture.AnchorMin = new Vector2(0, 1);
        picture.AnchorMax = new Vector2(1, 1);
        // Anchors and pivot sit at the top edge, as Placement expects. For a window 100 high, a
        // picture 200 high and a hotspot of 0.5, it returns 200 * 0.5 - 50 = 50: the picture rises
        // by 50 and its middle lands on the window's middle.
        picture.Pivot = new Vector2(0.5f, 1);
        // The width of 0 means as wide as the window; PlacePicture keeps it and replaces the
        // height of 116 with one that follows the picture's proportions.
        picture.SizeDelta = new Vector2(0, 116);
        adBannerImage = picture.Add(new Image { RaycastTarget = false });
        // The picture melts into the velvet on its left.
        var fade = window.AddChild("Fade");
        fade.AnchorMin = new Vector2(0, 0);
        fade.AnchorMax = new Vector2(0.45f, 1);
        fade.SizeDelta = new Vector2(2, 0);
        fade.AnchoredPosition = new Vector2(-1, 0);
        Kit.Picture(fade, "announcements/velvet_fade", preserveAspect: false);

        var bulbs = Kit.Fill(adBannerContainer, "Bulbs");
        bulbs.Add(new MarqueeBulbs());

        Kit.Picture(Kit.Place(adBannerContainer, "Megaphone", new Vector2(0, 0.5f), new Vector2(104, 88), new Vector2(64, -2)), "announcements/megaphone");
        var words = Kit.Fill(adBannerContainer, "Words", 124, 16, 22, 16);
        adBannerTitle = Kit.Text(Kit.Place(words, "Title", new Vector2(0, 1), new Vector2(0, 46), new Vector2(0, -24)), "", 34, FontWeight.Black, Theme.GoldLight, HAlign.Left);
        // The title was placed with a width of 0 at the left edge; moving the right anchor to 1
        // stretches it across Words, which gives the ellipsis a width to work with.
        adBannerTitle.Node.AnchorMax = new Vector2(1, 1);
        adBannerTitle.Gradient = Theme.GoldText;
        adBannerTitle.Wrap = false;
        adBannerTitle.Overflow = TextOverflow.Ellipsis;
        adBannerTitle.OutlineWidth = 2.5f;
        adBannerTitle.OutlineColor = new SKColor(0x3A, 0x06, 0x14);
        adBannerTitle.ShadowOffset = new SKPoint(0, 2);
        adBannerTitle.ShadowColor = new SKColor(0, 0, 0, 180);
        m_summary = Kit.Text(Kit.Place(words, "Summary", new Vector2(0, 0), new Vector2(0, 40), new Vector2(0, 24)), "", 27, FontWeight.Medium, Theme.Ivory, HAlign.Left);
        m_summary.Node.AnchorMax = new Vector2(1, 0);
        m_summary.Wrap = false;
        m_summary.Overflow = TextOverflow.Ellipsis;
        // A summary longer than the lane is shown in parts of whole words rather than cut.
        m_summaryPager = m_summary.Node.Add(new CaptionPager());
        m_summary.ShadowOffset = new SKPoint(0, 2);
        m_summary.ShadowColor = new SKColor(0, 0, 0, 170);

        var button = adBannerContainer.Add(new QVLUIButtonControl { TargetGraphic = mask.GetComponent<Image>(), Transition = Transition.None, PressScale = 0.96f });
        button.onClick.AddListener(CALLBACK_BUTTON_ClickBanner);
    }
}
