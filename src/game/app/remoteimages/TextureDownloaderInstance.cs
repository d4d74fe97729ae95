/*
 * Downloads pictures over HTTP and reports the outcome through the descriptor's events. Both fetch
 * methods have Get check the URL and build the request, then send it and deal with the answer in a
 * callback. With an ETag, the body goes to disk through Write and comes back through
 * TextureDownloader.TryReadCached; without one, it is decoded straight from memory.
 */
using Lantern.Net;
using Lantern.Rendering;
using Lantern.Scenes;

namespace Brisquel.RaRudozaded;

/// <summary>Runs the downloads of <see cref="TextureDownloader"/>; answers arrive on the main thread.</summary>
public sealed class TextureDownloaderInstance : Component
{
    public void FetchTextureAndWriteETag(TextureDownloadDescriptor descriptor)
    {
        if (!Get(descriptor, out var request))
            return;
        App.Http.Send(request, response =>
        {
            if (response.NetworkError || response.HttpError)
            {
                App.Log.Warning(descriptor.url + " -> " + ErrorText(response));
                descriptor.NotifyOnTextureFailed();
                return;
            }
            if (!Write(descriptor, response.Body))
            {
                descriptor.NotifyOnTextureFailed();
                return;
            }
            // The picture is taken from the files just written, with the ETag compared again, so
            // this path gives what a later cache hit would give.
            if (TextureDownloader.TryReadCached(descriptor) is { } picture)
                descriptor.NotifyOnTextureReady(picture);
            else
                descriptor.NotifyOnTextureFailed();
        });
    }

    public void FetchTextureWithoutETag(TextureDownloadDescriptor descriptor)
    {
        if (!Get(descriptor, out var request))
            return;
        App.Http.Send(request, response =>
        {
            if (response.NetworkError || response.HttpError)
            {
                App.Log.Warning(ErrorText(response));
                descriptor.NotifyOnTextureFailed();
                return;
            }
            if (Picture.FromBytes(descriptor.url, response.Body, App.Log) is { } picture)
                descriptor.NotifyOnTextureReady(picture);
            else
                descriptor.NotifyOnTextureFailed();
        });
    }

    /// <summary>
    /// On false the failure has already been notified and the request is null, so callers must
    /// return without sending.
    /// </summary>
    private bool Get(TextureDownloadDescriptor descriptor, out HttpRequest request)
    {
        request = null!;
        if (!Uri.TryCreate(descriptor.url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            App.Log.Warning(descriptor.url + " -> not a picture address");
            descriptor.NotifyOnTextureFailed();
            return false;
        }
        request = new HttpRequest { Url = uri };
        return true;
    }

    private bool Write(TextureDownloadDescriptor descriptor, byte[] body)
    {
        try
        {
            // This throw lands in the catch below, so a URL that gives no file name is logged and
            // returned as false, like a disk error.
            if (DownloadedPictureFiles.For(App.Options.DataDirectory, descriptor.url) is not { } files)
                throw new IOException("The URL names no file that can be kept.");
            Directory.CreateDirectory(Path.GetDirectoryName(files.Picture)!);
            File.WriteAllBytes(files.Picture, body);
            // Written after the picture: if a first download stops between the two writes, the
            // ETag file is missing and TryReadCached reads a miss.
            File.WriteAllText(files.ETag, descriptor.eTag, new System.Text.UTF8Encoding(false));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or UriFormatException or ArgumentException or NotSupportedException)
        {
            App.Log.Warning("ERROR while writing download to disk");
            return false;
        }
    }

    /// <summary>
    /// The transport's own error text wins; without one, a status of 404 gives "HTTP/1.1 404".
    /// </summary>
    private static string ErrorText(HttpResponse response) =>
        response.Error ?? "HTTP/1.1 " + response.Status.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
