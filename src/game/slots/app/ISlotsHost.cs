using Lantern.Storage;

namespace Brisquel.RaRudozaded.Slots;

/// <summary>The player's balances as the machines read and write them.</summary>
public interface ISlotsPlayer
{
    int Coins { get; set; }

    int OfflineCoins { get; set; }

    int Xp { get; }

    /// <summary>Signed in with the server (not an offline player).</summary>
    bool IsOnline { get; }

    /// <summary>A guest account (offered a rewarded video rather than the coin shop).</summary>
    bool IsGuest { get; }
}

/// <summary>The reply of the offline coins' consumption.</summary>
public sealed class OfflineCoinsConsumptionResult : Brisquel.RaRudozaded.API.APIResponseObject
{
    public SlotsGains newBalance;
    public int producedXp;
    public int producedLoyaltyPoints;
}

/// <summary>
/// Everything a slot machine asks of the rest of the game: the player, the server, screens, sounds, pop-ups and the
/// preference store. The game binds it to its managers; tests bind it to a recorder.
/// </summary>
public interface ISlotsHost
{
    ISlotsPlayer Player { get; }

    PreferenceStore Preferences { get; }

    /// <summary>Reads the player again from the server; one of the two callbacks follows.</summary>
    void RefreshPlayer(Action onSuccess, Action onFailure);

    /// <summary>Announces the player as updated (for an offline player, whose balance stays local).</summary>
    void AnnouncePlayerUpdated();

    void RequestConfig(string gameKey, Action<SlotsConfigData> onReply, Action onFailure);

    void RequestSpin(string gameKey, int lineCount, int betPerLine, Action<SlotsSpinResult> onReply, Action onFailure);

    void ConsumeOfflineCoins(int amount, Action<OfflineCoinsConsumptionResult> onReply);

    void UpdateOfflineProperties(int offlineCoins, Action onComplete);

    void ShowScreen(int screen, IReadOnlyDictionary<string, object?> parameters);

    void HideScreen(int screen);

    void SendScreenMessage(int screen, IReadOnlyDictionary<string, object?> message);

    void ShowEarnAnimation(EarnAnimation animation);

    ulong PlaySound(SlotSound sound);

    void StopSound(ulong playId);

    void PlayMusic(SlotSound music);

    void ShowLoading(string text);

    void HideLoading();

    /// <summary>The network-error pop-up, drawn above the loading pop-up; its button "Menu principal" leaves the machine.</summary>
    void ShowNetworkError();

    void PushAnalytics(string type, string property, long value);

    /// <summary>The micro-game a machine offers, or null when the game has none to give.</summary>
    IMicroGame? CreateMicroGame(string machineKey);

    /// <summary>Plays the lucky-pot drums with a token; <paramref name="onComplete"/> when the player is back.</summary>
    void InvokeLuckyPot(string token, Action onComplete);
}

/// <summary>A machine's micro-game, played over the machine, which raises <see cref="Ended"/> when it is over.</summary>
public interface IMicroGame
{
    event Action? Ended;

    bool Visible { get; set; }

    void StartMicroGame();
}
