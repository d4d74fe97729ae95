/*
 * Builds the contact step of the support form: the switch asking for an answer, the e-mail and
 * phone fields with their error labels, and the two buttons. The switch and both fields are wired
 * to callbacks that end in Validate, which shows or hides the error labels and enables sending.
 * Show sets the first state once these controls exist.
 */
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Text;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class SupportContactScreen
{
    protected override void BuildLayout()
    {
        priority = FormKit.ScreenPriority;
        // Closing the dialog leaves the form, unlike the back button below, which returns to the
        // first step with the data.
        var body = FormKit.Dialog(this, "Service client", 1120, 880, CALLBACK_BUTTON_CloseScreen);
        FormKit.Caption(body, "RecontactCaption", "Je souhaite être recontacté", -130, 14, 620, 50, 32, HAlign.Left, FontWeight.Black);
        beRecontactedCheckbox = FormKit.Switch(body, "BeRecontacted", 360, 8, 64);
        beRecontactedCheckbox.onValueChanged.AddListener(CALLBACK_CHECKBOX_Changed);
        mandatoryFieldsLabel = FormKit.Caption(body, "Mandatory", "Indiquez au moins une adresse e-mail ou un numéro de téléphone.", 0, 90, 880, 40, 24, HAlign.Left, FontWeight.Medium, Theme.InkSoft);
        emailLabel = FormKit.Caption(body, "EmailCaption", "Adresse e-mail", -10, 146, 860, 40, 28);
        emailInputField = FormKit.Field(body, "Email", "vous@exemple.fr", 0, 188, 880, 84, ContentType.Email, "mail");
        // Only the node is kept, because Validate switches the label on and off without changing
        // its text.
        emailInvalidLabel = FormKit.Caption(body, "EmailInvalid", "Adresse e-mail invalide", 0, 276, 880, 34, 24, HAlign.Right, FontWeight.Bold, Theme.DarkRed).Node;
        phoneNumberLabel = FormKit.Caption(body, "PhoneCaption", "Téléphone", -10, 300, 860, 40, 28);
        phoneNumberInputField = FormKit.Field(body, "Phone", "+33612345678", 0, 342, 880, 84, ContentType.Standard, "message");
        phoneNumberInvalidLabel = FormKit.Caption(body, "PhoneInvalid", "Numéro invalide : un « + » facultatif puis des chiffres", 0, 430, 880, 34, 24, HAlign.Right, FontWeight.Bold, Theme.DarkRed).Node;
        // Caps the typed length only; whether the number is acceptable is for Validate to decide.
        phoneNumberInputField.CharacterLimit = 20;
        emailInputField.onValueChanged.AddListener(CALLBACK_INPUTFIELD_Changed);
        phoneNumberInputField.onValueChanged.AddListener(CALLBACK_INPUTFIELD_Changed);
        FormKit.ButtonAt(body, "Back", "Retour", CALLBACK_BUTTON_Back, ButtonStyle.Secondary, -210, 504, 340, 104, 36);
        // Kept in a field because Validate enables or disables it after each change.
        sendButton = FormKit.ButtonAt(body, "Send", "Envoyer", CALLBACK_BUTTON_Send, ButtonStyle.Primary, 210, 504, 360, 104, 36);
    }
}
