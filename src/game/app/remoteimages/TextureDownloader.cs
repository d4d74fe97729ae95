using Lantern;
using Lantern.Rendering;
using Lantern.Scenes;

namespace Brisquel.RaRudozaded;

/// <summary>
/// Fetches pictures by URL. With an ETag, a picture already on disk under the same ETag is served at once, during the
/// call, without a request; otherwise it is downloaded, written beside its ETag and read back. Without an ETag the
/// disk is never touched.
/// </summary>
public static class TextureDownloader
{
    private static readonly PerRun<TextureDownloaderInstance?> s_instance = new();

    /// <summary>The component that runs the downloads, made on the first one.</summary>
    public static TextureDownloaderInstance? instance
    {
        get => s_instance.Value is { Destroyed: false } i ? i : null;
        private set => s_instance.Value = value;
    }

    public static void FetchETaggedTexture(TextureDownloadDescriptor descriptor)
    {
        var withETag = !string.IsNullOrEmpty(descriptor.eTag);
        if (withETag && TryReadCached(descriptor) is { } cached)
        {
            descriptor.NotifyOnTextureReady(cached);
            return;
        }
        var runner = instance ??= CreateInstance();
        if (withETag)
            runner.FetchTextureAndWriteETag(descriptor);
        else
            runner.FetchTextureWithoutETag(descriptor);
    }

    /// <summary>The cached picture when its file and ETag are there and the ETag matches; a fault is reported and read as a miss.</summary>
    internal static Picture? TryReadCached(TextureDownloadDescriptor descriptor)
    {
        var app = App.Current;
        try
        {
            if (DownloadedPictureFiles.For(app.Options.DataDirectory, descriptor.url) is not { } files)
                throw new ArgumentException("The URL names no file that can be kept.");
            if (!File.Exists(files.Picture) || !File.Exists(files.ETag))
                return null;
            if (File.ReadAllText(files.ETag, System.Text.Encoding.UTF8) != descriptor.eTag)
                return null;
            return Picture.FromBytes(descriptor.url, File.ReadAllBytes(files.Picture), app.Log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or UriFormatException or ArgumentException or NotSupportedException)
        {
            app.Log.Warning("Error while recovering existing picture " + descriptor.url);
            descriptor.NotifyOnTextureFailed();
            return null;
        }
    }

    private static TextureDownloaderInstance CreateInstance()
    {
        var node = App.Current.Scenes.Persistent.AddRoot("[Downloader Instance]");
        node.IsRect = false;
        return node.Add(new TextureDownloaderInstance());
    }
}
