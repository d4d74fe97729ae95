/*
 * Keeps one tile per listed product and moves the tiles in and out. BuildTiles makes them from
 * productList, ShowTiles filters, lays out and flies them in, and HideTiles flies them out before
 * its continuation runs. Both flights end through delayedCallRef, which is non-null while an end
 * is pending, so a new flight stops the old one's ending first. HideTiles locks the dropdowns and
 * hides the scrollbar; the end of ShowTiles restores them.
 */
using System.Numerics;
using Lantern.Scenes;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>The strip: building the tiles from the catalogue, filtering them, and their flights in and out.</summary>
public sealed partial class ShopScreen
{
    /// <summary>
    /// Three nodes per product, created, switched and destroyed together: the tile, the cell that
    /// takes its place in the layout, and the resting node set at the cell's x.
    /// </summary>
    private readonly List<(ShopProductIcon Icon, Node Cell, Node Resting)> m_tiles = [];

    /// <summary>The tiles, in strip order (for tests and the tour).</summary>
    public IReadOnlyList<ShopProductIcon> Tiles => m_tiles.Select(t => t.Icon).ToList();

    /// <summary>Throws the old tiles away and makes one per listed product, in the catalogue's order.</summary>
    private void BuildTiles()
    {
        foreach (var (icon, cell, rest) in m_tiles)
        {
            icon.Node.Destroy();
            cell.Destroy();
            rest.Destroy();
        }
        m_tiles.Clear();
        foreach (var product in productList?.Products.Values ?? Enumerable.Empty<ShopProductDetails>())
        {
            var (icon, cell, rest) = NewTile(product.Id);
            // No casino yet, so the tile shows the general status until ShowTiles or RefillTiles
            // fills it for the chosen one.
            icon.SetDetails(product, null);
            m_tiles.Add((icon, cell, rest));
        }
        m_strip?.Layout();
    }

    private bool Passes(ShopProductDetails product)
    {
        if (establishmentIdFilter != 0 && !product.ServedAtEstablishment(establishmentIdFilter))
            return false;
        if (categoryIdFilter == 0)
            return true;
        // A category whose products are not fetched lets nothing through. With linkedProducts [10,
        // 12], product 12 passes and 11 does not.
        return parameters is not null && parameters.categories.TryGetValue(categoryIdFilter, out var category)
            && category.linkedProducts is { } ids && ids.Contains(product.Id);
    }

    /// <summary>Switches on the tiles that pass the filters, then flies the first six in; the rest snap.</summary>
    private void ShowTiles(Action? onComplete)
    {
        // Otherwise the ending of an interrupted flight would still run in the middle of this one.
        delayedCallRef?.Stop();
        var any = false;
        // No filter must become null, not 0: a product stocked only at casino 7 has no entry for
        // 0, so StockAtEstablishment(0) gives 0 and the tile would read as sold out.
        int? casino = establishmentIdFilter == 0 ? null : establishmentIdFilter;
        foreach (var (icon, cell, rest) in m_tiles)
        {
            var passes = icon.details is not null && Passes(icon.details);
            cell.SetActive(passes);
            rest.SetActive(passes);
            if (icon.details is not null)
                icon.SetDetails(icon.details, casino);
            any |= passes;
        }
        noProductText?.Node.SetActive(!any);
        // Has to run after the cells are switched and before their x is read below, so that the
        // resting nodes follow the filtered order without gaps.
        m_strip?.Layout();
        var shown = m_tiles.Where(t => t.Cell.ActiveSelf).ToList();
        var animate = !shopProductDetailsScreenShown;
        var latest = -1f;
        for (var j = 0; j < shown.Count; j++)
        {
            var (icon, cell, rest) = shown[j];
            rest.AnchoredPosition = new Vector2(cell.AnchoredPosition.X, -RestDepth);
            var game = icon.GameIcon;
            game.transformTweenRef?.Kill();
            if (animate && j < ANIMATED_SHOWN_ICONS_MAX_COUNT)
            {
                // Delays count shown tiles only: 0.2, 0.3 and so on, up to 0.7 for a sixth. The
                // last delay plus ANIMATION_DURATION is when the flight ends.
                game.startDelay = 0.2f + 0.1f * j;
                game.duration = ANIMATION_DURATION;
                game.Show(null);
                latest = Math.Max(latest, game.startDelay);
            }
            else
            {
                game.ShowImmediate();
            }
        }
        if (animate)
            PlaySound(CorvantheSoundsEnum.Sound_MenuIn);
        void Done()
        {
            SizeScrollbar(shown.Count);
            if (dropdownEstablishments is not null)
                dropdownEstablishments.Interactable = true;
            if (dropdownCategories is not null)
                dropdownCategories.Interactable = true;
            // Cleared before the callback, which may start another flight and set it again;
            // clearing it afterwards would lose that one.
            delayedCallRef = null;
            onComplete?.Invoke();
        }
        // Still -1 when nothing flies, because no tile passed or the details screen is open; the
        // ending then runs at once.
        if (latest < 0)
            Done();
        else
            delayedCallRef = DelayedCall(latest + ANIMATION_DURATION, Done, realTime: true);
    }

    /// <summary>
    /// Renews texts, status and button state from the current stock and gold, without filtering,
    /// layout or flight.
    /// </summary>
    private void RefillTiles()
    {
        int? casino = establishmentIdFilter == 0 ? null : establishmentIdFilter;
        foreach (var (icon, _, _) in m_tiles)
            if (icon.details is not null)
                icon.SetDetails(icon.details, casino);
    }

    /// <summary>Flies the tiles in view out, one after the other; the others go at once.</summary>
    private void HideTiles(Action then)
    {
        delayedCallRef?.Stop();
        scrollbar?.Node.SetActive(false);
        if (dropdownEstablishments is not null)
            dropdownEstablishments.Interactable = false;
        if (dropdownCategories is not null)
            dropdownCategories.Interactable = false;
        var animate = !shopProductDetailsScreenShown;
        // Tiles passed with false do not fly. A negative result means that none does, so the
        // continuation need not wait.
        var latest = ShopStrip.FlyOut(Node, m_tiles.Select(t => (t.Item1.GameIcon, animate && t.Item2.ActiveSelf)), ANIMATION_DURATION);
        if (animate)
            PlaySound(CorvantheSoundsEnum.Sound_MenuOut);
        void Continue()
        {
            delayedCallRef = null;
            then();
        }
        if (latest < 0)
            Continue();
        else
            delayedCallRef = DelayedCall(latest + ANIMATION_DURATION, Continue, realTime: true);
    }

    private void SizeScrollbar(int count) => SizePageIndicator(scrollbar, TileWidth, count, Node.Rect.Width);

    /// <summary>One page of the indicator per screen width of tiles, and one step per page; nothing for no tile.</summary>
    public static void SizePageIndicator(Lantern.UI.Scrollbar? indicator, float tileWidth, int count, float screenWidth)
    {
        // With no tile the bar is left as it is, which after HideTiles means hidden.
        if (count <= 0 || indicator is null)
            return;
        var (pages, width, size) = ScrollbarFor(tileWidth, count, screenWidth);
        indicator.Node.SizeDelta = new Vector2(width, indicator.Node.SizeDelta.Y);
        indicator.Size = size;
        indicator.NumberOfSteps = pages;
        indicator.Node.SetActive(true);
    }

    /// <summary>Pages, bar width (48 units a page) and handle size for a strip of tiles.</summary>
    public static (int Pages, float Width, float HandleSize) ScrollbarFor(float tileWidth, int count, float screenWidth)
    {
        // Ten tiles of 300 on a 1280 wide screen give 3000 / 1280 = 2.34, so 3 pages, a bar of 144
        // and a handle of a third. The inner Max avoids dividing by a zero width, the outer one a
        // handle size of 1 / 0 for no tiles.
        var pages = Math.Max(1, (int)Math.Ceiling(tileWidth * count / Math.Max(1, screenWidth)));
        return (pages, pages * 48, 1f / pages);
    }
}
