using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.Text;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class SelfMarketingScreen
{
    private Node? adBannerContainer;
    private Image? adBannerImage;
    private Label? adBannerTitle;

    protected override void BuildLayout()
    {
        // In the band under the lobby's tiles, between the check-in and the chest.
        adBannerContainer = Kit.Place(Node, "Banner", new Vector2(0.5f, 0), new Vector2(500, 136), new Vector2(-20, 86));
        var mask = Kit.Fill(adBannerContainer, "Mask", 10, 10, 10, 10);
        Kit.Block(mask, Theme.NightDeep, raycast: true);
        mask.Add(new RectMask());
        var picture = mask.AddChild("Picture");
        picture.AnchorMin = new Vector2(0, 1);
        picture.AnchorMax = new Vector2(1, 1);
        picture.Pivot = new Vector2(0.5f, 1);
        picture.SizeDelta = new Vector2(0, 116);
        adBannerImage = picture.Add(new Image { RaycastTarget = false });
        var shade = Kit.Place(mask, "Shade", new Vector2(0.5f, 0), new Vector2(0, 64), pivot: new Vector2(0.5f, 0));
        shade.AnchorMin = new Vector2(0, 0);
        shade.AnchorMax = new Vector2(1, 0);
        Kit.Picture(shade, "announcements/title_shade", preserveAspect: false);
        adBannerTitle = Kit.Text(Kit.Fill(mask, "Title", 16, 4, 16, 72), "", 30, FontWeight.Black, Theme.GoldLight);
        adBannerTitle.Wrap = false;
        adBannerTitle.Overflow = TextOverflow.Ellipsis;
        adBannerTitle.ShadowOffset = new SkiaSharp.SKPoint(0, 2);
        adBannerTitle.ShadowColor = new SkiaSharp.SKColor(0, 0, 0, 180);
        var frame = Kit.Picture(Kit.Fill(adBannerContainer, "Frame"), "announcements/banner_frame", preserveAspect: false);
        frame.Type = ImageType.Sliced;
        var button = adBannerContainer.Add(new QVLUIButtonControl { TargetGraphic = mask.GetComponent<Image>(), Transition = Transition.None, PressScale = 0.96f });
        button.onClick.AddListener(CALLBACK_BUTTON_ClickBanner);
    }
}
