/*
 * Covers the small screens behind a guest's account hub: rating the app, the avatar at the head of
 * the hub, and the avatar picker. Each test starts its own game, reaches its screen from the hub
 * and ends by checking that no error was logged. Opened store pages are read from game.Devices and
 * picture downloads from game.Link, so the tests can also show that something did not happen.
 * Choices are followed from the picker to the edit screen and then to User.currentUser.
 */
using Brisquel.RaRudozaded.Screens;
using Corvanthe.Driver.Accounts;
using Xunit;
using S = Brisquel.RaRudozaded.CorvantheScreenEnum;

namespace Corvanthe.Tests.Accounts;

public sealed class SmallScreenTests
{
    [Fact]
    public void RatingOpensTheStorePageThenThanksAndLaterGoesBackWithoutADialog()
    {
        // Player.Start takes no store address, so the game is started directly here, and the wait
        // for the menu and the tour have to be handled by the test.
        using var game = Corvanthe.Driver.GameDriver.Start(new Corvanthe.Driver.GameDriver.Options { StoreUrl = "https://store.example/apps?id={0}" });
        game.RunUntilShown(S.Menu, 30);
        AccountPlayer.SkipTour(game);
        game.OpenProfile();
        game.Tap(S.Login, "Rate");
        game.Tap(S.AppRate, "Later");
        Assert.True(game.IsShown(S.Login));
        Assert.False(game.IsShown(S.PopUpDialog));
        Assert.Empty(game.Devices.OpenedLinks);

        game.Tap(S.Login, "Rate");
        game.Tap(S.AppRate, "Yes");
        // The {0} in the configured address is replaced by the app's identifier.
        Assert.Equal("https://store.example/apps?id=fr.corvanthe.casinogames", Assert.Single(game.Devices.OpenedLinks).OriginalString);
        Assert.False(game.IsShown(S.AppRate));
        game.AnswerDialog();
        game.AssertNoErrors();
    }

    /// <summary>
    /// Player.Start sets no store address, so a Yes has nowhere to lead: the question must close
    /// without opening a link or thanking the player.
    /// </summary>
    [Fact]
    public void WithoutAStorePageRatingOpensNothingAndThanksForNothing()
    {
        using var game = Player.Start();
        game.OpenProfile();
        game.Tap(S.Login, "Rate");
        game.Tap(S.AppRate, "Yes");
        Assert.Empty(game.Devices.OpenedLinks);
        Assert.False(game.IsShown(S.AppRate));
        // Gives a late dialog time to appear before its absence is checked.
        game.Run(1);
        Assert.False(game.IsShown(S.PopUpDialog));
        game.AssertNoErrors();
    }

    [Fact]
    public void TheProfileShowsTheAvatarTheServerServesAndKeepsItForTheNextTime()
    {
        using var game = Player.Start();
        var done = false;
        // The avatar is set through the API, not the picker, and the callback tells when the
        // change is finished.
        game.In(() => Brisquel.RaRudozaded.UserAPI.User.SetProfile(() => done = true, 3, ""));
        game.RunUntil(() => done, 10, "the new avatar");
        game.Run(1);

        game.OpenProfile();
        // A guest's profile button leads to the account hub, with the avatar at its head.
        var profile = game.Screen<LoginScreen>(S.Login)!;
        game.RunUntil(() => game.In(() => profile.avatarImage!.IsShowingRemote), 10, "the avatar's picture");
        // The picture the configuration names, from its address (fetched once, for the bar), kept on disk.
        Assert.Single(game.Link.SentTo("3.svg"));
        Assert.EndsWith("/avatars/3.svg", game.In(() => profile.avatarImage!.LoadedURL));
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(game.DataDirectory, "downloaded"), "3.svg", SearchOption.AllDirectories));
        game.Tap(S.Login, "Close");
        game.OpenProfile();
        // Checked without waiting: on the second visit the picture must be there at once, and the
        // request count below must still be one.
        Assert.True(game.In(() => profile.avatarImage!.IsShowingRemote));
        Assert.Single(game.Link.SentTo("3.svg"));
        game.AssertNoErrors();
    }

    [Fact]
    public void TheAvatarPickerPagesThroughTheConfigurationAndKeepsTheChoice()
    {
        using var game = Player.Start();
        game.OpenProfile();
        game.Tap(S.Login, "EditProfile");
        game.Tap(S.EditProfile, "AvatarFace");
        var picker = game.Screen<EditAvatarScreen>(S.EditAvatar)!;
        Assert.Equal("1/2", game.TextOf(S.EditAvatar, "Pagination"));
        Assert.False(game.Has(S.EditAvatar, "Previous"));
        game.Tap(S.EditAvatar, "Slot4");
        // Noted before the page is turned, because the picker must remember an avatar's id and not
        // the position of a slot.
        var chosen = game.In(() => picker.selectedAvatarId);
        game.Tap(S.EditAvatar, "Next");
        Assert.Equal("2/2", game.TextOf(S.EditAvatar, "Pagination"));
        Assert.False(game.Has(S.EditAvatar, "Next"));
        // The second page does not hold the chosen avatar. If the mark went by position, slot 4
        // would wrongly stay selected here.
        Assert.Equal(0, game.In(() => picker.items.Count(i => i.IsSelected)));
        game.Tap(S.EditAvatar, "Previous");
        Assert.True(game.In(() => picker.items[4].IsSelected));
        game.Tap(S.EditAvatar, "Save");

        var edit = game.Screen<EditProfileScreen>(S.EditProfile)!;
        // Saving in the picker only hands the id to the edit screen; the player's own avatar is
        // checked after that screen's Save has succeeded.
        Assert.Equal(chosen, game.In(() => edit.avatarId));
        game.Tap(S.EditProfile, "Save");
        Assert.Equal("EditProfileSuccess", game.AnswerDialog());
        game.Settle();
        Assert.Equal(chosen, game.In(() => Brisquel.RaRudozaded.UserAPI.User.currentUser.avatarId));
        // A guest goes back to the guest hub.
        Assert.True(game.IsShown(S.Login));
        game.AssertNoErrors();
    }
}
