using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.BlackJack;

/// <summary>What a table needs of the rest of the game: the server, the player, screens, pop-ups, sound and analytics.</summary>
public interface IBlackJackHost
{
    /// <summary>An authenticated, transactional POST whose reply is read as a game.</summary>
    void Post(string route, IReadOnlyList<KeyValuePair<string, string>> form, Action<BlackJackData> onReply, Action onFailure);

    void ShowNetworkError();

    int UserCoins { get; }

    bool HasUnlocked(string lockKey);

    int UnlockingLevel(string lockKey);

    event Action? UserUpdated;

    /// <summary>Reads the player again from the server; <paramref name="onAnswer"/> runs only when it answers.</summary>
    void UpdateUser(Action onAnswer, Action onFailure);

    void SendToScreen(int screen, ScreenParameters parameters);

    void ShowScreen(int screen, ScreenParameters parameters);

    bool HasScreens { get; }

    /// <summary>Whether the screen of that index exists in this game.</summary>
    bool HasScreen(int screen);

    /// <summary>Plays a gain or a spend on the earn-resources screen, then calls back.</summary>
    void PlayEarnings(BlackJackEarning earning, Action onComplete);

    void ShowDialog(string title, string text, string button, Action? onClick);

    void ReturnHome();

    void PlaySound(string clip);

    void PlayMusic(string clip);

    void PushGenericEvent(string category, string type, string property, int value);

    void PushCurrencyEvent(string category, string type, string currency, int amount);
}

/// <summary>The host of the running app (the game's own unless a test puts another in its place).</summary>
public static class BlackJackServices
{
    private static readonly Lantern.PerRun<IBlackJackHost> s_host = new(() => new GameBlackJackHost());

    public static IBlackJackHost Host
    {
        get => s_host.Value;
        set => s_host.Value = value;
    }

    public static void Post(string route, IReadOnlyList<KeyValuePair<string, string>> form, Action<BlackJackData> onReply, Action onFailure) =>
        Host.Post(route, form, onReply, onFailure);

    public static void ShowNetworkError() => Host.ShowNetworkError();
}
