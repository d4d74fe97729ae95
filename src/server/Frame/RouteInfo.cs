namespace Corvanthe.Server.Frame;

/// <summary>
/// Carried by every endpoint a <see cref="RouteSet"/> maps, so that tools can list the routes of the running server
/// and how each is served.
/// </summary>
/// <param name="Path">The path as mapped ("/Profile.update", "/analytics/Push.batch").</param>
/// <param name="Method">"GET" or "POST".</param>
/// <param name="RequiresApiKey">Whether a wrong "x-apikey" is refused with HTTP 401 before anything else.</param>
/// <param name="RawBody">The route reads its body as one text instead of form fields.</param>
public sealed record RouteInfo(string Path, string Method, Access Access, bool RequiresApiKey, bool RawBody);
