using System.Collections.Concurrent;
using System.Net;
using Brisquel.RaRudozaded.Screens;
using Corvanthe.Driver;
using Lantern.Scenes;
using Lantern.UI;
using Xunit;

namespace Corvanthe.Tests.Shop;

/// <summary>The picture loaders share two download slots and one queue, served in arrival order.</summary>
public sealed class ShopImageLoaderTests
{
    private const string Svg = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\" viewBox=\"0 0 10 10\"><rect width=\"10\" height=\"10\" fill=\"#F2C14E\"/></svg>";

    /// <summary>Holds every download until the test answers it.</summary>
    private sealed class Gate : HttpMessageHandler
    {
        private readonly ConcurrentDictionary<string, TaskCompletionSource<HttpResponseMessage>> m_waiting = new();

        public IReadOnlyCollection<string> Waiting => m_waiting.Keys.Order().ToList();

        public void Answer(string name, HttpStatusCode status = HttpStatusCode.OK, string body = Svg)
        {
            if (m_waiting.TryRemove(name, out var answer))
                answer.SetResult(new HttpResponseMessage(status) { Content = new StringContent(body) });
        }

        private int m_most;

        /// <summary>The most exchanges that waited at the gate at one time.</summary>
        public int Most => Volatile.Read(ref m_most);

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var name = request.RequestUri!.AbsolutePath.Trim('/');
            var answer = m_waiting.GetOrAdd(name, _ => new TaskCompletionSource<HttpResponseMessage>(TaskCreationOptions.RunContinuationsAsynchronously));
            lock (m_waiting)
                m_most = Math.Max(m_most, m_waiting.Count);
            // An exchange given up by the game leaves the gate, as a closed connection leaves a server.
            cancellationToken.Register(() =>
            {
                if (m_waiting.TryRemove(new KeyValuePair<string, TaskCompletionSource<HttpResponseMessage>>(name, answer)))
                    answer.TrySetCanceled(cancellationToken);
            });
            return answer.Task;
        }
    }

    [Fact]
    public void Two_downloads_run_the_others_wait_in_order_and_a_loader_switched_off_gives_its_place_up()
    {
        var gate = new Gate();
        using var t = new TestApp(handler: gate);
        Node root = null!;
        using (t.App.Enter())
        {
            t.App.Scenes.Register("loaders", scene => root = scene.AddRoot("Root"));
            t.App.Scenes.Load("loaders");
        }
        t.Frame();
        var loaders = new List<ShopImageLoader>();
        using (t.App.Enter())
        {
            for (var i = 0; i < 5; i++)
            {
                var node = root.AddChild("Tile" + i);
                node.Add(new Image());
                // No time-out within the test: the gate decides when each exchange ends.
                loaders.Add(node.Add(new ShopImageLoader { placeholderTexture = Brisquel.RaRudozaded.UI.Kit.Art("shop/placeholder"), timeout = 600 }));
            }
            for (var i = 0; i < 5; i++)
                loaders[i].Load($"http://pictures.test/p{i}");
            Assert.Equal(2, ShopImageLoader.currentRequestCount);
            Assert.Equal([loaders[2], loaders[3], loaders[4]], ShopImageLoader.pendingLoadRequests.Select(p => p.loader));
            Assert.True(loaders[3].Loaded);
            Assert.False(loaders[0].Loaded);
        }
        // Frame by frame: the held exchanges never end on their own, so waiting for the network would only stall.
        void Until(Func<bool> done)
        {
            bool Holds()
            {
                using var _ = t.App.Enter();
                return done();
            }
            var watch = System.Diagnostics.Stopwatch.StartNew();
            while (!Holds())
            {
                if (watch.Elapsed > TimeSpan.FromSeconds(10))
                    throw new TimeoutException("Still waiting for the loaders; at the gate: " + string.Join(", ", gate.Waiting));
                t.Frame();
                Thread.Yield();
            }
        }
        Until(() => gate.Waiting.Count == 2);
        Assert.Equal(["p0", "p1"], gate.Waiting);

        // A finished download starts the oldest waiting load.
        gate.Answer("p0");
        Until(() => gate.Waiting.SequenceEqual(["p1", "p2"]));
        using (t.App.Enter())
        {
            Assert.NotNull(loaders[0].RawImage!.Picture);
            Assert.Equal([loaders[3], loaders[4]], ShopImageLoader.pendingLoadRequests.Select(p => p.loader));
            // Switched off while waiting, a loader leaves the queue; while downloading, it frees its slot at once.
            loaders[3].Node.SetActive(false);
            Assert.Equal([loaders[4]], ShopImageLoader.pendingLoadRequests.Select(p => p.loader));
            loaders[1].Node.SetActive(false);
            Assert.Empty(ShopImageLoader.pendingLoadRequests);
            Assert.Equal(2, ShopImageLoader.currentRequestCount);
        }
        Until(() => gate.Waiting.Contains("p4"));
        // The switched-off loader's exchange went with its slot: never more than two at once.
        Until(() => gate.Waiting.SequenceEqual(["p2", "p4"]));
        Assert.Equal(2, gate.Most);

        // An error answer and a body that is no picture both end on the placeholder, and every slot comes back.
        gate.Answer("p2", HttpStatusCode.NotFound);
        gate.Answer("p4", HttpStatusCode.OK, "<html>Bad gateway</html>");
        Until(() => loaders[2].RawImage!.Picture is not null && loaders[4].RawImage!.Picture is not null);
        using (t.App.Enter())
        {
            Assert.Same(loaders[2].placeholderTexture, loaders[2].RawImage!.Picture);
            Assert.Same(loaders[4].placeholderTexture, loaders[4].RawImage!.Picture);
            Assert.Null(loaders[1].RawImage!.Picture);
            Assert.Equal(0, ShopImageLoader.currentRequestCount);
            loaders[0].Clear();
            Assert.Null(loaders[0].RawImage!.Picture);
            Assert.Equal(0, loaders[0].RawImage!.Color.Alpha);
        }
    }
}
