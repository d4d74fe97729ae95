using System.Security.Cryptography;
using System.Text;

namespace Brisquel.RaRudozaded;

/// <summary>
/// Where a downloaded picture lives on disk: a folder per URL directory (the MD5 of that directory), the picture
/// under the URL's file name, and its ETag beside it. The host takes no part, so two hosts serving the same path
/// share one file, and the stored ETag says which content it holds.
/// </summary>
public static class DownloadedPictureFiles
{
    public const string FolderName = "downloaded";
    public const string ETagSuffix = ".etag";

    /// <summary>The picture file and its ETag file for a URL, or null when the URL names no file that can be kept.</summary>
    public static (string Picture, string ETag)? For(string root, string url)
    {
        var localPath = new Uri(url, UriKind.Absolute).LocalPath;
        var directory = Path.GetDirectoryName(localPath) ?? "/";
        var name = Path.GetFileName(localPath);
        if (!IsSafeFileName(name))
            return null;
        var cacheRoot = Path.GetFullPath(Path.Combine(root, FolderName));
        var folder = Path.Combine(cacheRoot, Md5Hex(directory));
        var picture = Path.GetFullPath(Path.Combine(folder, name));
        // A decoded name can never climb out of the cache, whatever the URL held.
        if (!picture.StartsWith(cacheRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            || Path.GetDirectoryName(picture) != folder)
            return null;
        return (picture, picture + ETagSuffix);
    }

    public static string Md5Hex(string text)
    {
        var hash = MD5.HashData(Encoding.UTF8.GetBytes(text));
        var sb = new StringBuilder(32);
        foreach (var b in hash)
            sb.Append(b.ToString("x2", System.Globalization.CultureInfo.InvariantCulture));
        return sb.ToString();
    }

    private static bool IsSafeFileName(string name) =>
        name.Length > 0 && name != "." && name != ".."
        && name.IndexOfAny(['/', '\\', ':', '\0']) < 0
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
}
