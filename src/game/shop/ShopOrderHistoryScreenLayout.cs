/*
 * Builds the history screen's fixed parts and one tile per order. BuildLayout stores the strip's
 * content, cells and tile layer, which NewItem needs, so it has to run first. For each order
 * NewItem makes an empty cell in the scrolled content, a resting node in the tile layer and, under
 * that node, the tile itself. m_items keeps the three together: FlyIn and Hide move the tiles
 * through it, and ClearItems destroys them.
 */
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.UI;
using Morrowgate.ScreenEngine;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class ShopOrderHistoryScreen
{
    /// <summary>
    /// How far below the strip's middle a tile waits before it flies in.
    /// </summary>
    private const float RestDepth = 1000;
    /// <summary>
    /// Used for the strip, the cells, the tiles and the scrollbar's size, which have to agree.
    /// </summary>
    public const float TileWidth = 320;
    public const float TileHeight = 470;

    private StillStrip? m_strip;
    private Node? m_content;
    private Node? m_rests;
    /// <summary>
    /// In the order of the entries received, which FlyIn also uses for its staggered starts.
    /// </summary>
    private readonly List<(ShopOrderHistoryItem Item, Node Cell, Node Resting)> m_items = [];

    /// <summary>
    /// Builds a new list at each read, so a caller's copy does not follow later changes.
    /// </summary>
    public IReadOnlyList<ShopOrderHistoryItem> Items => m_items.Select(i => i.Item).ToList();

    protected override void BuildLayout()
    {
        var title = Kit.Place(Node, "Title", new Vector2(0.5f, 1), new Vector2(900, 100), new Vector2(0, -170));
        Kit.Title(title, "Mes commandes", 70);
        var back = Kit.IconButton(Node, "Back", "back", CALLBACK_BUTTON_Back, 96);
        back.Node.AnchorMin = back.Node.AnchorMax = new Vector2(0, 1);
        back.Node.AnchoredPosition = new Vector2(128, -170);

        var parts = ShopStrip.Build(Node, TileWidth, TileHeight, 40, 60, 130, CALLBACK_SCROLL_Moved);
        var strip = parts.Band;
        m_content = parts.Content;
        m_strip = parts.Cells;
        scrollRect = parts.Scroll;
        m_rests = parts.Tiles;

        noOrderText = Kit.Text(Kit.Center(strip, "NoOrder", 1100, 200), "Vous n'avez passé aucune commande pour le moment.\nVos cadeaux commandés apparaîtront ici.", 40, FontWeight.Bold, Theme.GoldLight);
        noOrderText.Node.SetActive(false);

        scrollbar = ShopScreen.PageIndicator(Node);
        scrollbar.onValueChanged.AddListener(CALLBACK_SCROLLBAR_Moved);
    }

    private ShopOrderHistoryItem NewItem()
    {
        // Numbers the three node names; it restarts at 0 once ClearItems has run.
        var n = m_items.Count;
        var cell = m_content!.AddChild("Cell" + n);
        cell.SizeDelta = new Vector2(TileWidth, TileHeight);
        // Has no size of its own: it is only the point the tile hangs from, and FlyIn sets its
        // final position.
        var rest = Kit.Place(m_rests!, "Rest" + n, new Vector2(0, 0.5f), Vector2.Zero);
        var node = Kit.Center(rest, "Order" + n, TileWidth, TileHeight);
        Kit.Picture(node, "shop/tile", preserveAspect: false, raycast: true);
        var window = Kit.Fill(node, "Window", 24, 170, 24, 24);
        var picture = Kit.Fill(window, "Picture", 8, 8, 8, 8);
        picture.Add(new Image { PreserveAspect = true });
        var spinner = Kit.Center(window, "Spinner", 64, 64);
        var loader = picture.Add(new ShopImageLoader { placeholderTexture = Kit.Art("shop/placeholder"), loaderImage = Kit.Picture(spinner, "shop/spinner") });
        // The last margin is the tile's height less the band's upper edge: 470 - 168 = 302, which
        // leaves a band 56 high, from 112 to 168 above the bottom. That is just under the picture
        // window, which begins at 170; the date takes the band from 76 to 112.
        var label = Kit.Text(Kit.Fill(node, "Label", 22, 112, 22, TileHeight - 168), "", 28, FontWeight.Black, Theme.GoldLight);
        label.Wrap = false;
        label.Overflow = TextOverflow.Ellipsis;
        var date = Kit.Text(Kit.Fill(node, "Date", 22, 76, 22, TileHeight - 112), "", 24, FontWeight.Medium, new SKColor(0xE8, 0xDC, 0xF2));
        date.Wrap = false;
        // Declared ahead of the button because the button's handler captures the variable. It is
        // assigned a few lines below, before any press can reach the handler.
        ShopOrderHistoryItem item = null!;
        var info = Kit.Button(node, "Info", "Détails", () =>
            ScreenManager.Instance?.SendMessageToScreen(CorvantheScreenEnum.ShopOrderHistory, "shopShowOrderDetails", item.details), ButtonStyle.Secondary, 220, 74, 30);
        info.Node.AnchorMin = info.Node.AnchorMax = new Vector2(0.5f, 0);
        info.Node.AnchoredPosition = new Vector2(0, 44);
        item = node.Add(new ShopOrderHistoryItem { labelText = label, dateText = date, imageLoader = loader });
        // The cell is the icon's target, so the tile is drawn in the tile layer but goes to the
        // place the strip gave its cell.
        var game = node.Add(new AnchoredGameIcon { target = cell });
        game.Init();
        m_items.Add((item, cell, rest));
        return item;
    }

    /// <summary>
    /// The cell is in the scrolled content and the resting node in the tile layer, so destroying
    /// one does not remove the other.
    /// </summary>
    private void ClearItems()
    {
        foreach (var (item, cell, rest) in m_items)
        {
            item.Node.Destroy();
            cell.Destroy();
            rest.Destroy();
        }
        m_items.Clear();
    }
}
