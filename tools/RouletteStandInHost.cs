/*
 * Answers the roulette table's requests at once and from memory, so a round runs without a server
 * and with the same result each time. Calls for dialogs, screens and sound do nothing, except that
 * questions are answered yes.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.API;
using Brisquel.RaRudozaded.Roulette;
using Lantern.Net;

namespace Corvanthe.Tools;

/// <summary>A table host that stands in for the game: plenty of coins, a fixed draw, no screens.</summary>
internal sealed class RouletteStandInHost : IRouletteHost
{
    public int PlayerCoins { get; set; } = 100_000;

    public void Send<T>(HttpMethod method, string route, Form form, bool transactional, int tries, Action<T?> onDone) where T : class
    {
        // Only the launch route carries a draw and a gain; other routes get a bare success.
        var body = route == RouletteAPIConnector.LaunchRoute
            ? """{"result":true,"errno":0,"code":0,"numberDrawn":17,"totalEarningsForPlayer":3600,"producedLoyaltyPoints":1}"""
            : """{"result":true,"errno":0,"code":0}""";
        // The callback runs before Send returns. The cast goes through object because C# allows no
        // direct cast from JsonValue to an unconstrained class type T.
        onDone(typeof(T) == typeof(JsonValue) ? (T)(object)JsonValue.Parse(body)! : JsonMapper.FromJson<T>(body));
    }

    /// <summary>
    /// Calls back even though nothing is refreshed, so a caller waiting for it goes on.
    /// </summary>
    public void RefreshProfile(Action? onRefreshed) => onRefreshed?.Invoke();
    public void ShowLoading(string text) { }
    public void HideLoading() { }
    public void ShowDialog(string title, string text, string button) { }
    public void AskYesNo(string text, string yes, string no, Action<bool> onClosed) => onClosed(true);
    public void SendScreenMessage(RouletteScreen screen, string command, object? value = null) { }
    public void ShowScreen(RouletteScreen screen, IReadOnlyDictionary<string, object?> parameters) { }
    public bool IsScreenDisplayed(RouletteScreen screen) => false;
    public void PlaySound(CorvantheSoundsEnum sound) { }
    public void PlayMusic(CorvantheSoundsEnum music) { }
    public void ReturnHome() { }
}
