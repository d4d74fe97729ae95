using Lantern;
using Morrowgate.Engine;

namespace Brisquel.RaRudozaded;

/// <summary>The set-up record of the app, found among the built-in resources under its class name.</summary>
public sealed class ApplicationSetup : ScriptableObjectParameters<ApplicationSetup>
{
    public const string ResourceName = "ApplicationSetup";

    private static readonly PerRun<ApplicationSetup?> s_cache = new();

    public SetupDefinition mainDefinition = new();

    public static ApplicationSetup Get()
    {
        s_cache.Value ??= Resources.Load(ResourceName) as ApplicationSetup
            ?? throw new InvalidOperationException("The app has no ApplicationSetup resource.");
        return s_cache.Value;
    }

    /// <summary>Replaces the set-up of this run (tools and tests that play another version).</summary>
    public static void Use(ApplicationSetup setup) => s_cache.Value = setup;

    /// <summary>The set-up this app ships with: the sandbox environment in development builds.</summary>
    public static ApplicationSetup Default()
    {
        var definition = new SetupDefinition
        {
            SetupName = "Corvanthe",
            GameVersion = new GameVersionParameters
            {
                ProductName = "Corvanthe Casino Games",
                TinyProductName = "Corvanthe",
                CompanyName = "Corvanthe",
                BundleIdentifier = "fr.corvanthe.casinogames",
                BundleVersion = AppVersion,
            },
            Android = new AndroidParameters { BundleVersionCode = VersionCode },
            PlayerSettings = new PlayerSettingsParameters { DevelopmentBuild = IsDebugBuild },
            Environment = IsDebugBuild ? ApplicationEnvironment.Sandbox : ApplicationEnvironment.Production,
        };
        return new ApplicationSetup { mainDefinition = definition };
    }

    public const string AppVersion = "1.4.2";
    public const int VersionCode = 42;

#if DEBUG
    public const bool IsDebugBuild = true;
#else
    public const bool IsDebugBuild = false;
#endif
}
