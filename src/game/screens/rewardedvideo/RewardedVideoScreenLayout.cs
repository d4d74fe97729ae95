/*
 * Builds the free-coins dialog with two panels in one place: the offer with its watch button, and
 * the no-video message. Both are stored in the fields that Show reads to activate one and hide the
 * other.
 */
using Brisquel.RaRudozaded.UI;
using Lantern.Scenes;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class RewardedVideoScreen
{
    protected override void BuildLayout()
    {
        priority = FormKit.ScreenPriority;
        var body = FormKit.Dialog(this, "Jetons gratuits", 1040, 720, CALLBACK_BUTTON_CloseScreen);
        Kit.Picture(FormKit.At(body, "Picture", 0, 0, 300, 210), "shop/video");

        // Shares its rectangle with the no-video panel below, so the two would overlap if both
        // were active.
        var offer = FormKit.At(body, "Offer", 0, 230, 900, 300);
        FormKit.Paragraph(offer, "Text", "Regardez une courte vidéo et recevez des jetons offerts.", 0, 0, 820, 90, 32);
        FormKit.ButtonAt(offer, "Watch", "Regarder la vidéo", CALLBACK_BUTTON_OnClickAds, ButtonStyle.Special, 0, 120, 460, 110, 38);

        var none = FormKit.At(body, "NoVideo", 0, 230, 900, 300);
        FormKit.Paragraph(none, "Text", "Aucune vidéo n'est disponible pour le moment.\nRevenez un peu plus tard : de nouvelles offres arrivent régulièrement.", 0, 0, 840, 130, 32);
        FormKit.ButtonAt(none, "Ok", "Ok", CALLBACK_BUTTON_CloseScreen, ButtonStyle.Secondary, 0, 160, 300, 100, 38);

        rewardedVideoControls = [offer];
        noVideoMessage = none;
    }
}
