/*
 * Collects how the player wants to be answered, then sends the whole support request. Show takes
 * the data typed in the first step and fills the fields. Each edit goes through Validate, which
 * copies the fields into supportData and decides whether sending is allowed. Back returns that
 * data to the first step, while Send turns it into a form and reports the server's answer. As
 * BuildForm reads supportData and not the fields, ReadFields has to run before it.
 */
using Brisquel.RaRudozaded.API;
using Brisquel.RaRudozaded.Tools;
using Brisquel.RaRudozaded.UserAPI;
using Lantern;
using Lantern.Net;
using Lantern.UI;
using Morrowgate.ScreenEngine;
using Lantern.Scenes;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>Second step of a support request: whether and how to be answered, then sending it.</summary>
public sealed partial class SupportContactScreen : SlidingScreen
{
    public const string Route = "CustomerSupport.contact";
    public const string SentText = "Votre demande a été envoyée avec succès.";
    public const string FailedText = "Une erreur est survenue pendant l'envoi de votre demande. Veuillez réessayer ultérieurement.";

    public Toggle? beRecontactedCheckbox;
    public Label? mandatoryFieldsLabel;
    public Label? emailLabel;
    public InputField? emailInputField;
    public Node? emailInvalidLabel;
    public Label? phoneNumberLabel;
    public InputField? phoneNumberInputField;
    public Node? phoneNumberInvalidLabel;
    public Button? sendButton;
    /// <summary>
    /// Working copy of the request. It is a struct, so changes reach the other step only when
    /// passed on as a parameter.
    /// </summary>
    public SupportData supportData;

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        // Without parameters this is a default struct whose strings are null, hence the null
        // checks further down.
        supportData = parameters?.Get<SupportData>(SupportData.Parameter) ?? default;
        // Offers the account's address only when none was typed and the player has a token.
        if (string.IsNullOrEmpty(supportData.email) && !string.IsNullOrEmpty(UserCredentials.CorvantheToken))
            supportData.email = User.currentUser.email;
        // These setters do not notify: a callback fired here would run ReadFields and overwrite
        // supportData with fields not yet filled.
        beRecontactedCheckbox?.SetIsOnWithoutNotify(supportData.beRecontacted);
        emailInputField?.SetTextWithoutNotify(supportData.email ?? "");
        phoneNumberInputField?.SetTextWithoutNotify(supportData.phoneNumber ?? "");
        // Called by hand now that the fields are filled, to set the dimming, the marks and the
        // send button.
        CALLBACK_CHECKBOX_Changed(supportData.beRecontacted);
    }

    public void CALLBACK_CHECKBOX_Changed(bool on)
    {
        foreach (var label in new[] { mandatoryFieldsLabel, emailLabel, phoneNumberLabel })
            if (label is not null)
                label.Color = label.Color.WithAlpha((byte)(on ? 255 : 128));
        foreach (var field in new[] { emailInputField, phoneNumberInputField })
            if (field is not null)
            {
                field.Interactable = on;
                // The group is added on the first call and reused afterwards.
                if (field.Node.GetComponent<Lantern.UI.CanvasGroup>() is { } g)
                    g.Alpha = on ? 1 : 0.5f;
                else
                    field.Node.Add(new Lantern.UI.CanvasGroup { Alpha = on ? 1 : 0.5f });
            }
        Validate();
    }

    public void CALLBACK_INPUTFIELD_Changed(string _) => Validate();

    /// <summary>
    /// Copies the controls into supportData, trimmed. A missing control reads as unchecked or
    /// empty, so the strings are not null afterwards.
    /// </summary>
    private void ReadFields()
    {
        supportData.beRecontacted = beRecontactedCheckbox?.IsOn ?? false;
        supportData.email = (emailInputField?.Text ?? "").Trim();
        supportData.phoneNumber = (phoneNumberInputField?.Text ?? "").Trim();
    }

    /// <summary>Marks the invalid fields and allows sending when an answer can reach the player, or none is wanted.</summary>
    public void Validate()
    {
        ReadFields();
        // These values stand when no answer is wanted: nothing is marked and sending is allowed,
        // whatever the fields hold.
        bool emailInvalid = false, phoneInvalid = false, allowed = true;
        if (supportData.beRecontacted)
        {
            var emailValid = StringTools.IsValidEmail(supportData.email);
            var phoneValid = StringTools.IsValidPhoneNumber(supportData.phoneNumber);
            // An empty field is not marked, since either contact may be left out.
            emailInvalid = supportData.email.Length > 0 && !emailValid;
            phoneInvalid = supportData.phoneNumber.Length > 0 && !phoneValid;
            // One valid contact is enough: a valid phone number beside the e-mail "abc" marks the
            // e-mail but still allows sending.
            allowed = emailValid || phoneValid;
        }
        emailInvalidLabel?.SetActive(emailInvalid);
        phoneNumberInvalidLabel?.SetActive(phoneInvalid);
        FormKit.SetEnabled(sendButton, allowed);
    }

    public void CALLBACK_BUTTON_Back()
    {
        ReadFields();
        // Carries the contact fields too, so they are still there when the player comes forward
        // again.
        SwitchScreen(CorvantheScreenEnum.Support, new ScreenParameters(SupportData.Parameter, supportData));
    }

    /// <summary>The request's form, in the order the support desk reads it.</summary>
    public Form BuildForm()
    {
        // Subject 0 is the first entry of SupportScreen.SubjectOptions, the problem report; any
        // other index is sent as "evolution".
        var form = new Form()
            .Add("subject_type", supportData.subjectType == 0 ? "bug" : "evolution")
            .Add("title", (supportData.title ?? "").Trim())
            .Add("description", (supportData.description ?? "").Trim())
            .Add("beRecontacted", supportData.beRecontacted ? 1 : 0);
        // The two contact fields are added only if an answer is wanted, even when they hold text.
        if (supportData.beRecontacted)
        {
            form.Add("email", (supportData.email ?? "").Trim());
            form.Add("phone", (supportData.phoneNumber ?? "").Trim());
        }
        var info = App.Current.Devices.Info;
        return form
            .Add("userData", JsonMapper.ToJson(User.currentUser))
            .Add("app_version", SetupDefinition.Get().GameVersion?.BundleVersion ?? "")
            .Add("os", info.Platform + " " + info.OsVersion)
            .Add("deviceModel", info.Model)
            .Add("language", info.SystemLanguage);
    }

    public void CALLBACK_BUTTON_Send()
    {
        // Picks up the latest field contents before BuildForm reads them.
        ReadFields();
        var request = APIRequest<JsonValue>.AuthenticatedPost(Route, BuildForm(), false, 3);
        request.RequestStarted += _ => PopUpTools.ShowLocalizedLoadingPopUp("Envoi de votre demande...");
        // A refusal is a failure too: only an accepted request is confirmed to the player, and a refused one says
        // why, in the server's words, so that the player can mend the form.
        request.RequestComplete += (_, answer) =>
        {
            // Only an explicit true counts as accepted, so an answer without "result" is a
            // failure. Confirming closes the screen, while a failure leaves it open with the
            // fields intact.
            if (answer["result"]?.ToBool() == true)
                PopUpTools.ShowLocalizedPopUpDialog("Confirmation", SentText, "Ok", CALLBACK_BUTTON_CloseScreen, null);
            else
                ShowFailure(answer["reason"] is { Kind: System.Text.Json.JsonValueKind.String } reason ? reason.AsString() : null);
        };
        request.RequestFailed += (_, _, _) => ShowFailure(null);
        request.ResponseParsingExceptionRaised += (_, _, _) => ShowFailure(null);
        // The one place that hides the loading pop-up, so the outcome handlers do not have to.
        request.RequestEnded += _ => PopUpTools.HideLoadingPopUp();
        request.Send();
    }

    /// <summary>
    /// A missing or blank reason falls back to the general text, so the dialog is not left empty.
    /// </summary>
    private static void ShowFailure(string? reason) =>
        PopUpTools.ShowLocalizedPopUpDialog("Erreur", string.IsNullOrWhiteSpace(reason) ? FailedText : reason.Trim(), "Ok", null, null);
}
