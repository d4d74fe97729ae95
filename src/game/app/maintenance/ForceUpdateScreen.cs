using System.Globalization;
using Brisquel.RaRudozaded.UI;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>The app is older than the server allows; the only way on is the store page. It is never hidden.</summary>
public sealed class ForceUpdateScreen : AbstractScreen
{
    public const string Title = "Mise à jour";
    public const string Message = "Une nouvelle version de Corvanthe Casino Games est disponible.\nMettez le jeu à jour pour continuer à jouer.";
    public const string ButtonText = "Mettre à jour";
    public const string StoreLink = "market://details?id={0}";

    protected override void BuildLayout()
    {
        priority = 95;
        Kit.Night(Node);
        StatusCard.Build(Node, Title, "status/update", Message, ButtonText, CALLBACK_BUTTON_OnClickUpdate);
    }

    public void CALLBACK_BUTTON_OnClickUpdate()
    {
        var id = SetupDefinition.Get().GameVersion?.BundleIdentifier ?? "";
        var link = string.Format(CultureInfo.InvariantCulture, StoreLink, id);
        if (Uri.TryCreate(link, UriKind.Absolute, out var uri))
            App.Devices.Links.Open(uri);
    }
}
