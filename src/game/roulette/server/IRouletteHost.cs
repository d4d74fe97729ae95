using Lantern.Net;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>
/// What the roulette asks of the rest of the game: the player's coins, the backend, the pop-ups, the screens and the
/// sounds. The app installs one at start; tests hand in their own.
/// </summary>
public interface IRouletteHost
{
    /// <summary>The player's coins as the game holds them; writing stores them at once.</summary>
    int PlayerCoins { get; set; }

    /// <summary>
    /// Sends an authenticated request to the game server; <paramref name="onDone"/> gets the reply read as
    /// <typeparamref name="T"/>, or null when the exchange failed or the answer could not be read once no try is left.
    /// Answers arrive on the main thread.
    /// </summary>
    void Send<T>(HttpMethod method, string route, Form form, bool transactional, int tries, Action<T?> onDone) where T : class;

    /// <summary>Reads the player's profile again; <paramref name="onRefreshed"/> runs once it arrived.</summary>
    void RefreshProfile(Action? onRefreshed);

    void ShowLoading(string text);

    void HideLoading();

    void ShowDialog(string title, string text, string button);

    /// <summary>A yes/no question without title; the choice is reported once the pop-up has closed.</summary>
    void AskYesNo(string text, string yes, string no, Action<bool> onClosed);

    /// <summary>Sends a message to a screen of the game ("update" to the resources bar, "continue" to the tutorial…).</summary>
    void SendScreenMessage(RouletteScreen screen, string command, object? value = null);

    /// <summary>Shows a screen with its parameters (the earn animation, the tutorial).</summary>
    void ShowScreen(RouletteScreen screen, IReadOnlyDictionary<string, object?> parameters);

    bool IsScreenDisplayed(RouletteScreen screen);

    void PlaySound(RouletteSound sound);

    void PlayMusic(RouletteSound music);

    /// <summary>Leaves the table for the lobby.</summary>
    void ReturnHome();
}

/// <summary>The screens of the game the roulette talks to, by their index.</summary>
public enum RouletteScreen
{
    Games = 4,
    PlayerResources = 12,
    EarnResources = 24,
    RouletteList = 60,
    TutorialRoulette = 61,
}

/// <summary>The game's clips the table plays, by their index in the sound table.</summary>
public enum RouletteSound
{
    Music_BedSlots = 1,
    Sound_MenuIn = 27,
    Sound_MenuOut = 28,
    Sound_PlaceYourBets = 42,
    Sound_AllBetsAreOff = 43,
    Sound_ChipsFalling = 44,
    Sound_ChipsClearing = 45,
    Sound_StartCylinderRotation = 46,
    Sound_BigRouletteGain = 47,
    Sound_SmallRouletteGain = 48,
    Sound_NoRouletteGain = 49,
    Sound_BallLanding = 50,
    Sound_RouletteWinningBet = 51,
    Sound_RouletteLosingBet = 52,
    Sound_RouletteDrawnNumber = 53,
    Sound_RouletteBallHitCylinderWood1 = 54,
    Sound_RouletteBallHitCylinderWood2 = 55,
    Sound_RouletteBallHitCylinderWood3 = 56,
    Sound_RouletteBallHitCylinderMetal1 = 57,
    Sound_RouletteBallHitCylinderMetal2 = 58,
    Sound_RouletteBallHitCylinderMetal3 = 59,
}
