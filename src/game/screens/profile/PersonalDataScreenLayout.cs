/*
 * Lays out the identity dialog for both of its states at once: the editable form with its save
 * button, and the locked view with a button back to the profile. The two states share the name
 * fields and the date row, and the controls that differ are collected in two lists that Fill
 * switches between. Edits of the names or the date all lead to RefreshSave.
 */
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Text;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class PersonalDataScreen
{
    protected override void BuildLayout()
    {
        priority = FormKit.ScreenPriority;
        var body = FormKit.Dialog(this, "Mes données", 1080, 860, CALLBACK_BUTTON_CloseScreen);
        // The two paragraphs have the same position, as only one of them is visible once Fill has
        // run.
        var without = FormKit.Paragraph(body, "WithoutIdentity", "Complétez votre identité pour lier votre carte Tessalink et profiter des avantages du casino.", 0, 0, 860, 80, 28);
        var with = FormKit.Paragraph(body, "WithIdentity", "Votre identité est enregistrée. Pour la modifier, contactez le service client.", 0, 0, 860, 80, 28);
        with.Color = Theme.EmeraldDeep;
        FormKit.Caption(body, "FirstNameCaption", "Prénom", -205, 96, 380, 40, 28);
        firstNameField = FormKit.Field(body, "FirstName", "Prénom", -205, 138, 390, 88, ContentType.Standard, "user");
        FormKit.Caption(body, "LastNameCaption", "Nom", 205, 96, 380, 40, 28);
        lastNameField = FormKit.Field(body, "LastName", "Nom", 205, 138, 390, 88);
        firstNameField.CharacterLimit = 60;
        lastNameField.CharacterLimit = 60;
        firstNameField.onValueChanged.AddListener(_ => RefreshSave());
        lastNameField.onValueChanged.AddListener(_ => RefreshSave());
        BuildDateRow(body, 250);
        // Must follow BuildDateRow: ListenToDates skips drop-downs that are still null, and the
        // save button would then ignore date changes.
        ListenToDates(RefreshSave);
        FormKit.Divider(body, 418, 860);
        saveButton = FormKit.ButtonAt(body, "Save", "Enregistrer", CALLBACK_BUTTON_Save, ButtonStyle.Primary, 0, 460, 400, 108, 38);
        // Takes the same spot as the save button, which is hidden whenever this one is shown.
        var back = FormKit.ButtonAt(body, "Back", "Retour au profil", CALLBACK_BUTTON_CloseScreen, ButtonStyle.Secondary, 0, 460, 420, 108, 36);
        withIdentityControls = [with.Node, back.Node];
        withoutIdentityControls = [without.Node, saveButton.Node];
    }
}
