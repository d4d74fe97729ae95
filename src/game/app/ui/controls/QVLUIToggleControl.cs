using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.UI;

/// <summary>A toggle that clicks audibly when switched.</summary>
public class QVLUIToggleControl : Toggle
{
    public bool overridesEffect;
    public CorvantheSoundsEnum alternativeEffect = CorvantheSoundsEnum.Sound_Click;

    public override void OnPointerClick(PointerEventData e)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        base.OnPointerClick(e);
        ScreenSounds.PlayEffect((int)(overridesEffect ? alternativeEffect : CorvantheSoundsEnum.Sound_Click));
    }
}
