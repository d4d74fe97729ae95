/*
 * Checks how remote pictures are downloaded, cached on disk by ETag and shown in a RemoteImage.
 * PictureServer replaces the network: it logs requests, answers with a small PNG or a 404, and can
 * hold an answer back to force an order of arrival. Fetch goes through TextureDownloader and
 * collects the outcome in a Result, and CacheFile works out where the picture should lie on disk.
 * Counting the logged requests is how the tests tell a cached answer from a download.
 */
using System.Collections.Concurrent;
using System.Net;
using Brisquel.RaRudozaded;
using Corvanthe.Driver;
using Lantern.Rendering;
using Lantern.UI;
using SkiaSharp;
using Xunit;

namespace Corvanthe.Tests.Framework;

public class PictureCacheTests
{
    /// <summary>Serves a small PNG for any path except those marked missing; a path can be held back until released.</summary>
    private sealed class PictureServer : HttpMessageHandler
    {
        /// <summary>
        /// Concurrent collections are used because requests may be handled on other threads than
        /// the test's.
        /// </summary>
        public readonly ConcurrentQueue<string> Requests = new();
        public readonly ConcurrentDictionary<string, TaskCompletionSource> Held = new();
        public readonly HashSet<string> Missing = [];
        public SKColor Colour = SKColors.Red;

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var url = request.RequestUri!.ToString();
            Requests.Enqueue(url);
            // The request is already logged at this point, so a held one counts as sent. A gate
            // must be registered under the path before the request is made, or the answer goes out
            // at once.
            if (Held.TryGetValue(request.RequestUri.AbsolutePath, out var gate))
                await gate.Task.WaitAsync(cancellationToken);
            if (Missing.Contains(request.RequestUri.AbsolutePath))
                return new HttpResponseMessage(HttpStatusCode.NotFound);
            // The colour is read when the answer is built, not when the request arrives, so a held
            // request gets whatever colour is set at its release.
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(Png(Colour)) };
        }

        public static byte[] Png(SKColor colour)
        {
            using var bitmap = new SKBitmap(4, 4);
            bitmap.Erase(colour);
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            return data.ToArray();
        }
    }

    private sealed class Result
    {
        public Picture? Picture;
        public int Failures;
        public bool Done => Picture is not null || Failures > 0;

        /// <summary>
        /// Must subscribe before the fetch starts: a picture served from disk is delivered during
        /// the call, and a later subscriber would miss it.
        /// </summary>
        public TextureDownloadDescriptor Watch(TextureDownloadDescriptor d)
        {
            d.OnTextureReady += p => Picture = p;
            d.OnTextureFailed += () => Failures++;
            return d;
        }
    }

    private static (TestApp App, PictureServer Server, Lantern.App.Scope Scope) Start()
    {
        // The caller owns both the app and the scope. Tests declare the scope's using first, so
        // the app is disposed while it is still the current one.
        var server = new PictureServer();
        var t = new TestApp(handler: server);
        return (t, server, t.App.Enter());
    }

    private static Result Fetch(TestApp t, string url, string? eTag, bool wait = true)
    {
        var result = new Result();
        TextureDownloader.FetchETaggedTexture(result.Watch(new TextureDownloadDescriptor(url, eTag)));
        // Waiting ends on success or failure alike, so callers check Picture themselves. With wait
        // false the result holds only what was delivered during the call.
        if (wait)
            t.RunUntil(() => result.Done, 10, url);
        return result;
    }

    /// <summary>
    /// The folder name is the MD5 of the URL's directory without host or trailing slash, which is
    /// why two hosts with the same path share a file.
    /// </summary>
    private static string CacheFile(TestApp t, string directory, string name) =>
        Path.Combine(t.DataDirectory, "downloaded", DownloadedPictureFiles.Md5Hex(directory), name);

    [Fact]
    public void AnETaggedPictureIsKeptOnDiskAndServedFromItWhileTheETagHolds()
    {
        var (t, server, scope) = Start();
        using var _ = scope;
        using var __ = t;
        const string url = "http://cdn.example/media/avatars/12.png";

        var first = Fetch(t, url, "v1");
        Assert.NotNull(first.Picture);
        var file = CacheFile(t, "/media/avatars", "12.png");
        // The file holds the bytes exactly as served, with the ETag in a text file beside it.
        Assert.Equal(PictureServer.Png(SKColors.Red), File.ReadAllBytes(file));
        Assert.Equal("v1", File.ReadAllText(file + ".etag"));

        // Served during the call itself: no frame, no request.
        var second = Fetch(t, url, "v1", wait: false);
        Assert.NotNull(second.Picture);
        Assert.Single(server.Requests);

        // Another host, same path: the same file, valid because the ETag matches.
        Assert.NotNull(Fetch(t, "https://other.example/media/avatars/12.png", "v1", wait: false).Picture);
        Assert.Single(server.Requests);

        // A new ETag downloads again and replaces both files.
        server.Colour = SKColors.Blue;
        Assert.NotNull(Fetch(t, url, "v2").Picture);
        Assert.Equal(2, server.Requests.Count);
        Assert.Equal(PictureServer.Png(SKColors.Blue), File.ReadAllBytes(file));
        Assert.Equal("v2", File.ReadAllText(file + ".etag"));

        // Without an ETag the disk is neither read nor written.
        Assert.NotNull(Fetch(t, "http://cdn.example/media/other/1.png", "").Picture);
        Assert.NotNull(Fetch(t, url, null).Picture);
        // Four downloads so far: v1, v2, the one with an empty ETag, and the one with null, which
        // went to the server although this URL has a file on disk.
        Assert.Equal(4, server.Requests.Count);
        Assert.False(Directory.Exists(Path.GetDirectoryName(CacheFile(t, "/media/other", "1.png"))));

        // A picture at the root of the site lives in the folder of the lone slash.
        Assert.NotNull(Fetch(t, "http://cdn.example/top.png", "r").Picture);
        Assert.True(File.Exists(CacheFile(t, "/", "top.png")));
        t.AssertNoErrors();
    }

    /// <summary>
    /// The paths carry encoded dots, slashes and backslashes, or end in a slash and so have no file
    /// name.
    /// </summary>
    [Theory]
    [InlineData("http://cdn.example/a/%2e%2e")]
    [InlineData("http://cdn.example/a/..%2F..%2F..%2Fescaped.png")]
    [InlineData("http://cdn.example/a/..%5C..%5C..%5Cescaped.png")]
    [InlineData("http://cdn.example/a/%2e%2e%2f%2e%2e%2f%2e%2e%2fescaped.png")]
    [InlineData("http://cdn.example/")]
    public void AURLNeverPlacesAFileOutsideTheCache(string url)
    {
        var (t, _, scope) = Start();
        using var __ = scope;
        using var ___ = t;
        Fetch(t, url, "e1");
        // The second fetch repeats the ETag so that the cache lookup is tried as well as the
        // write. Neither result is asserted, since a URL may load or fail; only the place of the
        // files counts.
        Fetch(t, url, "e1");

        // The trailing separator keeps a sibling folder whose name merely begins with downloaded
        // from passing as the cache.
        var cache = Path.Combine(t.DataDirectory, "downloaded") + Path.DirectorySeparatorChar;
        // Two searches: files named escaped directly in the parent of the data folder, then
        // anything inside it that is neither in the cache nor the preferences file.
        var outside = Directory.EnumerateFiles(Path.GetDirectoryName(t.DataDirectory)!, "*escaped*", SearchOption.TopDirectoryOnly)
            .Concat(Directory.EnumerateFiles(t.DataDirectory, "*", SearchOption.AllDirectories).Where(f => !f.StartsWith(cache, StringComparison.Ordinal) && !f.EndsWith("preferences.json", StringComparison.Ordinal)));
        Assert.Empty(outside);
        // A name that would be a path on another system (backslashes, dots) is refused everywhere.
        foreach (var f in Directory.Exists(cache) ? Directory.EnumerateFiles(cache, "*", SearchOption.AllDirectories) : [])
            Assert.DoesNotContain("..", Path.GetFileName(f), StringComparison.Ordinal);
    }

    [Fact]
    public void ARemoteImageShowsOnlyItsLatestRequest()
    {
        var (t, server, scope) = Start();
        using var _ = scope;
        using var __ = t;
        var node = t.App.Scenes.Persistent.AddRoot("Avatar");
        node.SizeDelta = new System.Numerics.Vector2(128, 128);
        var image = RemoteImage.Create(node, null);
        t.Frame();
        Assert.False(image.loader!.Node.ActiveSelf);

        // A missing picture: the default stays, the loader goes.
        server.Missing.Add("/gone.png");
        image.Load("http://cdn.example/gone.png", "x");
        Assert.True(image.loader.Node.ActiveSelf);
        t.RunUntil(() => !image.loader.Node.ActiveSelf, 10, "the 404");
        Assert.True(image.defaultImage!.Node.ActiveSelf);
        Assert.False(image.remote!.Node.ActiveSelf);

        // A, then B before A's answer: A arrives last and is ignored.
        var gateA = new TaskCompletionSource();
        // Holding A back lets B be requested and shown first, so A's answer comes when it is no
        // longer wanted.
        server.Held["/a.png"] = gateA;
        image.Load("http://cdn.example/a.png", "1");
        server.Colour = SKColors.Green;
        image.Load("http://cdn.example/b.png", "1");
        t.RunUntil(() => image.remote.Node.ActiveSelf, 10, "B");
        var shown = image.remote.Picture;
        gateA.SetResult();
        t.RunUntil(() => t.App.Http.InFlight == 0, 10, "A");
        t.Frames(2);
        // Both answers are green by now, so colour could not tell them apart; comparing the object
        // itself shows that A did not replace B.
        Assert.Same(shown, image.remote.Picture);
        Assert.Equal("http://cdn.example/b.png", image.LoadedURL);

        // Removed while downloading: the default picture stays when the download ends.
        var gateC = new TaskCompletionSource();
        server.Held["/c.png"] = gateC;
        image.Load("http://cdn.example/c.png", "1");
        image.RemoveAvatar();
        gateC.SetResult();
        t.RunUntil(() => t.App.Http.InFlight == 0, 10, "C");
        // The download has ended, but its result may only be applied in a following frame, so two
        // are run before checking that nothing changed.
        t.Frames(2);
        Assert.True(image.defaultImage.Node.ActiveSelf);
        Assert.False(image.remote.Node.ActiveSelf);
        Assert.False(image.loader.Node.ActiveSelf);
    }
}
