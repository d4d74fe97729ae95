/*
 * Shows the player's name and birth date, either as an editable form or locked, depending on the
 * account level. Opening it first refreshes the user from the server; the reply fills the controls
 * and only then does the base class show the screen. Saving posts the trimmed names and the
 * composed date, then updates the level of the shared current user before going back to the
 * profile. A failed read closes the screen, while a failed save leaves it open with what was
 * typed.
 */
using Brisquel.RaRudozaded.Analytics;
using Brisquel.RaRudozaded.API;
using Brisquel.RaRudozaded.Tools;
using Brisquel.RaRudozaded.UserAPI;
using Lantern.Net;
using Lantern.Scenes;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// The player's civil identity, which a loyalty card needs. It is read from the server before the screen comes in;
/// once given it is shown locked.
/// </summary>
public sealed partial class PersonalDataScreen : AbstractBirthDateScreen
{
    public const string SetIdentityRoute = "Profile.setIdentity";
    public const string ReadFailedText = "Une erreur est survenue. Impossible de récupérer vos données personnelles.";
    public const string SaveFailedText = "Une erreur est survenue lors de la sauvegarde de vos données personnelles.\nVeuillez réessayer ultérieurement.";

    public InputField? firstNameField;
    public InputField? lastNameField;
    public Button? saveButton;
    /// <summary>
    /// Fill shows one of these two lists and hides the other. Both are empty until BuildLayout
    /// assigns them, so Fill must run after it.
    /// </summary>
    public List<Node> withIdentityControls = [];
    public List<Node> withoutIdentityControls = [];

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        QVLAnalyticsManager.PushScreenEvent("PersonalData", "display");
        // The player model sends nothing while offline: the screen then says so instead of waiting for ever.
        if (!User.IsOnline)
        {
            ReadFailed(onShowComplete);
            return;
        }
        PopUpTools.ShowLocalizedLoadingPopUp("Récupération de vos données personnelles...");
        // Fill runs before base.Show so that the screen comes in with its final values and the
        // right set of controls. It reads User.currentUser as well as the reply, so it belongs
        // after the update.
        User.UpdateCurrentUser(reply =>
        {
            PopUpTools.HideLoadingPopUp();
            Fill(reply.corvantheIdentity);
            base.Show(onShowComplete, parameters);
        }, (_, _) => ReadFailed(onShowComplete), true);
    }

    private void ReadFailed(Action<AbstractScreen>? onShowComplete)
    {
        // Also reached from the offline branch, where no loading pop-up was opened by this call.
        PopUpTools.HideLoadingPopUp();
        // The screen counts as shown so that its hide, without the slide, takes it off the stack.
        onShowComplete?.Invoke(this);
        PopUpTools.ShowLocalizedPopUpDialog("Erreur", ReadFailedText, "Ok", () =>
        {
            hideWithoutAnimation = true;
            HideScreen(-1);
        }, null);
    }

    public void Fill(CorvantheIdentity? identity)
    {
        // The drop-downs need their options before SelectDate can pick an index in them.
        FillOptionsOnce();
        // Relies on the order of the enum: a level placed after Basic counts as a given identity.
        // This flag, not the identity argument, decides the locking and the visible controls
        // below.
        var complete = User.currentUser.CorvantheLevel > CorvantheUserLevel.Basic;
        if (complete && identity is not null)
        {
            firstNameField?.SetTextWithoutNotify(identity.firstname ?? "");
            lastNameField?.SetTextWithoutNotify(identity.lastname ?? "");
            SelectDate(identity.dateOfBirth == default ? null : identity.dateOfBirth);
        }
        else
        {
            firstNameField?.SetTextWithoutNotify("");
            lastNameField?.SetTextWithoutNotify("");
            // A birth date given at registration is offered again, still editable.
            SelectDate(identity is null || identity.dateOfBirth == default ? null : identity.dateOfBirth);
        }
        foreach (var control in new Selectable?[] { firstNameField, lastNameField, birthDayDropdown, birthMonthDropdown, birthYearDropdown })
            if (control is not null)
                control.Interactable = !complete;
        foreach (var n in withIdentityControls)
            n.SetActive(complete);
        foreach (var n in withoutIdentityControls)
            n.SetActive(!complete);
        // The values above are set without notifying, so the change listeners do not refresh the
        // button and it is done here.
        RefreshSave();
    }

    private string FirstName => (firstNameField?.Text ?? "").Trim();

    private string LastName => (lastNameField?.Text ?? "").Trim();

    /// <summary>
    /// Names made only of spaces count as empty, since both are trimmed. The date needs all three
    /// lists set.
    /// </summary>
    public void RefreshSave() => FormKit.SetEnabled(saveButton, FirstName.Length > 0 && LastName.Length > 0 && DateChosen);

    public void CALLBACK_BUTTON_Save()
    {
        PopUpTools.ShowLocalizedLoadingPopUp("Sauvegarde de vos données personnelles...");
        var form = new Form().Add("firstname", FirstName).Add("lastname", LastName).Add("dateOfBirth", ComposedDate);
        var request = APIRequest<ProfileUpdateResult>.AuthenticatedPost(SetIdentityRoute, form, true, 3);
        // The handlers are attached before Send so that no outcome can arrive unheard. A reply can
        // also be a refusal: then result is false and it ends like a failed request.
        request.RequestComplete += (_, answer) =>
        {
            PopUpTools.HideLoadingPopUp();
            if (!answer.result)
            {
                SaveFailed();
                return;
            }
            // The level is updated before closing, because the profile screen reads it from
            // User.currentUser when it shows its account line and card button.
            User.currentUser.SetCorvantheLevel(answer.corvantheIdentity);
            CALLBACK_BUTTON_CloseScreen();
        };
        request.RequestFailed += (_, _, _) => SaveFailed();
        request.ResponseParsingExceptionRaised += (_, _, _) => SaveFailed();
        request.Send();
    }

    /// <summary>Back to the profile it was opened from.</summary>
    public override void CALLBACK_BUTTON_CloseScreen()
    {
        HideScreen(-1);
        // Without a token there is no account to display, so the screen only hides.
        if (!string.IsNullOrEmpty(UserCredentials.CorvantheToken))
            ShowScreen(CorvantheScreenEnum.Profile);
    }

    private static void SaveFailed()
    {
        // The failure events come here with the loading pop-up still open; after a refused reply
        // it has already been hidden.
        PopUpTools.HideLoadingPopUp();
        PopUpTools.ShowLocalizedPopUpDialog("Erreur", SaveFailedText, "Ok", null, null);
    }
}
