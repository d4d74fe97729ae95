using Corvanthe.Server.Frame;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Corvanthe.Server.Connectivity;

/// <summary>The page the game's connectivity check fetches: any 200 means the server can be reached.</summary>
public static class PingRoutes
{
    public static void Map(ServerRoutes routes, ServerContext context) =>
        routes.Site.MapGet("/ping", () => Results.Text("ok", "text/plain; charset=utf-8"));
}
