/*
 * A click goes to the base toggle first and then plays either the standard sound or the toggle's
 * own alternative.
 */
using Lantern.UI;
using Brisquel.RaRudozaded.Sound;
using Morrowgate.SoundEngine;

namespace Brisquel.RaRudozaded.UI;

/// <summary>A toggle that clicks audibly when switched.</summary>
public class QVLUIToggleControl : Toggle
{
    public bool overridesEffect;
    public CorvantheSoundsEnum alternativeEffect = CorvantheSoundsEnum.Sound_Click;

    public override void OnPointerClick(PointerEventData e)
    {
        // Checked before anything else, so a disabled toggle makes no sound.
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        base.OnPointerClick(e);
        SoundManager.Instance?.Play(overridesEffect ? alternativeEffect : CorvantheSoundsEnum.Sound_Click, false);
    }
}
