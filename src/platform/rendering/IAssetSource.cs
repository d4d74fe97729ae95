namespace Lantern.Rendering;

/// <summary>Where the app's files (drawings, texts, content) are read from.</summary>
public interface IAssetSource
{
    /// <summary>Opens an asset by its path under the assets folder, or returns null when there is none.</summary>
    Stream? Open(string path);

    IEnumerable<string> List(string folder);
}

/// <summary>Assets in a folder on disk.</summary>
public sealed class FolderAssets(string root) : IAssetSource
{
    public string Root { get; } = Path.GetFullPath(root);

    public Stream? Open(string path)
    {
        var full = Resolve(path);
        return full is not null && File.Exists(full) ? File.OpenRead(full) : null;
    }

    public IEnumerable<string> List(string folder)
    {
        var full = Resolve(folder);
        if (full is null || !Directory.Exists(full))
            return [];
        return Directory.EnumerateFiles(full, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Root, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
    }

    /// <summary>Maps an asset path to a file inside the root, or null for a path that would leave it.</summary>
    private string? Resolve(string path)
    {
        var full = Path.GetFullPath(Path.Combine(Root, path));
        return full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) || full == Root ? full : null;
    }

    /// <summary>Finds the assets folder beside the program or in a parent folder (for runs from the source tree).</summary>
    public static FolderAssets Locate(string? start = null)
    {
        var dir = new DirectoryInfo(start ?? AppContext.BaseDirectory);
        for (var d = dir; d is not null; d = d.Parent)
        {
            var candidate = Path.Combine(d.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "art")) || File.Exists(Path.Combine(candidate, "assets.marker")))
                return new FolderAssets(candidate);
        }
        throw new DirectoryNotFoundException("The assets folder was not found beside the program.");
    }
}
