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
        priority = 50;
        Kit.Night(Node);
        Kit.Block(Kit.Fill(Node, "Catch"), new SkiaSharp.SKColor(0, 0, 0, 0), raycast: true);
        StatusCard.BuildMessage(Node, Title, "status/maintenance", Message);
    }

    public override void OnInit()
    {
        base.OnInit();
        GlobalEvents.Instance?.OnInitializeComplete.AddListener(() => MaintenanceManager.MaintenanceStatusReceived += OnStatus);
    }

    private void OnStatus(bool inMaintenance)
    {
        if (inMaintenance)
            ShowScreen(-1);
        else
            HideScreen(-1);
    }
}
