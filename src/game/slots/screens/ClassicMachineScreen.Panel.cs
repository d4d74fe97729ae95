using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Scenes;

namespace Brisquel.RaRudozaded.Slots;

/// <summary>
/// The bet panel slides down out of sight while the reels turn and comes back up with its handle, an arrow at the
/// screen's left that stays in reach. The tutorial points at the handle, the spin button and the line button.
/// </summary>
public sealed partial class ClassicMachineScreen
{
    private const float PanelDrop = 190, PanelSlideSeconds = 0.3f;
    private readonly List<(Node Node, Vector2 Open)> slidingPanel = [];
    private Node panelHandle = null!, panelHandleIcon = null!;
    private float panelClosed;

    private void BuildPanelHandle(Node root)
    {
        // Everything of the panel slides but the spin button, which stays in reach.
        if (root.FindChild("PanelBack") is { } back)
            slidingPanel.Add((back, back.AnchoredPosition));
        foreach (var part in root.FindChild("Panel")?.Children ?? [])
            if (part.Name != "Spin")
                slidingPanel.Add((part, part.AnchoredPosition));
        var handle = Kit.IconButton(root, "PanelHandle", "arrow_down", () => Manager?.Gui.CALLBACK_BUTTON_OnToggleMenu(), 84);
        panelHandle = handle.Node;
        panelHandle.AnchorMin = panelHandle.AnchorMax = Vector2.Zero;
        panelHandleIcon = panelHandle.FindChild("Content") ?? panelHandle;
    }

    private Node? FocusTarget(FocusedElementType type) => type switch
    {
        FocusedElementType.MAS_SpinButton => spinButton.Node,
        FocusedElementType.MAS_BetAreaHandle => panelHandle,
        FocusedElementType.MAS_IncreaseLineButton => Node.FindChild("Panel")?.FindChild("LignesPlus"),
        _ => null,
    };

    /// <summary>Eases the panel toward its state; its buttons answer only while it is up.</summary>
    private void UpdatePanel(SlotsGUI gui, float dt)
    {
        var target = gui.PanelIsOpen ? 0f : 1f;
        var step = dt / PanelSlideSeconds;
        panelClosed = panelClosed < target ? MathF.Min(target, panelClosed + step) : MathF.Max(target, panelClosed - step);
        var eased = panelClosed * panelClosed * (3 - 2 * panelClosed);
        foreach (var (node, open) in slidingPanel)
            node.AnchoredPosition = open - new Vector2(0, PanelDrop * eased);
        panelHandle.AnchoredPosition = new Vector2(70, PanelDrop + 52 - PanelDrop * eased);
        // The arrow shows where the panel will go.
        panelHandleIcon.LocalScale = new Vector3(1, gui.PanelIsOpen ? 1 : -1, 1);
    }
}
