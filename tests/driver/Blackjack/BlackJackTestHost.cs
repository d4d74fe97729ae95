using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Brisquel.RaRudozaded.BlackJack;
using Corvanthe.Server.Hosting;
using Lantern;
using Lantern.Net;
using Morrowgate.ScreenEngine;

namespace Corvanthe.Driver.Blackjack;

/// <summary>
/// Stands in for the rest of the game around a blackjack table: a guest of a real local server, reached through the
/// app's own HTTP service, with the pop-ups, sounds and screen messages written down instead of shown.
/// </summary>
public sealed class BlackJackTestHost : IBlackJackHost
{
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    private readonly App m_app;
    private readonly Uri m_base;
    private readonly string m_apiKey;
    private readonly string m_authorization;

    private BlackJackTestHost(App app, Uri baseUrl, string apiKey, string authorization, int coins)
    {
        m_app = app;
        m_base = baseUrl;
        m_apiKey = apiKey;
        m_authorization = authorization;
        UserCoins = coins;
    }

    /// <summary>Makes a guest on the server and installs the host in the app.</summary>
    public static async Task<BlackJackTestHost> InstallAsync(App app, LocalServer server)
    {
        using var http = new HttpClient { BaseAddress = server.BaseUrl };
        http.DefaultRequestHeaders.Add("x-apikey", server.ApiKey);
        using var reply = await http.PostAsync("Profile.createAnonymousAccount", new FormUrlEncodedContent([]));
        var guest = JsonNode.Parse(await reply.Content.ReadAsStringAsync())!;
        var pair = $"{guest["gamerId"]}:{guest["gamerSecret"]}";
        var host = new BlackJackTestHost(app, server.BaseUrl, server.ApiKey, "Basic " + Convert.ToBase64String(Encoding.UTF8.GetBytes(pair)),
            (int)guest["userProfile"]!["coins"]!);
        host.Level = (int)guest["userProfile"]!["level"]!;
        using (app.Enter())
            BlackJackServices.Host = host;
        return host;
    }

    public int UserCoins { get; set; }

    public int Level { get; private set; }

    /// <summary>Unlock keys the player holds beyond its level (tests open seats with it).</summary>
    public HashSet<string> Unlocked { get; } = [];

    public List<string> Dialogs { get; } = [];

    public List<string> Sounds { get; } = [];

    public List<string> Events { get; } = [];

    public int NetworkErrors { get; private set; }

    public int ReturnsHome { get; private set; }

    public int ProfileRefreshes { get; private set; }

    /// <summary>When set, the profile refresh fails instead of answering.</summary>
    public bool FailProfileRefresh { get; set; }

    public List<(int Screen, ScreenParameters Parameters)> Messages { get; } = [];

    public event Action? UserUpdated;

    public bool HasScreens => false;

    public bool HasScreen(int screen) => false;

    public void Post(string route, IReadOnlyList<KeyValuePair<string, string>> form, Action<BlackJackData> onReply, Action onFailure)
    {
        var body = new Form();
        foreach (var (k, v) in form)
            body.Add(k, v);
        Routes.Add(route);
        m_app.Http.Send(Request(route, body), response =>
        {
            if (HoldReplies)
            {
                m_held.Add(() => Answer(response, onReply, onFailure));
                return;
            }
            Answer(response, onReply, onFailure);
        });
    }

    /// <summary>Routes posted so far, in order.</summary>
    public List<string> Routes { get; } = [];

    /// <summary>While set, replies wait until <see cref="ReleaseReplies"/>: a slow server.</summary>
    public bool HoldReplies { get; set; }

    private readonly List<Action> m_held = [];

    public void ReleaseReplies()
    {
        HoldReplies = false;
        var held = m_held.ToList();
        m_held.Clear();
        // Delivered between the app's frames, on its thread, like any answer.
        foreach (var answer in held)
            m_app.Post(answer);
    }

    private static void Answer(HttpResponse response, Action<BlackJackData> onReply, Action onFailure)
    {
        {
            if (response.NetworkError || response.HttpError)
            {
                onFailure();
                return;
            }
            BlackJackData? data;
            try
            {
                data = JsonSerializer.Deserialize<BlackJackData>(response.Text, Json);
            }
            catch (JsonException)
            {
                data = null;
            }
            if (data is null)
                onFailure();
            else
                onReply(data);
        }
    }

    private HttpRequest Request(string route, Form? body)
    {
        var request = new HttpRequest
        {
            Method = body is null ? HttpMethod.Get : HttpMethod.Post,
            Url = new Uri(m_base, route),
            Body = body?.ToBytes(),
            ContentType = body is null ? null : Form.ContentType,
        };
        request.Headers["x-apikey"] = m_apiKey;
        request.Headers["Authorization"] = m_authorization;
        return request;
    }

    public void ShowNetworkError() => NetworkErrors++;

    /// <summary>The coins the server holds for this guest, read outside the app.</summary>
    public async Task<int> ServerCoinsAsync()
    {
        using var http = new HttpClient { BaseAddress = m_base };
        http.DefaultRequestHeaders.Add("x-apikey", m_apiKey);
        http.DefaultRequestHeaders.TryAddWithoutValidation("Authorization", m_authorization);
        var profile = JsonNode.Parse(await http.GetStringAsync("Profile.getProfile"))!;
        return (int)profile["userProfile"]!["coins"]!;
    }

    public bool HasUnlocked(string lockKey) => Unlocked.Contains(lockKey);

    public int UnlockingLevel(string lockKey) => lockKey.EndsWith("hand3", StringComparison.Ordinal) ? 8 : 5;

    public void UpdateUser(Action onAnswer, Action onFailure)
    {
        ProfileRefreshes++;
        if (FailProfileRefresh)
        {
            m_app.Post(onFailure);
            return;
        }
        m_app.Http.Send(Request("Profile.getProfile", null), response =>
        {
            if (response.NetworkError || response.HttpError)
            {
                onFailure();
                return;
            }
            var profile = JsonNode.Parse(response.Text)!["userProfile"]!;
            UserCoins = (int)profile["coins"]!;
            Level = (int)profile["level"]!;
            UserUpdated?.Invoke();
            onAnswer();
        });
    }

    /// <summary>
    /// Screen messages are written down; the level-up screen's part is played: asked to show what it holds back,
    /// with nothing to show, it lets the paused table go on.
    /// </summary>
    public void SendToScreen(int screen, ScreenParameters parameters)
    {
        Messages.Add((screen, parameters));
        if (screen == Brisquel.RaRudozaded.CorvantheScreenEnum.LevelUp
            && parameters.TryGet<bool>("blockDisplay", out var block) && block
            && parameters.TryGet<Brisquel.RaRudozaded.IPausableProcess>("pausableProcess", out var process))
            m_app.Post(process.ResumeProcess);
    }

    public void ShowScreen(int screen, ScreenParameters parameters) => Messages.Add((screen, parameters));

    public void PlayEarnings(BlackJackEarning earning, Action onComplete) => m_app.Post(onComplete);

    public void ShowDialog(string title, string text, string button, Action? onClick) => Dialogs.Add(title + ": " + text);

    public void ReturnHome() => ReturnsHome++;

    public void PlaySound(string clip) => Sounds.Add(clip);

    public void PlayMusic(string clip) => Sounds.Add(clip);

    public void PushGenericEvent(string category, string type, string property, int value) => Events.Add($"{property} {value}");

    public void PushCurrencyEvent(string category, string type, string currency, int amount) => Events.Add($"{currency} {amount}");
}
