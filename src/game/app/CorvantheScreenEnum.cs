/*
 * Gives each screen a fixed integer, counted from 0 without gaps, and keeps a parallel array of
 * the same names. The number here, the position in Names and the position in the array from
 * CorvantheScreenPool.GetScreens agree, for instance 7 for Shop in all three. A new screen
 * therefore takes the number COUNT has now, COUNT goes up by one, and the name, the pool field and
 * the GetScreens entry are added at the same position, with a line in CorvantheScreens.Create to
 * fill the field.
 */
namespace Brisquel.RaRudozaded;

/// <summary>The index of every screen: the key by which screens are shown, hidden and messaged.</summary>
public static class CorvantheScreenEnum
{
    /// <summary>
    /// A const is copied into the code that uses it at compile time, so after a renumbering any
    /// other assembly that refers to these values has to be rebuilt, or it goes on using the old
    /// numbers.
    /// </summary>
    public const int Initializing = 0;
    public const int ForceUpdate = 1;
    public const int Menu = 2;
    public const int MenuBackground = 3;
    public const int Games = 4;
    public const int BlackJackList = 5;
    public const int SlotsList = 6;
    public const int Shop = 7;
    public const int ShopProductDetails = 8;
    public const int ShopOrderInProgress = 9;
    public const int ShopOrderHistory = 10;
    public const int ShopOrderDetails = 11;
    public const int PlayerResources = 12;
    public const int Bonus = 13;
    public const int SelfMarketing = 14;
    public const int InternetStatusLost = 15;
    public const int InternetStatusReached = 16;
    public const int PopUpLoading = 17;
    public const int PopUpYesNo = 18;
    public const int PopUpRetry = 19;
    public const int PopUpDialog = 20;
    public const int AppRate = 21;
    public const int QRCodeScanner = 22;
    public const int EditAvatar = 23;
    public const int EarnResources = 24;
    public const int RewardedVideo = 25;
    public const int NotEnoughOfflineCoins = 26;
    public const int CoinShop = 27;
    public const int Profile = 28;
    public const int EditProfile = 29;
    public const int PersonalData = 30;
    public const int Tessalink = 31;
    public const int LevelProgression = 32;
    public const int LevelUp = 33;
    public const int Login = 34;
    public const int LoginEmail = 35;
    public const int ForgottenPasswordAskCode = 36;
    public const int LoginSuccess = 37;
    public const int Logout = 38;
    public const int RegisterStep1 = 39;
    /// <summary>
    /// Step 1b has a number of its own, so the index can't be worked out from the step:
    /// RegisterStep2 is 41 and RegisterStep3 is 42.
    /// </summary>
    public const int RegisterStep1b = 40;
    public const int RegisterStep2 = 41;
    public const int RegisterStep3 = 42;
    public const int RegisterSuccess = 43;
    public const int Settings = 44;
    public const int Transition = 45;
    public const int Debug = 46;
    public const int Onboarding = 47;
    public const int TutorialMAS = 48;
    public const int TutorialBlackJack = 49;
    public const int Support = 50;
    public const int SupportContact = 51;
    /// <summary>
    /// Separate from SelfMarketing (14), with its own screen class and node.
    /// </summary>
    public const int SelfMarketingWide = 52;
    public const int TutorialCheckin = 53;
    public const int LuckyPotMenu = 54;
    public const int PopUpPurchaseWithdraw = 55;
    public const int PopupSponsorship = 56;
    public const int SponsorshipStatus = 57;
    public const int RecommendeesList = 58;
    public const int DailyBonus = 59;
    public const int RouletteList = 60;
    public const int TutorialRoulette = 61;
    public const int Maintenance = 62;
    /// <summary>
    /// One past the last index, not a screen: valid indices run from 0 to COUNT - 1, that is 0 to
    /// 62. It is a hand-written number, so it has to change together with the list; Names and
    /// GetScreens both have 63 entries to match.
    /// </summary>
    public const int COUNT = 63;

    /// <summary>The constants' names, by index, for the debug screen.</summary>
    public static readonly string[] Names =
    [
        "Initializing",
        "ForceUpdate",
        "Menu",
        "MenuBackground",
        "Games",
        "BlackJackList",
        "SlotsList",
        "Shop",
        "ShopProductDetails",
        "ShopOrderInProgress",
        "ShopOrderHistory",
        "ShopOrderDetails",
        "PlayerResources",
        "Bonus",
        "SelfMarketing",
        "InternetStatusLost",
        "InternetStatusReached",
        "PopUpLoading",
        "PopUpYesNo",
        "PopUpRetry",
        "PopUpDialog",
        "AppRate",
        "QRCodeScanner",
        "EditAvatar",
        "EarnResources",
        "RewardedVideo",
        "NotEnoughOfflineCoins",
        "CoinShop",
        "Profile",
        "EditProfile",
        "PersonalData",
        "Tessalink",
        "LevelProgression",
        "LevelUp",
        "Login",
        "LoginEmail",
        "ForgottenPasswordAskCode",
        "LoginSuccess",
        "Logout",
        "RegisterStep1",
        "RegisterStep1b",
        "RegisterStep2",
        "RegisterStep3",
        "RegisterSuccess",
        "Settings",
        "Transition",
        "Debug",
        "Onboarding",
        "TutorialMAS",
        "TutorialBlackJack",
        "Support",
        "SupportContact",
        "SelfMarketingWide",
        "TutorialCheckin",
        "LuckyPotMenu",
        "PopUpPurchaseWithdraw",
        "PopupSponsorship",
        "SponsorshipStatus",
        "RecommendeesList",
        "DailyBonus",
        "RouletteList",
        "TutorialRoulette",
        "Maintenance",
    ];
}
