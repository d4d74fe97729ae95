namespace Brisquel.RaRudozaded.Screens;

/// <summary>Tells the player that the connection is lost; its button takes a player in a game back to the lobby.</summary>
public sealed class LostInternetScreen : SlidingScreen
{
    public const string Title = "Connexion perdue";
    public const string Message = "La connexion à internet a été interrompue.\nVous pouvez continuer à jouer hors ligne en attendant son retour.";
    public const string ButtonText = "Continuer";

    protected override void BuildLayout()
    {
        priority = 60;
        (m_overlayAnimation, m_contentAnimation) = StatusCard.BuildOverlay(Node, Title, "status/signal_lost", Message, ButtonText, CALLBACK_BUTTON_OnButtonClicked, UI.ButtonStyle.Primary);
    }

    public void CALLBACK_BUTTON_OnButtonClicked()
    {
        CALLBACK_BUTTON_CloseScreen();
        CorvantheSceneManager.ReturnHome(false);
    }
}
