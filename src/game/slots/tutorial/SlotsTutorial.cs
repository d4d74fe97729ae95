using System.Numerics;
using Brisquel.RaRudozaded.Screens;
using Lantern.Text;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Slots;

/// <summary>
/// The first visit to the offline machine, told step by step over its two fixed winning spins. The machine says
/// "continue" as the player spins, as the win has been shown, as the bet panel opens and as five lines are played;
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
            Waiting("Gains", "Chaque ligne gagnante est payée : le total s'ajoute à vos jetons hors connexion."),
            new OnboardingFocusEntry
            {
                name = "Fin",
                text = "<b>Bravo !</b> Réglez votre mise et vos lignes à votre guise.\nLes gains de chaque symbole sont dans l'aide <b>?</b>.",
                hideArrow = true,
                hideFocusOverlay = true,
                buttonLabelText = "À vous de jouer !",
                textAnchoredPosition = OverReels,
                textWidth = 760,
            },
        ];
        return screen;
    }

    /// <summary>A step that points at a part of the panel and lets the player use it.</summary>
    private static OnboardingFocusEntry Step(string name, string text, FocusedElementType focus, TextAnchor arrow) => new()
    {
        name = name,
        text = text,
        focusedElementType = focus,
        additionalMargin = 14,
        arrowPlacement = arrow,
        focusAreaBlocksRaycast = false,
        buttonIsVisible = false,
        textAlignment = HAlign.Center,
        textAnchoredPosition = AbovePanel,
        textWidth = 720,
    };

    /// <summary>A step that only tells what the machine is doing; the machine moves on from it.</summary>
    private static OnboardingFocusEntry Waiting(string name, string text) => new()
    {
        name = name,
        text = text,
        hideArrow = true,
        hideFocusOverlay = true,
        buttonIsVisible = false,
        textAnchoredPosition = OverReels,
        textWidth = 720,
    };
}
