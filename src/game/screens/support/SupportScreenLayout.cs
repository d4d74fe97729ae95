/*
 * Builds the customer service dialog: a subject dropdown, a title, a description and the buttons
 * to cancel or continue. BuildLayout keeps the controls in the screen's fields for its other
 * methods to read, and hands every event to callbacks of the same class.
 */
using Brisquel.RaRudozaded.UI;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class SupportScreen
{
    protected override void BuildLayout()
    {
        priority = FormKit.ScreenPriority;
        // The dialog takes the same cancel callback as the Cancel button below, so both ways out
        // run the same code.
        var body = FormKit.Dialog(this, "Service client", 1120, 880, CALLBACK_BUTTON_Cancel);
        FormKit.Caption(body, "SubjectCaption", "Votre demande concerne", -10, 0, 860, 40, 28);
        subjectDropdown = FormKit.Select(body, "Subject", 0, 42, 880);
        subjectDropdown.AddOptions(SubjectOptions);
        FormKit.Caption(body, "TitleCaption", "Titre", -10, 142, 860, 40, 28);
        titleInputField = FormKit.Field(body, "Title", "En quelques mots", 0, 184, 880, 84);
        titleInputField.CharacterLimit = 120;
        FormKit.Caption(body, "DescriptionCaption", "Description", -10, 282, 860, 40, 28);
        descriptionInputField = FormKit.Area(body, "Description", "Racontez-nous ce qui s'est passé ou ce que vous aimeriez voir.", 0, 324, 880, 150);
        descriptionInputField.CharacterLimit = 4000;
        // Both text fields report to one handler; the dropdown has no listener here, so choosing a
        // subject does not call it.
        titleInputField.onValueChanged.AddListener(CALLBACK_INPUTFIELD_Changed);
        descriptionInputField.onValueChanged.AddListener(CALLBACK_INPUTFIELD_Changed);
        FormKit.ButtonAt(body, "Cancel", "Annuler", CALLBACK_BUTTON_Cancel, ButtonStyle.Secondary, -210, 504, 340, 104, 36);
        continueButton = FormKit.ButtonAt(body, "Continue", "Continuer", CALLBACK_BUTTON_Continue, ButtonStyle.Primary, 210, 504, 360, 104, 36);
    }
}
