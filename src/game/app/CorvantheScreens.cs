/*
 * Fills the pool with one new screen object per field. CorvantheScenes.BuildManagers calls Create
 * first and only then moves the screens' nodes under the interface, so the nodes made by Make have
 * no parent while Create runs. Ordinary screens go through Make, which pairs a fresh node with a
 * fresh component, while the guided tours come from their own Screen functions. The field decides
 * a screen's index, since GetScreens reads the fields in order; the string passed to Make only
 * names the node.
 */
using Brisquel.RaRudozaded.Screens;
using Lantern.Scenes;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded;

/// <summary>
/// Makes every screen of the pool. Each screen gets its own node, stretched over the interface; a screen that
/// does not exist leaves its entry empty.
/// </summary>
public static class CorvantheScreens
{
    /// <summary>
    /// The lines follow the index order but do not set it, so moving one changes no index. A second
    /// call on the same pool would replace the fields with new screens, while the nodes already
    /// placed under the interface would stay there.
    /// </summary>
    public static void Create(CorvantheScreenPool pool)
    {
        // The result is stored as AbstractScreen, so a wrong screen class would still compile;
        // class, field and string have to be matched by eye.
        pool.Initializing = Make<InitializingScreen>("Initializing");

        pool.ForceUpdate = Make<ForceUpdateScreen>("ForceUpdate");

        pool.Menu = Make<MenuScreen>("Menu");

        pool.MenuBackground = Make<MenuBackgroundScreen>("MenuBackground");

        pool.Games = Make<GamesScreen>("Games");

        pool.BlackJackList = Make<BlackJackListScreen>("BlackJackList");

        pool.SlotsList = Make<Slots.SlotsListScreen>("SlotsList");

        pool.Shop = Make<ShopScreen>("Shop");

        pool.ShopProductDetails = Make<ShopProductDetailsScreen>("ShopProductDetails");

        pool.ShopOrderInProgress = Make<ShopOrderInProgressScreen>("ShopOrderInProgress");

        pool.ShopOrderHistory = Make<ShopOrderHistoryScreen>("ShopOrderHistory");

        pool.ShopOrderDetails = Make<ShopOrderDetailsScreen>("ShopOrderDetails");

        // The class is spelled PlayerRessourcesScreen, with a double s, while the field, the index
        // and the node name have a single one, so a text search for one spelling misses the other.
        pool.PlayerResources = Make<PlayerRessourcesScreen>("PlayerResources");

        pool.Bonus = Make<BonusScreen>("Bonus");

        pool.SelfMarketing = Make<SelfMarketingScreen>("SelfMarketing");

        pool.InternetStatusLost = Make<LostInternetScreen>("InternetStatusLost");

        pool.InternetStatusReached = Make<InternetStatusReachedScreen>("InternetStatusReached");

        pool.PopUpLoading = Make<Popups.CorvanthePopUpLoadingScreen>("PopUpLoading");

        pool.PopUpYesNo = Make<Popups.CorvanthePopUpYesNoScreen>("PopUpYesNo");

        pool.PopUpRetry = Make<Popups.CorvanthePopUpRetryScreen>("PopUpRetry");

        pool.PopUpDialog = Make<Popups.CorvanthePopUpDialogScreen>("PopUpDialog");

        pool.AppRate = Make<AppRateScreen>("AppRate");

        pool.QRCodeScanner = Make<Checkin.QRCodeScannerScreen>("QRCodeScanner");

        pool.EditAvatar = Make<EditAvatarScreen>("EditAvatar");

        pool.EarnResources = Make<Screens.EarnResourcesScreen>("EarnResources");

        pool.RewardedVideo = Make<RewardedVideoScreen>("RewardedVideo");

        // The class has the same name as the pool field, without a Screen ending;
        // PopUpPurchaseWithdraw below does too.
        pool.NotEnoughOfflineCoins = Make<NotEnoughOfflineCoins>("NotEnoughOfflineCoins");

        pool.CoinShop = Make<CoinShopScreen>("CoinShop");

        pool.Profile = Make<ProfileScreen>("Profile");

        pool.EditProfile = Make<EditProfileScreen>("EditProfile");

        pool.PersonalData = Make<PersonalDataScreen>("PersonalData");

        pool.Tessalink = Make<TessalinkScreen>("Tessalink");

        pool.LevelProgression = Make<LevelProgressionScreen>("LevelProgression");

        pool.LevelUp = Make<LevelUpScreen>("LevelUp");

        pool.Login = Make<LoginScreen>("Login");

        pool.LoginEmail = Make<LoginEmailScreen>("LoginEmail");

        pool.ForgottenPasswordAskCode = Make<ForgottenPasswordAskCodeScreen>("ForgottenPasswordAskCode");

        pool.LoginSuccess = Make<LoginSuccessScreen>("LoginSuccess");

        pool.Logout = Make<LogoutScreen>("Logout");

        pool.RegisterStep1 = Make<RegisterStep1Screen>("RegisterStep1");

        pool.RegisterStep1b = Make<RegisterStep1bScreen>("RegisterStep1b");

        pool.RegisterStep2 = Make<RegisterStep2Screen>("RegisterStep2");

        pool.RegisterStep3 = Make<RegisterStep3Screen>("RegisterStep3");

        pool.RegisterSuccess = Make<RegisterSuccessScreen>("RegisterSuccess");

        pool.Settings = Make<SettingsScreen>("Settings");

        pool.Transition = Make<TransitionScreen>("Transition");

        pool.Debug = Make<Screens.DebugScreen>("Debug");

        // Tours bypass Make, so their function has to return a screen that already has its node:
        // BuildManagers reads that node to place the screen under the interface.
        pool.Onboarding = HomeTour.Screen();

        pool.TutorialMAS = Slots.SlotsTutorial.Screen();

        pool.TutorialBlackJack = BlackJack.BlackJackTutorial.Screen();

        pool.Support = Make<SupportScreen>("Support");

        pool.SupportContact = Make<SupportContactScreen>("SupportContact");

        pool.SelfMarketingWide = Make<SelfMarketingWideScreen>("SelfMarketingWide");

        pool.TutorialCheckin = Checkin.CheckinTutorial.Screen();

        pool.LuckyPotMenu = Make<LuckyPot.LuckyPotMenuScreen>("LuckyPotMenu");

        pool.PopUpPurchaseWithdraw = Make<PopUpPurchaseWithdraw>("PopUpPurchaseWithdraw");

        pool.PopupSponsorship = Make<PopupSponsorshipScreen>("PopupSponsorship");

        pool.SponsorshipStatus = Make<SponsorshipStatusScreen>("SponsorshipStatus");

        pool.RecommendeesList = Make<RecommendeesListScreen>("RecommendeesList");

        pool.DailyBonus = Make<DailyBonusScreen>("DailyBonus");

        pool.RouletteList = Make<RouletteListScreen>("RouletteList");

        pool.TutorialRoulette = Roulette.RouletteTour.Screen();

        pool.Maintenance = Make<MaintenanceScreen>("Maintenance");
    }

    /// <summary>A screen on a node of its own, stretched over its parent.</summary>
    public static T Make<T>(string name) where T : AbstractScreen, new()
    {
        // The node has no parent yet; the stretch gets something to fill once BuildManagers puts
        // the node under the interface.
        var node = new Node(name).Stretch();
        // The new() constraint asks for a public constructor without parameters. It runs before
        // the screen is added to the node, so set-up that needs the node belongs in a later step,
        // such as BuildLayout. Add hands back the component as T, so the caller needs no cast.
        return node.Add(new T());
    }
}
