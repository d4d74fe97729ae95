using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Scenes;
using Lantern.Tweening;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class GamesScreen
{
    /// <summary>How far below the strip the tiles rest before they fly in.</summary>
    private const float RestDepth = 900;

    private TileStrip? m_strip;
    private Node? m_logo;
    private readonly List<(Node Anchor, Node Resting)> m_places = [];

    protected override void BuildLayout()
    {
        // The logo's frame shrinks on a 4:3 window, clear of the lucky-pot gauge; the logo itself scales as it appears.
        var logoFrame = Kit.Place(Node, "LogoFrame", new Vector2(0.5f, 1), new Vector2(760, 228), new Vector2(0, -196));
        logoFrame.Add(new ShrinkOnNarrowCanvas { narrowScale = 0.72f });
        m_logo = Kit.Fill(logoFrame, "Logo");
        Kit.Picture(m_logo, "logo/logo");
        m_logo.Add(new CanvasGroup());

        // The strip sits between the logo and the bonus panels at the bottom of the lobby.
        var strip = Node.AddChild("Strip");
        strip.AnchorMin = new Vector2(0, 0);
        strip.AnchorMax = new Vector2(1, 0);
        strip.Pivot = new Vector2(0.5f, 0);
        strip.SizeDelta = new Vector2(0, 680);
        strip.AnchoredPosition = new Vector2(0, 160);
        // Catches drags between the tiles too.
        Kit.Block(strip, new SkiaSharp.SKColor(0, 0, 0, 0), raycast: true);
        var viewport = Kit.Fill(strip, "Viewport");
        var content = viewport.AddChild("Content");
        content.AnchorMin = new Vector2(0, 0);
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 0.5f);
        m_strip = content.Add(new TileStrip { View = viewport });
        m_scrollRect = strip.Add(new ScrollRect { Content = content, Viewport = viewport, Horizontal = true, Vertical = false });

        // Tiles live beside the scrolled content, under the strip, so that a drag on a tile still scrolls it.
        var rests = Kit.Fill(strip, "Tiles");
        Tile<AnchoredGameIcon>(content, rests, "Slots", "slots", "Machines\nà sous", CALLBACK_BUTTON_OnClickSlots, out var slots);
        slotsButton = slots.TileButton;
        Tile<AnchoredGameIcon>(content, rests, "BlackJack", "blackjack", "BlackJack", CALLBACK_BUTTON_OnClickBlackJack, out _);
        Tile<AnchoredRouletteIcon>(content, rests, "Roulette", "roulette", "Roulette", CALLBACK_BUTTON_OnRouletteClick, out _);
        Tile<AnchoredLotteryIcon>(content, rests, "LotteryWheel", "bonus", "Roue de\nla fortune", CALLBACK_BUTTON_OnLotteryClick, out var wheel);
        lotteryIcon = wheel;
        WheelStatus(wheel);
        Tile<AnchoredGameIcon>(content, rests, "Shop", "shop", "Boutique", CALLBACK_BUTTON_OnClickShop, out _);
    }

    private void Tile<T>(Node content, Node rests, string name, string art, string title, Action onClick, out T icon) where T : AnchoredGameIcon, new()
    {
        var anchor = content.AddChild(name + "Anchor");
        anchor.SizeDelta = GameTile.Size;
        var rest = Kit.Place(rests, name + "Rest", new Vector2(0, 0.5f), Vector2.Zero);
        icon = GameTile.Build<T>(rest, name, art, title, onClick);
        icon.Node.Add(new QVLUISaturationController());
        icon.target = anchor;
        m_places.Add((anchor, rest));
    }

    private static void WheelStatus(AnchoredLotteryIcon wheel)
    {
        var box = Kit.Place(wheel.Node, "Status", new Vector2(0.5f, 0.5f), new Vector2(330, 150), new Vector2(0, 20));
        Kit.Picture(box, "ui/panel_dark").SliceScale = 0.6f;
        wheel.feedbackText = Kit.Text(Kit.Fill(box, "Text", 22, 14, 22, 14), "", 30, Lantern.Rendering.FontWeight.Bold, Theme.GoldLight);
        wheel.feedbackText.LineSpacing = 1.05f;
        wheel.feedbackContainer = box;
        box.SetActive(false);
    }

    /// <summary>The arch of a tile by its name ("Slots", "BlackJack", "Roulette", "LotteryWheel", "Shop").</summary>
    public Node? TileArch(string name) =>
        m_places.Select(p => p.Resting.FindChild(name)?.FindChild("Arch")).FirstOrDefault(n => n is not null);

    /// <summary>Puts one tile's resting place under where its anchor is about to be.</summary>
    private void PlaceAtRest(AnchoredGameIcon icon)
    {
        foreach (var (anchor, rest) in m_places)
            if (icon.Node.Parent == rest && m_strip is not null)
            {
                var place = m_strip.PlaceOf(anchor);
                anchor.AnchoredPosition = place;
                rest.AnchoredPosition = new Vector2(place.X, -RestDepth);
            }
    }

    /// <summary>Puts each tile's resting place below its anchor, out of sight, before a fly-in.</summary>
    private void PlaceTilesAtRest()
    {
        m_strip?.Layout();
        foreach (var (anchor, rest) in m_places)
            rest.AnchoredPosition = new Vector2(anchor.AnchoredPosition.X, -RestDepth);
        foreach (var icon in ActiveIcons())
            icon.Node.LocalPosition = Vector3.Zero;
        if (m_logo?.GetComponent<CanvasGroup>() is { } logo)
        {
            logo.Alpha = 0;
            m_logo.LocalScale = new Vector3(0.85f);
            Tweening.Timeline(this)
                .At(0.3f, logo.FadeTo(1, 0.5f))
                .At(0.3f, m_logo.ScaleTo(1, 0.7f, Ease.OutBack));
        }
    }
}
