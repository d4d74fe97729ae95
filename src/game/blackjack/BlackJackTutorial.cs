using System.Numerics;
using Brisquel.RaRudozaded.Screens;
using Lantern.Text;
using Lantern.UI;

namespace Brisquel.RaRudozaded.BlackJack;

/// <summary>
/// The first game at a table, told step by step: the table sends "continue" as the player drags the chip, drops it,
/// bets, hits and stands, and "goBack" when the chip lands nowhere. The server deals this game so that the player
/// holds 12 against a 6, draws a 7 and sees the bank bust.
/// </summary>
public static class BlackJackTutorial
{
    // Before the deal the dealer's side of the table is empty; once cards are out, the texts sit over the lettering.
    // Up there the bubble keeps to the right of the limits sign, whose figures it would hide.
    private static readonly Vector2 High = new(150, 300);
    private static readonly Vector2 Middle = new(0, 60);

    public static OnboardingScreen Screen()
    {
        var screen = CorvantheScreens.Make<OnboardingScreen>("TutorialBlackJack");
        screen.analyticsScreenName = "TutorialBlackJack";
        screen.stepsBuilder = tour => tour.focusEntries =
        [
            Step("Jeton", "<b>Bienvenue à la table !</b>\nFaites glisser ce jeton vers votre place.", FocusedElementType.BJ_FirstToken, TextAnchor.UpperRight, High),
            Step("Place", "Déposez-le sur la place du milieu.", FocusedElementType.BJ_CenterHand, TextAnchor.UpperRight, High),
            Step("Miser", "Votre mise est posée. Touchez <b>Miser</b> pour recevoir vos cartes.", FocusedElementType.BJ_Bet, TextAnchor.UpperLeft, High),
            Waiting("Donne", "La banque distribue : deux cartes pour vous, une pour elle."),
            Step("Tirer", "Vous avez <b>12</b> contre un 6. Touchez <b>Tirer</b> pour prendre une carte de plus.", FocusedElementType.BJ_Hit, TextAnchor.UpperLeft, Middle),
            Waiting("Carte", "Une carte de plus…"),
            Step("Rester", "<b>19</b> ! Gardez cette main : touchez <b>Rester</b>.", FocusedElementType.BJ_Stand, TextAnchor.UpperLeft, Middle),
            Waiting("Banque", "À la banque de jouer : elle tire jusqu'à 16 et reste à 17."),
            // The stand's reply and the conclusion it calls for each say "continue" in the same frame; this twin of
            // the step before takes the first, so that the last step shows.
            Waiting("Banque", "À la banque de jouer : elle tire jusqu'à 16 et reste à 17.", keepText: true),
            new OnboardingFocusEntry
            {
                name = "Fin",
                text = "<b>Bravo !</b> Plus votre main s'approche de 21 sans le dépasser, mieux c'est.\nLes règles complètes sont dans l'aide <b>?</b>.",
                hideArrow = true,
                hideFocusOverlay = true,
                buttonLabelText = "À vous de jouer !",
                textAnchoredPosition = Middle,
                textWidth = 760,
                // Clear of the replay buttons along the bottom and of the help button in the corner.
                buttonAnchoredPosition = new Vector2(520, -330),
            },
        ];
        return screen;
    }

    private static OnboardingFocusEntry Step(string name, string text, FocusedElementType focus, TextAnchor arrow, Vector2 textPlace) =>
        OnboardingSteps.Pointing(name, text, focus, arrow, textPlace, 700);

    private static OnboardingFocusEntry Waiting(string name, string text, bool keepText = false) =>
        OnboardingSteps.Telling(name, text, Middle, 700, keepText);
}
