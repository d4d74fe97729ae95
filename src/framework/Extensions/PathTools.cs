/*
 * Joins and splits paths and finds the folder for the app's own files, falling back to the
 * configured data directory when the device reports none.
 */
namespace Morrowgate;

public static class PathTools
{
    public static string Combine(params string[]? paths)
    {
        if (paths is null || paths.Length == 0)
            return "";
        if (paths.Length == 1)
            return paths[0];
        var result = paths[0];
        // Path.Combine drops what came before a rooted part, so later parts should be relative.
        for (var i = 1; i < paths.Length; i++)
            result = Path.Combine(result, paths[i]);
        return result;
    }

    /// <summary>The app's own files folder; never throws, the empty text when it cannot be had.</summary>
    public static string GetPersistantDataPath()
    {
        var app = Lantern.App.CurrentOrNull;
        try
        {
            // With no running app the path is null, and the fallback below then yields the empty
            // text.
            var path = app?.Devices.Info.PersistentDataPath;
            if (string.IsNullOrEmpty(path))
            {
                app?.Log.Info("Using fallback path");
                return app?.Options.DataDirectory ?? "";
            }
            app?.Log.Info("Got internal path: " + path);
            return path;
        }
        catch (Exception e)
        {
            app?.Log.Exception(e, "GetPersistantDataPath");
            return "";
        }
    }

    /// <summary>
    /// Keeps the trailing slash: "a/b/c.txt" gives "a/b/". A path without a slash comes back whole.
    /// </summary>
    public static string ExtractFolder(string path)
    {
        var i = path.LastIndexOf('/');
        return i < 0 ? path : path[..(i + 1)];
    }
}
