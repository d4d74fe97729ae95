using Brisquel.RaRudozaded.UI;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// The app is older than the server allows; the only way on is the store page, or, with none set, closing the game
/// to install the new version. Once shown it stays for the rest of the run and nothing under it answers.
/// </summary>
public sealed class ForceUpdateScreen : AbstractScreen
{
    public const string Title = "Mise à jour";
    public const string Message = "Une nouvelle version de Corvanthe Casino Games est disponible.\nMettez le jeu à jour pour continuer à jouer.";
    public const string ButtonText = "Mettre à jour";
    public const string QuitText = "Quitter le jeu";

    private Label? m_buttonLabel;

    protected override void BuildLayout()
    {
        priority = 95;
        neverHidden = true;
        Kit.Night(Node);
        // The whole window is caught: tiles, the bar and a game under the screen take no press.
        Kit.Block(Kit.Fill(Node, "Catch"), new SkiaSharp.SKColor(0, 0, 0, 0), raycast: true);
        var parts = StatusCard.Build(Node, Title, "status/update", Message, ButtonText, CALLBACK_BUTTON_OnClickUpdate);
        m_buttonLabel = parts.Button?.Node.GetComponentInChildren<Label>();
    }

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        // A field under the screen keeps no keys.
        App.Events.SetFocus(null);
        if (m_buttonLabel is not null)
            m_buttonLabel.Text = StorePage.IsSet ? ButtonText : QuitText;
    }

    public void CALLBACK_BUTTON_OnClickUpdate()
    {
        if (!StorePage.Open())
            App.Devices.Bridge.Quit();
    }
}
