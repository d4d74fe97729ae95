/*
 * Carries out what the slot machines ask of the game, so that they depend on ISlotsHost rather
 * than on its users, requests and screens. Player reads and writes the current user, and the
 * request methods build an authenticated call, attach their handlers and only then send it. Screen
 * calls first check that the pool holds the screen, then translate the parameters into the game's
 * own enums. Micro-games and the lucky pot come in through two static hooks, which may be unset.
 */
using Brisquel.RaRudozaded.API;
using Brisquel.RaRudozaded.Tools;
using Brisquel.RaRudozaded.UserAPI;
using Lantern;
using Lantern.Net;
using Lantern.Storage;
using Morrowgate.ScreenEngine;
using Morrowgate.SoundEngine;

namespace Brisquel.RaRudozaded.Slots;

/// <summary>The slot machines' view of the running game: its player, server, screens, sounds and pop-ups.</summary>
public sealed class GameSlotsHost : ISlotsHost
{
    /// <summary>
    /// Looks up User.currentUser on each access instead of keeping a reference, so it still speaks
    /// for the right player after the current user is replaced.
    /// </summary>
    private sealed class CurrentPlayer : ISlotsPlayer
    {
        public int Coins { get => User.currentUser.coins; set => User.currentUser.coins = value; }

        public int OfflineCoins { get => User.currentUser.offlineCoins; set => User.currentUser.offlineCoins = value; }

        public int Xp => User.currentUser.xp;

        public bool IsOnline => User.IsOnline;

        public bool IsGuest => User.IsAccountOfType(UserType.anonymous);
    }

    public ISlotsPlayer Player { get; } = new CurrentPlayer();

    public PreferenceStore Preferences => App.Current.Prefs;

    private static readonly PerRun<Func<string, IMicroGame?>?> s_microGames = new();
    private static readonly PerRun<Action<string, Action>?> s_luckyPot = new();

    /// <summary>Plays a machine's micro-game; set by the bonus games when they are installed in the run.</summary>
    public static Func<string, IMicroGame?>? MicroGames
    {
        get => s_microGames.Value;
        set => s_microGames.Value = value;
    }

    /// <summary>Plays the lucky-pot drums; set by the lucky pot when it is installed in the run.</summary>
    public static Action<string, Action>? LuckyPot
    {
        get => s_luckyPot.Value;
        set => s_luckyPot.Value = value;
    }

    /// <summary>
    /// When offline, onFailure runs before this method returns, so the caller must have its state
    /// ready beforehand. Online, the outcome comes through the callbacks given to
    /// UpdateCurrentUser.
    /// </summary>
    public void RefreshPlayer(Action onSuccess, Action onFailure)
    {
        if (!User.IsOnline)
        {
            onFailure();
            return;
        }
        User.UpdateCurrentUser(_ => onSuccess(), (_, _) => onFailure(), false);
    }

    /// <summary>
    /// Passes the user to its own UpdateFrom: no new values come in, and coins already set through
    /// Player are part of what is announced.
    /// </summary>
    public void AnnouncePlayerUpdated() => User.currentUser.UpdateFrom(User.currentUser);

    public void RequestConfig(string gameKey, Action<SlotsConfigData> onReply, Action onFailure)
    {
        var request = APIRequest<SlotsConfigData>.AuthenticatedGet("Games_Slots_Main.getConfig/" + gameKey, false, 3);
        var startedAt = App.Current.Time.RealTime;
        request.RequestComplete += (_, reply) =>
        {
            // Pushed before onReply, so the measured time leaves out the machine's own work on the
            // reply.
            PushAnalytics(gameKey, "request_config", ElapsedMilliseconds(startedAt));
            onReply(reply);
        };
        request.RequestFailed += (_, _, _) => onFailure();
        // A reply that cannot be parsed ends in onFailure just as a failed request does, which
        // leaves the machine a single failure path.
        request.ResponseParsingExceptionRaised += (_, _, _) => onFailure();
        request.Send();
    }

    /// <summary>
    /// Sends the line count and the bet per line separately, not their product. No coins change
    /// here; the result is handed to the caller as it came.
    /// </summary>
    public void RequestSpin(string gameKey, int lineCount, int betPerLine, Action<SlotsSpinResult> onReply, Action onFailure)
    {
        var form = new Form().Add("gameKey", gameKey).Add("lineCount", Number(lineCount)).Add("betPerLine", Number(betPerLine));
        var request = APIRequest<SlotsSpinResult>.AuthenticatedPost("Games_Slots_Main.spin", form, true, 3);
        var startedAt = App.Current.Time.RealTime;
        request.RequestComplete += (_, reply) =>
        {
            PushAnalytics(gameKey, "request_spin", ElapsedMilliseconds(startedAt));
            onReply(reply);
        };
        request.RequestFailed += (_, _, _) => onFailure();
        request.ResponseParsingExceptionRaised += (_, _, _) => onFailure();
        request.Send();
    }

    public void ConsumeOfflineCoins(int amount, Action<OfflineCoinsConsumptionResult> onReply)
    {
        // The bet is filed under ClassicMachines.OfflineKey whichever machine is played, as the
        // method receives no machine key.
        var form = new Form().Add("amount", Number(amount)).Add("descriptionCategory", "slots")
            .Add("descriptionSubCategory", "bet").Add("gameKey", ClassicMachines.OfflineKey);
        var request = APIRequest<OfflineCoinsConsumptionResult>.AuthenticatedPost("OfflineMode.consumeOfflineCoins", form, true, 3);
        request.RequestComplete += (_, reply) => onReply(reply);
        request.Send();
    }

    public void UpdateOfflineProperties(int offlineCoins, Action onComplete)
    {
        var form = new Form().Add("offlineCoins", Number(offlineCoins)).Add("reason", "slots");
        var request = APIRequest<APIResponseObject>.AuthenticatedPost("OfflineMode.updateProperties", form, true, 3);
        // Listens to RequestEnded and passes no reply on: the caller learns that the request is
        // over, not how it went.
        request.RequestEnded += _ => onComplete();
        request.Send();
    }

    /// <summary>
    /// Rounds down to whole milliseconds: a reply 0.3456 seconds after the start gives 345.
    /// </summary>
    private static long ElapsedMilliseconds(double startedAt) => (long)Math.Floor((App.Current.Time.RealTime - startedAt) * 1000);

    private static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // The machines name currencies and bar modes in their own terms; the screens read the game's.
    private static ScreenParameters Parameters(IReadOnlyDictionary<string, object?> values)
    {
        var parameters = new ScreenParameters();
        // Currencies are cast by number, so SlotCurrency and GameCurrency must keep equal values
        // for equal meanings. A string is parsed only under the key "mode": "SubMenu" becomes
        // LayoutMode.SubMenu, while a name the enum lacks throws. Everything else passes through
        // unchanged.
        foreach (var (key, value) in values)
            parameters.Add(key, value switch
            {
                SlotCurrency currency => (GameCurrency)(int)currency,
                string mode when key == "mode" => Enum.Parse<Screens.PlayerRessourcesScreen.LayoutMode>(mode),
                _ => value,
            });
        return parameters;
    }

    // A screen that the pool lacks (a bare app built for a test or a tool) is left out.
    public void ShowScreen(int screen, IReadOnlyDictionary<string, object?> parameters)
    {
        if (HasScreen(screen)) ScreenManager.Instance?.ShowScreen(screen, Parameters(parameters));
    }

    public void HideScreen(int screen)
    {
        if (HasScreen(screen)) ScreenManager.Instance?.HideScreen(screen);
    }

    public void SendScreenMessage(int screen, IReadOnlyDictionary<string, object?> message)
    {
        var screens = ScreenManager.Instance;
        if (screens is null) return;
        // Only a blockDisplay of false sets up the wait; if it is true or absent, the message is
        // dropped. When it is false, the message must also carry pausableProcess, since the
        // indexer throws on a missing key.
        if (screen == SlotScreens.LevelUp && !HasScreen(screen))
        {
            // Without a level-up screen (a bare app), the player's next update itself releases the end of the spin.
            if (message.TryGetValue("blockDisplay", out var block) && block is false && message["pausableProcess"] is IPausableProcess process)
                HoldUntilPlayerUpdate(process);
            return;
        }
        if (HasScreen(screen)) screens.SendMessageToScreen(screen, Parameters(message));
    }

    /// <summary>
    /// Searches the scene roots afresh on each call, inactive nodes included, and takes the first
    /// pool found. No pool, an index past the end or an empty slot all give false: with 10 slots,
    /// index 10 is refused. The index is expected to be zero or more.
    /// </summary>
    public static bool HasScreen(int index) =>
        App.Current.Scenes.AllRoots().Select(r => r.GetComponentInChildren<ScreenPool>(true)).FirstOrDefault(p => p is not null) is { } pool
        && index < pool.screens.Length && pool.screens[index] is not null;

    private static void HoldUntilPlayerUpdate(IPausableProcess process)
    {
        void Release(User user, bool levelUp)
        {
            // Unsubscribes before resuming, so the process is resumed once even if resuming it
            // causes another player update.
            User.UserUpdated -= Release;
            process.ResumeProcess();
        }
        User.UserUpdated += Release;
    }

    public void ShowEarnAnimation(EarnAnimation animation)
    {
        if (HasScreen(SlotScreens.EarnResources)) ScreenManager.Instance?.ShowScreen(SlotScreens.EarnResources, new ScreenParameters("earnAnimationData",
            new Screens.EarnAnimationData(new System.Numerics.Vector2(0.5f, 0.5f), null, -1, animation.Coins, animation.OfflineCoins,
                animation.LoyaltyPoints, animation.Speed, animation.UpdateOnCompletion, true, false)));
    }

    /// <summary>
    /// Matched by name, unlike the currencies: each SlotSound played needs a member of the same
    /// name in CorvantheSoundsEnum, or Enum.Parse throws. The result is the id that StopSound
    /// takes, or 0 without a sound manager.
    /// </summary>
    public ulong PlaySound(SlotSound sound) =>
        SoundManager.Instance?.Play((int)Enum.Parse<CorvantheSoundsEnum>(sound.ToString()), false) ?? 0;

    public void StopSound(ulong playId) => SoundManager.Instance?.Stop(playId);

    public void PlayMusic(SlotSound music) =>
        SoundManager.Instance?.PlayMusic((int)Enum.Parse<CorvantheSoundsEnum>(music.ToString()), SoundManager.CrossFadePolicy.Both, -1);

    public void ShowLoading(string text) => PopUpTools.ShowLocalizedLoadingPopUp(text);

    public void HideLoading() => PopUpTools.HideLoadingPopUp();

    public void ShowNetworkError() =>
        PopUpTools.ShowNetworkErrorPopup("", "Menu principal", () => CorvantheSceneManager.ReturnHome(true), null);

    public void PushAnalytics(string type, string property, long value) => SlotsAnalytics.Push(SlotsAnalytics.Classic, type, property, value);

    /// <summary>
    /// Gives null when no hook is set, and also when the hook has no game for this machine.
    /// </summary>
    public IMicroGame? CreateMicroGame(string machineKey) => MicroGames?.Invoke(machineKey);

    public void InvokeLuckyPot(string token, Action onComplete)
    {
        // With a hook set, calling onComplete is the hook's job. Without one it runs at once, so
        // that the caller is not left waiting for drums that will not play.
        if (LuckyPot is { } play) play(token, onComplete);
        else onComplete();
    }
}
