/*
 * Plays a whole sponsorship in one game: a sponsor registers and shares a code, a newcomer
 * registers with it, and both are paid. The two players take turns on the same device, so each
 * change of player goes through a logout. The newcomer's level is written straight to the database
 * instead of being played, and the sponsor's next login lets the game find the bonus. Gold is
 * compared with a balance taken just before each payment, so those readings must keep their place
 * in the order.
 */
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.UserAPI;
using Corvanthe.Driver.Accounts;
using Xunit;
using S = Brisquel.RaRudozaded.CorvantheScreenEnum;

namespace Corvanthe.Tests.Accounts;

public sealed class SponsorshipJourneyTests
{
    [Fact]
    public async Task ASecondPlayerRegistersWithTheFirstOnesCodeAndBothGetTheirBonus()
    {
        using var game = Player.Start();
        Player.Register(game, "parrain@exemple.fr", pseudo: "Parrain Paul");
        game.OpenProfile();
        game.Tap(S.Profile, "Sponsorship");
        // The label can be there before the code has arrived, so the wait also asks for its six
        // characters. Has comes first so that the text is read only from a label that exists.
        game.RunUntil(() => game.Has(S.SponsorshipStatus, "CodeLabel") && game.TextOf(S.SponsorshipStatus, "CodeLabel").Length == 6, 20, "the sponsor code");
        game.Settle();
        var code = game.TextOf(S.SponsorshipStatus, "CodeLabel");
        Assert.DoesNotContain('O', code);
        Assert.Contains("corvanthe_or", game.TextOf(S.SponsorshipStatus, "BonusMessage"), StringComparison.Ordinal);

        game.Tap(S.SponsorshipStatus, "Copy");
        Assert.Equal(code, game.Devices.ClipboardText);
        game.AnswerDialog();
        // Each tap opens one link, so the order of these names decides which entry of links is
        // checked below.
        foreach (var network in new[] { "Mail", "SMS", "Facebook", "Twitter" })
            game.Tap(S.SponsorshipStatus, network);
        var links = game.Devices.OpenedLinks.Select(l => l.AbsoluteUri).ToList();
        Assert.Equal(["mailto", "sms", "https", "https"], game.Devices.OpenedLinks.Select(l => l.Scheme));
        // Every value is escaped: the text's blanks, apostrophes, "&" and line breaks cannot add a field of their own.
        Assert.StartsWith("mailto:?subject=Inscris-toi%20sur%20Corvanthe%20Casino%20Games", links[0], StringComparison.Ordinal);
        Assert.Contains("%0A", links[0], StringComparison.Ordinal);
        // Two parts mean a single "&", the one between subject and body; an unescaped one in the
        // text would give a third part.
        Assert.Equal(2, links[0].Split('&').Length);
        Assert.Contains(code, links[1], StringComparison.Ordinal);
        // The shared address is itself a parameter value here, so its own "?" and "=" must appear
        // as %3F and %3D.
        Assert.Contains("Landing.home%3Fcode%3D" + code, links[2], StringComparison.Ordinal);
        Assert.StartsWith("https://twitter.com/intent/tweet?text=", links[3], StringComparison.Ordinal);
        game.Tap(S.SponsorshipStatus, "Close");

        AccountPlayer.LogOut(game);

        // After the logout the current user is a new guest, whose gold is the newcomer's starting
        // point: registering with the code must add exactly 50 to it.
        var goldBefore = game.In(() => User.currentUser.loyaltyPoints);
        Player.Register(game, "filleule@exemple.fr", sponsorCode: code, pseudo: "Filleule Lea");
        Assert.Equal(goldBefore + 50, game.In(() => User.currentUser.loyaltyPoints));
        // Register typed the code in lower case, so this equality shows that the game sends it as
        // displayed. It also requires sponsorKey to be the last field, since the split keeps all
        // that follows it.
        Assert.Equal(code, game.Link.SentTo("Sponsorship.checkCode").Last().Body.Split("sponsorKey=")[1]);

        // The newcomer reaches the sponsor's level; then the sponsor comes back.
        await game.Server.Database.WriteAsync(tx => tx.Execute("UPDATE players SET level = 5 WHERE display_name = 'Filleule Lea'"), TestContext.Current.CancellationToken);
        AccountPlayer.LogOut(game);
        // The sponsor's gold before the bonus, as the server holds it: the bonus may be credited as soon as the login.
        var sponsorGold = (int)await game.Server.Database.WriteAsync(tx => tx.Scalar<long>("SELECT loyalty_points FROM players WHERE email = 'parrain@exemple.fr'"), TestContext.Current.CancellationToken);
        game.OpenProfile();
        game.Tap(S.Login, "Login");
        game.TypeInto(S.LoginEmail, "Email", "parrain@exemple.fr");
        game.TypeInto(S.LoginEmail, "Password", Player.Password);
        game.Tap(S.LoginEmail, "LoginButton");
        game.RunUntil(() => game.IsShown(S.LoginSuccess), 20, "the login");
        game.Tap(S.LoginSuccess, "Play");

        // The bonus is picked up by a repeated poll, not by the login's own reply, so this wait is
        // far longer than the others.
        game.RunUntil(() => game.In(() => User.currentUser.loyaltyPoints) == sponsorGold + 100, 200, "the sponsor's bonus");
        game.RunUntil(() => game.IsShown(S.PopUpYesNo), 20, "the congratulations");
        game.Settle();
        // Declining the question still leads to the list of recommendees.
        game.Tap(S.PopUpYesNo, "No");
        game.RunUntil(() => game.Has(S.RecommendeesList, "Row0"), 20, "the recommendees");
        game.Settle();
        Assert.Equal("Filleule Lea", game.TextOf(S.RecommendeesList, "Pseudo"));
        // The two marks exclude each other, so a paid row must show the first and not the second.
        Assert.True(game.Has(S.RecommendeesList, "Received"));
        Assert.False(game.Has(S.RecommendeesList, "Awaiting"));

        // Paid once: later polls credit nothing more.
        game.Run(130);
        // The exact total is compared: a second payment would make it sponsorGold + 200.
        Assert.Equal(sponsorGold + 100, game.In(() => User.currentUser.loyaltyPoints));
        game.AssertNoErrors();
    }
}
