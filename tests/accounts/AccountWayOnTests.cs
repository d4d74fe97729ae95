/*
 * Drives the game's screens through four separate scenes: the birth date in the personal data, the
 * effects of a linked card, a support request with one bad contact, and a logout from the shop.
 * Each test starts its own game, disposes of it through using and ends by asserting that there
 * were no errors. Identity and card are given through the screens and not written to the database,
 * so a change to those screens can break these tests too.
 */
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.UserAPI;
using Corvanthe.Driver.Accounts;
using Corvanthe.Driver.Shop;
using Xunit;
using S = Brisquel.RaRudozaded.CorvantheScreenEnum;

namespace Corvanthe.Tests.Accounts;

/// <summary>What a new account meets on its way through the profile: its card, its birth date, its logout.</summary>
public sealed class AccountWayOnTests
{
    /// <summary>
    /// Brings a registered player to the WithIdentity level, without which the server refuses a
    /// card. It must start where the profile can be opened, and it ends on the profile.
    /// </summary>
    private static void GiveIdentity(Corvanthe.Driver.GameDriver game)
    {
        game.OpenProfile();
        game.Tap(S.Profile, "Identity");
        game.Within(() => game.RunUntil(() => game.Has(S.PersonalData, "FirstName"), 20, "the personal data"));
        game.Settle();
        game.GiveIdentityOnPersonalData();
        Assert.Equal(CorvantheUserLevel.WithIdentity, game.In(() => User.currentUser.CorvantheLevel));
    }

    [Fact]
    public void TheBirthDateGivenAtRegistrationIsInMyData()
    {
        using var game = Player.Start();
        // The wizard takes the 7th of March of the twelfth year offered.
        Player.Register(game, "naissance@exemple.fr");
        game.OpenProfile();
        game.Tap(S.Profile, "Identity");
        game.Within(() => game.RunUntil(() => game.Has(S.PersonalData, "FirstName"), 20, "the personal data"));
        game.Settle();
        var data = game.Screen<PersonalDataScreen>(S.PersonalData)!;
        // These are positions in the lists, not a date: the 7th, the third month and the twelfth
        // year offered, so counting starts at 1.
        Assert.Equal((7, 3, 12), game.In(() => (data.DayIndex, data.MonthIndex, data.YearIndex)));
        // The names are still to give, and the date can still be mended.
        Assert.True(game.Enabled(S.PersonalData, "Day"));
        // The date is already filled in, so the missing names are what keeps Save shut; it opens
        // once both are typed.
        Assert.False(game.Enabled(S.PersonalData, "Save"));
        game.TypeInto(S.PersonalData, "FirstName", "Camille");
        game.TypeInto(S.PersonalData, "LastName", "Riviera");
        Assert.True(game.Enabled(S.PersonalData, "Save"));
        game.AssertNoErrors();
    }

    [Fact]
    public void ALinkedCardOpensTheCoinShopAndLocksTheCardButtonAtOnce()
    {
        using var game = Player.Start();
        Player.Register(game, "carte@exemple.fr");
        GiveIdentity(game);
        Assert.True(game.IsShown(S.Profile));
        game.Tap(S.Profile, "LoyaltyCard");
        // The journey test links the same number. A card goes to one account only, so this needs a
        // database per game.
        game.TypeInto(S.Tessalink, "CardNumber", AccountJourneyTests.Card);
        game.Tap(S.Tessalink, "Link");
        Assert.Equal("Votre carte Tessalink a été liée avec succès.", game.AnswerDialog());
        game.Settle();

        Assert.True(game.IsShown(S.Profile));
        // Checked with no restart or new login since the link, so the running game itself must
        // have taken on the new level.
        Assert.Equal(CorvantheUserLevel.Tessalink, game.In(() => User.currentUser.CorvantheLevel));
        Assert.False(game.Enabled(S.Profile, "LoyaltyCard"));
        game.Tap(S.Profile, "Close");
        var bar = game.Screen<PlayerRessourcesScreen>(S.PlayerResources)!;
        game.ClickOn(bar.coinsMoreButton!.Node);
        game.Settle();
        Assert.False(game.IsShown(S.RewardedVideo));
        Assert.True(game.IsShown(S.CoinShop));
        game.AssertNoErrors();
    }

    [Fact]
    public async Task ASupportRequestWithAWrongAddressAndAGoodTelephoneIsSent()
    {
        using var game = Player.Start();
        game.OpenProfile();
        game.Tap(S.Login, "Support");
        game.TypeInto(S.Support, "Title", "Jetons manquants");
        game.TypeInto(S.Support, "Description", "Mon bonus récurrent n'est pas arrivé.");
        game.Tap(S.Support, "Continue");
        // The domain has no dot, which the e-mail rule refuses.
        game.TypeInto(S.SupportContact, "Email", "camille@exemple");
        game.TypeInto(S.SupportContact, "Phone", "+33612345678");
        Assert.True(game.Has(S.SupportContact, "EmailInvalid"));
        // One usable contact is enough: the good telephone keeps Send open despite the marked
        // address.
        Assert.True(game.Enabled(S.SupportContact, "Send"));
        game.Tap(S.SupportContact, "Send");
        Assert.Equal(SupportContactScreen.SentText, game.AnswerDialog());
        game.Settle();
        Assert.False(game.IsShown(S.SupportContact));
        // The support desk can call back; the address it could not use is left out.
        var phone = await game.Server.Database.WriteAsync(tx => tx.Scalar<string>("SELECT phone FROM support_requests"), TestContext.Current.CancellationToken);
        // Neither query has a WHERE, so both rely on this game having sent a single request.
        var email = await game.Server.Database.WriteAsync(tx => tx.Scalar<string?>("SELECT email FROM support_requests"), TestContext.Current.CancellationToken);
        Assert.Equal("+33612345678", phone);
        Assert.Null(email);
        game.AssertNoErrors();
    }

    [Fact]
    public void TheLogoutOpenedFromTheShopReturnsToTheHomeScreen()
    {
        using var game = ShopPlayer.Start();
        ShopPlayer.Register(game, "boutique@exemple.fr");
        ShopPlayer.OpenShop(game);
        game.OpenProfile();
        game.Tap(S.Profile, "Logout");
        Assert.True(game.IsShown(S.Logout));
        // The constant ends in line breaks that the displayed text lacks, hence the trim.
        Assert.Equal(LogoutScreen.ShopText.TrimEnd('\n'), game.TextOf(S.Logout, "Context"));
        game.Tap(S.Logout, "Logout");
        // Logging out ends with a new guest account, so the wait is for the account type and not
        // for a screen.
        game.RunUntil(() => game.In(() => User.IsAccountOfType(UserType.anonymous)), 20, "a new guest");
        game.Settle();
        // Lets the game run on, so that a shop coming back late would be caught by the checks.
        game.Run(2);
        game.Settle();

        Assert.False(game.In(() => Morrowgate.ScreenEngine.ScreenManager.Instance!.ShopIsDisplayed()), "the shop is still up");
        Assert.True(game.IsShown(S.Games));
        var bar = game.Screen<PlayerRessourcesScreen>(S.PlayerResources)!;
        // The bar keeps a layout mode of its own, which could stay wrong even with the shop
        // closed.
        Assert.Equal(PlayerRessourcesScreen.LayoutMode.MainMenu, game.In(() => bar.layoutMode));
        game.AssertNoErrors();
    }
}
