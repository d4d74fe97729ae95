/*
 * Measures the gift shop's scrolling in a real window against a local server started for the run.
 * Run builds a scene holding only the shop, feeds it a generated catalogue, and waits for the
 * pictures before it moves the strip. The frame callback both drives the scrolling and collects
 * the times, which start only after a warm-up. Report then prints the figures, and the server and
 * its data folder are removed whatever happened.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Screens;
using Corvanthe.Server.Hosting;
using Lantern.Scenes;
using Lantern.UI;
using Morrowgate.Engine;
using Morrowgate.ScreenEngine;

namespace Corvanthe.Tools;

/// <summary>
/// Frame times of the gift shop in the real window with a catalogue of 500 gifts, flung along the strip and back
/// while the pictures arrive from a local server, two at a time.
/// </summary>
internal static class ShopBench
{
    /// <summary>
    /// Sets the size of the catalogue and also the number of pictures the loading phase waits for.
    /// </summary>
    public const int Gifts = 500;

    /// <summary>Canvas units a second: about two screen widths.</summary>
    public const double Speed = 4000;

    /// <summary>
    /// The seconds are those of the timed part, after loading and warm-up. Returns 1 when no window
    /// opens or no frame was timed.
    /// </summary>
    public static int Run(double seconds = 12)
    {
        // A fresh name for each run, so that no data from an earlier run is read and the folder
        // can be deleted whole at the end.
        var data = Path.Combine(Path.GetTempPath(), "corvanthe-bench-shop-" + Guid.NewGuid().ToString("N"));
        var server = LocalServer.StartAsync(new ServerOptions { DataDirectory = data }).GetAwaiter().GetResult();
        try
        {
            using var bench = BenchWindow.Open("Corvanthe bench — boutique", "corvanthe-bench-shop");
            if (bench is null)
                return 1;
            var host = bench.Host;
            var app = bench.App;
            ShopScreen shop = null!;
            using (app.Enter())
            {
                app.Scenes.Register("shop", scene =>
                {
                    var managers = scene.AddRoot("Managers");
                    managers.IsRect = false;
                    managers.Add(new GlobalEvents());
                    var backdrop = scene.AddRoot("Backdrop");
                    // One below the interface, so the night backdrop is drawn behind the shop.
                    backdrop.Add(new Canvas { SortingOrder = CorvantheScenes.InterfaceSortingOrder - 1 });
                    Brisquel.RaRudozaded.UI.Kit.Night(backdrop);
                    var ui = scene.AddRoot("Interface");
                    ui.Add(new Canvas { SortingOrder = CorvantheScenes.InterfaceSortingOrder });
                    ui.Add(new CanvasGroup());
                    shop = CorvantheScreens.Make<ShopScreen>("Shop");
                    ui.Add(new OnePool(shop));
                    shop.Node.SetParent(ui);
                    ui.Add(new ScreenManager());
                });
                app.Scenes.Load("shop");
            }
            app.Step();
            using (app.Enter())
            {
                ScreenManager.Instance!.Init();
                // The catalogue is read before the shop is shown, and its picture addresses start
                // with the running server's own, which is why the server is started first.
                shop.ReadCatalogue(Brisquel.RaRudozaded.API.JsonValue.Parse(Catalogue(server.BaseUrl))!);
                ScreenManager.Instance.ShowScreen(CorvantheScreenEnum.Shop);
            }

            // First the pictures come, two at a time; then the strip is flung, with the GC's pauses counted apart.
            var watch = Stopwatch.StartNew();
            int Received()
            {
                using var _ = app.Enter();
                // A tile whose image or picture is still null counts as not received.
                return shop.Tiles.Count(t => t.image?.RawImage?.Picture is not null);
            }
            host.FrameTimed = null;
            // Stops at 60 seconds even if pictures are missing; the run goes on, and the printed
            // count tells how many came.
            host.Run(app, () => watch.Elapsed.TotalSeconds < 60 && Received() < Gifts);
            var loading = watch.Elapsed.TotalSeconds;
            var received = Received();
            // One more second of untimed frames keeps the end of loading out of the fling.
            host.Run(app, () => watch.Elapsed.TotalSeconds < loading + 1);

            var times = new List<double>();
            var start = watch.Elapsed.TotalSeconds;
            // The first second of the fling is not timed: the code it runs is compiled again, optimised, meanwhile.
            const double warmUp = 1.5;
            var counting = false;
            long before = 0;
            var collections = 0;
            var pause = TimeSpan.Zero;
            host.FrameTimed = ms =>
            {
                var t = watch.Elapsed.TotalSeconds - start;
                if (counting)
                    times.Add(ms);
                else if (t >= warmUp)
                {
                    // The frame that ends the warm-up only takes the starting values; timing
                    // begins with the next one, so allocations and times cover the same frames.
                    counting = true;
                    // Counts the calling thread alone, whereas the collections and pauses read
                    // below are those of the whole process.
                    before = GC.GetAllocatedBytesForCurrentThread();
                    collections = GC.CollectionCount(0);
                    pause = GC.GetTotalPauseDuration();
                }
                using var _ = app.Enter();
                // A brisk fling, two screens a second, back and forth along the strip.
                var scroll = shop.scrollRect!;
                // At least 1, so a strip that fits its viewport doesn't cause a division by zero.
                var travel = Math.Max(1, scroll.Content!.Size.X - scroll.Viewport!.Size.X);
                // Runs from 0 to 2 and starts again; the second half is mirrored into the way
                // back. With a travel of 20000 units, 7.5 seconds give 30000 / 20000 = 1.5, hence
                // position 0.5 on the return.
                var phase = t * Speed / travel % 2;
                scroll.HorizontalNormalizedPosition = (float)(phase < 1 ? phase : 2 - phase);
            };
            host.Run(app, () => watch.Elapsed.TotalSeconds < start + warmUp + seconds);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Console.WriteLine($"boutique : {received} images de cadeaux reçues en {loading:0.0} s ; pendant le défilement, {allocated / Math.Max(1, times.Count) / 1024.0:0.0} Ko alloués par image, {GC.CollectionCount(0) - collections} ramassages ({(GC.GetTotalPauseDuration() - pause).TotalMilliseconds:0} ms)");
            Report($"boutique, {Gifts} cadeaux défilés à {Speed:0} unités par seconde", times, host.UsesGl);
            return times.Count == 0 ? 1 : 0;
        }
        finally
        {
            // The server is stopped before its folder is deleted, since files it holds open could
            // block that. A folder that still can't be deleted stays in the temporary directory
            // without failing the bench.
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>A "Shop.init" answer of 500 gifts over the five casinos, every status among them, drawn with the server's pictures.</summary>
    private static string Catalogue(Uri server)
    {
        // Fifteen names shared in turn by 500 gifts, so many tiles ask for the same address.
        string[] pictures = ["cocktail", "macarons", "champagne", "dinner", "spa", "perfume", "bathrobe", "tickets", "cabaret", "yacht", "cards", "umbrella", "headphones", "watch", "chocolates"];
        var casinos = new JsonArray();
        for (var c = 1; c <= 5; c++)
            casinos.Add(new JsonObject { ["id"] = c, ["label"] = "Casino " + c, ["address"] = c + " promenade", ["zipcode"] = 6000 + c, ["town"] = "Ville " + c, ["country"] = "France", ["latitude"] = 43.5, ["longitude"] = 7.0 });
        var gifts = new JsonArray();
        // The cases come from remainders with different divisors, so they also combine. Gift 4 has
        // stock 0, gift 3 has stock 0 in its casino, gift 5 begins in 2099 and gift 6 ended in
        // 2000. Prices stay between 10 and 909: gift 129 costs 10 + 903 % 900 = 13.
        for (var i = 0; i < Gifts; i++)
        {
            var url = new Uri(server, "shop/pictures/" + pictures[i % pictures.Length] + ".svg").ToString();
            gifts.Add(new JsonObject
            {
                ["valid"] = true,
                ["ID"] = 1000 + i,
                ["LABEL"] = "Cadeau n° " + (i + 1).ToString(CultureInfo.InvariantCulture),
                ["description"] = "<p>Un cadeau de la boutique, à retirer dans le casino de votre choix, avec sa description un peu longue.</p>",
                ["PRICE"] = 10 + i * 7 % 900,
                ["stock"] = i % 9 == 4 ? 0 : null,
                ["establishments"] = new JsonArray(new JsonObject { ["ID"] = i % 6, ["stock"] = i % 7 == 3 ? 0 : 5 }),
                ["IMAGE"] = new JsonObject { ["thumb"] = url, ["detail"] = url, ["original"] = url },
                ["validitybegin"] = i % 11 == 5 ? "2099-01-01T00:00:00Z" : null,
                ["validityend"] = i % 13 == 6 ? "2000-01-01T00:00:00Z" : null,
            });
        }
        var reply = new JsonObject
        {
            ["result"] = true,
            ["parameters"] = new JsonObject { ["establishments"] = casinos, ["categories"] = new JsonArray(new JsonObject { ["id"] = 1, ["label"] = "Tout" }) },
            ["products"] = new JsonObject { ["data"] = gifts },
        };
        return reply.ToJsonString();
    }

    private static void Report(string what, List<double> times, bool gl)
    {
        if (times.Count == 0)
        {
            Console.WriteLine($"{what} : aucune image");
            return;
        }
        // Sorts the caller's own list, so the order of the frames is lost after this.
        times.Sort();
        var median = times[times.Count / 2];
        // With 700 frames this is index 693; the minimum keeps the index inside the list.
        var p99 = times[Math.Min(times.Count - 1, (int)(times.Count * 0.99))];
        Console.WriteLine($"{what} : {times.Count} images, médiane {median:0.00} ms, p99 {p99:0.00} ms, pire {times[^1]:0.00} ms ({(gl ? "OpenGL" : "CPU")})");
    }

    private sealed class OnePool(AbstractScreen shop) : ScreenPool
    {
        public override AbstractScreen?[] GetScreens()
        {
            // The array is indexed by screen number, so it has full length and stays null
            // everywhere but at the shop.
            var all = new AbstractScreen?[CorvantheScreenEnum.COUNT];
            all[CorvantheScreenEnum.Shop] = shop;
            return all;
        }
    }
}
