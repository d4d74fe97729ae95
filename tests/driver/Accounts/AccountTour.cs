/*
 * Walks one new guest through login, registration, profile, personal data, loyalty card,
 * sponsorship and support at a given window size, and returns the paths of the saved pictures in
 * the order taken. It is one long script over a single GameDriver: a tap relies on the screen that
 * earlier steps left open, so a step cannot be moved or removed without following what is on top.
 * AccountPlayer finds nodes by name and lets the game settle after a tap, and the local function
 * Shot settles, saves and records each picture.
 */
using Brisquel.RaRudozaded.Screens;
using S = Brisquel.RaRudozaded.CorvantheScreenEnum;

namespace Corvanthe.Driver.Accounts;

/// <summary>
/// Plays every account screen against the local server, wrong entries and refusals included, and writes a
/// picture of each.
/// </summary>
public static class AccountTour
{
    /// <summary>
    /// Accepted in the password step, where the all-lowercase entry tried before it is refused.
    /// </summary>
    private const string Password = "Riviera2026";

    public static List<string> Pictures(string folder, int width, int height)
    {
        var written = new List<string>();
        Directory.CreateDirectory(folder);
        {
            using var game = AccountPlayer.Start(width, height);
            // For a guest the avatar opens the Login hub; once the account exists, the same tap
            // opens Profile.
            game.OpenProfile();
            Shot("34-guest-hub");
            game.Tap(S.Login, "Rate");
            Shot("21-app-rate");
            game.Tap(S.AppRate, "Later");
            game.Tap(S.Login, "Close");

            game.OpenProfile();
            game.Tap(S.Login, "Login");
            game.TypeInto(S.LoginEmail, "Email", "personne@exemple.fr");
            game.TypeInto(S.LoginEmail, "Password", "Mauvais1");
            Shot("35-login");
            game.Tap(S.LoginEmail, "LoginButton");
            Shot("35-login-refused");
            // The dialog has to be answered before the next tap, which goes to the screen beneath
            // it.
            game.AnswerDialog();
            game.Tap(S.LoginEmail, "Forgotten");
            game.TypeInto(S.ForgottenPasswordAskCode, "Email", "personne@exemple.fr");
            Shot("36-forgotten");
            game.Tap(S.ForgottenPasswordAskCode, "Close");
            game.Tap(S.LoginEmail, "Close");

            game.Tap(S.Login, "CreateAccount");
            Shot("39-register-pseudo");
            game.ClickOn(game.Find(S.RegisterStep1, "AvatarFace"));
            game.Settle();
            game.ClickOn(game.Find(S.EditAvatar, "Slot3"));
            Shot("23-avatar-picker");
            game.Tap(S.EditAvatar, "Next");
            Shot("23-avatar-picker-page2");
            game.Tap(S.EditAvatar, "Save");
            game.Tap(S.RegisterStep1, "Save");
            // Choose takes option indexes, not values. Day 31 with month 2 makes a date that does
            // not exist, and changing the day to 12 is enough for the step to pass.
            game.Choose(S.RegisterStep1b, "Day", 31);
            game.Choose(S.RegisterStep1b, "Month", 2);
            game.Choose(S.RegisterStep1b, "Year", 5);
            Shot("40-register-birth-impossible");
            game.Choose(S.RegisterStep1b, "Day", 12);
            game.Tap(S.RegisterStep1b, "Continue");
            game.RunUntil(() => game.Has(S.PopupSponsorship, "SponsorCode"), 20, "the sponsor step");
            game.TypeInto(S.PopupSponsorship, "SponsorCode", "ab-c o1");
            // No button is pressed: the refusal follows the typing itself, and this pause leaves
            // time for it to appear.
            game.Run(1.5);
            Shot("56-sponsor-code-refused");
            game.Tap(S.PopupSponsorship, "Skip");
            game.TypeInto(S.RegisterStep2, "Email", "camille@exemple.fr");
            // The two addresses differ by one capital letter, which is enough for a refusal.
            game.TypeInto(S.RegisterStep2, "Confirmation", "Camille@exemple.fr");
            game.Tap(S.RegisterStep2, "Continue");
            Shot("41-register-email-mismatch");
            game.AnswerDialog();
            game.TypeInto(S.RegisterStep2, "Confirmation", "camille@exemple.fr");
            game.Tap(S.RegisterStep2, "Continue");
            // Both fields get the same text, so the refusal is about the password itself and not a
            // mismatch.
            game.TypeInto(S.RegisterStep3, "Password", "motdepasse");
            game.TypeInto(S.RegisterStep3, "Confirmation", "motdepasse");
            game.Tap(S.RegisterStep3, "Save");
            Shot("42-register-password-refused");
            game.AnswerDialog();
            game.TypeInto(S.RegisterStep3, "Password", Password);
            game.TypeInto(S.RegisterStep3, "Confirmation", Password);
            game.Tap(S.RegisterStep3, "Save");
            game.RunUntil(() => game.IsShown(S.RegisterSuccess), 20, "the account");
            Shot("43-register-success");
            game.Tap(S.RegisterSuccess, "Close");

            game.OpenProfile();
            Shot("28-profile");
            game.Tap(S.Profile, "EditProfile");
            Shot("29-edit-profile");
            game.Tap(S.EditProfile, "Close");
            // Without an identity the loyalty card leads to a yes-or-no question; once the
            // identity is saved, the same tap opens Tessalink.
            game.Tap(S.Profile, "LoyaltyCard");
            Shot("28-profile-identity-missing");
            game.Tap(S.PopUpYesNo, "Yes");
            game.RunUntil(() => game.Has(S.PersonalData, "FirstName"), 20, "the personal data");
            Shot("30-personal-data");
            game.GiveIdentityOnPersonalData();
            game.Tap(S.Profile, "Identity");
            game.RunUntil(() => game.Has(S.PersonalData, "FirstName"), 20, "the personal data");
            Shot("30-personal-data-locked");
            game.Tap(S.PersonalData, "Close");
            game.Tap(S.Profile, "LoyaltyCard");
            game.TypeInto(S.Tessalink, "CardNumber", "1234 5678 9012");
            Shot("31-loyalty-card");
            game.Tap(S.Tessalink, "Link");
            Shot("31-loyalty-card-invalid");
            game.AnswerDialog();
            game.Tap(S.Tessalink, "Close");

            game.Tap(S.Profile, "Sponsorship");
            game.RunUntil(() => game.Has(S.SponsorshipStatus, "CodeLabel"), 20, "the sponsorship");
            Shot("57-sponsorship");
            game.Tap(S.SponsorshipStatus, "Recommendees");
            Shot("58-recommendees-empty");
            var list = game.Screen<RecommendeesListScreen>(S.RecommendeesList)!;
            // A made-up reply is handed straight to the screen, because the new account's own list
            // is empty. Names are indexed by i, so the range must not outgrow the six names.
            // Entries 0 and 3 carry a timestamp and the others the default value, so the picture
            // covers both cases.
            game.In(() => list.OnReply(new RecommendeeBonus
            {
                result = true,
                count = 6,
                recommendees = [.. Enumerable.Range(0, 6).Select(i => new RecommendeeBonusEntry
                {
                    displayName = new[] { "Léa Martin", "Hugo_22", "Chloé R", "Marius", "Inès B", "Nathan 13" }[i],
                    level = 2 + i * 2,
                    avatarId = 3 + i * 3,
                    recommendeeBonus = 100,
                    recommendeeBonusCurrency = "loyaltyPoints",
                    recommendeeBonusTimestamp = i % 3 == 0 ? new DateTime(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc) : default,
                })],
            }));
            Shot("58-recommendees");
            game.Tap(S.RecommendeesList, "Back");
            game.Tap(S.SponsorshipStatus, "Close");

            game.OpenProfile();
            game.Tap(S.Profile, "Support");
            game.TypeInto(S.Support, "Title", "Écran figé");
            game.TypeInto(S.Support, "Description", "Après un gros gain, les rouleaux se sont arrêtés et le solde n'a pas bougé.");
            Shot("50-support");
            game.Tap(S.Support, "Continue");
            game.TypeInto(S.SupportContact, "Phone", "06 12");
            Shot("51-support-contact-invalid");
            game.Tap(S.SupportContact, "Close");
            game.OpenProfile();
            game.Tap(S.Profile, "Logout");
            Shot("38-logout");
            // Cancel keeps the account logged in and Profile open, which the sponsorship tap below
            // needs.
            game.Tap(S.Logout, "Cancel");

            // Set before the tap, because the tap sends the request that is to be garbled.
            game.Link.Spoil("Sponsorship.getStatus", LinkFault.Garble, 3);
            game.Tap(S.Profile, "Sponsorship");
            game.RunUntil(() => game.IsShown(S.PopUpYesNo), 20, "the retry-or-skip question");
            Shot("57-sponsorship-failed");
            game.Tap(S.PopUpYesNo, "No");
            game.Link.Spoil("Sponsorship.getRecommendees", LinkFault.Garble, 3);
            // Shown through ScreenManager, because the way through the sponsorship screen has just
            // been declined.
            game.In(() => Morrowgate.ScreenEngine.ScreenManager.Instance!.ShowScreen(S.RecommendeesList));
            Shot("58-recommendees-failed");
            // The refusals and garbled answers above must have been handled without the game
            // recording an error.
            game.AssertNoErrors();

            void Shot(string name)
            {
                // Settling first keeps a half-finished transition out of the picture.
                game.Settle();
                var path = Path.Combine(folder, $"accounts-{name}-{width}x{height}.png");
                game.SavePng(path);
                written.Add(path);
            }
        }
        return written;
    }
}
