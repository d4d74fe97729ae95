using Lantern;

namespace Brisquel.RaRudozaded;

/// <summary>Where the game finds its services.</summary>
public sealed class GameSettings
{
    public Uri? ServerUrl { get; init; }

    public string ApiKey { get; init; } = "";

    public Uri? AnalyticsUrl { get; init; }

    public Uri? AnnouncementsUrl { get; init; }

    public string AnnouncementsUser { get; init; } = "";

    public string AnnouncementsPassword { get; init; } = "";

    /// <summary>The casino group's account page, where the player changes the password; none: the game server's own.</summary>
    public Uri? AccountPageUrl { get; init; }

    /// <summary>The page whose answer tells whether the internet is reachable.</summary>
    public Uri? ConnectivityUrl { get; init; }

    public bool DebugScreens { get; init; }

    /// <summary>The game's store page; "{0}" stands for its store identifier. None: the update screen closes the game.</summary>
    public string? StoreUrl { get; init; }

    /// <summary>Seconds before a request to the game server is given up; 0 for no limit.</summary>
    public int RequestTimeoutSeconds { get; init; } = 15;

    /// <summary>Log every request and every answer (credentials masked).</summary>
    public bool VerboseRequests { get; init; }
}

/// <summary>Installs the game into a running app: its scenes, its managers, its first screen.</summary>
public static class CorvantheGame
{
    public static void Install(App app, GameSettings settings)
    {
        using var _ = app.Enter();
        GameContext.Settings = settings;
        CorvantheScenes.Register(app);
        GameFeatures.Register(app);
        app.Scenes.Load(CorvantheScenes.Main);
    }
}
