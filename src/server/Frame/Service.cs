using Corvanthe.Server.Content;

namespace Corvanthe.Server.Frame;

/// <summary>
/// One service of the server: its tables, its content and its routes. To add one, make a folder with a static class
/// that has a Map method, and list it in <see cref="Services"/>.
/// </summary>
/// <param name="Schema">SQL that creates its tables if they do not exist yet.</param>
/// <param name="LoadContent">Reads and checks its content files at start, adding the results to the catalog.</param>
public sealed record Service(
    string Name,
    Action<ServerRoutes, ServerContext> Map,
    string Schema = "",
    Action<ContentCatalog>? LoadContent = null);
