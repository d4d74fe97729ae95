using Brisquel.RaRudozaded.Analytics;
using Brisquel.RaRudozaded.Screens;
using Lantern.Tweening;
using Morrowgate.Engine;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Slots;

/// <summary>
/// Screen 6, the lobby of slot machines: a tile per machine of the scene list, greyed while the internet is
/// unreachable, closed until the player's level opens it, and the offline machine's tile, which always plays. A
/// choice takes effect once the tiles have flown away.
/// </summary>
public sealed partial class SlotsListScreen : AbstractScreen
{
    public enum NextScreen { Menu = 0, LocalGame = 1, OfflineSlots = 2 }

    /// <summary>Opens the list as the lobby's slot machines tile does: the lobby's tiles fly away first.</summary>
    public static void Open()
    {
        var screens = ScreenManager.Instance;
        if (screens?.GetScreen(CorvantheScreenEnum.Games) is GamesScreen games && screens.ScreenIsDisplayed(games)) games.CALLBACK_BUTTON_OnClickSlots();
        else screens?.ShowScreen(CorvantheScreenEnum.SlotsList);
    }

    public NextScreen nextScreen;
    public string nextScene = "";
    public object? nextSlotsSkin;
    public bool localGameInitialized;
    public Sequence? sequenceRef;

    public override void OnInit()
    {
        base.OnInit();
        SlotMachineList.Install();
    }

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        QVLAnalyticsManager.PushScreenEvent("Slots Menu", "display");
        nextScreen = NextScreen.Menu;
        Node.SetActive(true);
        if (!localGameInitialized)
        {
            BuildIcons();
            localGameInitialized = true;
        }
        PlaceTilesAtRest();
        RefreshInternetStatus();
        var icons = ActiveIcons();
        sequenceRef?.Kill();
        // Showing a tile refreshes its lock, which hands the button back: the connection has the last word.
        var sequence = TileFlyIn.Show(this, icons, CorvantheScreenEnum.SlotsList, () => onShowComplete?.Invoke(this), RefreshInternetStatus);
        sequence.OnComplete(() => sequenceRef = null);
        sequenceRef = sequence;
        ScreenSounds.PlayEffect((int)CorvantheSoundsEnum.Sound_MenuIn);
    }

    public override void Hide(Action<AbstractScreen>? onHideComplete)
    {
        ScreenManager.Instance?.SendMessageToScreen(CorvantheScreenEnum.PlayerResources, new ScreenParameters("mode", PlayerRessourcesScreen.LayoutMode.MainMenu));
        var icons = ActiveIcons();
        sequenceRef?.Kill();
        var sequence = Tweening.Timeline(this);
        sequence.AppendCallback(() =>
        {
            foreach (var icon in icons) icon.Hide(null);
        });
        sequence.AppendInterval(0.7f + 0.1f * icons.Count);
        sequence.AppendCallback(() =>
        {
            switch (nextScreen)
            {
                case NextScreen.LocalGame:
                    CorvantheSceneManager.Instance?.LoadLocalSlotsGame(nextScene, nextSlotsSkin!);
                    break;
                case NextScreen.OfflineSlots:
                    CorvantheSceneManager.Instance?.LoadOfflineGame();
                    break;
                default:
                    ShowScreen(CorvantheScreenEnum.Games);
                    break;
            }
            base.Hide(onHideComplete);
        });
        sequence.OnComplete(() => sequenceRef = null);
        sequenceRef = sequence;
        ScreenSounds.PlayEffect((int)CorvantheSoundsEnum.Sound_MenuOut);
    }

    public override void HandleScreenMessage(ScreenParameters parameters)
    {
        base.HandleScreenMessage(parameters);
        if (parameters.Contains(ScreenMessages.InternetStatus)) RefreshInternetStatus();
    }

    /// <summary>Drawn just above the menu background, whatever index the manager gives.</summary>
    public override void SetSiblingIndex(int index) =>
        Node.SiblingIndex = (ScreenManager.Instance?.GetSiblingIndex(CorvantheScreenEnum.MenuBackground) ?? 0) + 1;

    /// <summary>The online machines take input only while the internet is reachable (and their level is reached).</summary>
    private void RefreshInternetStatus()
    {
        var online = InternetChecker.Instance?.IsInternetReachable ?? true;
        foreach (var (_, _, icon) in places)
        {
            if (icon.GetComponent<SlotsListIcon>() is null || icon.TileButton is not { } button) continue;
            var locked = icon.locked && !UserAPI.User.currentUser.HasUnlockedElement(icon.lockKey);
            button.Interactable = online && !locked;
            if (icon.imageToTint is { } picture) picture.Saturation = online ? 1 : 0;
        }
    }

    public void CALLBACK_BUTTON_OnClickBack()
    {
        nextScreen = NextScreen.Menu;
        HideScreen();
    }

    public void CALLBACK_BUTTON_OnClickLocalGame(SlotsListIcon icon) => CALLBACK_BUTTON_OnClickLocalGame(icon.Id, icon.Params);

    public void CALLBACK_BUTTON_OnClickLocalGame(string scene, object? parameters)
    {
        // The "bientôt" tile has nothing to open.
        if (parameters is null) return;
        nextScreen = NextScreen.LocalGame;
        nextScene = scene;
        nextSlotsSkin = parameters;
        HideScreen();
    }

    public void CALLBACK_BUTTON_OnClickOfflineSlots()
    {
        nextScreen = NextScreen.OfflineSlots;
        HideScreen();
    }

    protected override void OnDestroy() => sequenceRef?.Kill();
}
