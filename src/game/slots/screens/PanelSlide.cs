using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Scenes;

namespace Brisquel.RaRudozaded.Slots;

/// <summary>
/// A machine's bet panel that slides down out of sight while the reels turn and comes back up by its handle, an arrow
/// at the screen's left that stays in reach. The arrow points where the panel will go.
/// </summary>
public sealed class PanelSlide
{
    public const float SlideSeconds = 0.3f;

    private readonly List<(Node Node, Vector2 Open)> parts;
    private readonly float drop;
    private readonly Node icon;
    private float closed;

    /// <param name="root">Where the handle goes (anchored to the screen's bottom-left corner).</param>
    /// <param name="sliding">What slides, from where it stands now (the open place).</param>
    /// <param name="drop">How far down the panel goes to be out of sight.</param>
    /// <param name="open">Whether the panel starts up.</param>
    public PanelSlide(Node root, IEnumerable<Node> sliding, float drop, Action toggle, bool open = true)
    {
        parts = sliding.Select(n => (n, n.AnchoredPosition)).ToList();
        this.drop = drop;
        Button = Kit.IconButton(root, "PanelHandle", "arrow_down", toggle, 84);
        Handle = Button.Node;
        Handle.AnchorMin = Handle.AnchorMax = Vector2.Zero;
        icon = Handle.FindChild("Content") ?? Handle;
        closed = open ? 0 : 1;
        Update(open, 0);
    }

    public Node Handle { get; }

    public QVLUIButtonControl Button { get; }

    /// <summary>0 when up, 1 when out of sight.</summary>
    public float Closed => closed;

    /// <summary>Eases the panel toward its state.</summary>
    public void Update(bool open, float dt)
    {
        var target = open ? 0f : 1f;
        var step = dt / SlideSeconds;
        closed = closed < target ? MathF.Min(target, closed + step) : MathF.Max(target, closed - step);
        var eased = closed * closed * (3 - 2 * closed);
        foreach (var (node, at) in parts)
            node.AnchoredPosition = at - new Vector2(0, drop * eased);
        Handle.AnchoredPosition = new Vector2(70, drop + 52 - drop * eased);
        icon.LocalScale = new Vector3(1, open ? 1 : -1, 1);
    }
}
