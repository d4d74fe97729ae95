using Brisquel.RaRudozaded.UI;
using Morrowgate.Engine;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>Shown while the server is in maintenance or cannot be reached; after start-up it follows every status.</summary>
public sealed class MaintenanceScreen : AbstractScreen
{
    public const string Title = "Maintenance";
    public const string Message = "Nos serveurs sont en maintenance pour améliorer votre expérience de jeu.\nLe jeu reprendra automatiquement dans quelques instants.";

    protected override void BuildLayout()
    {
        priority = 65;
        Kit.Night(Node);
        Kit.Block(Kit.Fill(Node, "Catch"), new SkiaSharp.SKColor(0, 0, 0, 0), raycast: true);
        StatusCard.Build(Node, Title, "status/maintenance", Message);
    }

    public override void OnInit()
    {
        base.OnInit();
        var events = GlobalEvents.Instance;
        events?.OnInitializeComplete.AddListener(OnInitializeComplete);
        events?.OnInternetStatusChanged.AddListener(reachable =>
        {
            if (!reachable)
                HideScreen(-1);
        });
    }

    // Initialization completes again each time the connection comes back: the handler is subscribed once however
    // often, instead of once more each time.
    private void OnInitializeComplete()
    {
        MaintenanceManager.MaintenanceStatusReceived -= OnStatus;
        MaintenanceManager.MaintenanceStatusReceived += OnStatus;
    }

    private void OnStatus(bool inMaintenance)
    {
        // Without a connection every status request fails; that is the connection's screen to tell, and the player
        // must be able to go on offline rather than wait behind this one.
        if (inMaintenance && InternetChecker.Instance is not { IsInternetReachable: false })
            ShowScreen(-1);
        else if (!inMaintenance)
            HideScreen(-1);
    }
}
