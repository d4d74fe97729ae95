using System.Globalization;
using Lantern.Devices;

namespace Brisquel.RaRudozaded;

/// <summary>
/// The game's page in a store, where a new version is installed and the game rated. A desktop has no store of its
/// own, so the page is a setting; without one there is nowhere to send the player.
/// </summary>
public static class StorePage
{
    /// <summary>The page of this game, its identifier filled in; null when none is set or it is no safe link.</summary>
    public static Uri? Address()
    {
        var template = GameContext.Settings.StoreUrl;
        if (string.IsNullOrWhiteSpace(template))
            return null;
        var id = Uri.EscapeDataString(SetupDefinition.Get().GameVersion?.BundleIdentifier ?? "");
        var text = template.Contains("{0}", StringComparison.Ordinal) ? template.Replace("{0}", id, StringComparison.Ordinal) : template;
        return LinkPolicy.TryParse(text, out var uri) ? uri : null;
    }

    public static bool IsSet => Address() is not null;

    /// <summary>Opens the page; false when there is none.</summary>
    public static bool Open()
    {
        if (Address() is not { } uri)
            return false;
        Lantern.App.Current.Log.Info(string.Format(CultureInfo.InvariantCulture, "Store page: {0}", uri));
        return Lantern.App.Current.Devices.Links.Open(uri);
    }
}
