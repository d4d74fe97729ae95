/*
 * Fills the order dialog at each showing and empties its list at each hiding. Show takes the order
 * and the casino map from the screen parameters, writes the labels that BuildLayout created, then
 * makes and fills one row per product line through NewRow. The rows are kept in m_rows, and
 * ClearRows destroys them both before a new filling and on hiding, so no row of an earlier order
 * stays in the list.
 */
using System.Globalization;
using Brisquel.RaRudozaded.Analytics;
using Brisquel.RaRudozaded.UI;
using Lantern.Scenes;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>One order in full: code, date and time, the pickup casino's address, the count, the total and a row per gift.</summary>
public sealed partial class ShopOrderDetailsScreen : SlidingScreen
{
    public Label? codeText;
    public Label? dateText;
    public Label? establishmentText;
    public Label? productCountText;
    public Label? totalPriceText;
    public Node? listContainer;

    private readonly List<ShopOrderDetailsProductItem> m_rows = [];

    public IReadOnlyList<ShopOrderDetailsProductItem> Rows => m_rows;

    /// <summary>
    /// The sprite tag needs a label with a sprite resolver, which the layout sets on the total and
    /// on the unit prices.
    /// </summary>
    public static string GoldAmount(int amount) => string.Format(CultureInfo.InvariantCulture, "{0} <sprite name=\"corvanthe_or\">", Kit.Amount(amount));

    /// <summary>
    /// The postcode is stored as a number, so it is padded to five digits: 6400 is written 06400.
    /// </summary>
    public static string Address(ShopEstablishment? casino) => casino is null
        ? ""
        : string.Format(CultureInfo.InvariantCulture, "{0}\n{1}\n{2} {3}", casino.label, casino.address,
            casino.zipCode.ToString("00000", CultureInfo.InvariantCulture), casino.town);

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        QVLAnalyticsManager.PushScreenEvent("ShopOrderDetails", "display");
        ClearRows();
        if (parameters is null || !parameters.TryGet<ShopOrderHistoryEntry>("shopOrderDetails", out var entry))
            return;
        // Without the map, or with a casino it does not hold, only the address stays blank.
        var casinos = parameters.TryGet<Dictionary<int, ShopEstablishment>>("shopEstablishmentDictionary", out var map) ? map : [];
        if (codeText is not null)
            codeText.Text = entry.code;
        if (dateText is not null)
            dateText.Text = entry.date.ToString("dd/MM/yyyy\nHH:mm", CultureInfo.InvariantCulture);
        if (establishmentText is not null)
            establishmentText.Text = Address(casinos.GetValueOrDefault(entry.orderEstablishmentId));
        // Counts the order's lines, not the units: a single line with a quantity of 3 gives 1.
        if (productCountText is not null)
            productCountText.Text = entry.products.Count.ToString(CultureInfo.InvariantCulture);
        if (totalPriceText is not null)
            totalPriceText.Text = GoldAmount(entry.totalPrice);
        foreach (var line in entry.products)
        {
            var row = NewRow();
            row.Node.SetActive(true);
            row.Fill(line);
            m_rows.Add(row);
        }
    }

    public override void Hide(Action<AbstractScreen>? onHideComplete)
    {
        base.Hide(onHideComplete);
        ClearRows();
    }

    private void ClearRows()
    {
        foreach (var row in m_rows)
            row.Node.Destroy();
        m_rows.Clear();
    }
}
