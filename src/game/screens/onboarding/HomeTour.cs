/*
 * Describes the lobby tour as a list of steps for an OnboardingScreen. Screen creates that screen
 * and gives it Build, which finds the games and the resource bar through the pool on the parent
 * node and points the steps at their elements. Step fills in what the entries have in common, so
 * the list holds just what differs. The shop's step also carries actions that scroll the strip to
 * its right end and back.
 */
using System.Numerics;
using Lantern.Text;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>The tour of the lobby offered at the first visit: the games, the shop, the balances and the level.</summary>
public static class HomeTour
{
    // Every text sits in the band under the tiles, the button to its right.
    private static readonly Vector2 TextPlace = new(-170, -430);
    private const float TextWidth = 780;

    public static OnboardingScreen Screen()
    {
        var screen = CorvantheScreens.Make<OnboardingScreen>("Onboarding");
        screen.analyticsScreenName = "Onboarding";
        // Build is handed over, not called here: it looks for the pool on the tour's parent, so
        // the tour must already hang there when it runs.
        screen.stepsBuilder = Build;
        return screen;
    }

    private static void Build(OnboardingScreen tour)
    {
        // A missing pool or screen makes the lookups give null. The steps concerned then have no
        // focus and hide their arrow, but keep their text.
        var pool = tour.Node.Parent?.GetComponent<ScreenPool>();
        var games = pool?.screens[CorvantheScreenEnum.Games] as GamesScreen;
        var bar = pool?.screens[CorvantheScreenEnum.PlayerResources] as PlayerRessourcesScreen;
        // Without a games screen the scroll view is null, and both shop actions do nothing.
        var actions = new OnboardingCustomActions { mainMenuScrollRect = games?.m_scrollRect };

        tour.focusEntries =
        [
            Step("Bienvenue", "<b>Bienvenue au Corvanthe Casino !</b>\nQuelques instants pour découvrir votre salon de jeux.", null, button: "C'est parti !"),
            Step("Machines", "Les <b>machines à sous</b> vous attendent ici, même sans connexion.", games?.TileArch("Slots"), TextAnchor.UpperRight, new Vector2(50, 40)),
            Step("Tables", "Prenez place aux tables de <b>BlackJack</b>…", games?.TileArch("BlackJack"), TextAnchor.UpperRight, new Vector2(50, 40)),
            Step("Roulette", "… ou tentez votre chance à la <b>Roulette</b>.", games?.TileArch("Roulette"), TextAnchor.UpperRight, new Vector2(50, 40)),
            Step("Boutique", "Échangez vos <b>Corvanthe d'or</b> <sprite name=\"corvanthe_or\"> contre de vrais cadeaux dans la <b>boutique</b>.", games?.TileArch("Shop"), TextAnchor.UpperLeft, new Vector2(-50, 40),
                entering: actions.OnEnteringShopEntry, exited: actions.OnExitedShopEntry),
            Step("Jetons", "Vos <b>jetons</b> <sprite name=\"red_token\"> se misent dans tous les jeux. Touchez « + » pour en obtenir davantage.", bar?.coinsText?.Node.Parent, TextAnchor.LowerLeft, new Vector2(-40, -40)),
            Step("Niveau", "Chaque mise vous rapporte de l'<b>expérience</b> : montez de niveau pour débloquer jeux et cadeaux.", bar?.xpContainer, TextAnchor.LowerRight, new Vector2(40, -40)),
            Step("Fin", "Tout est prêt. <b>Bonne chance et bon jeu !</b>", null, button: "Jouer"),
        ];
    }

    /// <summary>
    /// A step without a focus, such as the welcome, hides its arrow, so its placement can stay at
    /// the default. For the others the offset is counted from the chosen corner of the frame, which
    /// is the element plus 12 on every side. In OnboardingFocusOverlay.SetFocus, UpperRight with
    /// (50, 40) starts the arrow at (70, 60) from that corner and glides it to (50, 40).
    /// </summary>
    private static OnboardingFocusEntry Step(string name, string text, Lantern.Scenes.Node? focus, TextAnchor arrow = TextAnchor.MiddleCenter, Vector2 arrowOffset = default,
        string button = "", Action? entering = null, Action? exited = null) => new()
        {
            name = name,
            text = text,
            focusedElement = focus,
            additionalMargin = 12,
            arrowPlacement = arrow,
            arrowPlacementOffset = arrowOffset,
            hideArrow = focus is null,
            buttonLabelText = button,
            textAlignment = HAlign.Center,
            textAnchoredPosition = TextPlace,
            textWidth = TextWidth,
            entering = entering,
            exited = exited,
        };
}
