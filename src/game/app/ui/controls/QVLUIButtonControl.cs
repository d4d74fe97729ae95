/*
 * Extends the basic button with a press scale, a click sound and a themed disabled look. Start
 * records the resting scale, a press multiplies the scale, and release or exit puts the recorded
 * one back. IsInteractable is both the query and the painter: the pointer handlers call it, and it
 * recolours the labels and resets the scale as it answers. The screen manager's input gate is
 * checked separately, in the press and click handlers.
 */
using System.Numerics;
using Lantern.UI;
using Morrowgate.ScreenEngine;
using Brisquel.RaRudozaded.Sound;
using Morrowgate.SoundEngine;
using Morrowgate.UIEngine;

namespace Brisquel.RaRudozaded.UI;

/// <summary>
/// The app's button: it grows a little under the finger, clicks audibly, and shows its disabled state on its labels
/// and, when asked, by greying everything below it.
/// </summary>
public class QVLUIButtonControl : Button
{
    public enum ButtonType { Primary = 0, Secondary = 1, Special = 2, Close = 3, TopBarPlus = 4, Round = 5, RoundPrimary = 6, RoundSpecial = 7 }

    public ButtonType buttonType;
    public float scaleBoost = 1.05f;
    public bool saturateAsInteractable;
    public bool adaptTextAsInteractable = true;
    public bool useAlternateSoundEffect;
    public CorvantheSoundsEnum alternateSoundEffect = CorvantheSoundsEnum.Sound_Click;
    /// <summary>
    /// False until Start has read the node's scale, so that nothing restores the default of one
    /// over it before then.
    /// </summary>
    public bool originalScaleSet;
    public Vector3 originalScale = Vector3.One;

    public ButtonType Type => buttonType;

    public bool IsIconType => buttonType is ButtonType.Close or ButtonType.TopBarPlus;

    public bool IsCircularType => buttonType is ButtonType.Round or ButtonType.RoundPrimary or ButtonType.RoundSpecial;

    /// <summary>The theme key of this button's type.</summary>
    public string ThemeKey => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}Button", buttonType);

    protected override void Start()
    {
        // The scale found here is the one restored later; code that rescales the node afterwards
        // must update originalScale as well, or the next restore undoes it.
        originalScale = Node.LocalScale;
        originalScaleSet = true;
        RefreshState();
    }

    /// <summary>
    /// The screen engine holds input back while screens come and go; a button waits then, but does not look
    /// disabled, so that nothing flashes grey during every entrance.
    /// </summary>
    private static bool InputGateOpen => ScreenManager.Instance?.Interactable ?? true;

    private static bool GroupsAllow(Lantern.Scenes.Node node)
    {
        // The screen manager's own group is skipped, as InputGateOpen covers it. Going up from the
        // node, the first blocking group answers no, and a group that ignores its parents ends the
        // search with yes.
        var gate = ScreenManager.Instance?.canvasGroup;
        for (var n = node; n is not null; n = n.Parent)
            foreach (var c in n.Components)
                if (c is CanvasGroup { Enabled: true } g && g != gate)
                {
                    if (!g.Interactable)
                        return false;
                    if (g.IgnoreParentGroups)
                        return true;
                }
        return true;
    }

    public override void OnPointerDown(PointerEventData e)
    {
        if (!InputGateOpen)
            return;
        base.OnPointerDown(e);
        // IsInteractable can reset the scale, so the boost is applied after it: 1 becomes 1.05 by
        // default.
        if (IsInteractable())
            Node.LocalScale *= scaleBoost;
    }

    public override void OnPointerUp(PointerEventData e)
    {
        // The gate is not checked here, so a press begun before it closed can still end and shrink
        // back.
        base.OnPointerUp(e);
        if (IsInteractable())
            RestoreScale();
    }

    public override void OnPointerEnter(PointerEventData e)
    {
        var slidingBackIn = PressBeganHere(e);
        base.OnPointerEnter(e);
        // Set from the resting scale rather than multiplied, so sliding in and out repeatedly
        // stays at 1.05 and does not climb to 1.1025.
        if (slidingBackIn && IsInteractable())
            Node.LocalScale = originalScale * scaleBoost;
    }

    public override void OnPointerExit(PointerEventData e)
    {
        base.OnPointerExit(e);
        if (IsInteractable())
            RestoreScale();
    }

    private void RestoreScale()
    {
        if (originalScaleSet)
            Node.LocalScale = originalScale;
    }

    public override bool IsInteractable()
    {
        if (Node is null)
            return Interactable;
        var interactable = Interactable && GroupsAllow(Node);
        if (UIManager.Instance is { } ui && adaptTextAsInteractable && !IsIconType)
        {
            // The labels are repainted on every call, from the same record that QVLUIButton uses;
            // only labels on direct children are reached.
            var record = ui.GetCustomParameters<QVLUIButtonParameters>(ThemeKey, Node.GetComponent<QVLUIButton>());
            if (record is not null)
                foreach (var child in Node.Children)
                    if (child.GetComponent<Label>() is { IsActiveAndEnabled: true } label)
                    {
                        label.Color = interactable ? record.fontcolor : record.disabledButtonTextColor;
                        label.Weight = interactable ? record.textFont : record.disabledFont;
                    }
        }
        // A held button keeps its boost, because this method also runs during the press.
        if (originalScaleSet && !IsPointerDown)
            Node.LocalScale = originalScale;
        if (saturateAsInteractable)
            foreach (var s in Node.GetComponentsInChildren<QVLUISaturationController>())
                if (s.IsActiveAndEnabled)
                    s.Saturation = interactable ? 1 : 0;
        return interactable;
    }

    public override void OnPointerClick(PointerEventData e)
    {
        // A closed gate swallows the click whole: no sound, and nothing reaches the base class.
        if (!InputGateOpen)
            return;
        if (IsActiveAndEnabled && IsInteractable())
            SoundManager.Instance?.Play(useAlternateSoundEffect ? alternateSoundEffect : CorvantheSoundsEnum.Sound_Click, false);
        base.OnPointerClick(e);
    }
}
