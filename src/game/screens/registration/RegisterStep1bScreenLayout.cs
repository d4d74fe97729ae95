/*
 * Lays out the birth date step: indicator, explanation, date row and the two navigation buttons.
 * Only the continue button is stored, since its state depends on the date.
 */
using Brisquel.RaRudozaded.UI;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class RegisterStep1bScreen
{
    protected override void BuildLayout()
    {
        priority = FormKit.ScreenPriority;
        var body = FormKit.Dialog(this, "Date de naissance", 1040, 740, CALLBACK_BUTTON_CloseScreen);
        RegistrationSteps.Build(body, 2);
        FormKit.Paragraph(body, "Explanation", "Les jeux du casino sont réservés aux joueurs majeurs.\nIndiquez votre date de naissance.", 0, 100, 820, 100, 30);
        BuildDateRow(body, 220);
        // The row must exist by now, because the listeners are attached to its drop-downs.
        ListenToDates(RefreshContinue);
        FormKit.Divider(body, 384, 820);
        FormKit.ButtonAt(body, "Back", "Retour", CALLBACK_BUTTON_Back, ButtonStyle.Secondary, -210, 430, 340, 104, 36);
        continueButton = FormKit.ButtonAt(body, "Continue", "Continuer", CALLBACK_BUTTON_Continue, ButtonStyle.Primary, 210, 430, 360, 104, 36);
    }
}
