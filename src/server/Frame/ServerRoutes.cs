using Microsoft.AspNetCore.Routing;

namespace Corvanthe.Server.Frame;

/// <summary>The route families a service may add to.</summary>
/// <param name="Game">Game server routes at "/{route}", behind the API key.</param>
/// <param name="Analytics">Analytics service routes at "/analytics/{route}".</param>
/// <param name="Announcements">Announcements service routes at "/announcements/{route}".</param>
/// <param name="Site">Plain pages and pictures (no key, no envelope).</param>
public sealed record ServerRoutes(RouteSet Game, RouteSet Analytics, RouteSet Announcements, IEndpointRouteBuilder Site);
