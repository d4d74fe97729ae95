/*
 * Builds the onboarding screen that explains check-ins in four text steps. Screen makes the
 * screen, names it for analytics and gives it a builder that fills the tour's entries through
 * Step, which holds the look they share.
 */
using System.Numerics;
using Brisquel.RaRudozaded.Screens;
using Lantern.Text;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Checkin;

/// <summary>How a check-in works, told once before the first scan and again from the scanner's help.</summary>
public static class CheckinTutorial
{
    private static readonly Vector2 TextPlace = new(0, 40);

    public static OnboardingScreen Screen()
    {
        var screen = CorvantheScreens.Make<OnboardingScreen>("TutorialCheckin");
        screen.analyticsScreenName = "TutorialCheckin";
        // The entries are created when this builder is run, not while Screen executes. Their order
        // here is the order of the array, and just the last passes its own button label.
        screen.stepsBuilder = tour => tour.focusEntries =
        [
            Step("Casino", "<b>Le check-in en casino</b>\nDe passage dans un casino Corvanthe ? Votre visite vous rapporte des cadeaux."),
            Step("Code", "Repérez le <b>QR code Corvanthe</b> affiché à l'accueil du casino."),
            Step("Cadre", "Placez-le dans le cadre de la caméra : il se lit tout seul, sans rien toucher."),
            Step("Gains", "Vos jetons <sprite name=\"red_token\"> et vos Corvanthe d'or <sprite name=\"corvanthe_or\"> arrivent aussitôt.\n<b>Un check-in par jour</b>, revenez nous voir !", "C'est parti !"),
        ];
        return screen;
    }

    private static OnboardingFocusEntry Step(string name, string text, string button = "") => new()
    {
        name = name,
        text = text,
        hideArrow = true,
        buttonLabelText = button,
        textAlignment = HAlign.Center,
        textAnchoredPosition = TextPlace,
        textWidth = 900,
    };
}
