/*
 * Builds the gift shop's nodes and the tiles that fill its strip. BuildLayout sets up the title,
 * buttons, filters, strip and page indicator, and keeps the nodes and controls that the rest of
 * ShopScreen drives. NewTile then adds a gift as three nodes: an empty cell in the scrolled
 * content, a resting place beside that content, and the tile, which hangs from the resting place
 * and has the cell as its target. BuildTile and PageIndicator are static and touch no shop state,
 * so they work under any parent node.
 */
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class ShopScreen
{
    /// <summary>How far below the strip the tiles wait before they fly in.</summary>
    private const float RestDepth = 1000;
    /// <summary>
    /// Cells, tiles and strip take their size from these two. With the gap of 36 and the padding of
    /// 40 passed to ShopStrip.Build, cells stand 340 + 36 = 376 apart in a band 560 + 40 = 600
    /// high.
    /// </summary>
    public const float TileWidth = 340;
    public const float TileHeight = 560;

    /// <summary>
    /// Lays out the cells under m_content. By itself it reacts only to a change in the view's
    /// width, so adding, removing or toggling a cell calls for an explicit Layout().
    /// </summary>
    private StillStrip? m_strip;
    private Node? m_content;
    private Node? m_rests;

    /// <summary>
    /// Must run before NewTile, which hangs its nodes from m_content and m_rests and relies on both
    /// being set.
    /// </summary>
    protected override void BuildLayout()
    {
        var title = Kit.Place(Node, "Title", new Vector2(0.5f, 1), new Vector2(700, 100), new Vector2(0, -170));
        Kit.Title(title, "Boutique", 70);

        // Back and the history beside the title; the two filters in a row under it, centred for every width.
        var back = Kit.IconButton(Node, "Back", "back", CALLBACK_BUTTON_Back, 96);
        back.Node.AnchorMin = back.Node.AnchorMax = new Vector2(0, 1);
        back.Node.AnchoredPosition = new Vector2(128, -170);
        var history = Kit.Button(Node, "OrderHistory", "Mes commandes", CALLBACK_BUTTON_OrderHistory, ButtonStyle.Secondary, 360, 96, 34);
        history.Node.AnchorMin = history.Node.AnchorMax = new Vector2(1, 1);
        history.Node.AnchoredPosition = new Vector2(-240, -170);
        // Two dropdowns of 570 in a bar of 1180 leave 1180 - 2 * 570 = 40 between them; the
        // offsets of 285 are half a dropdown's width.
        var bar = Kit.Place(Node, "Filters", new Vector2(0.5f, 1), new Vector2(1180, 96), new Vector2(0, -280));
        // The single entry stands in the list until Show refills it from
        // establishmentsForDropdown. The callback turns the chosen index back into an id through
        // that same array, so labels and array must keep one order.
        dropdownEstablishments = Kit.Dropdown(bar, "Casinos", [AllCasinos], 570, 90, 520);
        dropdownEstablishments.Node.AnchorMin = dropdownEstablishments.Node.AnchorMax = new Vector2(0, 0.5f);
        dropdownEstablishments.Node.AnchoredPosition = new Vector2(285, 0);
        dropdownEstablishments.onValueChanged.AddListener(CALLBACK_DROPDOWN_Establishment);
        dropdownCategories = Kit.Dropdown(bar, "Categories", [AllCategories], 570, 90, 460);
        dropdownCategories.Node.AnchorMin = dropdownCategories.Node.AnchorMax = new Vector2(1, 0.5f);
        dropdownCategories.Node.AnchoredPosition = new Vector2(-285, 0);
        dropdownCategories.onValueChanged.AddListener(CALLBACK_DROPDOWN_Category);

        var parts = ShopStrip.Build(Node, TileWidth, TileHeight, 36, 40, 96, CALLBACK_SCROLL_Moved);
        var strip = parts.Band;
        m_content = parts.Content;
        m_strip = parts.Cells;
        scrollRect = parts.Scroll;
        m_rests = parts.Tiles;

        noProductText = Kit.Text(Kit.Center(strip, "NoProduct", 1100, 200), "Aucun cadeau ne correspond à votre recherche pour le moment.", 40, FontWeight.Bold, Theme.GoldLight);
        noProductText.Node.SetActive(false);

        scrollbar = PageIndicator(Node);
        // The strip and the indicator each move the other through their callbacks. Both callbacks
        // test and set scrollingValueChanged, which is what keeps one move from going round in a
        // loop.
        scrollbar.onValueChanged.AddListener(CALLBACK_SCROLLBAR_Moved);
    }

    /// <summary>The gold page indicator under the strip.</summary>
    internal static Scrollbar PageIndicator(Node parent)
    {
        var node = Kit.Place(parent, "Scrollbar", new Vector2(0.5f, 0), new Vector2(48, 26), new Vector2(0, 56));
        Kit.Picture(node, "ui/scroll_bar", preserveAspect: false, raycast: true);
        var handle = node.AddChild("Handle");
        Kit.Picture(handle, "ui/scroll_thumb", preserveAspect: false);
        var bar = node.Add(new Scrollbar { Handle = handle, Direction = ScrollbarDirection.LeftToRight });
        // Starts inactive, so the screen that asked for the indicator has to activate it.
        node.SetActive(false);
        return bar;
    }

    /// <summary>A tile, the layout cell it flies to, and the place it waits at.</summary>
    private (ShopProductIcon Icon, Node Cell, Node Resting) NewTile(int id)
    {
        var cell = m_content!.AddChild("Cell" + id);
        cell.SizeDelta = new Vector2(TileWidth, TileHeight);
        var rest = Kit.Place(m_rests!, "Rest" + id, new Vector2(0, 0.5f), Vector2.Zero);
        // Declared before it is built because the click handler captures the variable. The handler
        // reads it only when pressed, by which time it holds the finished tile.
        ShopProductIcon tile = null!;
        tile = BuildTile(rest, "Product" + id, () => CALLBACK_BUTTON_Product(tile));
        var game = tile.Node.Add(new AnchoredGameIcon { target = cell });
        game.Init();
        return (tile, cell, rest);
    }

    /// <summary>A gift tile: the plum card with its gold rim, the picture in its window, the name, the words and the price.</summary>
    public static ShopProductIcon BuildTile(Node parent, string name, Action onClick)
    {
        var node = Kit.Center(parent, name, TileWidth, TileHeight);
        // The card is a child like the rest, so that it is baked with them into the tile's one image.
        var face = Kit.Picture(Kit.Fill(node, "Face"), "shop/tile", preserveAspect: false, raycast: true);
        var press = node.Add(new Button { TargetGraphic = face, Transition = Transition.None, PressScale = 0.97f });
        press.onClick.AddListener(onClick);

        // The insets stack the parts within the height of 560: the window keeps 560 - 262 - 26 =
        // 272, the name 560 - 208 - 306 = 46 and the description 560 - 112 - 354 = 94. Changing
        // one means checking its neighbours.
        var window = Kit.Fill(node, "Window", 26, 262, 26, 26);
        var picture = Kit.Fill(window, "Picture", 8, 8, 8, 8);
        var raw = picture.Add(new Image { PreserveAspect = true });
        var spinner = Kit.Center(window, "Spinner", 72, 72);
        var spin = Kit.Picture(spinner, "shop/spinner");
        var loader = picture.Add(new ShopImageLoader { placeholderTexture = Kit.Art("shop/placeholder"), loaderImage = spin });
        _ = raw;

        // The width of 340 - 52 = 288 is that of the window, whose side insets are 26 each. Hidden
        // until a gift needs it.
        var band = Kit.Place(window, "Band", new Vector2(0.5f, 0), new Vector2(TileWidth - 52, 58), new Vector2(0, 34));
        var bandImage = Kit.Block(band, SKColors.Gray);
        var bandText = Kit.Text(Kit.Fill(band, "Text", 10, 4, 10, 4), "", 28, FontWeight.Black, SKColors.White);
        bandText.Wrap = false;
        bandText.ShadowOffset = new SKPoint(0, 2);
        bandText.ShadowColor = new SKColor(0, 0, 0, 120);
        band.SetActive(false);

        var title = Kit.Text(Kit.Fill(node, "Label", 20, 208, 20, TileHeight - 254), "", 30, FontWeight.Black, Theme.GoldLight);
        title.Wrap = false;
        title.Overflow = TextOverflow.Ellipsis;
        var words = Kit.Text(Kit.Fill(node, "Description", 16, 112, 16, TileHeight - 206), "", 22, FontWeight.Regular, new SKColor(0xE8, 0xDC, 0xF2));
        words.LineSpacing = 1.0f;
        words.Overflow = TextOverflow.Ellipsis;

        // Shares its action with the press on the whole card. In the shop both open the gift's
        // details, so a tile by itself orders nothing.
        var buy = Kit.Button(node, "Buy", "", onClick, ButtonStyle.Primary, 250, 84, 36);
        buy.Node.AnchorMin = buy.Node.AnchorMax = new Vector2(0.5f, 0);
        buy.Node.AnchoredPosition = new Vector2(0, 62);
        var caption = buy.Node.FindChild("Label")!;
        caption.Stretch(70, 9, 26, 0);
        var coin = Kit.Place(buy.Node, "Gold", new Vector2(0, 0.5f), new Vector2(50, 50), new Vector2(52, 4));
        Kit.Picture(coin, "currency/gold");

        // Hands over the parts that differ from gift to gift; the texts above are created empty
        // for that reason.
        var icon = node.Add(new ShopProductIcon
        {
            label = title,
            image = loader,
            description = words,
            buyButton = buy,
            buyButtonText = caption.GetComponent<Label>(),
            productBand = bandImage,
            bandLabel = bandText,
        });
        // Hundreds of tiles may scroll by: each is drawn from one image while it holds still.
        node.Add(new BakedTile { Signature = icon.Signature, Live = () => spin.Node.ActiveSelf || buy.Node.LocalScale != System.Numerics.Vector3.One });
        return icon;
    }
}
