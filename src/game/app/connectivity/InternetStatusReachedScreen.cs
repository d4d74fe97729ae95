/*
 * Shows a one-button status card and, when closed, passes control on to the initializing screen by
 * message.
 */
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>Tells the player that the connection is back; closing it logs the player in again.</summary>
public sealed class InternetStatusReachedScreen : SlidingScreen
{
    public const string Title = "Connexion rétablie";
    public const string Message = "Vous êtes de nouveau connecté à internet.\nVotre progression hors ligne va être enregistrée.";
    public const string ButtonText = "Reprendre";

    protected override void BuildLayout()
    {
        priority = 60;
        (m_overlayAnimation, m_contentAnimation) = StatusCard.BuildOverlay(Node, Title, "status/signal", Message, ButtonText, CALLBACK_BUTTON_CloseScreen, UI.ButtonStyle.Special);
    }

    public override void CALLBACK_BUTTON_CloseScreen()
    {
        // The base close runs first, then the message goes out. It is sent on any close through
        // this method, not just the button's, and is skipped when there is no ScreenManager.
        base.CALLBACK_BUTTON_CloseScreen();
        ScreenManager.Instance?.SendMessageToScreen(CorvantheScreenEnum.Initializing, InitializingScreen.CompleteInitializationMessage, null);
    }
}
