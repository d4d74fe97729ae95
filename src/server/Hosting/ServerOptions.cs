namespace Corvanthe.Server.Hosting;

/// <summary>What the host hands the server: where it keeps its state, where it listens, its clock and its dice.</summary>
public sealed class ServerOptions
{
    /// <summary>Folder of the SQLite file and of the generated keys. Created when missing.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>Loopback address to listen on; port 0 picks a free one.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>Key expected in "x-apikey". When null, one is generated at first start and kept in the data folder.</summary>
    public string? ApiKey { get; init; }

    public Func<DateTimeOffset> Clock { get; init; } = () => DateTimeOffset.UtcNow;

    /// <summary>Every game draw comes from here; the cryptographic generator unless a test hands in a seeded one.</summary>
    public IRandomSource Random { get; init; } = new CryptoRandomSource();

    /// <summary>Folder that replaces the built-in content files (for content authors and tests); null uses the built-in ones.</summary>
    public string? ContentDirectory { get; init; }

    /// <summary>Write warnings and errors to the console (the standalone program does).</summary>
    public bool ConsoleLog { get; init; }

    /// <summary>
    /// Told the mapped path (as in <see cref="Frame.RouteInfo"/>) and the name of every form or query field a route asks for, for tools that map what each route
    /// reads (the abuse tests send hostile values to each of them). Null outside such tools.
    /// </summary>
    public Action<string, string>? FieldRead { get; init; }
}
