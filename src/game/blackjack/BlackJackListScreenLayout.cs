/*
 * Builds the list screen's title, its scrolling strip and its tiles. Each table has an anchor in
 * the scrolled content, marking its place in the row, and a resting node below, which holds the
 * tile until it flies to that anchor. BuildLayout must run before a tile is made, since it creates
 * the parents of both.
 */
using System.Numerics;
using Brisquel.RaRudozaded.BlackJack;
using Brisquel.RaRudozaded.UI;
using Lantern.Scenes;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class BlackJackListScreen
{
    /// <summary>How far below the row the tiles wait before they fly in.</summary>
    private const float RestDepth = 900;
    private const float Stride = 480;

    private Node? m_content;
    private Node? m_rests;
    private readonly List<(Node Anchor, Node Resting, BlackJackListIcon Icon)> m_icons = [];

    protected override void BuildLayout()
    {
        var title = Kit.Place(Node, "Title", new Vector2(0.5f, 1), new Vector2(900, 130), new Vector2(0, -200));
        Kit.Title(title, "Tables de BlackJack", 76);

        var strip = Node.AddChild("Strip");
        strip.AnchorMin = new Vector2(0, 0);
        strip.AnchorMax = new Vector2(1, 0);
        strip.Pivot = new Vector2(0.5f, 0);
        strip.SizeDelta = new Vector2(0, 680);
        strip.AnchoredPosition = new Vector2(0, 120);
        var viewport = Kit.Fill(strip, "Viewport");
        m_content = viewport.AddChild("Content");
        m_content.Stretch();
        m_scrollRect = strip.Add(new ScrollRect { Content = m_content, Viewport = viewport, Horizontal = true, Vertical = false });
        // Placed beside the viewport, not inside it, so scrolling moves the anchors but not the
        // resting places.
        m_rests = Kit.Fill(strip, "Tiles");
    }

    /// <summary>Builds one table's tile and the place it flies to.</summary>
    public BlackJackListIcon NewBlackJackListIcon(string id, string? icon, BlackJackParameters? parameters, string title)
    {
        var anchor = NewAnchorGameIcon();
        var rest = Kit.Place(m_rests!, "Rest" + m_icons.Count, new Vector2(0.5f, 0.5f), Vector2.Zero);
        // The click handler needs the tile before it exists; it captures the variable, which is
        // assigned a few lines below, and reads it only when clicked.
        BlackJackListIcon tile = null!;
        var game = GameTile.Build<AnchoredGameIcon>(rest, "Table" + m_icons.Count, "blackjack", title, () => CALLBACK_BUTTON_OnClickLocalGame(tile));
        game.target = anchor;
        tile = game.Node.Add(new BlackJackListIcon { m_image = game.imageToTint });
        // The picture follows the table's key; without parameters the comparison is false and the
        // ordinary art is used.
        var vip = parameters?.tableKey == BlackJackTables.VipKey;
        tile.Set(id, Kit.Art(vip ? "blackjack/tile_vip" : "lobby/blackjack"), parameters);
        _ = icon;
        m_icons.Add((anchor, rest, tile));
        return tile;
    }

    public Node NewAnchorGameIcon()
    {
        // Named from the count before the tile is added, so anchor, rest and tile share one
        // number.
        var anchor = m_content!.AddChild("Anchor" + m_icons.Count);
        anchor.SizeDelta = GameTile.Size;
        return anchor;
    }

    private List<BlackJackListIcon> Icons() => m_icons.Select(i => i.Icon).ToList();

    /// <summary>Tiles side by side, centred; each waits below its place.</summary>
    private void LayOutIcons()
    {
        // Half the row's width to the left of centre: two tiles stand at -240 and 240, three at
        // -480, 0 and 480.
        var first = -(m_icons.Count - 1) * Stride / 2;
        for (var i = 0; i < m_icons.Count; i++)
        {
            var (anchor, rest, _) = m_icons[i];
            anchor.AnchoredPosition = new Vector2(first + i * Stride, 0);
            rest.AnchoredPosition = new Vector2(first + i * Stride, -RestDepth);
        }
    }
}
