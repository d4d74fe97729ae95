/*
 * Holds the app's build and run settings as plain data, grouped by platform, each group starting
 * from defaults. The static readers go through Get(), which returns the main definition of
 * ApplicationSetup, while IsValid checks the instance it is called on. A freshly made definition
 * is not valid: the scene list is empty and several identifiers still have their unset values.
 */
using Morrowgate.Engine;

namespace Brisquel.RaRudozaded;

public enum ApplicationEnvironment { Sandbox = 0, Production = 1 }

/// <summary>
/// Carries no data; IsValid only counts how many of these the scene list holds.
/// </summary>
public sealed class SceneDefinition;

/// <summary>The build and run set-up of the app. Only the environment and the version are read while it runs.</summary>
public sealed class SetupDefinition : ScriptableObjectParameters<SetupDefinition>, IValidable
{
    public string SetupName = "Setup";
    /// <summary>
    /// This group may be null: the crash reporter and the store page then fall back to an empty
    /// version or identifier.
    /// </summary>
    public GameVersionParameters? GameVersion = new();
    public IOSParameters? IOS = new();
    public AndroidParameters? Android = new();
    public PlayerSettingsParameters? PlayerSettings = new();
    public ApplicationEnvironment Environment;
    public bool EnableReviewMode = true;
    public long LastBuildTimestamp;
    public List<SceneDefinition> scenes = [];

    /// <summary>The main set-up of the app.</summary>
    public static SetupDefinition Get() => ApplicationSetup.Get().mainDefinition;

    /// <summary>
    /// An exact comparison with Production, so a number outside the enum counts as not production.
    /// </summary>
    public static bool IsProductionEnvironment() => Get().Environment == ApplicationEnvironment.Production;

    /// <summary>True for a build made for development (assertions raise, version labels say so).</summary>
    public static bool IsDevelopmentBuild() => Get().PlayerSettings?.DevelopmentBuild ?? false;

    /// <summary>
    /// The null checks come first because &amp;&amp; stops at the first false, and the later
    /// conditions read members of those groups. Build "0" and BundleVersionCode 0 are the defaults
    /// and count as not filled in.
    /// </summary>
    public bool IsValid() =>
        GameVersion is not null && IOS is not null && Android is not null && PlayerSettings is not null
        && scenes.Count > 0
        && !string.IsNullOrEmpty(GameVersion.ProductName) && !string.IsNullOrEmpty(GameVersion.TinyProductName) && !string.IsNullOrEmpty(GameVersion.CompanyName)
        && IOS.Build != "0" && !string.IsNullOrEmpty(IOS.ItunesStoreID)
        && Android.BundleVersionCode != 0 && Android.Keystore is not null
        && !string.IsNullOrEmpty(Android.KeystorePass) && !string.IsNullOrEmpty(Android.KeyAliasName) && !string.IsNullOrEmpty(Android.KeyAliasPass);
}

public sealed class GameVersionParameters
{
    public string ProductName = "";
    public string TinyProductName = "";
    public string CompanyName = "";
    /// <summary>
    /// StorePage escapes this and puts it in place of {0} in the store link.
    /// </summary>
    public string BundleIdentifier = "";
    /// <summary>
    /// Written in the heading of each crash report.
    /// </summary>
    public string BundleVersion = "";
    public string[] customURLSchemes = [];
}

public sealed class AndroidParameters
{
    public string? DefaultIcon;
    public string[] ScaledIcons = [];
    public int BundleVersionCode;
    public object? Keystore;
    public string KeystorePass = "";
    public string KeyAliasName = "";
    public string KeyAliasPass = "";
}

public enum InfoPListType { String = 0, Boolean = 1, Integer = 2 }

/// <summary>
/// The value is held as text whatever the type says. Being a record struct, two entries with equal
/// fields compare equal.
/// </summary>
public record struct InfoPListKeyValue(string key, InfoPListType type, string value);

public sealed class IOSParameters
{
    public string? DefaultIcon;
    public string[] ScaledIcons = [];
    public string ItunesStoreID = "";
    public string Build = "0";
    public bool OverrideIPodMusic = true;
    public InfoPListKeyValue[] overriddenKeysAndValues = [];
    public string[] ATSExceptionDomains = [];
    public bool PrerenderedIcon;
}

public sealed class PlayerSettingsParameters
{
    /// <summary>
    /// The numbers are explicit and leave a gap, so an integer cast to this enum can be neither of
    /// the two.
    /// </summary>
    public enum GameOrientation { Portrait = 0, Landscape = 3 }

    public GameOrientation DefaultOrientation = GameOrientation.Landscape;
    public bool ShowSplashScreen;
    public List<string> Defines = [];
    public bool DevelopmentBuild;
    public bool AutoconnectProfiler;
    public bool ScriptDebugging;
}
