/*
 * Edits the current user's pseudo and avatar and sends both together on save. Show fills the
 * fields from User.currentUser, dropping unsaved changes. The avatar is chosen in another screen,
 * which answers with a message handled here.
 */
using Brisquel.RaRudozaded.Analytics;
using Brisquel.RaRudozaded.Tools;
using Brisquel.RaRudozaded.UserAPI;
using Lantern.Text;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>Changes the pseudo and the avatar, for a guest as for an account.</summary>
public sealed partial class EditProfileScreen : SlidingScreen
{
    public InputField? pseudoInputField;
    public Button? saveButton;
    public RemoteImage? avatarImage;
    public bool isEditingAvatar;
    public int avatarId;

    public string Pseudo
    {
        get => pseudoInputField?.Text ?? "";
        // Does not raise the change event, which is why Show calls the change handler itself to
        // set the save button.
        set => pseudoInputField?.SetTextWithoutNotify(value);
    }

    public int AvatarId
    {
        get => avatarId;
        set
        {
            avatarId = value;
            if (avatarImage is not null)
                FormKit.ShowAvatar(avatarImage, value);
        }
    }

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        QVLAnalyticsManager.PushScreenEvent("EditProfile", "display");
        Pseudo = User.currentUser.displayName;
        AvatarId = User.currentUser.avatarId;
        if (pseudoInputField?.TextComponent is { } text)
        {
            text.HAlign = HAlign.Left;
            text.VAlign = VAlign.Top;
        }
        CALLBACK_INPUTFIELD_Changed("");
    }

    public override void HandleScreenMessage(ScreenParameters parameters)
    {
        base.HandleScreenMessage(parameters);
        // The flag, set when the picker is opened from here, filters out avatar messages this
        // screen did not ask for, and is cleared after one answer.
        if (isEditingAvatar && parameters.Contains(RegisterStep1Screen.UserAvatarMessage))
        {
            AvatarId = parameters.Get<int>(RegisterStep1Screen.UserAvatarMessage);
            isEditingAvatar = false;
        }
    }

    /// <summary>
    /// Ignores its argument and reads the field, trimmed as in the save: " Ana " is judged as
    /// "Ana".
    /// </summary>
    public void CALLBACK_INPUTFIELD_Changed(string _) => FormKit.SetEnabled(saveButton, StringTools.IsValidUsername(Pseudo.Trim()));

    public void CALLBACK_BUTTON_Avatar()
    {
        isEditingAvatar = true;
        ShowScreen(CorvantheScreenEnum.EditAvatar, new ScreenParameters(RegisterStep1Screen.UserAvatarMessage, avatarId));
    }

    public void CALLBACK_BUTTON_Save()
    {
        var pseudo = Pseudo.Trim();
        // Checked again here, so an invalid pseudo is refused even if the save is reached without
        // the button's state being up to date.
        if (!StringTools.IsValidUsername(pseudo))
        {
            PopUpTools.ShowLocalizedPopUpDialog("Erreur", "Veuillez saisir un pseudo valide.", "Ok", null, null);
            return;
        }
        // The screen closes from the success pop-up's button, not when the request is sent.
        User.SetProfile(() => PopUpTools.ShowPopUpDialog("ProfileUpdateSuccess", "EditProfileSuccess", "Ok", CALLBACK_BUTTON_CloseScreen, null), avatarId, pseudo);
    }

    /// <summary>
    /// Leaving by any route through this method, a confirmed save included, returns to the account
    /// hub.
    /// </summary>
    public override void CALLBACK_BUTTON_CloseScreen()
    {
        HideScreen(-1);
        ShowScreen(AbstractScreenWithMiniMenu.AccountHub);
    }
}
