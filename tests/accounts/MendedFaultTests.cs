/*
 * Plays account journeys in a running game against its own server and checks what the player is
 * shown when a reply is a refusal or comes too late; one test covers the scrollbar of the
 * recommendees list. Each test gets its own game from Player.Start and disposes it, so nothing
 * carries over between them. Refusals are provoked by changing the server's database under a
 * player who is already known, and lateness by game.Link.Spoil. Results are then read from the
 * screens, the bodies of sent requests or the database, with screen objects and the static User
 * reached through game.In.
 */
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.UserAPI;
using Lantern.UI;
using Corvanthe.Driver.Accounts;
using Xunit;
using S = Brisquel.RaRudozaded.CorvantheScreenEnum;

namespace Corvanthe.Tests.Accounts;

/// <summary>Refusals that once passed for successes, a profile read that outlived its player, and the list's scrollbar.</summary>
public sealed class MendedFaultTests
{
    /// <summary>
    /// Sends the form twice in one game: first as a known guest, which succeeds, then after the
    /// guest's secret is erased, which is refused. Together they show that the dialog and the
    /// closing of the form both depend on the reply.
    /// </summary>
    [Fact]
    public async Task ARefusedSupportRequestShowsTheErrorAndKeepsTheForm()
    {
        using var game = Player.Start();
        game.OpenProfile();
        game.Tap(S.Login, "Support");
        Assert.True(game.IsShown(S.Support));
        Assert.False(game.Enabled(S.Support, "Continue"));
        // Three blanks do not count as a title, so Continue stays disabled even once the
        // description is filled.
        game.TypeInto(S.Support, "Title", "   ");
        game.TypeInto(S.Support, "Description", "Les rouleaux se figent.");
        Assert.False(game.Enabled(S.Support, "Continue"));
        game.TypeInto(S.Support, "Title", "Écran figé");
        // This choice gives subject_type=evolution in the first request; the second leaves the
        // subject alone and sends bug.
        game.Choose(S.Support, "Subject", 1);
        game.Tap(S.Support, "Continue");

        // A guest has no address to offer; an invalid one is marked, a telephone number makes sending possible.
        Assert.Equal("", game.TextOf(S.SupportContact, "Email"));
        game.TypeInto(S.SupportContact, "Email", "abc");
        Assert.True(game.Has(S.SupportContact, "EmailInvalid"));
        Assert.False(game.Enabled(S.SupportContact, "Send"));
        game.TypeInto(S.SupportContact, "Phone", "06 12 34");
        Assert.True(game.Has(S.SupportContact, "PhoneInvalid"));
        // The email field still holds the invalid "abc", so one valid contact is enough to enable
        // Send.
        game.TypeInto(S.SupportContact, "Phone", "+33612345678");
        Assert.True(game.Enabled(S.SupportContact, "Send"));

        // Without a contact back the form carries no address, and the request goes through.
        game.Tap(S.SupportContact, "BeRecontacted");
        Assert.False(game.Enabled(S.SupportContact, "Email"));
        Assert.True(game.Enabled(S.SupportContact, "Send"));
        game.Tap(S.SupportContact, "Send");
        Assert.Equal(SupportContactScreen.SentText, game.AnswerDialog());
        game.Settle();
        Assert.False(game.IsShown(S.SupportContact));
        var sent = game.Link.SentTo(SupportContactScreen.Route).Last().Body;
        Assert.Contains("subject_type=evolution", sent, StringComparison.Ordinal);
        Assert.Contains("beRecontacted=0", sent, StringComparison.Ordinal);
        // Both fields were filled before BeRecontacted was tapped, so this shows that their text
        // is held back from the request, not merely that it was missing.
        Assert.DoesNotContain("email=", sent, StringComparison.Ordinal);
        Assert.DoesNotContain("phone=", sent, StringComparison.Ordinal);

        // The server refuses the next one (it no longer knows the player): the player must not read "envoyée avec
        // succès", but the server's reason.
        game.OpenProfile();
        game.Tap(S.Login, "Support");
        game.TypeInto(S.Support, "Title", "Bonus manquant");
        game.TypeInto(S.Support, "Description", "Mon bonus du jour n'est pas arrivé.");
        game.Tap(S.Support, "Continue");
        game.TypeInto(S.SupportContact, "Phone", "+33612345678");
        await game.Server.Database.WriteAsync(tx => tx.Execute("UPDATE players SET guest_secret_hash = NULL"), TestContext.Current.CancellationToken);
        game.Tap(S.SupportContact, "Send");
        Assert.Equal("Vos identifiants de connexion ne sont pas reconnus.", game.AnswerDialog());
        game.Settle();
        Assert.True(game.IsShown(S.SupportContact));
        // The typed number must survive the refusal, so that the player can try again without
        // filling in the form anew.
        Assert.Equal("+33612345678", game.TextOf(S.SupportContact, "Phone"));
        Assert.Contains("subject_type=bug", game.Link.SentTo(SupportContactScreen.Route).Last().Body, StringComparison.Ordinal);
    }

    /// <summary>
    /// Meets the same refusal on two screens: the status screen must ask a question in place of a
    /// code, and the list must show its error in place of the message for an empty list.
    /// </summary>
    [Fact]
    public async Task RefusedSponsorshipRepliesAreFailuresNotAnEmptyCodeOrList()
    {
        using var game = Player.Start();
        Player.Register(game, "refus@exemple.fr");
        // The server stops recognising the player: every reply is a refusal with result false.
        await game.Server.Database.WriteAsync(tx => tx.Execute("DELETE FROM login_tokens"), TestContext.Current.CancellationToken);
        game.ExpectedErrors.Add("1009");

        game.OpenProfile();
        game.Tap(S.Profile, "Sponsorship");
        game.RunUntil(() => game.IsShown(S.PopUpYesNo), 20, "the retry-or-skip question");
        game.Settle();
        Assert.False(game.Has(S.SponsorshipStatus, "CodeLabel"));
        game.Tap(S.PopUpYesNo, "No");
        Assert.False(game.IsShown(S.SponsorshipStatus));

        // Answering No has closed the status screen, so the list is opened directly through the
        // screen manager.
        game.In(() => Morrowgate.ScreenEngine.ScreenManager.Instance!.ShowScreen(S.RecommendeesList));
        game.Settle();
        Assert.True(game.Has(S.RecommendeesList, "Error"));
        Assert.False(game.Has(S.RecommendeesList, "NoRecommendee"));
    }

    /// <summary>
    /// Builds one row of a reply. The timestamp alone carries the paid state: Entry(3, true) gives
    /// "Filleul 3" at level 6 with avatar 3 and a bonus dated one second after the epoch.
    /// </summary>
    private static RecommendeeBonusEntry Entry(int i, bool paid) => new()
    {
        id = i,
        displayName = "Filleul " + i,
        level = 3 + i,
        avatarId = i == 0 ? 999 : i,
        recommendeeBonus = 100,
        recommendeeBonusCurrency = "loyaltyPoints",
        recommendeeBonusTimestamp = paid ? new DateTime(1970, 1, 1, 0, 0, 1, DateTimeKind.Utc) : new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc),
    };

    [Fact]
    public void TheScrollbarFollowsTheListsVerticalScroll()
    {
        using var game = Player.Start();
        var list = game.Screen<RecommendeesListScreen>(S.RecommendeesList)!;
        // Opening the screen makes it ask the server for the list, so that reply must settle
        // before the made-up one goes to OnReply; in the other order the server's answer would
        // replace the rows under test. Odd indexes are paid.
        void ShowWith(int count)
        {
            game.In(() => Morrowgate.ScreenEngine.ScreenManager.Instance!.ShowScreen(S.RecommendeesList));
            game.Settle();
            game.In(() => list.OnReply(new RecommendeeBonus { result = true, count = count, recommendees = [.. Enumerable.Range(0, count).Select(i => Entry(i, i % 2 == 1))] }));
            game.Run(0.5);
        }

        ShowWith(4);
        Assert.False(game.Has(S.RecommendeesList, "Scrollbar"));
        ShowWith(5);
        Assert.True(game.Has(S.RecommendeesList, "Scrollbar"));
        // Four rows need no bar; the fifth brings it in, with two steps.
        Assert.Equal(2, game.In(() => list.scrollbarSteps));
        // Even rows have no background; the epoch itself is still awaited, a second later is paid.
        Assert.Equal([false, true, false, true, false], game.In(() => list.recommendeesHolder!.Children.Select(r => r.FindChild("Background")!.ActiveSelf).ToArray()));
        Assert.Equal([false, true, false, true, false], game.In(() => list.recommendeesHolder!.Children.Select(r => r.FindChild("Received")!.ActiveSelf).ToArray()));

        // The wheel is turned at a point given in root coordinates, so the centre of the scroll
        // view is converted first. The negative amount scrolls down, as the bar's later value
        // shows.
        game.Wheel(game.In(() => list.scrollView!.LocalToRoot(list.scrollView.Rect.Center)), -5);
        game.Run(1);
        var (bar, position) = game.In(() => (list.scrollbar!.Value, list.scrollRect!.VerticalNormalizedPosition));
        Assert.True(bar > 0.5f, $"the scrollbar stayed at {bar}");
        // The two scales run in opposite directions: the bar goes from 0 at the top to 1 at the
        // bottom, the scroll position from 1 to 0. A position of 0.2 must therefore give a bar
        // value of 0.8, compared to three decimals.
        Assert.Equal(1 - position, bar, 3);
        game.AssertNoErrors();
    }

    /// <summary>
    /// Logs out while a profile read for the member is still unanswered. If the late answer were
    /// applied to whoever is current, the new guest would show the member's 7527 coins.
    /// </summary>
    [Fact]
    public async Task AProfileReadAnsweredAfterTheLogoutLeavesTheNewGuestHisOwnBalance()
    {
        using var game = Player.Start();
        Player.Register(game, "leon.martin@exemple.fr");
        var member = game.In(() => UserCredentials.GamerId);
        await game.Server.Database.WriteAsync(tx => tx.Execute("UPDATE players SET coins = 7527 WHERE gamer_id = $g", ("$g", member)), TestContext.Current.CancellationToken);
        game.OpenProfile();
        game.Tap(S.Profile, "Logout");
        Assert.True(game.IsShown(S.Logout));

        // Back to the window just before the logout: the member's profile is read again, and its answer is slow.
        game.Link.Spoil(User.ProfileRoute, Corvanthe.Driver.LinkFault.Delay, 1, TimeSpan.FromMilliseconds(1500));
        // Kept to compare at the end: a higher count shows that a request was really spoiled,
        // without which the test could pass with no late answer at all.
        var spoiled = game.Link.Spoiled;
        // The full read that a good answer leads to would mend the figures afterwards: it is lost, to show them as left.
        game.Link.Spoil("full", Corvanthe.Driver.LinkFault.Cut, -1);
        // Losing and regaining focus makes the game read the profile again. A single frame lets
        // that request leave, and the logout is clicked with no Settle in between, so the answer
        // is still on its way.
        game.App.SetFocus(false);
        game.App.SetFocus(true);
        game.Frames(1);
        game.ClickOn(game.Find(S.Logout, "Logout"));
        game.RunUntil(() => game.In(() => User.IsAccountOfType(UserType.anonymous)), 20, "a new guest");
        // Only when no work is pending has the late answer come in; checking the balance earlier
        // would prove nothing.
        game.RunUntil(() => game.App.PendingWork == 0, 20, "the slow answer");
        game.Settle();
        AccountPlayer.TakeDailyBonus(game);
        game.Settle();

        var guest = game.In(() => UserCredentials.GamerId);
        Assert.NotEqual(member, guest);
        Assert.True(game.Link.Spoiled > spoiled, "the slow read was made");
        // The expected balance is read from the server after the daily bonus, so the test depends
        // on no fixed amount.
        var held = await game.Server.Database.WriteAsync(tx => tx.Scalar<long>("SELECT coins FROM players WHERE gamer_id = $g", ("$g", guest)), TestContext.Current.CancellationToken);
        Assert.True(game.In(() => User.IsAccountOfType(UserType.anonymous)));
        Assert.Equal(held, game.In(() => User.currentUser.coins));
        var bar = game.Screen<PlayerRessourcesScreen>(S.PlayerResources)!;
        // The label goes through the game's own formatter for comparison, which checks the figure
        // on the bar as well as the one in User.
        Assert.Equal(Brisquel.RaRudozaded.UI.Kit.Amount(held), game.In(() => bar.coinsText!.Text).Trim());
        game.AssertNoErrors();
    }
}
