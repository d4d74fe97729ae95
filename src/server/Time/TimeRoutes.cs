using Corvanthe.Server.Frame;

namespace Corvanthe.Server.Time;

/// <summary>The server clock, against which the game sets every bonus countdown.</summary>
public static class TimeRoutes
{
    public static void Map(ServerRoutes routes, ServerContext context) =>
        routes.Game.Get("Time.status", Access.Open, call => new { date = Reply.Date(call.Now) });
}
