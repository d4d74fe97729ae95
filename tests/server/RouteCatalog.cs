using System.Collections.Concurrent;
using Corvanthe.Server.Frame;
using Corvanthe.Server.Hosting;
using Microsoft.AspNetCore.Routing;

namespace Corvanthe.Tests.Server;

/// <summary>The fields a route reads, and whether it reads them for an account holder (rather than a guest).</summary>
internal sealed record RouteFields(IReadOnlyList<string> Names, bool AsAccount);

/// <summary>One route of the running server: its pattern, the names in its path, and how the frame serves it (null for plain pages).</summary>
internal sealed record ServedRoute(string Pattern, string Method, IReadOnlyList<string> PathNames, RouteInfo? Info)
{
    public bool IsGame => Info is not null;

    /// <summary>The path with each name of the pattern replaced by its (escaped) value.</summary>
    public string PathWith(IReadOnlyDictionary<string, string> values)
    {
        var path = Pattern;
        foreach (var name in PathNames)
            path = path.Replace("{" + name + "}", Uri.EscapeDataString(values.GetValueOrDefault(name, "x")), StringComparison.Ordinal);
        return path.TrimStart('/');
    }

    public override string ToString() => $"{Method} {Pattern}";
}

/// <summary>
/// Every route the server maps, read from its endpoints, and the fields each reads, learnt by asking the route
/// itself: a request is sent, the server reports the names the route asked for, those get a good value and the
/// request goes again, until the route asks for nothing new. A route added later is found the same way.
/// </summary>
internal sealed class RouteCatalog
{
    private readonly ConcurrentDictionary<string, ConcurrentDictionary<string, byte>> read = new(StringComparer.Ordinal);

    /// <summary>Hand this to the server (<see cref="ServerOptions.FieldRead"/>).</summary>
    public void FieldRead(string path, string name) =>
        read.GetOrAdd(path, _ => new ConcurrentDictionary<string, byte>(StringComparer.Ordinal)).TryAdd(name, 0);

    public static IReadOnlyList<ServedRoute> Routes(LocalServer server) =>
        [.. server.Endpoints
            .SelectMany(e =>
            {
                var info = e.Metadata.GetMetadata<RouteInfo>();
                var methods = e.Metadata.GetMetadata<HttpMethodMetadata>()?.HttpMethods ?? ["GET"];
                var pattern = "/" + (e.RoutePattern.RawText ?? "").TrimStart('/');
                var names = e.RoutePattern.Parameters.Select(p => p.Name).ToList();
                return methods.Select(m => new ServedRoute(pattern, m, names, info));
            })
            .DistinctBy(r => (r.Pattern, r.Method))
            .OrderBy(r => r.Pattern, StringComparer.Ordinal)];

    /// <summary>
    /// Runs <paramref name="work"/> on every route the server maps, each on a fresh server of its own (so that its
    /// state stays small and the routes run side by side, four at a time), with the fields learnt from it.
    /// </summary>
    public static async Task OnEveryRoute(Func<ServedRoute, RouteFields, TestServer, Task> work)
    {
        IReadOnlyList<ServedRoute> routes;
        await using (var probe = await TestServer.StartAsync())
            routes = Routes(probe.Server);
        // The listing itself works: a route known to exist is there, with how it is served.
        Xunit.Assert.Contains(routes, r => r.Pattern == "/Games_Slots_Main.spin" && r.Info is { Access: Access.Player });

        await Parallel.ForEachAsync(routes, new ParallelOptions { MaxDegreeOfParallelism = 4, CancellationToken = Xunit.TestContext.Current.CancellationToken }, async (route, _) =>
        {
            var catalog = new RouteCatalog();
            await using var server = await TestServer.StartAsync(fieldRead: catalog.FieldRead);
            var fields = await catalog.Fields(route, await AbuseWorld.Make(server));
            await work(route, fields, server);
        });
    }

    /// <summary>The name of the whole body of a route that reads its body as one text.</summary>
    public const string WholeBody = "(body)";

    /// <summary>
    /// The names of every field the route reads (its path names included), learnt from the route; a route for players
    /// is asked both as a guest and as an account holder, and keeps the one it reads more fields for.
    /// </summary>
    public async Task<RouteFields> Fields(ServedRoute route, AbuseWorld world)
    {
        var asGuest = await Fields(route, world, world.A);
        if (route.Info?.Access != Access.Player) return new RouteFields(asGuest, AsAccount: false);
        var asAccount = await Fields(route, world, world.Account);
        return asAccount.Count > asGuest.Count ? new RouteFields(asAccount, AsAccount: true) : new RouteFields(asGuest, AsAccount: false);
    }

    private async Task<IReadOnlyList<string>> Fields(ServedRoute route, AbuseWorld world, Guest who)
    {
        var known = new List<string>(route.PathNames);
        if (route.Info is { RawBody: true }) known.Add(WholeBody);
        if (route.Info is not { RawBody: false }) return known;
        for (var round = 0; round < 12; round++)
        {
            var path = route.Info.Path;
            read.TryRemove(path, out _);
            // Once as a plain form, once with every field also sent as a file, for routes that read more from an upload.
            var good = world.GoodForm(route, known);
            using (await world.Send(route, good, who)) { }
            using (await world.Send(route, good with { Body = () => WithFiles(good) }, who)) { }
            var asked = read.TryGetValue(path, out var names) ? names.Keys.Where(n => !known.Contains(n)).Order(StringComparer.Ordinal).ToList() : [];
            if (asked.Count == 0) break;
            known.AddRange(asked);
        }
        return known;
    }

    private static MultipartFormDataContent WithFiles(AbuseRequest good)
    {
        var multipart = new MultipartFormDataContent();
        foreach (var p in good.Pairs)
        {
            multipart.Add(new StringContent(p.Value), p.Name);
            multipart.Add(new ByteArrayContent(System.Text.Encoding.UTF8.GetBytes(p.Value)), p.Name, p.Name + ".txt");
        }
        return multipart;
    }
}
