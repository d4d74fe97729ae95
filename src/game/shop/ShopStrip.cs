using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Scenes;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// The horizontal strip of tiles the shop and the order history share: a band along the bottom that catches drags,
/// a scrolled content that only lays out cells, and the tiles themselves beside it, so that a drag on a tile still
/// scrolls; with the page indicator kept in step both ways.
/// </summary>
internal sealed class ShopStrip
{
    private ShopStrip(Node band, Node content, StillStrip cells, ScrollRect scroll, Node tiles)
    {
        Band = band;
        Content = content;
        Cells = cells;
        Scroll = scroll;
        Tiles = tiles;
    }

    public Node Band { get; }

    public Node Content { get; }

    public StillStrip Cells { get; }

    public ScrollRect Scroll { get; }

    public Node Tiles { get; }

    public static ShopStrip Build(Node parent, float tileWidth, float tileHeight, float gap, float padding, float bottom, Action scrolled)
    {
        var band = parent.AddChild("Strip");
        band.AnchorMin = new Vector2(0, 0);
        band.AnchorMax = new Vector2(1, 0);
        band.Pivot = new Vector2(0.5f, 0);
        band.SizeDelta = new Vector2(0, tileHeight + padding);
        band.AnchoredPosition = new Vector2(0, bottom);
        // Catches drags between the tiles too.
        Kit.Block(band, SKColors.Transparent, raycast: true);
        var viewport = Kit.Fill(band, "Viewport");
        var content = viewport.AddChild("Content");
        content.AnchorMin = new Vector2(0, 0);
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 0.5f);
        var cells = content.Add(new StillStrip { View = viewport, Stride = tileWidth + gap, Margin = 60, CellWidth = tileWidth });
        var scroll = band.Add(new ScrollRect { Content = content, Viewport = viewport, Horizontal = true, Vertical = false });
        scroll.onValueChanged.AddListener(_ => scrolled());
        // Tiles live beside the scrolled content, so that a drag on a tile still scrolls the strip.
        var tiles = Kit.Fill(band, "Tiles");
        tiles.Add(new VisibleChildrenRenderer());
        return new ShopStrip(band, content, cells, scroll, tiles);
    }

    /// <summary>The strip moved: the page indicator follows, without echoing back.</summary>
    public static void ShowPosition(ref bool syncing, ScrollRect? scroll, Scrollbar? indicator)
    {
        if (syncing || scroll is null || indicator is null)
            return;
        syncing = true;
        indicator.Value = scroll.HorizontalNormalizedPosition;
        syncing = false;
    }

    /// <summary>The page indicator moved: the strip follows, without echoing back.</summary>
    public static void MoveTo(ref bool syncing, ScrollRect? scroll, float value)
    {
        if (syncing || scroll is null)
            return;
        syncing = true;
        scroll.HorizontalNormalizedPosition = value;
        syncing = false;
    }

    /// <summary>Whether a tile shows on the screen, even in part.</summary>
    public static bool InView(Node screen, Node tile)
    {
        var r = tile.Rect;
        var low = screen.RootToLocal(tile.LocalToRoot(new Vector2(r.X, r.Y)));
        var high = screen.RootToLocal(tile.LocalToRoot(new Vector2(r.X + r.Width, r.Y + r.Height)));
        var area = screen.Rect;
        return high.X > area.X && low.X < area.X + area.Width && high.Y > area.Y && low.Y < area.Y + area.Height;
    }

    /// <summary>
    /// Flies out the tiles in view that may fly, one after the other; the others go at once. Answers when the last
    /// one starts to fly, or -1 when none does.
    /// </summary>
    public static float FlyOut(Node screen, IEnumerable<(AnchoredGameIcon Icon, bool MayFly)> tiles, float duration)
    {
        var i = 0;
        var latest = -1f;
        foreach (var (icon, mayFly) in tiles)
        {
            icon.transformTweenRef?.Kill();
            if (mayFly && InView(screen, icon.Node))
            {
                icon.startDelay = 0.1f + 0.2f * i++;
                icon.duration = duration;
                icon.Hide(null);
                latest = Math.Max(latest, icon.startDelay);
            }
            else
            {
                icon.HideImmediate();
            }
        }
        return latest;
    }
}
