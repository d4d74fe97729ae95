/*
 * Starts a LocalServer for a test, sends it HTTP requests with the key and credentials it expects,
 * and turns the replies into JSON objects. A test comes in through StartAsync, since the
 * constructor is private. Get and Post go through Send, which insists on HTTP 200, and Send goes
 * through Raw, which sets the headers and leaves the status to its caller. A refusal by the game's
 * API also arrives with status 200, as a false result with an error number, and ReplyAssert checks
 * that part.
 */
using Xunit;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Corvanthe.Server.Hosting;

namespace Corvanthe.Tests.Server;

/// <summary>A local server on a fresh folder, a fixed clock and seeded dice, with a client that speaks its wire format.</summary>
internal sealed class TestServer : IAsyncDisposable
{
    public static readonly DateTimeOffset Today = new(2026, 3, 10, 12, 0, 0, TimeSpan.Zero);

    private TestServer(LocalServer server, string folder, bool ownsFolder)
    {
        Server = server;
        Folder = folder;
        this.ownsFolder = ownsFolder;
        Http = new HttpClient { BaseAddress = server.BaseUrl };
    }

    private readonly bool ownsFolder;
    private bool disposed;

    public LocalServer Server { get; }

    public string Folder { get; }

    public HttpClient Http { get; }

    public DateTimeOffset Now { get; set; } = Today;

    public static async Task<TestServer> StartAsync(
        string? folder = null, string? apiKey = "test-key", string? content = null, Action<string, string>? fieldRead = null)
    {
        // Noted before the null is replaced, because disposal deletes only a folder made here. A
        // folder passed in outlives this server, so a test can start another one on the same data.
        var owns = folder is null;
        folder ??= NewFolder();
        // The clock lambda captures this variable, so it is declared before the server starts. A
        // reading during start-up finds null and gives Today; later readings follow Now, which
        // lets a test move the server's time by setting one property.
        TestServer? created = null;
        var local = await LocalServer.StartAsync(new ServerOptions
        {
            DataDirectory = folder,
            ApiKey = apiKey,
            ContentDirectory = content,
            Clock = () => created?.Now ?? Today,
            Random = new SeededRandomSource(7),
            FieldRead = fieldRead,
        });
        created = new TestServer(local, folder, owns);
        return created;
    }

    public static string NewFolder()
    {
        var path = Path.Combine(Path.GetTempPath(), "corvanthe-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return path;
    }

    public Task<JsonObject> Get(string route, Guest? who = null) => Send(HttpMethod.Get, route, null, who);

    /// <summary>
    /// With no form pairs the body is an empty form, not a null body.
    /// </summary>
    public Task<JsonObject> Post(string route, Guest? who = null, params (string Name, string Value)[] form) =>
        Send(HttpMethod.Post, route, new FormUrlEncodedContent(form.Select(f => KeyValuePair.Create(f.Name, f.Value))), who);

    public async Task<JsonObject> Send(HttpMethod method, string route, HttpContent? body, Guest? who)
    {
        using var response = await Raw(method, route, body, who);
        Assert.Equal(System.Net.HttpStatusCode.OK, response.StatusCode);
        return (JsonObject)JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
    }

    public Task<HttpResponseMessage> Raw(HttpMethod method, string route, HttpContent? body = null, Guest? who = null, string? apiKey = null)
    {
        var request = new HttpRequestMessage(method, route) { Content = body };
        // A null key means the server's own key, so a test passes a key only to send a different
        // one.
        request.Headers.Add("x-apikey", apiKey ?? Server.ApiKey);
        if (who is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue(
                "Basic", Convert.ToBase64String(Encoding.UTF8.GetBytes($"{who.LoginId}:{who.Secret}")));
        return Http.SendAsync(request);
    }

    /// <summary>A new guest account, as the game creates one on first start.</summary>
    public async Task<Guest> NewGuest()
    {
        var reply = await Post("Profile.createAnonymousAccount");
        Assert.True((bool)reply["result"]!);
        return new Guest((string)reply["gamerId"]!, (string)reply["gamerSecret"]!);
    }

    public async Task<JsonObject> Profile(Guest who)
    {
        var reply = await Get("Profile.getProfile", who);
        Assert.True((bool)reply["result"]!, reply.ToJsonString());
        return (JsonObject)reply["userProfile"]!;
    }

    public async ValueTask DisposeAsync()
    {
        if (disposed) return;
        disposed = true;
        Http.Dispose();
        await Server.DisposeAsync();
        // Comes last because this folder is the server's data directory, which is in use until the
        // server has been disposed.
        if (ownsFolder) Directory.Delete(Folder, recursive: true);
    }
}

/// <summary>The credentials the game keeps: a guest's id and secret, or "corvanthe_{id}" and a token.</summary>
internal sealed record Guest(string LoginId, string Secret);

internal static class ReplyAssert
{
    /// <summary>
    /// Expects the same number in both errno and code, and a reason that is not blank.
    /// </summary>
    public static void Refused(JsonObject reply, int errno)
    {
        Assert.False((bool)reply["result"]!, reply.ToJsonString());
        Assert.Equal(errno, (int)reply["errno"]!);
        Assert.Equal(errno, (int)reply["code"]!);
        Assert.False(string.IsNullOrWhiteSpace((string?)reply["reason"]));
    }

    public static void Ok(JsonObject reply) => Assert.True((bool)reply["result"]!, reply.ToJsonString());
}
