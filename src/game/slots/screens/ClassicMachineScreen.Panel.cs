using Lantern.Scenes;

namespace Brisquel.RaRudozaded.Slots;

/// <summary>
/// The bet panel slides down out of sight while the reels turn and comes back up with its handle, an arrow at the
/// screen's left that stays in reach. The tutorial points at the handle, the spin button and the line button.
/// </summary>
public sealed partial class ClassicMachineScreen
{
    private const float PanelDrop = 190;
    private PanelSlide slide = null!;
    private Node panelHandle = null!;

    private void BuildPanelHandle(Node root)
    {
        // Everything of the panel slides but the spin button, which stays in reach.
        var sliding = new List<Node>();
        if (root.FindChild("PanelBack") is { } back) sliding.Add(back);
        foreach (var part in root.FindChild("Panel")?.Children ?? [])
            if (part.Name != "Spin")
                sliding.Add(part);
        slide = new PanelSlide(root, sliding, PanelDrop, () => Manager?.Gui.CALLBACK_BUTTON_OnToggleMenu());
        panelHandle = slide.Handle;
    }

    private Node? FocusTarget(FocusedElementType type) => type switch
    {
        FocusedElementType.MAS_SpinButton => spinButton.Node,
        FocusedElementType.MAS_BetAreaHandle => panelHandle,
        FocusedElementType.MAS_IncreaseLineButton => Node.FindChild("Panel")?.FindChild("LignesPlus"),
        _ => null,
    };

    /// <summary>Eases the panel toward its state; its buttons answer only while it is up.</summary>
    private void UpdatePanel(SlotsGUI gui, float dt) => slide.Update(gui.PanelIsOpen, dt);
}
