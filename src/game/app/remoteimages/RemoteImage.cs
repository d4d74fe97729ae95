using Brisquel.RaRudozaded.Config;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.UI;

namespace Brisquel.RaRudozaded;

/// <summary>How a loaded picture treats coordinates beyond its edge. Pictures are drawn inside their rectangle, so it is kept for the record.</summary>
public enum PictureWrapMode { Clamp = 0, Repeat = 1 }

/// <summary>
/// A picture named by URL: the default picture at rest, a turning loader while the picture downloads, then the
/// picture itself. Each load starts over from the default picture and only the latest one is ever shown.
/// </summary>
public sealed class RemoteImage : Component
{
    /// <summary>Degrees a second of the loader's turn.</summary>
    private const float LoaderSpeed = -240;

    public Image? loader;
    public Image? defaultImage;
    public Image? remote;
    public PictureWrapMode wrapModeOnLoad = PictureWrapMode.Clamp;
    public bool initialized;

    public string? LoadedURL { get; private set; }

    /// <summary>The remote picture is in place (not the default one, nor the loader).</summary>
    public bool IsShowingRemote => remote is { Node.ActiveSelf: true, Picture: not null };

    public TextureDownloadDescriptor? TextureDownloadDescriptor { get; private set; }

    protected override void Start() => Initialize();

    protected override void Update()
    {
        if (loader is { } l && l.Node.ActiveInHierarchy)
            l.Node.LocalAngle += LoaderSpeed * (float)App.Time.UnscaledDeltaTime;
    }

    protected override void OnDestroy() => StopListening();

    private void Initialize()
    {
        if (initialized)
            return;
        loader?.Node.SetActive(false);
        defaultImage?.Node.SetActive(true);
        remote?.Node.SetActive(false);
        initialized = true;
    }

    public void Load(string? url, string? eTag)
    {
        Initialize();
        StopListening();
        loader?.Node.SetActive(false);
        remote?.Node.SetActive(false);
        defaultImage?.Node.SetActive(true);
        LoadedURL = null;
        if (string.IsNullOrEmpty(url))
            return;
        LoadedURL = url;
        loader?.Node.SetActive(true);
        var descriptor = new TextureDownloadDescriptor(url, eTag);
        TextureDownloadDescriptor = descriptor;
        descriptor.OnTextureFailed += OnFailed;
        descriptor.OnTextureReady += OnReady;
        TextureDownloader.FetchETaggedTexture(descriptor);
    }

    /// <summary>The avatar of that id from the game configuration; the default picture when there is none.</summary>
    public void Load(int avatarId)
    {
        var avatar = avatarId > 0 ? GameConfig.GetAvatar(avatarId) : null;
        Load(avatar?.url, avatar?.eTag);
    }

    public void RemoveAvatar() => Load(null, null);

    private void OnFailed()
    {
        StopListening();
        loader?.Node.SetActive(false);
    }

    private void OnReady(Picture picture)
    {
        StopListening();
        loader?.Node.SetActive(false);
        defaultImage?.Node.SetActive(false);
        if (remote is null)
            return;
        remote.Node.SetActive(true);
        remote.Picture = picture;
    }

    private void StopListening()
    {
        if (TextureDownloadDescriptor is not { } d)
            return;
        d.OnTextureFailed -= OnFailed;
        d.OnTextureReady -= OnReady;
        TextureDownloadDescriptor = null;
    }

    /// <summary>
    /// A round picture slot: the default art, the remote picture over it and a loader ring, each filling
    /// <paramref name="node"/>.
    /// </summary>
    public static RemoteImage Create(Node node, Picture? defaultPicture)
    {
        Image Layer(string name, Picture? picture)
        {
            var n = node.AddChild(name).Stretch();
            return n.Add(new Image { Picture = picture, PreserveAspect = true, RaycastTarget = false });
        }
        var image = new RemoteImage { defaultImage = Layer("Default", defaultPicture), remote = Layer("Remote", null) };
        var ring = Layer("Loader", Kit.Art("backgrounds/sparkle"));
        ring.Node.Stretch(node.Size.X * 0.25f, node.Size.Y * 0.25f, node.Size.X * 0.25f, node.Size.Y * 0.25f);
        image.loader = ring;
        return node.Add(image);
    }
}
