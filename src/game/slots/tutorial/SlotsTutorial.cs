using System.Numerics;
using Brisquel.RaRudozaded.Screens;
using Lantern.Text;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Slots;

/// <summary>
/// The first visit to the offline machine, told step by step over its two fixed winning spins. The machine says
/// "continue" as the player spins, as the first win has been shown, as the bet panel opens, as five lines are played
/// and as the second spin starts, after which the tutorial is over;
/// the machine's panel names the spin button, the panel's handle and the line button that the steps point at.
/// </summary>
public static class SlotsTutorial
{
    // The texts sit over the reels, clear of the panel that the steps point at.
    private static readonly Vector2 OverReels = new(0, 120);
    private static readonly Vector2 AbovePanel = new(-120, -180);

    public static OnboardingScreen Screen()
    {
        var screen = CorvantheScreens.Make<OnboardingScreen>("TutorialMAS");
        screen.analyticsScreenName = "TutorialMAS";
        screen.stepsBuilder = tour => tour.focusEntries =
        [
            Step("Jouer", "<b>Bienvenue sur la machine hors connexion !</b>\nTouchez <b>Jouer</b> pour lancer les rouleaux.", FocusedElementType.MAS_SpinButton, TextAnchor.UpperLeft),
            Waiting("Rouleaux", "Les rouleaux tournent… Trois symboles pareils sur une ligne, en partant de la gauche, et c'est gagné !"),
            Step("Panneau", "<b>Gagné !</b> Ouvrez le panneau des mises pour jouer sur plus de lignes.", FocusedElementType.MAS_BetAreaHandle, TextAnchor.LowerCenter),
            Step("Lignes", "Touchez <b>+</b> jusqu'à jouer <b>5 lignes</b> : chaque ligne est une chance de plus de gagner.", FocusedElementType.MAS_IncreaseLineButton, TextAnchor.UpperCenter),
            Step("Relancer", "Cinq lignes en jeu. <b>Relancez</b> les rouleaux !", FocusedElementType.MAS_SpinButton, TextAnchor.UpperLeft),
            new OnboardingFocusEntry
            {
                name = "Fin",
                text = "Chaque ligne gagnante est payée et s'ajoute à vos jetons hors connexion.\n<b>Bravo !</b> Réglez désormais votre mise et vos lignes à votre guise ; les gains de chaque symbole sont dans l'aide <b>?</b>.",
                hideArrow = true,
                hideFocusOverlay = true,
                buttonLabelText = "À vous de jouer !",
                textAnchoredPosition = OverReels,
                textWidth = 760,
            },
        ];
        return screen;
    }

    private static OnboardingFocusEntry Step(string name, string text, FocusedElementType focus, TextAnchor arrow) =>
        OnboardingSteps.Pointing(name, text, focus, arrow, AbovePanel, 720);

    private static OnboardingFocusEntry Waiting(string name, string text) => OnboardingSteps.Telling(name, text, OverReels, 720);
}
