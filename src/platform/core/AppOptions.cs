using Lantern.Devices;
using Lantern.Rendering;
using Lantern.Storage;
using Lantern.Time;

namespace Lantern;

/// <summary>What the running app is handed from outside.</summary>
public sealed class AppOptions
{
    public required IClock Clock { get; init; }

    public required Random Random { get; init; }

    public required HttpMessageHandler HttpHandler { get; init; }

    public required PreferenceStore Prefs { get; init; }

    public required DeviceServices Devices { get; init; }

    public required IAssetSource Assets { get; init; }

    /// <summary>The folder where the app may keep files of its own (picture cache, logs).</summary>
    public required string DataDirectory { get; init; }

    public Log? Log { get; init; }

    public PictureCache? Pictures { get; init; }

    /// <summary>Finds the picture named by an inline sprite tag in rich text.</summary>
    public Func<string, Picture?>? SpriteLookup { get; set; }
}
