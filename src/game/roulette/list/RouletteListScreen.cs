/*
 * Shows the roulette tables and leads from a touched tile to the game or back to the games menu. A
 * touch stores the tile's scene and parameters and requests the configuration, whose arrival calls
 * LoadRouletteScene. If the table is playable and affordable, that method sets nextScreen and
 * hides the screen; the end of the hide animation then reads nextScreen to decide where to go. The
 * next… fields carry the choice between these steps.
 */
using Brisquel.RaRudozaded.Analytics;
using Brisquel.RaRudozaded.Roulette;
using Brisquel.RaRudozaded.Tools;
using Brisquel.RaRudozaded.UserAPI;
using Lantern.Tweening;
using Morrowgate.Engine;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// The roulette tables as a row of tiles. Touching a table fetches its configuration and, when the player can afford
/// its smallest chip, opens it with that configuration; otherwise a dialog says why not.
/// </summary>
public sealed partial class RouletteListScreen : AbstractScreen
{
    public enum NextScreen { Menu = 0, LocalGame = 1 }

    public bool localGameInitialized;
    public NextScreen nextScreen;
    public string nextScene = "";
    public RouletteParameters? nextRouletteParameters;
    public RouletteConfig? nextRouletteConfig;
    public RouletteAPIConnector? apiConnector;
    /// <summary>
    /// The show or hide animation in progress, null once it has completed.
    /// </summary>
    public Sequence? sequenceRef;

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        QVLAnalyticsManager.PushScreenEvent("Roulette Menu", "display");
        // Back to the default on every showing, so that a previous visit that opened a table does
        // not send a plain hide into the game.
        nextScreen = NextScreen.Menu;
        Node.SetActive(true);
        apiConnector = new RouletteAPIConnector(new GameRouletteHost());
        // The tiles survive hiding, so they are built on the first showing only.
        if (!localGameInitialized)
        {
            BuildIcons();
            localGameInitialized = true;
        }
        PlaceTilesAtRest();
        var icons = ActiveIcons();
        var sequence = TileFlyIn.Show(this, icons, CorvantheScreenEnum.RouletteList, () => onShowComplete?.Invoke(this));
        sequence.OnComplete(() => sequenceRef = null);
        sequenceRef = sequence;
        ScreenSounds.PlayEffect((int)CorvantheSoundsEnum.Sound_MenuIn);
    }

    public override void Hide(Action<AbstractScreen>? onHideComplete)
    {
        ScreenManager.Instance?.SendMessageToScreen(CorvantheScreenEnum.PlayerResources, new ScreenParameters("mode", PlayerRessourcesScreen.LayoutMode.MainMenu));
        var icons = ActiveIcons();
        var sequence = Tweening.Timeline(this);
        sequence.AppendCallback(() =>
        {
            foreach (var icon in icons) icon.Hide(null);
        });
        // The wait grows with the number of tiles: four of them give 0.7 + 0.4 = 1.1 before the
        // next screen is opened.
        sequence.AppendInterval(0.7f + 0.1f * icons.Count);
        sequence.AppendCallback(() =>
        {
            // Read when the callback runs, not when Hide is called. LocalGame is set only after
            // the parameters and the configuration have been stored, which is what the
            // null-forgiving marks rely on.
            if (nextScreen == NextScreen.Menu) ShowScreen(CorvantheScreenEnum.Games);
            else CorvantheSceneManager.Instance?.LoadLocalRouletteGame(nextScene, nextRouletteParameters!, nextRouletteConfig!);
            base.Hide(onHideComplete);
        });
        sequence.OnComplete(() => sequenceRef = null);
        sequenceRef = sequence;
        ScreenSounds.PlayEffect((int)CorvantheSoundsEnum.Sound_MenuOut);
    }

    public override void HandleScreenMessage(ScreenParameters parameters)
    {
        base.HandleScreenMessage(parameters);
        // Losing the connection closes the list; unless a table was already accepted, nextScreen
        // is still Menu and the player lands on the games screen.
        if (parameters.Contains(ScreenMessages.InternetStatus) && InternetChecker.Instance is { IsInternetReachable: false })
            HideScreen();
    }

    /// <summary>Drawn just above the menu background, whatever index the manager gives.</summary>
    public override void SetSiblingIndex(int index) =>
        Node.SiblingIndex = (ScreenManager.Instance?.GetSiblingIndex(CorvantheScreenEnum.MenuBackground) ?? 0) + 1;

    public void CALLBACK_BUTTON_OnClickLocalGame(RouletteListIcon selectedRouletteIcon)
    {
        // A tile without parameters has no table to open, so touching it does nothing.
        if (selectedRouletteIcon.Params is null || apiConnector is null) return;
        // A table below the player's level has its button switched off; one that carries a lock the player has
        // passed opens like any other.
        if (selectedRouletteIcon.GetComponent<AnchoredGameIcon>()?.TileButton is { Interactable: false }) return;
        nextScene = selectedRouletteIcon.Id;
        nextRouletteParameters = selectedRouletteIcon.Params;
        // Removing before adding keeps a single subscription when the player touches tiles again
        // before an answer arrives; otherwise one configuration would be handled several times.
        // Removing an absent handler has no effect.
        apiConnector.OnConfigRecovered -= LoadRouletteScene;
        apiConnector.OnConfigRecovered += LoadRouletteScene;
        apiConnector.RequestRouletteConfig(selectedRouletteIcon.Params.TableKey);
    }

    public void LoadRouletteScene(RouletteConfig config)
    {
        // Each request is answered once: a later configuration is ignored until another touch
        // subscribes again.
        apiConnector!.OnConfigRecovered -= LoadRouletteScene;
        nextRouletteConfig = config;
        if (!config.IsPlayable)
        {
            // A refused configuration, or chips worth nothing: the table cannot be opened.
            apiConnector.DisplayErrorMessage(RouletteAPIConnector.ConfigErrorText);
            return;
        }
        // A balance equal to the smallest chip is enough: with a minimum of 10, 10 coins open the
        // table and 9 bring up the dialog.
        if (User.currentUser.coins >= config.minimumChipValue)
        {
            // Must come before HideScreen, because the hiding sequence picks its destination from
            // this value.
            nextScreen = NextScreen.LocalGame;
            HideScreen();
            return;
        }
        PopUpTools.ShowLocalizedPopUpDialog("Solde insuffisant",
            $"La mise minimale à la roulette est de <b>{config.minimumChipValue}</b> jetons.\nVotre solde est actuellement insuffisant.", "Ok", null, null);
    }

    /// <summary>
    /// Stops a running animation, so its callbacks do not act on a destroyed screen.
    /// </summary>
    protected override void OnDestroy() => sequenceRef?.Kill();
}
