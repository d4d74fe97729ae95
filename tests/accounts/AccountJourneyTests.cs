/*
 * Plays one account through a single story: guest, registration, identity, card, restart, logout
 * and login. Each stage relies on the state left by the one before, so the steps cannot be
 * reordered. The name read while still a guest is the reference: it is compared again after the
 * registration, the restart and the last login.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.UserAPI;
using Corvanthe.Driver;
using Corvanthe.Driver.Accounts;
using Xunit;
using S = Brisquel.RaRudozaded.CorvantheScreenEnum;

namespace Corvanthe.Tests.Accounts;

public sealed class AccountJourneyTests
{
    /// <summary>
    /// Kept in groups of four because the check on the sent request compares it blanks included;
    /// the server strips them before its lookup.
    /// </summary>
    public const string Card = "7301 2024 0001 1875";

    [Fact]
    public void GuestRegistersLinksACardRestartsLogsOutAndInAgain()
    {
        // Not a using variable, because the restart below assigns another game to it; the finally
        // block disposes whichever is current.
        var game = Player.Start();
        try
        {
            var guestName = game.In(() => User.currentUser.displayName);
            var guestCoins = game.In(() => User.currentUser.coins);
            // The capitals matter: the login further down types this address in lower case and
            // must still find the account.
            Player.Register(game, "Camille.Riviera@Exemple.fr");
            Assert.True(game.In(() => User.IsAccountOfType(UserType.corvanthe)));
            Assert.Equal(guestName, game.In(() => User.currentUser.displayName));
            Assert.Equal(guestCoins, game.In(() => User.currentUser.coins));

            // The card needs the identity first: the profile says so and leads there.
            game.OpenProfile();
            Assert.True(game.IsShown(S.Profile));
            game.Tap(S.Profile, "LoyaltyCard");
            game.Tap(S.PopUpYesNo, "Yes");
            game.Within(() => game.RunUntil(() => game.Has(S.PersonalData, "FirstName"), 20, "the personal data"));
            game.Settle();
            game.GiveIdentityOnPersonalData();
            Assert.Equal(CorvantheUserLevel.WithIdentity, game.In(() => User.currentUser.CorvantheLevel));
            Assert.True(game.IsShown(S.Profile));

            game.Tap(S.Profile, "LoyaltyCard");
            Assert.True(game.IsShown(S.Tessalink));
            // Sixteen digits once the blanks go, so the number passes the server's rule of 8 to 19
            // and fails only for want of such a card.
            game.TypeInto(S.Tessalink, "CardNumber", "  7301 2024 9999 0000 ");
            game.Tap(S.Tessalink, "Link");
            Assert.Equal(TessalinkScreen.InvalidCardText, game.AnswerDialog());
            Assert.True(game.IsShown(S.Tessalink));
            game.TypeInto(S.Tessalink, "CardNumber", " " + Card + " ");
            game.Tap(S.Tessalink, "Link");
            Assert.Equal("Votre carte Tessalink a été liée avec succès.", game.AnswerDialog());
            Assert.True(game.IsShown(S.Profile));
            // A form may encode a blank as + or %20, so both are turned back first. The blanks
            // typed around the number must be gone and those inside it kept. The split takes the
            // rest of the body, so cardNumber has to be its last field.
            Assert.Equal(Card, game.Link.SentTo(TessalinkScreen.Route).Last().Body.Split("cardNumber=")[1].Replace("+", " ", StringComparison.Ordinal).Replace("%20", " ", StringComparison.Ordinal));

            game = game.Restart();
            game.RunUntilShown(S.Menu, 30);
            Player.SkipTour(game);
            Assert.True(game.In(() => User.IsAccountOfType(UserType.corvanthe)));
            Assert.Equal(CorvantheUserLevel.Tessalink, game.In(() => User.currentUser.CorvantheLevel));
            Assert.Equal(guestName, game.In(() => User.currentUser.displayName));

            game.OpenProfile();
            Assert.True(game.IsShown(S.Profile));
            // The server refuses a second card for a linked account, so the button must be shut.
            Assert.False(game.Enabled(S.Profile, "LoyaltyCard"));
            game.Tap(S.Profile, "Logout");
            Assert.True(game.IsShown(S.Logout));
            game.Tap(S.Logout, "Logout");
            game.RunUntil(() => game.In(() => User.IsAccountOfType(UserType.anonymous)), 20, "a new guest");
            game.Settle();
            // The new guest's own day's bonus comes first.
            AccountPlayer.TakeDailyBonus(game);
            Assert.False(game.IsShown(S.Profile));

            game.OpenProfile();
            game.Tap(S.Login, "Login");
            Assert.True(game.IsShown(S.LoginEmail));
            game.TypeInto(S.LoginEmail, "Email", "camille.riviera@exemple.fr");
            // Only the password is wrong here; the same screen must then accept the right one.
            game.TypeInto(S.LoginEmail, "Password", "riviera2026");
            game.Tap(S.LoginEmail, "LoginButton");
            Assert.Equal(LoginEmailScreen.InvalidCredentialsText, game.AnswerDialog());
            game.TypeInto(S.LoginEmail, "Password", Player.Password);
            game.Tap(S.LoginEmail, "LoginButton");
            game.RunUntil(() => game.IsShown(S.LoginSuccess), 20, "the login");
            Assert.Equal(guestName, game.In(() => User.currentUser.displayName));
            Assert.Equal(CorvantheUserLevel.Tessalink, game.In(() => User.currentUser.CorvantheLevel));
            game.Tap(S.LoginSuccess, "Play");
            game.AssertNoErrors();
            // The token is read after the login, so the one looked for is the one now in use.
            Player.AssertNoSecretInClear(game, Player.Password, game.In(() => UserCredentials.CorvantheToken));
        }
        finally
        {
            game.Dispose();
        }
    }
}
