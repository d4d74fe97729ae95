using Lantern;
using Lantern.Scenes;
using Morrowgate.Engine;
using Morrowgate.ScreenEngine;
using Brisquel.RaRudozaded.Tools;

namespace Brisquel.RaRudozaded;

/// <summary>
/// Switches between the menu and the games: it notes what comes next, hands the game its parameters, preloads the
/// scene with its activation held back, clears the screens and plays the transition screen, which lets the new
/// scene in after at least two seconds and then shows the menu or the resources bar.
/// </summary>
public sealed class CorvantheSceneManager : Singleton<CorvantheSceneManager>
{
    public enum SceneState { Menu = 0, InGame = 1, OfflineGame = 2, AfterGame = 3, Reload = 4 }

    public const string PLAY_WITH_DEBUG_PARAM = "playWithDebugParameters";
    public const bool PLAY_WITH_DEBUG_DEFAULT = false;

    public CorvantheSceneParameters? debugParameters;
    public CorvantheSceneParameters releaseParameters = new();
    public object? nextSlotsSkin;
    public SceneState sceneState = SceneState.Menu;
    public Routine? loadSceneRoutine;
    public SceneLoad? sceneLoadingAsync;

    // Each game registers how it receives its table or machine, by the type of its parameters.
    private static readonly PerRun<Dictionary<Type, Action<object, object?>>> s_handOvers = new(() => []);

    public static void RegisterHandOver<TParameters>(Action<TParameters, object?> store) =>
        s_handOvers.Value[typeof(TParameters)] = (p, c) => store((TParameters)p, c);

    public bool PlayWithDebugParameters => false;

    public CorvantheSceneParameters Parameters => releaseParameters;

    public bool IsMenuScene => sceneState == SceneState.Menu;
    public bool IsInGame => sceneState is SceneState.InGame or SceneState.OfflineGame;
    public bool IsInOnlineGameScene => sceneState == SceneState.InGame;
    public bool IsOfflineGameScene => sceneState == SceneState.OfflineGame;
    public bool IsAfterGameScene => sceneState == SceneState.AfterGame;
    public bool IsReloading => sceneState == SceneState.Reload;

    /// <summary>
    /// True from a load's start until the transition lets the new scene in. A second load asked meanwhile (the back
    /// key or a second tile pressed during the transition) is dropped whole: otherwise the pending scene would come
    /// in under the screens of the other request, the lobby's shown over a game.
    /// </summary>
    public bool IsChangingScene => loadSceneRoutine is { Done: false };

    public void LoadMenuScene()
    {
        if (sceneState == SceneState.Menu || IsChangingScene)
            return;
        sceneState = SceneState.Menu;
        PreloadScene(releaseParameters.menu);
        StartNextScene();
    }

    public void LoadGame(string sceneName)
    {
        if (IsChangingScene)
            return;
        sceneState = SceneState.InGame;
        PreloadScene(sceneName);
        StartNextScene();
    }

    public void LoadLocalSlotsGame(string sceneName, object parms)
    {
        if (IsChangingScene)
            return;
        sceneState = SceneState.InGame;
        PreloadScene(sceneName);
        nextSlotsSkin = parms;
        StartNextScene();
    }

    public void LoadLocalRouletteGame(string sceneName, object parameters, object config)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (IsChangingScene)
            return;
        sceneState = SceneState.InGame;
        PreloadScene(sceneName);
        HandOver(parameters, config);
        StartNextScene();
    }

    public void LoadLocalBlackJackGame(string sceneName, object parms)
    {
        if (IsChangingScene)
            return;
        sceneState = SceneState.InGame;
        PreloadScene(sceneName);
        HandOver(parms, null);
        StartNextScene();
    }

    public void LoadOfflineGame()
    {
        if (IsChangingScene)
            return;
        sceneState = SceneState.OfflineGame;
        PreloadScene(releaseParameters.offlineSlots);
        StartNextScene();
    }

    public void ReloadGame()
    {
        sceneState = SceneState.Reload;
        PreloadScene(releaseParameters.menu);
        ScreenManager.Instance?.HideAll(null);
        OnTransitionIn();
        ScreenManager.Instance?.ShowScreen(CorvantheScreenEnum.Initializing);
    }

    private static void HandOver(object parameters, object? config)
    {
        if (s_handOvers.Value.TryGetValue(parameters.GetType(), out var store))
            store(parameters, config);
        else
            App.Current.Log.Warning("CorvantheSceneManager :: Nothing receives parameters of type " + parameters.GetType().Name);
    }

    public static void DisplayFeatureUnavailabilityPopup() =>
        PopUpTools.ShowLocalizedPopUpDialog("Aucun accès réseau", "Cette fonctionnalité n'est pas accessible hors connexion.", "Ok", null, null);

    /// <summary>The one way back to the lobby: asks the resources bar to go home, unless the menu is up and nothing forces it.</summary>
    public static void ReturnHome(bool forceReturnHome)
    {
        var screens = ScreenManager.Instance;
        if (screens is null)
            return;
        if (screens.ScreenIsDisplayed(CorvantheScreenEnum.Menu) && !forceReturnHome)
            return;
        if (screens.GetScreen(CorvantheScreenEnum.PlayerResources) is { } bar)
            screens.SendMessageToScreen(bar, ScreenMessages.GoHome, null);
    }

    /// <summary>
    /// The home button's way back, for the back key over a game: the resources bar asks the game's responders, and
    /// the player when one holds a stake, before leaving. <see cref="ReturnHome"/> leaves at once.
    /// </summary>
    public static void ReturnHomeAsHomeButton()
    {
        var screens = ScreenManager.Instance;
        if (screens?.GetScreen(CorvantheScreenEnum.PlayerResources) is { } bar)
            screens.SendMessageToScreen(bar, ScreenMessages.GoHome, true);
    }

    private void PreloadScene(string sceneName)
    {
        if (loadSceneRoutine is { Done: false })
            return;
        loadSceneRoutine = StartRoutine(PreloadRoutine(sceneName));
    }

    private System.Collections.IEnumerator PreloadRoutine(string sceneName)
    {
        if (string.IsNullOrEmpty(sceneName) || !App.Scenes.IsRegistered(sceneName))
        {
            App.Log.Error("CorvantheSceneManager :: Game scene name not found");
            yield break;
        }
        var load = App.Scenes.LoadAsync(sceneName, LoadMode.Single);
        load.AllowActivation = false;
        sceneLoadingAsync = load;
        yield return Wait.Until(() => load.IsDone);
        App.Log.Info("CorvantheSceneManager :: Preload scene : " + sceneName + " complete");
    }

    private void StartNextScene()
    {
        var screens = ScreenManager.Instance;
        if (screens is null)
            return;
        screens.HideAll(() => screens.ShowScreen(CorvantheScreenEnum.Transition, new ScreenParameters()
            .Add("1", (Action)OnTransitionIn)
            .Add("2", (Action)OnTransitionOut)));
    }

    private void OnTransitionIn()
    {
        StopRoutine(loadSceneRoutine);
        loadSceneRoutine = null;
        if (sceneLoadingAsync is null)
        {
            App.Log.Error("CorvantheSceneManager :: Cannot load the next scene: no load operation exists.");
            return;
        }
        sceneLoadingAsync.AllowActivation = true;
    }

    private void OnTransitionOut()
    {
        var screens = ScreenManager.Instance;
        switch (sceneState)
        {
            case SceneState.Menu:
                // Back from a game, behind the transition's cover: what the game's scene held goes back to the system.
                App.ReleaseMemory();
                screens?.ShowScreen(CorvantheScreenEnum.Menu);
                // A game left in the middle of a round, or whose last answer was lost, may have moved coins that
                // the bar never showed: back in the lobby it is brought to the balance the server holds, or, when
                // that read gets no answer, to the last balance the game knows.
                GlobalEvents.Hooks.RefreshPlayer?.Invoke(
                    () => ScreenManager.Instance?.SendMessageToScreen(CorvantheScreenEnum.PlayerResources, new ScreenParameters(ScreenMessages.Update, true)),
                    (_, _) => ScreenManager.Instance?.SendMessageToScreen(CorvantheScreenEnum.PlayerResources, new ScreenParameters(ScreenMessages.Update, true)));
                break;
            case SceneState.InGame:
            case SceneState.OfflineGame:
                screens?.ShowScreen(CorvantheScreenEnum.PlayerResources);
                break;
            case SceneState.Reload:
                screens?.ShowScreen(CorvantheScreenEnum.Initializing);
                break;
        }
    }
}
