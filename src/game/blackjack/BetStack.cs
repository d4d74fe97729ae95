using System.Numerics;
using Lantern.Scenes;
using Lantern.UI;

namespace Brisquel.RaRudozaded.BlackJack;

/// <summary>
/// The chips a hand has bet, piled on the felt beside it: the rack's chips that make up the bet, largest at the
/// bottom, with the amount on the top one. It follows the hand's plate, so every way a bet changes shows at once.
/// </summary>
public sealed class BetStack : Component
{
    /// <summary>How many chips a pile holds at most; a larger bet shows its largest chips.</summary>
    public const int MaxChips = 8;

    /// <summary>How far each chip of the pile sits above the one below it.</summary>
    public const float Step = 9;

    public ScorePanel? panel;
    public float chipSize = 86;

    /// <summary>Where the pile lies from the centre of the hand's plate: above its left end, beside the cards.</summary>
    public Vector2 offset = new(-170, 120);

    private int m_shown = -1;
    private BlackJackManager? m_manager;

    /// <summary>The values of the chips piled for a bet: the largest chips first, as a croupier would change it.</summary>
    public static List<int> Pile(int bet, IEnumerable<int> chipValues)
    {
        var values = chipValues.Where(v => v > 0).Distinct().OrderByDescending(v => v).ToList();
        var pile = new List<int>();
        var left = bet;
        foreach (var v in values)
            while (left >= v && pile.Count < MaxChips)
            {
                pile.Add(v);
                left -= v;
            }
        // What no chip makes up (a bet left from another table's limits) still shows a chip.
        if (bet > 0 && pile.Count == 0 && values.Count > 0)
            pile.Add(values[^1]);
        return pile;
    }

    protected override void LateUpdate()
    {
        // The plate moves with its hand (a split sends it aside); the pile goes with it.
        if (panel is not null && Node.Parent is { } parent)
        {
            var at = parent.RootToLocal(panel.Node.LocalToRoot(offset));
            if (Vector2.DistanceSquared(at, Node.AnchoredPosition) > 0.25f)
                Node.AnchoredPosition = at;
        }
        var bet = panel is { Node.ActiveInHierarchy: true } p ? Math.Max(0, p.Bet) : 0;
        if (bet == m_shown)
            return;
        m_shown = bet;
        Rebuild(bet);
    }

    private void Rebuild(int bet)
    {
        foreach (var child in Node.Children.ToList())
            child.Destroy();
        m_manager ??= Node.GetComponentInParent<BlackJackManager>();
        var chips = m_manager?.Chips.Where(c => c.Value > 0).ToList() ?? [];
        if (bet <= 0 || chips.Count == 0)
            return;
        var pile = Pile(bet, chips.Select(c => c.Value));
        for (var i = 0; i < pile.Count; i++)
        {
            var chip = chips.First(c => c.Value == pile[i]);
            var top = i == pile.Count - 1;
            var face = BlackJackTableLayout.ChipFace(Node, "Chip" + i, chip.Image?.Picture, chip.TextColor, top ? bet : chip.Value, chipSize);
            face.AnchoredPosition = new Vector2(0, i * Step);
            // Only the top chip's amount shows: it is the hand's bet.
            face.FindChild("Value")?.SetActive(top);
            if (!top && face.GetComponent<Image>() is { } image)
                image.Color = new SkiaSharp.SKColor(0xD8, 0xD8, 0xD8);
        }
    }
}
