using System.Numerics;
using Brisquel.RaRudozaded.Screens;
using Lantern.Text;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>
/// The roulette tutorial, played over the first table: take a chip, lay it on a number, launch, then the help.
/// The table moves it on with "continue" (a chip taken, a bet laid, the launch, the end of the round) and back with
/// "goBack" (a chip let go beside the table).
/// </summary>
public static class RouletteTour
{
    /// <summary>The number the tutorial points at.</summary>
    public const int TutorialNumber = 17;

    // Above the table: lower down, the bubble would cover the number the player is asked to bet on.
    private static readonly Vector2 TextPlace = new(0, 315);

    public static OnboardingScreen Screen()
    {
        var screen = CorvantheScreens.Make<OnboardingScreen>("TutorialRoulette");
        screen.analyticsScreenName = "Tutorial Roulette";
        screen.stepsBuilder = tour => tour.focusEntries =
        [
            Step("Bienvenue", "<b>Bienvenue à la roulette !</b>\nMisez sur un numéro, une couleur ou un groupe de numéros, puis lancez la bille.",
                FocusedElementType.Specific, button: "Suivant"),
            Step("Jeton", "Faites glisser un <b>jeton</b> depuis votre réserve…", FocusedElementType.RAE_ChipStack, arrow: TextAnchor.UpperCenter),
            Step("Case", $"… et déposez-le sur le <b>{TutorialNumber}</b>.", FocusedElementType.RAE_BetZone, arrow: TextAnchor.LowerCenter),
            Step("Lancer", "Touchez <b>« Lancer »</b> : la bille part, et la roue décide du numéro gagnant.", FocusedElementType.RAE_Bet,
                arrow: TextAnchor.UpperCenter, waitAfterHide: true),
            Step("Aide", "Vos gains s'ajoutent à vos jetons. Touchez <b>« ? »</b> pour découvrir toutes les mises et ce qu'elles rapportent.",
                FocusedElementType.RAE_Help, arrow: TextAnchor.UpperCenter, button: "Compris"),
            Step("Fin", "<b>À vous de jouer !</b> Bonne chance.", FocusedElementType.Specific, button: "Jouer"),
        ];
        return screen;
    }

    private static OnboardingFocusEntry Step(string name, string text, FocusedElementType focus, TextAnchor arrow = TextAnchor.MiddleCenter,
        string? button = null, bool waitAfterHide = false) => new()
        {
            name = name,
            text = text,
            focusedElementType = focus,
            additionalMargin = 14,
            arrowPlacement = arrow,
            hideArrow = focus == FocusedElementType.Specific,
            // Steps without a button wait for the player's move on the table.
            buttonIsVisible = button is not null,
            buttonLabelText = button ?? "",
            waitAfterHide = waitAfterHide,
            textAlignment = HAlign.Center,
            textAnchoredPosition = TextPlace,
            textWidth = 900,
        };
}
