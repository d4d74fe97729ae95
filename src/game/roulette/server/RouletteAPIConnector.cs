using System.Text.Json;
using Lantern;
using Lantern.Net;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>
/// The roulette's link to the game server: a table's configuration, the rounds and the end of the tutorial.
/// One roulette request at a time, whichever connector sends it. When the answer to a launch is lost or cannot be
/// read, nobody knows here whether the server played the round: the table says so, plays no draw, and takes the
/// balance the server holds.
/// </summary>
public sealed class RouletteAPIConnector(IRouletteHost host)
{
    public const string ConfigRoute = "Games_Roulette_Main.getRouletteTableConfig";
    public const string LaunchRoute = "Games_Roulette_Main.launchRoulette";
    public const string TutorialRoute = "Games_Roulette_Main.completeTutorial";

    public const string ConfigLoadingText = "Chargement de la configuration de la Roulette...";
    public const string ConfigErrorText = "Erreur lors du Chargement de la roulette. Merci de réessayer ultérieurement.";
    public const string StopErrorText = "Une erreur est survenue. La roulette doit s'arrêter.";
    public const string LaunchLostText = "Le résultat de la partie n'a pas pu être reçu. Votre solde a été mis à jour avec celui du serveur.";

    private static readonly PerRun<bool> s_requestInProgress = new();

    private readonly List<BetZoneData> betZoneDataForServer = [];

    public event Action<RouletteConfig>? OnConfigRecovered;

    public event Action<RouletteLaunchResult>? OnRouletteLaunchResultReceived;

    public event Action<bool>? OnRouletteLaunchError;

    /// <summary>Shared by every connector: a configuration request and a launch never overlap.</summary>
    public static bool requestInProgress
    {
        get => s_requestInProgress.Value;
        private set => s_requestInProgress.Value = value;
    }

    public void RequestRouletteConfig(string tableIdentifier)
    {
        if (requestInProgress) return;
        host.ShowLoading(ConfigLoadingText);
        var form = new Form().Add("table_identifier", tableIdentifier);
        requestInProgress = true;
        host.Send<RouletteConfig>(HttpMethod.Post, ConfigRoute, form, transactional: false, tries: 3, config =>
        {
            if (config is null) DisplayErrorMessage(ConfigErrorText);
            else NotifyOnConfigReceived(config);
        });
    }

    public void SubmitBets(string tableIdentifier, List<BetZone> betZones)
    {
        if (requestInProgress) return;
        var form = new Form().Add("table_identifier", tableIdentifier).Add("bet_zones", BuildBetZonesData(betZones));
        requestInProgress = true;
        host.Send<RouletteLaunchResult>(HttpMethod.Post, LaunchRoute, form, transactional: true, tries: 3, result =>
        {
            // A number off the wheel is as unreadable as a broken reply: nothing could be shown for it.
            if (result is { result: true } && !RouletteHelpers.IsRouletteNumber(result.numberDrawn)) result = null;
            if (result is null) DisplayErrorMessage(LaunchLostText);
            else NotifyOnLaunchResultReceived(result);
        });
    }

    public void CompleteTutorial() =>
        host.Send<API.JsonValue>(HttpMethod.Get, TutorialRoute, new Form(), transactional: false, tries: 3, _ => { });

    /// <summary>One entry per zone holding chips, in the order given, with everything laid on it.</summary>
    public string BuildBetZonesData(List<BetZone> betZones)
    {
        betZoneDataForServer.Clear();
        foreach (var zone in betZones) betZoneDataForServer.Add(zone.ToBetZoneData());
        return JsonSerializer.Serialize(new BetZoneDataContainer(betZoneDataForServer));
    }

    public void DisplayErrorMessage(string errorMessage)
    {
        host.RefreshProfile(() => host.SendScreenMessage(RouletteScreen.PlayerResources, ScreenMessages.Update, true));
        requestInProgress = false;
        host.HideLoading();
        host.AskYesNo(errorMessage, "Annuler les mises", "Quitter la roulette", yes => OnRouletteLaunchError?.Invoke(yes));
    }

    public void NotifyOnConfigReceived(RouletteConfig config)
    {
        requestInProgress = false;
        host.HideLoading();
        OnConfigRecovered?.Invoke(config);
    }

    public void NotifyOnLaunchResultReceived(RouletteLaunchResult result)
    {
        requestInProgress = false;
        OnRouletteLaunchResultReceived?.Invoke(result);
    }
}
