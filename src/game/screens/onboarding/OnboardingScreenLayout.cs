/*
 * Builds the tutorial's nodes in code and stores them in the fields the playing logic works on:
 * the veil with its frame and arrows, the text box, the next button and the close button. The
 * veil, the text and the button each get a CanvasGroup of their own, so a step can fade one
 * without the others. The steps are added last, through stepsBuilder.
 */
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Screens;

public partial class OnboardingScreen
{
    /// <summary>Fills in the steps once the overlay is built (each tutorial has its own).</summary>
    public Action<OnboardingScreen>? stepsBuilder;

    protected override void BuildLayout()
    {
        // Over the lobby and the games, under every pop-up and the connection screens.
        priority = 30;
        // OnInit looks this group up for the fades of the whole screen, so the layout has to be
        // built before it runs.
        Node.Add(new CanvasGroup());

        var overlayNode = Kit.Fill(Node, "Focus");
        m_overlayGroup = overlayNode.Add(new CanvasGroup());
        focusOverlay = overlayNode.Add(new OnboardingFocusOverlay());
        var dim = new SKColor(0x0A, 0x04, 0x16, 0xC8);
        // The four panels take raycasts, so the darkened area catches touches meant for the
        // interface below. They start with no size.
        focusOverlay.leftOverlayElement = Panel(overlayNode, "Left", dim);
        focusOverlay.topOverlayElement = Panel(overlayNode, "Top", dim);
        focusOverlay.rightOverlayElement = Panel(overlayNode, "Right", dim);
        focusOverlay.bottomOverlayElement = Panel(overlayNode, "Bottom", dim);
        var frame = Corner(overlayNode.AddChild("Frame"));
        focusOverlay.focusElement = Kit.Picture(frame, "lobby/focus_frame", raycast: true);
        focusOverlay.lowerArrow = Arrow(overlayNode, "LowerArrow", "arrow_down", 45);
        focusOverlay.higherArrow = Arrow(overlayNode, "HigherArrow", "arrow_up", -45);

        var box = Kit.Place(Node, "Text", new Vector2(0.5f, 0.5f), new Vector2(DefaultTextWidth, 150));
        Kit.Picture(box, "ui/panel_dark").SliceScale = 0.7f;
        m_textGroup = box.Add(new CanvasGroup());
        infosText = Kit.Text(Kit.Fill(box, "Label", 36, 16, 36, 16), "", 32, FontWeight.Medium, Theme.Ivory);
        infosText.LineSpacing = 1.2f;
        infosText.Sprites = CurrencySprites.Resolve;

        nextButton = Kit.Button(Node, "Next", DefaultButtonLabel, CALLBACK_BUTTON_Next, ButtonStyle.Primary, 340, 104, 36);
        // OnInit records this as the button's home, the base for the safe area shift.
        nextButton.Node.AnchoredPosition = new Vector2(430, -430);
        m_buttonGroup = nextButton.Node.Add(new CanvasGroup());
        buttonLabel = nextButton.Node.FindChild("Label")!.GetComponent<Label>();

        var close = Kit.IconButton(Node, "Close", "cross", CALLBACK_BUTTON_Close, 96, "ui/button_close");
        close.Node.AnchorMin = close.Node.AnchorMax = new Vector2(1, 1);
        close.Node.AnchoredPosition = new Vector2(-70, -190);

        // Called at the end, so the builder receives a screen whose label, button and overlay
        // already exist.
        stepsBuilder?.Invoke(this);
    }

    /// <summary>
    /// With anchors and pivot at zero, AnchoredPosition counts from the parent's corner and
    /// SizeDelta is the plain size.
    /// </summary>
    private static Node Corner(Node n)
    {
        n.AnchorMin = n.AnchorMax = Vector2.Zero;
        n.Pivot = Vector2.Zero;
        n.SizeDelta = Vector2.Zero;
        return n;
    }

    private static Image Panel(Node parent, string name, SKColor color) =>
        Kit.Block(Corner(parent.AddChild(name)), color, raycast: true);

    private static Image Arrow(Node parent, string name, string icon, float angle)
    {
        var holder = Corner(parent.AddChild(name));
        var turn = Kit.Center(holder, "Turn", 120, 120);
        turn.LocalAngle = angle;
        var image = Kit.Picture(turn, "ui/icons/" + icon);
        // The holder carries the motion and the mirror; the picture fades with it.
        holder.SetActive(false);
        return image;
    }
}
