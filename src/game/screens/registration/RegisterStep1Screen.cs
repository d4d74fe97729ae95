/*
 * Collects a pseudo and an avatar in a RegistrationData value that travels from step to step as a
 * screen parameter. Show takes the value it receives, or a default one, and restores the field and
 * the picture, so coming back from the next step keeps the earlier choices. The avatar is picked
 * on another screen, which answers with a message. The save button follows the validity of the
 * pseudo and passes the completed value on.
 */
using Brisquel.RaRudozaded.Analytics;
using Brisquel.RaRudozaded.Tools;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>First step of the wizard: the pseudo and the avatar.</summary>
public sealed partial class RegisterStep1Screen : SlidingScreen
{
    public const string UserAvatarMessage = "userAvatar";

    public InputField? pseudoInputField;
    public Button? saveButton;
    public RemoteImage? avatarImage;
    /// <summary>
    /// True from opening the avatar screen until its answer arrives; avatar messages at other times
    /// are ignored.
    /// </summary>
    public bool isEditingAvatar;
    public RegistrationData registrationData;

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        QVLAnalyticsManager.PushScreenEvent("RegisterStep1", "display");
        registrationData = parameters?.Get<RegistrationData>(RegistrationData.Parameter) ?? default;
        pseudoInputField?.SetTextWithoutNotify(registrationData.pseudo ?? "");
        ShowAvatar();
        // The field was set without notifying, so the button state is computed here. The argument
        // is unused.
        CALLBACK_INPUTFIELD_Changed("");
    }

    private void ShowAvatar()
    {
        if (avatarImage is not null)
            FormKit.ShowAvatar(avatarImage, registrationData.avatarId);
    }

    public override void HandleScreenMessage(ScreenParameters parameters)
    {
        base.HandleScreenMessage(parameters);
        if (isEditingAvatar && parameters.Contains(UserAvatarMessage))
        {
            registrationData.avatarId = parameters.Get<int>(UserAvatarMessage);
            ShowAvatar();
            isEditingAvatar = false;
        }
    }

    private string Pseudo => (pseudoInputField?.Text ?? "").Trim();

    public void CALLBACK_INPUTFIELD_Changed(string _) => FormKit.SetEnabled(saveButton, StringTools.IsValidUsername(Pseudo));

    public void CALLBACK_BUTTON_Avatar()
    {
        // Set before the screen opens, so that its answer is accepted whenever it comes. The
        // current avatar goes along under the same key as the answer.
        isEditingAvatar = true;
        ShowScreen(CorvantheScreenEnum.EditAvatar, new ScreenParameters(UserAvatarMessage, registrationData.avatarId));
    }

    public void CALLBACK_BUTTON_Save()
    {
        // Checks again what the button state already reflects, so an invalid pseudo cannot be
        // stored by another path to this handler.
        if (!StringTools.IsValidUsername(Pseudo))
        {
            PopUpTools.ShowLocalizedPopUpDialog("Erreur", "Veuillez saisir un pseudo valide.", "Ok", null, null);
            return;
        }
        registrationData.pseudo = Pseudo;
        SwitchScreen(CorvantheScreenEnum.RegisterStep1b, new ScreenParameters(RegistrationData.Parameter, registrationData));
    }
}
