using Lantern;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.UI;

namespace Brisquel.RaRudozaded.UI;

/// <summary>
/// What lies open over the game: every ivory card (pop-ups, help pages, end panels) and the scenes that take the
/// whole window for themselves (the micro-games). Cards stacked on one another show only the top one's ribbon, and
/// the small overlays that float beside a game, such as the lucky pot's gauge, keep out of the way of all of them.
/// </summary>
public static class Overlays
{
    private static readonly PerRun<List<OverlayMark>> s_marks = new(() => []);

    internal static void Add(OverlayMark mark) => s_marks.Value.Add(mark);

    internal static void Remove(OverlayMark mark)
    {
        if (App.CurrentOrNull is not null)
            s_marks.Value.Remove(mark);
    }

    /// <summary>Marks a node that covers the window while it is shown (a micro-game's scene).</summary>
    public static void Claim(Node node) => node.Add(new OverlayMark());

    /// <summary>Whether a card or a claimed scene is on screen, other than those inside <paramref name="owner"/>.</summary>
    public static bool AnyOpenOutside(Node owner)
    {
        foreach (var mark in s_marks.Value)
            if (mark.Shown && !IsWithin(mark.Node, owner))
                return true;
        return false;
    }

    /// <summary>Whether this card is the one drawn last of the cards on screen.</summary>
    internal static bool IsTopCard(OverlayMark card)
    {
        foreach (var other in s_marks.Value)
            if (other != card && other.Ribbon is { ActiveInHierarchy: true } && other.Shown && DrawsAfter(other.Node, card.Node))
                return false;
        return true;
    }

    private static bool IsWithin(Node node, Node owner)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n == owner)
                return true;
        return false;
    }

    // Scratch paths of the comparison, one pair for each run of the game.
    private static readonly PerRun<(List<int> A, List<int> B)> s_paths = new(() => ([], []));

    /// <summary>Whether <paramref name="a"/> is drawn after <paramref name="b"/>: a later root, or later in one tree.</summary>
    private static bool DrawsAfter(Node a, Node b)
    {
        var roots = Renderer.SortedRoots(App.Current);
        var ra = roots.IndexOf(a.Root);
        var rb = roots.IndexOf(b.Root);
        if (ra != rb)
            return ra > rb;
        var (pathA, pathB) = s_paths.Value;
        Path(a, pathA);
        Path(b, pathB);
        for (var i = 0; i < pathA.Count && i < pathB.Count; i++)
            if (pathA[i] != pathB[i])
                return pathA[i] > pathB[i];
        return pathA.Count > pathB.Count;
    }

    private static void Path(Node node, List<int> path)
    {
        path.Clear();
        for (var n = node; n.Parent is not null; n = n.Parent)
            path.Add(n.SiblingIndex);
        path.Reverse();
    }
}

/// <summary>Puts its node among the <see cref="Overlays"/> for as long as it lives; a card's mark also keeps its ribbon.</summary>
public sealed class OverlayMark : Component
{
    /// <summary>The card's title ribbon with its crest, shown only while no other card lies over this one.</summary>
    public Node? Ribbon { get; set; }

    public bool Shown => !Node.Destroyed && Node.ActiveInHierarchy;

    protected override void Awake() => Overlays.Add(this);

    protected override void OnDestroy() => Overlays.Remove(this);

    private CanvasGroup? ribbonGroup;

    protected override void LateUpdate()
    {
        if (Ribbon is null)
            return;
        // Faded rather than switched off: a pop-up without a title turns its ribbon off by itself.
        ribbonGroup ??= Ribbon.GetComponent<CanvasGroup>() ?? Ribbon.Add(new CanvasGroup());
        ribbonGroup.Alpha = Overlays.IsTopCard(this) ? 1 : 0;
    }
}
