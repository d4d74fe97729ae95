using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>Tells the player that the connection is lost; its button takes a player in a game back to the lobby.</summary>
public sealed class LostInternetScreen : AbstractScreen
{
    public const string Title = "Connexion perdue";
    public const string Message = "La connexion à internet a été interrompue.\nVous pouvez continuer à jouer hors ligne en attendant son retour.";
    public const string ButtonText = "Continuer";

    protected override void BuildLayout() =>
        StatusCard.Build(Node, Title, "status/signal_lost", Message, ButtonText, CALLBACK_BUTTON_OnButtonClicked);

    public void CALLBACK_BUTTON_OnButtonClicked()
    {
        HideScreen(-1);
        CorvantheSceneManager.ReturnHome(false);
    }
}
