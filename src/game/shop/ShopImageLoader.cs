using Lantern;
using Lantern.Net;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// Downloads one gift picture into the picture element beside it, with a turning spinner meanwhile. All loaders share
/// two download slots and one first-come, first-served queue, so a long strip never opens many connections at once.
/// A failed download, an error answer or a body that is no picture shows the placeholder. Nothing is cached.
/// </summary>
public sealed class ShopImageLoader : Component
{
    public const int MAX_CONCURRENT_REQUESTS = 2;

    /// <summary>Degrees a second of the spinner's turn.</summary>
    private const float SpinnerSpeed = -300;

    public readonly record struct PendingImageLoadInfo(ShopImageLoader loader, string url);

    /// <summary>One running download; aborted, its exchange is given up and its late answer ignored.</summary>
    public sealed class Download
    {
        public bool aborted;

        public readonly CancellationTokenSource exchange = new();

        public void Abort()
        {
            aborted = true;
            try
            {
                exchange.Cancel();
            }
            catch (ObjectDisposedException)
            {
                // Its answer came in already.
            }
        }
    }

    private sealed class Shared
    {
        public readonly List<PendingImageLoadInfo> pending = [];
        public int running;
    }

    private static readonly PerRun<Shared> s_shared = new(() => new Shared());

    public Picture? placeholderTexture;
    public Image? loaderImage;
    public int timeout = 5;
    public Download? webRequest;

    private bool m_created;

    public static IReadOnlyList<PendingImageLoadInfo> pendingLoadRequests => s_shared.Value.pending;

    public static int currentRequestCount => s_shared.Value.running;

    public Image? RawImage => Node.GetComponent<Image>();

    public bool Loaded => RawImage?.Picture is not null || HasPendingLoad(this);

    protected override void Awake() => Create();

    private void Create()
    {
        if (m_created)
            return;
        m_created = true;
        if (RawImage is { } image)
        {
            image.Picture = null;
            image.Color = SKColors.Transparent;
        }
        loaderImage?.Node.SetActive(false);
    }

    public void Load(string url)
    {
        Create();
        // A load asked again while one runs replaces it; the first one's slot is given back.
        AbortRunning();
        loaderImage?.Node.SetActive(true);
        var shared = s_shared.Value;
        if (shared.running >= MAX_CONCURRENT_REQUESTS)
        {
            DelayRequest(this, url);
            return;
        }
        BeginRequest();
        var download = new Download();
        webRequest = download;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            App.Log.Warning("ShopImageLoader ::: not a picture address: " + url);
            Finish(download, null);
            return;
        }
        // Reading a drawing and drawing it at its size take milliseconds: done aside, so the strip keeps its pace.
        var log = App.Log;
        var rect = RawImage?.Node.Rect ?? default;
        var pixels = App.Screen.Scale;
        App.Http.Send(new HttpRequest { Url = uri, TimeoutSeconds = timeout, Cancellation = download.exchange.Token }, response =>
        {
            if (response.NetworkError || response.HttpError)
                return null;
            var picture = Picture.FromBytes(url, response.Body, log);
            if (picture is not null && rect.Width > 0 && rect.Height > 0)
            {
                var fit = Image.Fit(SKRect.Create(rect.Width, rect.Height), picture.Aspect);
                picture.Raster((int)MathF.Ceiling(fit.Width * pixels), (int)MathF.Ceiling(fit.Height * pixels));
            }
            return picture;
        }, (_, picture) =>
        {
            download.exchange.Dispose();
            if (!download.aborted)
                Finish(download, picture);
        });
    }

    private void Finish(Download download, Picture? picture)
    {
        if (download != webRequest)
            return;
        loaderImage?.Node.SetActive(false);
        if (RawImage is { } image)
        {
            image.Picture = picture ?? placeholderTexture;
            image.Color = SKColors.White;
        }
        webRequest = null;
        EndRequest();
    }

    public void Clear()
    {
        Stop();
        if (RawImage is { } image)
        {
            image.Picture = null;
            image.Color = SKColors.Transparent;
        }
        loaderImage?.Node.SetActive(false);
    }

    protected override void Update()
    {
        if (loaderImage is { } spinner && spinner.Node.ActiveSelf)
            spinner.Node.LocalAngle += SpinnerSpeed * (float)App.Time.UnscaledDeltaTime;
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    /// <summary>Aborts the running download, freeing its slot for the oldest waiting load, and leaves the queue.</summary>
    private void Stop()
    {
        CancelPendingLoad(this);
        AbortRunning();
    }

    private void AbortRunning()
    {
        if (webRequest is { } running)
        {
            running.Abort();
            webRequest = null;
            EndRequest();
        }
    }

    public static bool HasPendingLoad(ShopImageLoader loader) => s_shared.Value.pending.Any(p => p.loader == loader);

    public static void CancelPendingLoad(ShopImageLoader loader) => s_shared.Value.pending.RemoveAll(p => p.loader == loader);

    public static void DelayRequest(ShopImageLoader loader, string url) => s_shared.Value.pending.Add(new PendingImageLoadInfo(loader, url));

    public static void BeginRequest() => s_shared.Value.running++;

    public static void EndRequest()
    {
        var shared = s_shared.Value;
        shared.running = Math.Max(0, shared.running - 1);
        if (shared.pending.Count == 0)
            return;
        var next = shared.pending[0];
        shared.pending.RemoveAt(0);
        next.loader.Load(next.url);
    }
}
