/*
 * Builds the order dialog and, on demand, the rows of its list. BuildLayout stores the labels and
 * the list node in the fields that Show writes to, so it has to run before an order is shown. The
 * header and the rows both take their cells from Columns, which keeps each value under its title.
 * NewRow returns an empty row that is already wired to its labels, and Show then fills it.
 */
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.Text;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class ShopOrderDetailsScreen
{
    /// <summary>
    /// The step from one row to the next; NewRow draws each row 6 shorter, so 70 of the 76 are
    /// filled and the rest is the gap.
    /// </summary>
    private const float RowHeight = 76;

    protected override void BuildLayout()
    {
        priority = FormKit.ScreenPriority;
        var body = FormKit.Dialog(this, "Détail de la commande", 1400, 760, CALLBACK_BUTTON_CloseScreen);

        FormKit.Caption(body, "CodeTitle", "Commande n°", -390, 0, 460, 40, 26, HAlign.Left, FontWeight.Medium, Theme.InkSoft);
        codeText = FormKit.Caption(body, "Code", "", -390, 38, 460, 56, 40, HAlign.Left, FontWeight.Black, Theme.DarkRed);
        FormKit.Caption(body, "DateTitle", "Passée le", -390, 108, 460, 40, 26, HAlign.Left, FontWeight.Medium, Theme.InkSoft);
        dateText = FormKit.Caption(body, "Date", "", -390, 146, 460, 90, 32, HAlign.Left, FontWeight.Bold, Theme.Ink);
        dateText.VAlign = VAlign.Top;

        FormKit.Caption(body, "CasinoTitle", "À retirer au casino de", 80, 0, 520, 40, 26, HAlign.Left, FontWeight.Medium, Theme.InkSoft);
        establishmentText = FormKit.Caption(body, "Casino", "", 80, 38, 520, 200, 30, HAlign.Left, FontWeight.Bold, Theme.Ink);
        establishmentText.VAlign = VAlign.Top;

        var totals = FormKit.At(body, "Totals", 490, 0, 300, 240);
        Kit.Picture(totals, "ui/panel_dark").SliceScale = 0.5f;
        // Offsets here are measured from the panel's top centre with up as positive, so -34, -78,
        // -126 and -176 run down the panel.
        Kit.Text(Kit.Place(totals, "CountTitle", new Vector2(0.5f, 1), new Vector2(260, 36), new Vector2(0, -34)), "Produits", 24, FontWeight.Medium, Theme.GoldLight);
        productCountText = Kit.Text(Kit.Place(totals, "Count", new Vector2(0.5f, 1), new Vector2(260, 50), new Vector2(0, -78)), "", 38, FontWeight.Black, SKColors.White);
        Kit.Text(Kit.Place(totals, "TotalTitle", new Vector2(0.5f, 1), new Vector2(260, 36), new Vector2(0, -126)), "Total", 24, FontWeight.Medium, Theme.GoldLight);
        totalPriceText = Kit.Text(Kit.Place(totals, "Total", new Vector2(0.5f, 1), new Vector2(260, 56), new Vector2(0, -176)), "", 38, FontWeight.Black, Theme.Gold);
        // The total holds the gold sprite tag written by GoldAmount, which needs this resolver.
        totalPriceText.Sprites = CurrencySprites.Resolve;

        var header = FormKit.At(body, "Header", 0, 270, 1280, 54);
        Kit.Block(header, Theme.IndigoDeep);
        Columns(header, "Cadeau", "Prix unitaire", "Quantité", "Fin de validité", SKColors.White, 26, FontWeight.Bold);
        // Starts where the header ends: 270 + 54 = 324.
        listContainer = FormKit.At(body, "Rows", 0, 324, 1280, 360);
    }

    /// <summary>
    /// Returns the labels in the order a, b, c, d; NewRow picks them by index, so a change of order
    /// here must be followed there. The columns keep inside the row's 1280: the last one starts at
    /// 1010 and ends at 1270.
    /// </summary>
    private static Label[] Columns(Node row, string a, string b, string c, string d, SKColor color, float size, FontWeight weight)
    {
        (string Text, float X, float W, HAlign Align)[] columns = [(a, 24, 530, HAlign.Left), (b, 570, 260, HAlign.Center), (c, 830, 180, HAlign.Center), (d, 1010, 260, HAlign.Center)];
        return [.. columns.Select(col =>
        {
            // A header cell is named after its title, while the cells of a row are made with empty
            // text and need the fallback name.
            var n = Kit.Place(row, col.Text.Length > 0 ? col.Text : "Cell", new Vector2(0, 0.5f), new Vector2(col.W, 50), new Vector2(col.X, 0), new Vector2(0, 0.5f));
            var l = Kit.Text(n, col.Text, size, weight, color, col.Align);
            l.Wrap = false;
            l.Overflow = TextOverflow.Ellipsis;
            return l;
        })];
    }

    /// <summary>A row under the list, below the rows already there.</summary>
    private ShopOrderDetailsProductItem NewRow()
    {
        // The number of children gives both the name and the place: with two rows present, the new
        // one is Row2 at 2 * 76 = 152.
        var index = listContainer!.Children.Count;
        var row = FormKit.At(listContainer, "Row" + index, 0, index * RowHeight, 1280, RowHeight - 6);
        var background = Kit.Block(row, new SKColor(0xEF, 0xE3, 0xC8));
        var cells = Columns(row, "", "", "", "", Theme.Ink, 28, FontWeight.Medium);
        cells[0].Weight = FontWeight.Bold;
        cells[1].Sprites = CurrencySprites.Resolve;
        var validity = cells[3];
        // The last column holds two lines. The date, 30 high and centred 12 below the row's
        // middle, reaches 3 above it, and the caption, 26 high and centred 18 above, starts 5
        // above it, so they do not overlap.
        validity.Node.SizeDelta = new Vector2(260, 30);
        validity.Node.AnchoredPosition = new Vector2(1010, -12);
        var title = Kit.Text(Kit.Place(row, "ValidityTitle", new Vector2(0, 0.5f), new Vector2(260, 26), new Vector2(1010, 18), new Vector2(0, 0.5f)), "Valable jusqu'au", 22, FontWeight.Regular, Theme.InkSoft);
        // The row keeps its caption and date apart so that Fill can hide the caption and blank the
        // date for a gift without an end of validity.
        return row.Add(new ShopOrderDetailsProductItem
        {
            background = background,
            labelText = cells[0],
            unitPriceText = cells[1],
            quantityText = cells[2],
            validityTitle = title,
            validityText = validity,
        });
    }
}
