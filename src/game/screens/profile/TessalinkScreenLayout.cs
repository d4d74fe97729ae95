/*
 * Lays out the card dialog from top to bottom: picture, explanation, number field and link button.
 * It stores the field and the button, which the screen's handlers read and enable.
 */
using Brisquel.RaRudozaded.UI;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class TessalinkScreen
{
    protected override void BuildLayout()
    {
        priority = FormKit.ScreenPriority;
        var body = FormKit.Dialog(this, "Carte Tessalink", 1040, 760, CALLBACK_BUTTON_CloseScreen);
        Kit.Picture(FormKit.At(body, "Card", 0, 0, 300, 190), "accounts/loyalty_card");
        FormKit.Paragraph(body, "Explanation", "Saisissez le numéro inscrit au dos de votre carte de fidélité.", 0, 206, 820, 50, 28);
        cardNumberField = FormKit.Field(body, "CardNumber", "7301 2024 0000 0000", 0, 270, 700, 88, ContentType.Standard, "lock");
        // Leaves room for spaces: the sample number above is 19 characters long with its three.
        cardNumberField.CharacterLimit = 30;
        // Typing re-evaluates the link button; Show calls the same handler directly after clearing
        // the field.
        cardNumberField.onValueChanged.AddListener(CALLBACK_INPUTFIELD_Changed);
        FormKit.Divider(body, 384, 820);
        linkButton = FormKit.ButtonAt(body, "Link", "Lier ma carte", CALLBACK_BUTTON_Link, ButtonStyle.Special, 0, 424, 420, 110, 38);
    }
}
