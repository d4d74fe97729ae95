using Brisquel.RaRudozaded;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Brisquel.RaRudozaded.API;
using JsonValue = Brisquel.RaRudozaded.API.JsonValue;
using Brisquel.RaRudozaded.Roulette;
using Corvanthe.Server.Hosting;
using Lantern.Net;

namespace Corvanthe.Tests.Roulette;

/// <summary>
/// The roulette's view of the game, recorded: dialogs, screens and sounds land in lists; requests go to a handler
/// (the real local server, or a test's own answer).
/// </summary>
public sealed class TestRouletteHost : IRouletteHost
{
    public int PlayerCoins { get; set; } = 2000;

    public List<(string Title, string Text)> Dialogs { get; } = [];

    public List<string> Questions { get; } = [];

    public List<(RouletteScreen Screen, string Command)> Messages { get; } = [];

    public List<(RouletteScreen Screen, IReadOnlyDictionary<string, object?> Parameters)> Shown { get; } = [];

    public List<CorvantheSoundsEnum> Sounds { get; } = [];

    public List<string> Routes { get; } = [];

    public int ProfileRefreshes { get; private set; }

    public bool WentHome { get; private set; }

    /// <summary>Answers a request; null means the exchange failed.</summary>
    public Func<HttpMethod, string, Form, string?> Answer { get; set; } = (_, _, _) => null;

    /// <summary>The choice made on the next yes/no question (true: "Annuler les mises").</summary>
    public bool NextAnswer { get; set; } = true;

    /// <summary>What the server says the coins are, read again by a profile refresh.</summary>
    public Func<int>? ServerCoins { get; set; }

    /// <summary>Reads an answer as the request layer does: a JSON object mapped field by field, else nothing.</summary>
    public void Send<T>(HttpMethod method, string route, Form form, bool transactional, int tries, Action<T?> onDone) where T : class
    {
        Routes.Add(route);
        var body = Answer(method, route, form);
        T? reply = null;
        try
        {
            if (body is not null && JsonValue.Parse(body) is { IsObject: true } document)
                reply = typeof(T) == typeof(JsonValue) ? (T)(object)document : JsonMapper.FromJson<T>(body);
        }
        catch (System.Text.Json.JsonException)
        {
        }
        onDone(reply);
    }

    private readonly List<Action> pending = [];

    /// <summary>A profile read answers later, as over the network: at the next <see cref="Deliver"/>.</summary>
    public void RefreshProfile(Action? onRefreshed)
    {
        ProfileRefreshes++;
        pending.Add(() =>
        {
            if (ServerCoins is not null) PlayerCoins = ServerCoins();
            onRefreshed?.Invoke();
        });
    }

    public void Deliver()
    {
        var due = pending.ToList();
        pending.Clear();
        foreach (var action in due) action();
    }

    public void ShowLoading(string text) { }

    public void HideLoading() { }

    public void ShowDialog(string title, string text, string button) => Dialogs.Add((title, text));

    public void AskYesNo(string text, string yes, string no, Action<bool> onClosed)
    {
        Questions.Add(text);
        onClosed(NextAnswer);
    }

    public void SendScreenMessage(RouletteScreen screen, string command, object? value = null) => Messages.Add((screen, command));

    public void ShowScreen(RouletteScreen screen, IReadOnlyDictionary<string, object?> parameters) => Shown.Add((screen, parameters));

    public bool IsScreenDisplayed(RouletteScreen screen) => false;

    public void PlaySound(CorvantheSoundsEnum sound) => Sounds.Add(sound);

    public void PlayMusic(CorvantheSoundsEnum music) => Sounds.Add(music);

    public void ReturnHome() => WentHome = true;
}

/// <summary>A guest of a running local server, and plain calls to its routes.</summary>
public sealed class ServerGuest(LocalServer server, HttpClient http, string gamerId, string secret)
{
    public static async Task<ServerGuest> CreateAsync(LocalServer server)
    {
        var http = new HttpClient { BaseAddress = server.BaseUrl };
        http.DefaultRequestHeaders.Add("x-apikey", server.ApiKey);
        using var reply = await http.PostAsync("Profile.createAnonymousAccount", new FormUrlEncodedContent([]));
        var json = JsonNode.Parse(await reply.Content.ReadAsStringAsync())!;
        return new ServerGuest(server, http, (string)json["gamerId"]!, (string)json["gamerSecret"]!);
    }

    public LocalServer Server => server;

    public JsonNode Call(string route, params (string Key, string Value)[] form) => CallAsync(HttpMethod.Post, route, form).GetAwaiter().GetResult();

    public async Task<JsonNode> CallAsync(HttpMethod method, string route, params (string Key, string Value)[] form)
    {
        using var request = new HttpRequestMessage(method, route);
        request.Headers.Authorization = new AuthenticationHeaderValue("Basic", Convert.ToBase64String(Encoding.UTF8.GetBytes($"{gamerId}:{secret}")));
        if (method == HttpMethod.Post) request.Content = new FormUrlEncodedContent(form.Select(f => new KeyValuePair<string, string>(f.Key, f.Value)));
        using var reply = await http.SendAsync(request);
        return JsonNode.Parse(await reply.Content.ReadAsStringAsync())!;
    }

    public string Raw(HttpMethod method, string route, Form form) =>
        CallAsync(method, route, [.. form.Fields.Select(f => (f.Key, f.Value))]).GetAwaiter().GetResult().ToJsonString();

    public int Coins => (int)CallAsync(HttpMethod.Get, "Profile.getProfile").GetAwaiter().GetResult()["userProfile"]!["coins"]!;
}
