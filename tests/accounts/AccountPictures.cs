using Corvanthe.Driver;
using Xunit;
using S = Brisquel.RaRudozaded.CorvantheScreenEnum;

namespace Corvanthe.Tests.Accounts;

/// <summary>Writes a picture of every account screen and its error states to out/accounts/, for a look at the finish.</summary>
public sealed class AccountPictures
{
    private static void Shot(GameDriver game, string name)
    {
        game.Settle();
        var size = game.App.Screen;
        game.SavePng(Lobby.Lobby.Out($"accounts/{name}-{size.PixelWidth}x{size.PixelHeight}.png"));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void EveryScreenAndItsErrors(int width, int height)
    {
        using var game = Player.Start(width, height);
        game.ExpectedErrors.Add("Screen not set");
        game.OpenProfile();
        Shot(game, "34-guest-hub");
        game.Tap(S.Login, "Rate");
        Shot(game, "21-app-rate");
        game.Tap(S.AppRate, "Later");
        game.Tap(S.Profile, "Close");

        game.OpenProfile();
        game.Tap(S.Login, "Login");
        game.TypeInto(S.LoginEmail, "Email", "personne@exemple.fr");
        game.TypeInto(S.LoginEmail, "Password", "Mauvais1");
        Shot(game, "35-login");
        game.Tap(S.LoginEmail, "LoginButton");
        Shot(game, "35-login-refused");
        game.AnswerDialog();
        game.Tap(S.LoginEmail, "Forgotten");
        game.TypeInto(S.ForgottenPasswordAskCode, "Email", "personne@exemple.fr");
        Shot(game, "36-forgotten");
        game.Tap(S.ForgottenPasswordAskCode, "Close");
        game.Tap(S.LoginEmail, "Close");

        game.Tap(S.Login, "CreateAccount");
        Shot(game, "39-register-pseudo");
        game.ClickOn(game.Find(S.RegisterStep1, "AvatarFace"));
        game.Settle();
        game.ClickOn(game.Find(S.EditAvatar, "Slot3"));
        Shot(game, "23-avatar-picker");
        game.Tap(S.EditAvatar, "Next");
        Shot(game, "23-avatar-picker-page2");
        game.Tap(S.EditAvatar, "Save");
        game.Tap(S.RegisterStep1, "Save");
        game.Choose(S.RegisterStep1b, "Day", 31);
        game.Choose(S.RegisterStep1b, "Month", 2);
        game.Choose(S.RegisterStep1b, "Year", 5);
        Shot(game, "40-register-birth-impossible");
        game.Choose(S.RegisterStep1b, "Day", 12);
        game.Tap(S.RegisterStep1b, "Continue");
        game.RunUntil(() => game.Has(S.PopupSponsorship, "SponsorCode"), 20, "the sponsor step");
        game.TypeInto(S.PopupSponsorship, "SponsorCode", "ab-c o1");
        game.Run(1.5);
        Shot(game, "56-sponsor-code-refused");
        game.Tap(S.PopupSponsorship, "Skip");
        game.TypeInto(S.RegisterStep2, "Email", "camille@exemple.fr");
        game.TypeInto(S.RegisterStep2, "Confirmation", "Camille@exemple.fr");
        game.Tap(S.RegisterStep2, "Continue");
        Shot(game, "41-register-email-mismatch");
        game.AnswerDialog();
        game.TypeInto(S.RegisterStep2, "Confirmation", "camille@exemple.fr");
        game.Tap(S.RegisterStep2, "Continue");
        game.TypeInto(S.RegisterStep3, "Password", "motdepasse");
        game.TypeInto(S.RegisterStep3, "Confirmation", "motdepasse");
        game.Tap(S.RegisterStep3, "Save");
        Shot(game, "42-register-password-refused");
        game.AnswerDialog();
        game.TypeInto(S.RegisterStep3, "Password", Player.Password);
        game.TypeInto(S.RegisterStep3, "Confirmation", Player.Password);
        game.Tap(S.RegisterStep3, "Save");
        game.RunUntil(() => game.IsShown(S.RegisterSuccess), 20, "the account");
        Shot(game, "43-register-success");
        game.Tap(S.RegisterSuccess, "Close");

        game.OpenProfile();
        Shot(game, "28-profile");
        game.Tap(S.Profile, "EditProfile");
        Shot(game, "29-edit-profile");
        game.Tap(S.EditProfile, "Close");
        game.Tap(S.Profile, "LoyaltyCard");
        Shot(game, "28-profile-identity-missing");
        game.Tap(S.PopUpYesNo, "Yes");
        game.RunUntil(() => game.Has(S.PersonalData, "FirstName"), 20, "the personal data");
        Shot(game, "30-personal-data");
        game.TypeInto(S.PersonalData, "FirstName", "Camille");
        game.TypeInto(S.PersonalData, "LastName", "Riviera");
        game.Choose(S.PersonalData, "Day", 14);
        game.Choose(S.PersonalData, "Month", 7);
        game.Choose(S.PersonalData, "Year", 20);
        game.Tap(S.PersonalData, "Save");
        game.Tap(S.Profile, "Identity");
        game.RunUntil(() => game.Has(S.PersonalData, "FirstName"), 20, "the personal data");
        Shot(game, "30-personal-data-locked");
        game.Tap(S.PersonalData, "Close");
        game.Tap(S.Profile, "LoyaltyCard");
        game.TypeInto(S.Tessalink, "CardNumber", "1234 5678 9012");
        Shot(game, "31-loyalty-card");
        game.Tap(S.Tessalink, "Link");
        Shot(game, "31-loyalty-card-invalid");
        game.AnswerDialog();
        game.Tap(S.Tessalink, "Close");

        game.Tap(S.Profile, "Sponsorship");
        game.RunUntil(() => game.Has(S.SponsorshipStatus, "CodeLabel"), 20, "the sponsorship");
        Shot(game, "57-sponsorship");
        game.Tap(S.SponsorshipStatus, "Recommendees");
        Shot(game, "58-recommendees-empty");
        var list = game.Screen<Brisquel.RaRudozaded.Screens.RecommendeesListScreen>(S.RecommendeesList)!;
        game.In(() => list.OnReply(new Brisquel.RaRudozaded.Screens.RecommendeeBonus
        {
            result = true,
            count = 6,
            recommendees = [.. Enumerable.Range(0, 6).Select(i => new Brisquel.RaRudozaded.Screens.RecommendeeBonusEntry
            {
                displayName = new[] { "Léa Martin", "Hugo_22", "Chloé R", "Marius", "Inès B", "Nathan 13" }[i],
                level = 2 + i * 2,
                avatarId = 3 + i * 3,
                recommendeeBonus = 100,
                recommendeeBonusCurrency = "loyaltyPoints",
                recommendeeBonusTimestamp = i % 3 == 0 ? new DateTime(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc) : default,
            })],
        }));
        Shot(game, "58-recommendees");
        game.Tap(S.RecommendeesList, "Back");
        game.Tap(S.SponsorshipStatus, "Close");

        game.OpenProfile();
        game.Tap(S.Profile, "Support");
        game.TypeInto(S.Support, "Title", "Écran figé");
        game.TypeInto(S.Support, "Description", "Après un gros gain, les rouleaux se sont arrêtés et le solde n'a pas bougé.");
        Shot(game, "50-support");
        game.Tap(S.Support, "Continue");
        game.TypeInto(S.SupportContact, "Phone", "06 12");
        Shot(game, "51-support-contact-invalid");
        game.Tap(S.SupportContact, "Close");
        game.OpenProfile();
        game.Tap(S.Profile, "Logout");
        Shot(game, "38-logout");
        game.Tap(S.Logout, "Cancel");

        game.Link.Spoil("Sponsorship.getStatus", LinkFault.Garble, 3);
        game.Tap(S.Profile, "Sponsorship");
        game.RunUntil(() => game.IsShown(S.PopUpYesNo), 20, "the retry-or-skip question");
        Shot(game, "57-sponsorship-failed");
        game.Tap(S.PopUpYesNo, "No");
        game.Link.Spoil("Sponsorship.getRecommendees", LinkFault.Garble, 3);
        game.In(() => Morrowgate.ScreenEngine.ScreenManager.Instance!.ShowScreen(S.RecommendeesList));
        Shot(game, "58-recommendees-failed");
        game.AssertNoErrors();
    }
}
