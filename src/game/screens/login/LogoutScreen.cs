/*
 * Asks for confirmation before a logout and warns when it will also close a game or the shop.
 * Confirming hides this screen and the profile from the logout's callback; cancelling hides this
 * one alone.
 */
using Brisquel.RaRudozaded.Analytics;
using Brisquel.RaRudozaded.UserAPI;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>Asks before logging out, and says what the logout will close.</summary>
public sealed partial class LogoutScreen : SlidingScreen
{
    public const string GameText = "Votre déconnexion quittera le jeu et entraînera votre retour à l’écran d’accueil.\n";
    public const string ShopText = "Votre déconnexion quittera la boutique et entraînera votre retour à l’écran d’accueil.\n";

    public Label? contextualText;

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        QVLAnalyticsManager.PushScreenEvent("Logout", "display");
        // The game is tested first, so its warning wins if the shop is displayed as well. With
        // neither, the text is empty and the label is switched off below.
        var text = CorvantheSceneManager.Instance?.IsInOnlineGameScene == true ? GameText
            : ScreenManager.Instance?.ShopIsDisplayed() == true ? ShopText
            : "";
        if (contextualText is not null)
        {
            contextualText.Text = text.TrimEnd('\n');
            contextualText.Node.SetActive(text.Length > 0);
        }
    }

    public void CALLBACK_BUTTON_Logout()
    {
        // Recorded when the button is pressed, before the outcome of the logout is known; closing
        // the screen records the same event with false.
        QVLAnalyticsManager.PushGenericEvent("Logout", "confirmed", null, true);
        UserHelpers.Logout(() =>
        {
            HideScreen(-1);
            HideScreen(CorvantheScreenEnum.Profile);
        }, null);
    }

    public override void CALLBACK_BUTTON_CloseScreen()
    {
        HideScreen(-1);
        QVLAnalyticsManager.PushGenericEvent("Logout", "confirmed", null, false);
    }
}
