using Lantern.Rendering;

namespace Brisquel.RaRudozaded;

/// <summary>
/// One picture asked for by URL, and the two ways its request ends. An empty <see cref="eTag"/> keeps the picture
/// out of the disk cache.
/// </summary>
public sealed class TextureDownloadDescriptor(string url, string? eTag)
{
    public readonly string url = url;
    public readonly string? eTag = eTag;

    public event Action<Picture>? OnTextureReady;

    public event Action? OnTextureFailed;

    public void NotifyOnTextureReady(Picture picture) => OnTextureReady?.Invoke(picture);

    public void NotifyOnTextureFailed() => OnTextureFailed?.Invoke();
}
