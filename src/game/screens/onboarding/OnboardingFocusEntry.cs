using System.Numerics;
using Lantern.Scenes;
using Lantern.Text;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>One step of a tutorial: its text, what it focuses and how it comes and goes.</summary>
public sealed class OnboardingFocusEntry
{
    public string name = "";
    public bool hideInstantly;
    public bool hideWithFade;
    public bool waitAfterHide;
    public bool dontTransitionTextOnShow;
    public bool dontTransitionTextOnHide;
    public FocusedElementType focusedElementType = FocusedElementType.Specific;
    public Node? focusedElement;
    public float additionalMargin;
    public bool hideArrow;
    public TextAnchor arrowPlacement = TextAnchor.MiddleCenter;
    public Vector2 arrowPlacementOffset;
    public bool focusAreaBlocksRaycast;
    public bool hideFocusOverlay;
    public bool buttonIsVisible = true;
    public string buttonLabelText = "";
    public string text = "";
    public HAlign textAlignment = HAlign.Center;
    public Vector2 textAnchoredPosition;
    public float textWidth;
    /// <summary>Where this step's button stands, when its usual corner would cover the game's own controls.</summary>
    public Vector2? buttonAnchoredPosition;
    public List<Graphic> specialElements = [];
    public Action? entering;
    public Action? exited;
}
