/*
 * Logs in with an e-mail address and a password through UserHelpers. Success leads to the welcome
 * screen and the forgotten-password link to the reset screen, both with TransitingParameters, so
 * that a handler and a raised priority travel on. A refusal shows a pop-up and leaves the typed
 * text in place. Closing tells the handler that the login was cancelled or, when there is none,
 * brings up the Login screen.
 */
using Brisquel.RaRudozaded.Analytics;
using Brisquel.RaRudozaded.Tools;
using Brisquel.RaRudozaded.UserAPI;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>Logs in to an existing account with its e-mail address and password.</summary>
public sealed partial class LoginEmailScreen : AbstractLoginScreen
{
    public const string InvalidCredentialsText = "Adresse email ou mot de passe incorrect.";

    public InputField? m_emailInputField;
    public InputField? m_passwordInputField;
    public Button? loginButton;

    public string Email
    {
        get => m_emailInputField?.Text ?? "";
        set => m_emailInputField?.SetTextWithoutNotify(value);
    }

    public string Password
    {
        get => m_passwordInputField?.Text ?? "";
        set => m_passwordInputField?.SetTextWithoutNotify(value);
    }

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        QVLAnalyticsManager.PushScreenEvent("LoginEmail", "display");
        Email = "";
        Password = "";
        // The two setters above do not notify, so the button is locked explicitly.
        FormKit.SetEnabled(loginButton, false);
    }

    /// <summary>
    /// Serves both fields, so it ignores the text it is given and reads the two again: an address
    /// with a password of three blanks keeps the button locked.
    /// </summary>
    public void CALLBACK_INPUTFIELD_Changed(string _) =>
        FormKit.SetEnabled(loginButton, Email.Trim().Length > 0 && Password.Trim().Length > 0);

    public void CALLBACK_BUTTON_Login()
    {
        // Sent as typed: blanks around an address are the player's to correct.
        UserHelpers.LoginCorvantheAccount(Email, Password,
            () => SwitchScreen(CorvantheScreenEnum.LoginSuccess, TransitingParameters),
            (code, message) => PopUpTools.ShowErrorPopup(code, code == (int)API.APIErrorCodes.ERR_CORVANTHE_INVALID_CREDENTIALS ? InvalidCredentialsText : message));
    }

    public void CALLBACK_BUTTON_ForgottenPassword() => SwitchScreen(CorvantheScreenEnum.ForgottenPasswordAskCode, TransitingParameters);

    public override void CALLBACK_BUTTON_CloseScreen()
    {
        // Kept in a local because the choice below is made after the screen has been hidden.
        var handler = LoginHandler;
        HideScreen(-1);
        if (handler is not null)
            handler.OnLoginProcessCancelled();
        else
            ShowScreen(CorvantheScreenEnum.Login);
    }
}
