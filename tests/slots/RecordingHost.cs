/*
 * Implements the host interface a slot machine talks to, so that tests can run one without the
 * game's screens. Requests to the server, micro-game endings and lucky pots are queued as actions
 * and run only when a test calls Pump, which keeps them off the call that asked for them. Screen
 * traffic and offline coin updates are only written to Log, while earnings, grids and errors are
 * kept for the tests to read. A process held by a level-up message waits until the player is
 * refreshed or announced as updated.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Slots;
using Lantern.Storage;

namespace Corvanthe.Tests.Slots;

/// <summary>
/// A bare set of values the test can change at will. A new one is a guest, not online, with no
/// coins and no experience.
/// </summary>
internal sealed class TestPlayer : ISlotsPlayer
{
    public int Coins { get; set; }

    public int OfflineCoins { get; set; }

    public int Xp { get; set; }

    public bool IsOnline { get; set; }

    public bool IsGuest { get; set; } = true;
}

/// <summary>
/// Stands in for the game around a machine: replies arrive on a later frame (<see cref="Pump"/>), the level-up screen
/// resumes the process it was handed once the player has been read again, and the server, when there is one, is the
/// real local server.
/// </summary>
internal sealed class RecordingHost(HttpClient? server = null) : ISlotsHost
{
    private readonly Queue<Action> replies = new();
    /// <summary>
    /// The process to resume after a level-up; null when nothing waits. A later level-up message
    /// replaces it.
    /// </summary>
    private IPausableProcess? heldByLevelUp;

    public TestPlayer TestPlayer { get; } = new();

    public ISlotsPlayer Player => TestPlayer;

    public PreferenceStore Preferences { get; } = new();

    public bool FailRefresh { get; set; }

    /// <summary>
    /// Changes a spin's reply before it is parsed, so both the machine and Grids see the altered
    /// version.
    /// </summary>
    public Func<JsonObject, JsonObject>? TamperSpin { get; set; }

    public List<string> Log { get; } = [];

    public int NetworkErrors { get; private set; }

    public bool LoadingShown { get; private set; }

    public List<EarnAnimation> Earned { get; } = [];

    public List<int[]> Grids { get; } = [];

    /// <summary>
    /// Runs until the queue is empty, so an action queued by a reply runs within the same call. A
    /// reply that kept queueing another would never let it return.
    /// </summary>
    public void Pump()
    {
        while (replies.Count > 0) replies.Dequeue()();
    }

    /// <summary>
    /// Sends a GET without a form and a POST with one, and blocks until the answer is there. It
    /// needs a server: without one the call throws.
    /// </summary>
    private JsonObject Call(string route, Dictionary<string, string>? form = null)
    {
        var reply = form is null
            ? server!.GetStringAsync(route).GetAwaiter().GetResult()
            : server!.PostAsync(route, new FormUrlEncodedContent(form)).GetAwaiter().GetResult().Content.ReadAsStringAsync().GetAwaiter().GetResult();
        return JsonNode.Parse(reply)!.AsObject();
    }

    /// <summary>
    /// Asks the server directly and at once, past the queue, and leaves TestPlayer as it was.
    /// </summary>
    public int ServerCoins() => Call("Profile.getProfile")["userProfile"]!["coins"]!.GetValue<int>();

    /// <summary>
    /// Without a server, or with FailRefresh set, the refresh fails when it is pumped. Both are
    /// looked at then, not when the request is made.
    /// </summary>
    public void RefreshPlayer(Action onSuccess, Action onFailure) => replies.Enqueue(() =>
    {
        if (FailRefresh || server is null)
        {
            onFailure();
            return;
        }
        var profile = Call("Profile.getProfile")["userProfile"]!;
        TestPlayer.Coins = profile["coins"]!.GetValue<int>();
        TestPlayer.Xp = profile["xp"]!.GetValue<int>();
        onSuccess();
        // The field is emptied before the process resumes, so that a new hold set during the
        // resumption isn't wiped out. onSuccess runs first and may itself set the hold that is
        // released here.
        var held = heldByLevelUp;
        heldByLevelUp = null;
        held?.ResumeProcess();
    });

    public void AnnouncePlayerUpdated()
    {
        var held = heldByLevelUp;
        heldByLevelUp = null;
        held?.ResumeProcess();
    }

    /// <summary>
    /// The server is called when the reply is pumped. onFailure is not used: an error in the call
    /// comes out of Pump as an exception.
    /// </summary>
    public void RequestConfig(string gameKey, Action<SlotsConfigData> onReply, Action onFailure) =>
        replies.Enqueue(() => onReply(SlotsWire.Parse<SlotsConfigData>(Call("Games_Slots_Main.getConfig/" + gameKey).ToJsonString())!));

    public void RequestSpin(string gameKey, int lineCount, int betPerLine, Action<SlotsSpinResult> onReply, Action onFailure) =>
        replies.Enqueue(() =>
        {
            var reply = Call("Games_Slots_Main.spin", new() { ["gameKey"] = gameKey, ["lineCount"] = $"{lineCount}", ["betPerLine"] = $"{betPerLine}" });
            if (TamperSpin is not null) reply = TamperSpin(reply);
            var spin = SlotsWire.Parse<SlotsSpinResult>(reply.ToJsonString())!;
            // Fifteen cells are a full grid of 5 reels by 3 rows; replies without one are passed
            // on but not kept.
            if (spin.reels is { Length: 15 }) Grids.Add(spin.reels);
            onReply(spin);
        });

    /// <summary>
    /// Only the request is logged and onReply is not run, so a test can tell from "consume" lines
    /// whether the machine asked for coins this way.
    /// </summary>
    public void ConsumeOfflineCoins(int amount, Action<OfflineCoinsConsumptionResult> onReply) => Log.Add("consume " + amount);

    public void UpdateOfflineProperties(int offlineCoins, Action onComplete) => Log.Add("properties " + offlineCoins);

    public void ShowScreen(int screen, IReadOnlyDictionary<string, object?> parameters) => Log.Add("show " + screen);

    public void HideScreen(int screen) => Log.Add("hide " + screen);

    /// <summary>
    /// Only a level-up message whose blockDisplay is false hands over a process to hold. The log
    /// gets the message's keys, not its values, so tests can search for a key name.
    /// </summary>
    public void SendScreenMessage(int screen, IReadOnlyDictionary<string, object?> message)
    {
        if (screen == SlotScreens.LevelUp && message.TryGetValue("blockDisplay", out var block) && block is false)
            heldByLevelUp = message["pausableProcess"] as IPausableProcess;
        Log.Add("message " + screen + " " + string.Join(",", message.Keys));
    }

    public void ShowEarnAnimation(EarnAnimation animation) => Earned.Add(animation);

    public ulong PlaySound(SlotSound sound) => 1;

    public void StopSound(ulong playId) { }

    public void PlayMusic(SlotSound music) { }

    public void ShowLoading(string text) => LoadingShown = true;

    public void HideLoading() => LoadingShown = false;

    public void ShowNetworkError() => NetworkErrors++;

    public void PushAnalytics(string type, string property, long value) { }

    public IMicroGame? CreateMicroGame(string machineKey) => new InstantMicroGame(this);

    public void InvokeLuckyPot(string token, Action onComplete) => replies.Enqueue(onComplete);

    public void Later(Action action) => replies.Enqueue(action);

    /// <summary>
    /// Creates an anonymous account and signs later requests with its id and secret as Basic
    /// credentials. The API key header has to be set before that first call. The caller owns the
    /// client and disposes it.
    /// </summary>
    public static async Task<HttpClient> SignedInClient(Uri baseUrl, string apiKey)
    {
        var http = new HttpClient { BaseAddress = baseUrl };
        http.DefaultRequestHeaders.Add("x-apikey", apiKey);
        using var reply = await http.PostAsync("Profile.createAnonymousAccount", new FormUrlEncodedContent([]));
        var guest = JsonNode.Parse(await reply.Content.ReadAsStringAsync())!;
        var pair = guest["gamerId"]!.GetValue<string>() + ":" + guest["gamerSecret"]!.GetValue<string>();
        http.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Basic", Convert.ToBase64String(Encoding.UTF8.GetBytes(pair)));
        return http;
    }

    /// <summary>A micro-game that ends on the frame after it starts.</summary>
    private sealed class InstantMicroGame(RecordingHost host) : IMicroGame
    {
        public event Action? Ended;

        public bool Visible { get; set; }

        /// <summary>
        /// The ending is queued, not raised here, so a caller can still subscribe to Ended after
        /// starting the game.
        /// </summary>
        public void StartMicroGame() => host.Later(() => Ended?.Invoke());
    }
}
