/*
 * Draws one campaign day as a node in a row and switches it between three looks. Build creates the
 * children and stores the entry but applies no state, so Show has to follow before the tile looks
 * right. PlayCollect animates the node and goes through Show to mark the day as received.
 */
using System.Globalization;
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.Tweening;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// One day of the campaign: a past day shows its check, the current day glows, a future day waits. The current
/// day of an animated show is first drawn as still to collect, then stamped as collected.
/// </summary>
public sealed class DailyBonusTile : Component
{
    /// <summary>
    /// Future comes first, so it is what Shown reads before the first call to Show.
    /// </summary>
    public enum State { Future, Current, Received }

    private Image? m_glow;
    private Image? m_face;
    private Node? m_check;
    private Label? m_dayLabel;

    public DailyBonusObject Entry { get; private set; }

    public State Shown { get; private set; }

    public static DailyBonusTile Build(Node row, DailyBonusObject entry, int count, bool wide)
    {
        // The node's name keeps the zero-based day while the label adds one: day 0 of 7 is named
        // "Bonus Day 0 / 7" and reads "Jour 1".
        var node = row.AddChild(string.Format(CultureInfo.InvariantCulture, "Bonus Day {0} / {1}", entry.day, count));
        node.SizeDelta = new Vector2(wide ? 390 : 240, 190);
        var tile = node.Add(new DailyBonusTile { Entry = entry });
        // Extends 8 beyond the face on each side and is created before it, so only a rim shows
        // around the tile.
        tile.m_glow = Kit.Block(Kit.Fill(node, "Glow", -8, -8, -8, -8), Theme.Gold);
        tile.m_face = Kit.Block(Kit.Fill(node, "Face"), Theme.NightHigh);
        tile.m_dayLabel = Kit.Text(Kit.Place(node, "Day", new Vector2(0.5f, 1), new Vector2(220, 44), new Vector2(0, -26)),
            "Jour " + (entry.day + 1).ToString(CultureInfo.InvariantCulture), 34, FontWeight.Black, Theme.GoldLight);
        var coins = entry.ContainsCoins;
        var icon = Kit.Place(node, "Icon", new Vector2(0.5f, 0.5f), new Vector2(76, 76), new Vector2(0, 2));
        // Coins win the icon when a day pays both: 500 coins and 2 loyalty points show the coin,
        // with both amounts joined by " + " below. A day that pays nothing gets the gift and an
        // empty amount.
        Kit.Picture(icon, entry.ContainsReward ? (coins ? "currency/coin" : "currency/gold") : "ui/icons/gift");
        var parts = new List<string>();
        if (coins) parts.Add(Kit.Amount(entry.coins));
        if (entry.ContainsLoyaltyPoints) parts.Add(Kit.Amount(entry.loyaltyPoints) + " or");
        var amount = Kit.Text(Kit.Place(node, "Amount", new Vector2(0.5f, 0), new Vector2(wide ? 370 : 230, 44), new Vector2(0, 26)),
            string.Join(" + ", parts), 32, FontWeight.Black, Theme.Ivory);
        amount.Wrap = false;
        tile.m_check = Kit.Place(node, "Check", new Vector2(1, 1), new Vector2(60, 60), new Vector2(-26, -26));
        Kit.Picture(tile.m_check, "ui/checkbox_on");
        return tile;
    }

    public void Show(State state)
    {
        Shown = state;
        // The glow is hidden by colour alone; its node stays active.
        if (m_glow is not null) m_glow.Color = state == State.Current ? Theme.Gold : SKColors.Transparent;
        if (m_face is not null) m_face.Color = state == State.Received ? Theme.IndigoDeep : state == State.Current ? Theme.RubyDeep : Theme.NightHigh;
        if (m_dayLabel is not null) m_dayLabel.Color = state == State.Future ? Theme.InkSoft : Theme.GoldLight;
        m_check?.SetActive(state == State.Received);
    }

    /// <summary>The collection stamp: the tile swells, takes its check and settles.</summary>
    public void PlayCollect(Action onFinished)
    {
        // The look changes at the peak of the swell, after 0.25 s, and onFinished runs once the
        // tile has settled 0.3 s later, when Shown is already Received.
        Node.ScaleTo(1.18f, 0.25f, Ease.OutBack).OnComplete(() =>
        {
            Show(State.Received);
            Node.ScaleTo(1f, 0.3f, Ease.OutQuad).OnComplete(onFinished);
        });
    }
}
