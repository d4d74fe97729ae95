/*
 * Gives picture and bench tools a machine host that keeps the player in memory and ignores
 * screens, sounds and analytics. Subclasses supply the player refresh, configuration and spin
 * replies. The one piece of behaviour that spans calls is the level-up hold: SendScreenMessage
 * keeps the paused process and AnnouncePlayerUpdated resumes it, so a machine stays held until the
 * player is announced.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Slots;
using Lantern.Storage;

namespace Corvanthe.Tools.Slots;

/// <summary>
/// A machine's host for pictures and benches: no screens, sounds or analytics, a player kept here, and the level-up
/// hold released as soon as the player is announced. Subclasses say how the server answers.
/// </summary>
internal abstract class QuietSlotsHost(int coins, int offlineCoins, int xp, bool online) : ISlotsHost
{
    private sealed class KeptPlayer(int coins, int offlineCoins, int xp, bool online) : ISlotsPlayer
    {
        public int Coins { get; set; } = coins;

        public int OfflineCoins { get; set; } = offlineCoins;

        public int Xp => xp;

        public bool IsOnline => online;

        public bool IsGuest => true;
    }

    /// <summary>
    /// The process waiting for the next announcement, or null; a later level-up message replaces
    /// it.
    /// </summary>
    private IPausableProcess? held;

    public ISlotsPlayer Player { get; } = new KeptPlayer(coins, offlineCoins, xp, online);

    public PreferenceStore Preferences { get; } = new();

    public abstract void RefreshPlayer(Action onSuccess, Action onFailure);

    public void AnnouncePlayerUpdated()
    {
        // Cleared before resuming, so a hold set while the process resumes isn't wiped out, and a
        // second announcement doesn't resume the same process twice.
        var process = held;
        held = null;
        process?.ResumeProcess();
    }

    public abstract void RequestConfig(string gameKey, Action<SlotsConfigData> onReply, Action onFailure);

    public abstract void RequestSpin(string gameKey, int lineCount, int betPerLine, Action<SlotsSpinResult> onReply, Action onFailure);

    public void ConsumeOfflineCoins(int amount, Action<OfflineCoinsConsumptionResult> onReply) { }

    public void UpdateOfflineProperties(int offlineCoins, Action onComplete) => onComplete();

    public void ShowScreen(int screen, IReadOnlyDictionary<string, object?> parameters) { }

    public void HideScreen(int screen) { }

    public void SendScreenMessage(int screen, IReadOnlyDictionary<string, object?> message)
    {
        // Only a blockDisplay of exactly false counts; a missing, null or true value leaves the
        // hold as it was. The message must then carry pausableProcess, as reading an absent key
        // throws.
        if (screen == SlotScreens.LevelUp && message.TryGetValue("blockDisplay", out var b) && b is false)
            held = message["pausableProcess"] as IPausableProcess;
    }

    public void ShowEarnAnimation(EarnAnimation animation) { }

    public ulong PlaySound(SlotSound sound) => 0;

    public void StopSound(ulong playId) { }

    public void PlayMusic(SlotSound music) { }

    public void ShowLoading(string text) { }

    public void HideLoading() { }

    public void ShowNetworkError() { }

    public void PushAnalytics(string type, string property, long value) { }

    public IMicroGame? CreateMicroGame(string machineKey) => null;

    public void InvokeLuckyPot(string token, Action onComplete) => onComplete();
}
