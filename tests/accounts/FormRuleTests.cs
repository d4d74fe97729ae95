/*
 * Checks the forms' rules in two ways. The tables of examples call the password, e-mail, telephone
 * and sponsor-code functions directly, with no game running. The last test plays the sponsor step
 * in a game and counts the requests on its link, to see when a code is sent and which answer is
 * shown.
 */
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.Tools;
using Corvanthe.Driver;
using Corvanthe.Driver.Accounts;
using Xunit;
using S = Brisquel.RaRudozaded.CorvantheScreenEnum;

namespace Corvanthe.Tests.Accounts;

/// <summary>What the forms accept before anything is sent.</summary>
public sealed class FormRuleTests
{
    /// <summary>
    /// Each refused row breaks one rule: no capital, no digit, seven characters, a sign, a blank.
    /// Accented letters count as letters.
    /// </summary>
    [Theory]
    [InlineData("Abcdefg1", true)]
    [InlineData("Élégant7A", true)]
    [InlineData("abcdefg1", false)]
    [InlineData("Abcdefgh", false)]
    [InlineData("Abcdef1", false)]
    [InlineData("Abcdef1!", false)]
    [InlineData("Abcd efg1", false)]
    public void PasswordsNeedEightLettersOrDigitsWithACapitalAndADigit(string password, bool accepted) =>
        Assert.Equal(accepted, RegisterStep3Screen.IsPasswordAccepted(password));

    /// <summary>
    /// Quoted names and bracketed IP addresses pass; a domain without a dot or a trailing blank
    /// does not.
    /// </summary>
    [Theory]
    [InlineData("camille@exemple.fr", true)]
    [InlineData("Camille.Riviera@Exemple.FR", true)]
    [InlineData("\"camille r\"@exemple.fr", true)]
    [InlineData("camille@[192.168.1.20]", true)]
    [InlineData("camille@exemple.fr ", false)]
    [InlineData("camille@exemple", false)]
    [InlineData("abc", false)]
    [InlineData("", false)]
    public void EmailAddresses(string text, bool valid) => Assert.Equal(valid, StringTools.IsValidEmail(text));

    [Theory]
    [InlineData("+33612345678", true)]
    [InlineData("0612345678", true)]
    [InlineData("06 12 34 56 78", false)]
    [InlineData("06-12-34", false)]
    [InlineData("+", false)]
    public void TelephoneNumbers(string text, bool valid) => Assert.Equal(valid, StringTools.IsValidPhoneNumber(text));

    /// <summary>
    /// In "oOo-é9" both cases of o become 0, while the dash and the é are dropped, which leaves
    /// 0009.
    /// </summary>
    [Theory]
    [InlineData("ab-c o1", "ABC01")]
    [InlineData("  r2yqm8 ", "R2YQM8")]
    [InlineData("oOo-é9", "0009")]
    public void SponsorCodesKeepCapitalsAndDigitsWithZeroForO(string typed, string kept) =>
        Assert.Equal(kept, PopupSponsorshipScreen.Normalise(typed));

    [Fact]
    public void ACodeIsCheckedAtMostOnceASecondAndALateAnswerAboutAnOlderCodeIsDropped()
    {
        using var game = Player.Start();
        game.OpenProfile();
        game.Tap(S.Login, "CreateAccount");
        game.Tap(S.RegisterStep1, "Save");
        game.Choose(S.RegisterStep1b, "Day", 1);
        game.Choose(S.RegisterStep1b, "Month", 1);
        game.Choose(S.RegisterStep1b, "Year", 1);
        game.Tap(S.RegisterStep1b, "Continue");
        game.RunUntil(() => game.Has(S.PopupSponsorship, "SponsorCode"), 20, "the sponsor step");
        game.Settle();
        var screen = game.Screen<PopupSponsorshipScreen>(S.PopupSponsorship)!;
        int Checks() => game.Link.SentTo(PopupSponsorshipScreen.CheckRoute).Count;

        // A key has six characters, so five are judged Invalid by the form itself and no request
        // leaves.
        game.TypeInto(S.PopupSponsorship, "SponsorCode", "abcde");
        game.Run(1.5);
        Assert.Equal(0, Checks());
        Assert.Equal(PopupSponsorshipScreen.Feedback.Invalid, game.In(() => screen.CodeFeedback));

        // The first check's answer comes late; meanwhile the player types another code.
        game.Link.Spoil(PopupSponsorshipScreen.CheckRoute, LinkFault.Delay, 1, TimeSpan.FromMilliseconds(800));
        game.TypeInto(S.PopupSponsorship, "SponsorCode", "zzzzz1");
        game.Frames(2);
        // The request leaves on the link's own thread; the game's clock waits for it.
        Assert.True(SpinWait.SpinUntil(() => Checks() == 1, 10_000));
        game.TypeInto(S.PopupSponsorship, "SponsorCode", "zzzzz2");
        game.WaitForNetwork();
        game.Frames(3);
        // The late answer was about zzzzz1 while the box holds zzzzz2, so the feedback must stay
        // Unknown. The second check is still held back by the one-second limit.
        Assert.Equal(1, Checks());
        Assert.Equal(PopupSponsorshipScreen.Feedback.Unknown, game.In(() => screen.CodeFeedback));
        // Runs past the limit, so the check of zzzzz2 can leave and bring the total to 2.
        game.Run(1.5);
        game.Settle();
        Assert.Equal(2, Checks());
        Assert.EndsWith("ZZZZZ2", game.Link.SentTo(PopupSponsorshipScreen.CheckRoute).Last().Body, StringComparison.Ordinal);
        // This answer concerns the code in the box, so its refusal is shown.
        Assert.Equal(PopupSponsorshipScreen.Feedback.Invalid, game.In(() => screen.CodeFeedback));
        Assert.False(game.Enabled(S.PopupSponsorship, "Validate"));
    }
}
