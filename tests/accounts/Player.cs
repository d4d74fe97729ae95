/*
 * Gives the account tests their common steps: starting a game, turning its guest into a registered
 * player, and searching for secrets left in clear. Starting and skipping the tour are passed on to
 * AccountPlayer. Register goes through the wizard's screens in their fixed order and checks each
 * one before acting, so a broken step fails where it happens. No state is kept here; the
 * GameDriver passed in holds it all, and the test that started it must dispose it.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.UserAPI;
using Corvanthe.Driver;
using Corvanthe.Driver.Accounts;
using Xunit;

namespace Corvanthe.Tests.Accounts;

/// <summary>What the account tests do as a player: start, register through the wizard, and look for secrets.</summary>
public static class Player
{
    public static GameDriver Start(int width = 1280, int height = 720, int seed = 1) => AccountPlayer.Start(width, height, seed);

    public static void SkipTour(GameDriver game) => AccountPlayer.SkipTour(game);

    /// <summary>
    /// Public so that a test can log back in to an account made by Register. It must meet the rules
    /// of the wizard's password step, or each registration stops there.
    /// </summary>
    public const string Password = "Riviera2026";

    /// <summary>Registers the guest through the wizard, typing as a player does; returns the address used.</summary>
    public static string Register(GameDriver game, string email, string? sponsorCode = null, string? pseudo = null)
    {
        // The player must still be a guest: for a registered one this button leads to Profile
        // instead of Login, and the next check fails.
        game.OpenProfile();
        Assert.True(game.IsShown(CorvantheScreenEnum.Login));
        game.Tap(CorvantheScreenEnum.Login, "CreateAccount");
        Assert.True(game.IsShown(CorvantheScreenEnum.RegisterStep1));
        // With null the field is left alone, and the wizard goes on with the name it already
        // holds.
        if (pseudo is not null)
            game.TypeInto(CorvantheScreenEnum.RegisterStep1, "Pseudo", pseudo);
        game.Tap(CorvantheScreenEnum.RegisterStep1, "Save");

        Assert.True(game.IsShown(CorvantheScreenEnum.RegisterStep1b));
        Assert.False(game.Enabled(CorvantheScreenEnum.RegisterStep1b, "Continue"));
        // The numbers are places in the drop-down lists, not a date. Continue stays disabled until
        // the lists have been chosen from.
        game.Choose(CorvantheScreenEnum.RegisterStep1b, "Day", 7);
        game.Choose(CorvantheScreenEnum.RegisterStep1b, "Month", 3);
        game.Choose(CorvantheScreenEnum.RegisterStep1b, "Year", 12);
        Assert.True(game.Enabled(CorvantheScreenEnum.RegisterStep1b, "Continue"));
        game.Tap(CorvantheScreenEnum.RegisterStep1b, "Continue");

        game.RunUntil(() => game.Has(CorvantheScreenEnum.PopupSponsorship, "SponsorCode"), 20, "the sponsor step");
        game.Settle();
        if (sponsorCode is null)
            game.Tap(CorvantheScreenEnum.PopupSponsorship, "Skip");
        else
        {
            // Typed in lower case on purpose: the sponsorship journey then checks that the request
            // carries the code exactly as the sponsor's screen showed it.
            game.TypeInto(CorvantheScreenEnum.PopupSponsorship, "SponsorCode", sponsorCode.ToLowerInvariant());
            // The code is checked with the server after typing, and Validate is enabled only once
            // that has been answered.
            game.Run(1.2);
            game.Settle();
            Assert.True(game.Enabled(CorvantheScreenEnum.PopupSponsorship, "Validate"));
            game.Tap(CorvantheScreenEnum.PopupSponsorship, "Validate");
        }

        Assert.True(game.IsShown(CorvantheScreenEnum.RegisterStep2));
        game.TypeInto(CorvantheScreenEnum.RegisterStep2, "Email", email);
        game.TypeInto(CorvantheScreenEnum.RegisterStep2, "Confirmation", email);
        game.Tap(CorvantheScreenEnum.RegisterStep2, "Continue");
        Assert.True(game.IsShown(CorvantheScreenEnum.RegisterStep3));
        game.TypeInto(CorvantheScreenEnum.RegisterStep3, "Password", Password);
        game.TypeInto(CorvantheScreenEnum.RegisterStep3, "Confirmation", Password);
        game.Tap(CorvantheScreenEnum.RegisterStep3, "Save");
        game.RunUntil(() => game.IsShown(CorvantheScreenEnum.RegisterSuccess), 20, "the account");
        game.Settle();
        // Only a sponsored registration brings this dialog, which has to be answered before the
        // success screen is closed.
        if (sponsorCode is not null)
            Assert.StartsWith("Bravo! Grâce à votre parrain", game.AnswerDialog(), StringComparison.Ordinal);
        game.Tap(CorvantheScreenEnum.RegisterSuccess, "Close");
        return email;
    }

    /// <summary>Neither the password, nor its digest, nor the login token is in any log line or file of game or server.</summary>
    public static void AssertNoSecretInClear(GameDriver game, string password, string token)
    {
        // An empty string is contained in any text, so an empty token would make the first file
        // look like a leak.
        Assert.False(string.IsNullOrEmpty(token));
        // The digest counts as a secret because the login accepts it in place of the typed
        // password. Comparisons ignore case, so hex digits in either case are found.
        var secrets = new[] { password, UserHelpers.ToSHA1(password), token };
        var files = new[] { game.DataDirectory, game.Server.DataDirectory }
            .SelectMany(d => Directory.EnumerateFiles(d, "*", SearchOption.AllDirectories));
        foreach (var file in files)
        {
            // Game and server may still hold these files open, hence the wide sharing. Latin-1
            // turns each byte into one character, so binary files such as a database can be
            // searched for plain ASCII secrets without decoding errors.
            string text;
            using (var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
            using (var reader = new StreamReader(stream, System.Text.Encoding.Latin1))
                text = reader.ReadToEnd();
            foreach (var secret in secrets)
                Assert.False(text.Contains(secret, StringComparison.OrdinalIgnoreCase), $"{Path.GetFileName(file)} holds a secret in clear.");
        }
        foreach (var line in game.Lines)
            foreach (var secret in secrets)
                Assert.DoesNotContain(secret, line, StringComparison.OrdinalIgnoreCase);
    }

}
