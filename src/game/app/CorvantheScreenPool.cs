/*
 * Holds the interface's screen objects in named fields and hands them out as one array in index
 * order. CorvantheScenes.BuildManagers creates the pool, CorvantheScreens.Create fills the fields,
 * and GetScreens is then read to put the node of each non-null screen under the interface. The
 * constructor only describes the index list and makes no screen. Fields, names and constants are
 * kept in step by hand, so a change to one has to be repeated in the others.
 */
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded;

/// <summary>The 63 screens of the app, one field per index.</summary>
public sealed class CorvantheScreenPool : ScreenPool
{
    /// <summary>
    /// Tells the base class which index class belongs to this pool. nameof follows a rename of
    /// CorvantheScreenEnum, while the namespace is a plain string that has to be edited by hand if
    /// the class moves.
    /// </summary>
    public CorvantheScreenPool() => m_parameters = new ScreenEnumParameters
    {
        Namespace = "Brisquel.RaRudozaded",
        ClassName = nameof(CorvantheScreenEnum),
        EnumList = CorvantheScreenEnum.Names,
    };

    /// <summary>
    /// Null until CorvantheScreens.Create has run, like the fields below. The type is the abstract
    /// base, so code that needs a member of the concrete screen has to cast.
    /// </summary>
    public AbstractScreen? Initializing;
    public AbstractScreen? ForceUpdate;
    public AbstractScreen? Menu;
    public AbstractScreen? MenuBackground;
    public AbstractScreen? Games;
    public AbstractScreen? BlackJackList;
    public AbstractScreen? SlotsList;
    public AbstractScreen? Shop;
    public AbstractScreen? ShopProductDetails;
    public AbstractScreen? ShopOrderInProgress;
    public AbstractScreen? ShopOrderHistory;
    public AbstractScreen? ShopOrderDetails;
    public AbstractScreen? PlayerResources;
    public AbstractScreen? Bonus;
    public AbstractScreen? SelfMarketing;
    /// <summary>
    /// Receives a LostInternetScreen, whose class name does not follow the field name.
    /// </summary>
    public AbstractScreen? InternetStatusLost;
    public AbstractScreen? InternetStatusReached;
    public AbstractScreen? PopUpLoading;
    public AbstractScreen? PopUpYesNo;
    public AbstractScreen? PopUpRetry;
    public AbstractScreen? PopUpDialog;
    public AbstractScreen? AppRate;
    public AbstractScreen? QRCodeScanner;
    public AbstractScreen? EditAvatar;
    public AbstractScreen? EarnResources;
    public AbstractScreen? RewardedVideo;
    public AbstractScreen? NotEnoughOfflineCoins;
    public AbstractScreen? CoinShop;
    public AbstractScreen? Profile;
    public AbstractScreen? EditProfile;
    public AbstractScreen? PersonalData;
    public AbstractScreen? Tessalink;
    public AbstractScreen? LevelProgression;
    public AbstractScreen? LevelUp;
    public AbstractScreen? Login;
    public AbstractScreen? LoginEmail;
    public AbstractScreen? ForgottenPasswordAskCode;
    public AbstractScreen? LoginSuccess;
    public AbstractScreen? Logout;
    public AbstractScreen? RegisterStep1;
    public AbstractScreen? RegisterStep1b;
    public AbstractScreen? RegisterStep2;
    public AbstractScreen? RegisterStep3;
    public AbstractScreen? RegisterSuccess;
    public AbstractScreen? Settings;
    public AbstractScreen? Transition;
    public AbstractScreen? Debug;
    /// <summary>
    /// Filled by a tour's own function instead of Make, as are the four Tutorial fields below.
    /// </summary>
    public AbstractScreen? Onboarding;
    public AbstractScreen? TutorialMAS;
    public AbstractScreen? TutorialBlackJack;
    public AbstractScreen? Support;
    public AbstractScreen? SupportContact;
    public AbstractScreen? SelfMarketingWide;
    public AbstractScreen? TutorialCheckin;
    public AbstractScreen? LuckyPotMenu;
    public AbstractScreen? PopUpPurchaseWithdraw;
    public AbstractScreen? PopupSponsorship;
    public AbstractScreen? SponsorshipStatus;
    public AbstractScreen? RecommendeesList;
    public AbstractScreen? DailyBonus;
    public AbstractScreen? RouletteList;
    public AbstractScreen? TutorialRoulette;
    public AbstractScreen? Maintenance;

    /// <summary>
    /// Builds a new array from the fields on each call, so a screen assigned later does not appear
    /// in an array fetched earlier; before Create has run, the result is 63 nulls. An empty field
    /// keeps its place as null, because leaving it out would shift the later indices: without entry
    /// 5, SlotsList would move from 6 to 5. Callers must expect null, as BuildManagers does with
    /// its conditional call.
    /// </summary>
    public override AbstractScreen?[] GetScreens() =>
    [
        Initializing,
        ForceUpdate,
        Menu,
        MenuBackground,
        Games,
        BlackJackList,
        SlotsList,
        Shop,
        ShopProductDetails,
        ShopOrderInProgress,
        ShopOrderHistory,
        ShopOrderDetails,
        PlayerResources,
        Bonus,
        SelfMarketing,
        InternetStatusLost,
        InternetStatusReached,
        PopUpLoading,
        PopUpYesNo,
        PopUpRetry,
        PopUpDialog,
        AppRate,
        QRCodeScanner,
        EditAvatar,
        EarnResources,
        RewardedVideo,
        NotEnoughOfflineCoins,
        CoinShop,
        Profile,
        EditProfile,
        PersonalData,
        Tessalink,
        LevelProgression,
        LevelUp,
        Login,
        LoginEmail,
        ForgottenPasswordAskCode,
        LoginSuccess,
        Logout,
        RegisterStep1,
        RegisterStep1b,
        RegisterStep2,
        RegisterStep3,
        RegisterSuccess,
        Settings,
        Transition,
        Debug,
        Onboarding,
        TutorialMAS,
        TutorialBlackJack,
        Support,
        SupportContact,
        SelfMarketingWide,
        TutorialCheckin,
        LuckyPotMenu,
        PopUpPurchaseWithdraw,
        PopupSponsorship,
        SponsorshipStatus,
        RecommendeesList,
        DailyBonus,
        RouletteList,
        TutorialRoulette,
        Maintenance,
    ];
}
