namespace Brisquel.RaRudozaded.Slots;

/// <summary>The screens the slot machines show or message, by their index in the screen pool.</summary>
public static class SlotScreens
{
    public const int SlotsList = 6;
    public const int PlayerResources = 12;
    public const int EarnResources = 24;
    public const int RewardedVideo = 25;
    public const int CoinShop = 27;
    public const int LevelUp = 33;
    public const int TutorialMAS = 48;
    public const int LuckyPotMenu = 54;
}

/// <summary>The currencies of the game, as the resources bar names them.</summary>
public enum SlotCurrency
{
    OfflineCoins = 0,
    Coins = 1,
    LoyaltyPoints = 2,
}

/// <summary>The sounds the slot machines play.</summary>
public enum SlotSound
{
    Music_BedSlots,
    Sound_SlotSpin,
    Sound_ReelsSpinning,
    Sound_ReelStopping,
    Sound_SlotGain,
    Sound_SlotNoGain,
    Sound_SlotSpecialWin,
    Sound_MenuIn,
    Sound_MenuOut,
}

/// <summary>What the earn-resources screen animates, and how many times faster than its own pace.</summary>
public sealed record EarnAnimation(int Coins, int OfflineCoins, int LoyaltyPoints, bool UpdateOnCompletion, float Speed = 1);
