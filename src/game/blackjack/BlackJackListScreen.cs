/*
 * Shows the blackjack tables as tiles that fly in, and leads either to the chosen table or back to
 * the games screen. Show builds the tiles on its first run and reuses them afterwards. A click
 * only records the choice in nextScreen, nextScene and nextBlackJackSkin and then hides the
 * screen; the end of Hide's timeline reads those fields and opens the destination. Both
 * transitions share sequenceRef, so starting one kills the other.
 */
using Brisquel.RaRudozaded.Analytics;
using Brisquel.RaRudozaded.BlackJack;
using Brisquel.RaRudozaded.Tools;
using Brisquel.RaRudozaded.UserAPI;
using Lantern.Scenes;
using Lantern.Tweening;
using Morrowgate.Engine;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// The row of blackjack tables reached from the lobby. A table opens when the player holds the smallest bet; any
/// other way out (the bar's back button, a lost connection) returns to the games screen.
/// </summary>
public sealed partial class BlackJackListScreen : AbstractScreen
{
    public enum NextScreen { Menu = 0, LocalGame = 1 }

    public Lantern.UI.ScrollRect? m_scrollRect;
    /// <summary>
    /// Set once the tiles exist, so later shows do not add them twice; a change to the table list
    /// after that is not picked up.
    /// </summary>
    public bool localGameInitialized;
    public NextScreen nextScreen = NextScreen.Menu;
    public string nextScene = "";
    public BlackJackParameters? nextBlackJackSkin;
    public Sequence? sequenceRef;

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        QVLAnalyticsManager.PushScreenEvent("BlackJack Menu", "display");
        // Forgets a table chosen on an earlier visit; otherwise the back button would open it
        // again instead of the games screen.
        nextScreen = NextScreen.Menu;
        Node.SetActive(true);
        if (m_scrollRect is not null)
            m_scrollRect.HorizontalNormalizedPosition = 0;
        if (!localGameInitialized)
        {
            foreach (var entry in CorvantheSceneManager.Instance?.Parameters.localBlackJack ?? [])
            {
                var icon = NewBlackJackListIcon(entry.scene, entry.icon, entry.skin as BlackJackParameters, entry.name);
                // A table with a lock key starts locked, and an empty key leaves it open. Both
                // values are set before Init runs.
                icon.Icon.locked = entry.lockKey.Length > 0;
                icon.Icon.lockKey = entry.lockKey;
                icon.Icon.Init();
            }
            // This tile carries no parameters, so the click handler returns at once.
            if (CorvantheSceneManager.Instance?.Parameters.comingSoonBlackJackEnabled == true)
                NewBlackJackListIcon("", null, null, "Bientôt").Icon.Init();
            // Waits until the last tile is added, since centring the row depends on their number.
            LayOutIcons();
            localGameInitialized = true;
        }
        var icons = Icons();
        foreach (var icon in icons)
            icon.Icon.HideImmediate();
        sequenceRef?.Kill();
        var sequence = TileFlyIn.Show(this, [.. icons.Select(i => i.Icon)], CorvantheScreenEnum.BlackJackList, () => onShowComplete?.Invoke(this));
        sequence.OnComplete(() => sequenceRef = null);
        sequenceRef = sequence;
        Morrowgate.SoundEngine.SoundManager.Instance?.Play((int)CorvantheSoundsEnum.Sound_MenuIn, false);
    }

    public override void Hide(Action<AbstractScreen>? onHideComplete)
    {
        ScreenManager.Instance?.SendMessageToScreen(CorvantheScreenEnum.PlayerResources,
            new ScreenParameters("mode", PlayerRessourcesScreen.LayoutMode.MainMenu));
        var icons = Icons();
        sequenceRef?.Kill();
        var sequence = Tweening.Timeline(this);
        sequence.AppendCallback(() =>
        {
            foreach (var icon in icons)
                icon.Icon.Hide(null);
        });
        // Leaves the tiles time to go before the screen changes, longer for a longer row: two
        // tiles give 0.7 + 0.2 = 0.9 seconds.
        sequence.AppendInterval(0.7f + 0.1f * icons.Count);
        sequence.AppendCallback(() =>
        {
            // Decided here rather than when Hide starts. Without both a chosen table and its
            // parameters, the way out is the games screen.
            if (nextScreen == NextScreen.LocalGame && nextBlackJackSkin is not null)
                CorvantheSceneManager.Instance?.LoadLocalBlackJackGame(nextScene, nextBlackJackSkin);
            else
                ShowScreen(CorvantheScreenEnum.Games);
            base.Hide(onHideComplete);
        });
        sequence.OnComplete(() => sequenceRef = null);
        sequenceRef = sequence;
        Morrowgate.SoundEngine.SoundManager.Instance?.Play((int)CorvantheSoundsEnum.Sound_MenuOut, false);
    }

    public override void HandleScreenMessage(ScreenParameters parameters)
    {
        base.HandleScreenMessage(parameters);
        if (parameters.Contains(ScreenMessages.InternetStatus) && InternetChecker.Instance is { IsInternetReachable: false })
            HideScreen();
    }

    /// <summary>Drawn just above the menu background, under the bar and the pop-ups.</summary>
    public override void SetSiblingIndex(int index)
    {
        // The requested index is ignored. With no background found, -1 + 1 puts the screen at
        // index 0.
        _ = index;
        var background = ScreenManager.Instance?.GetSiblingIndex(CorvantheScreenEnum.MenuBackground) ?? -1;
        Node.SiblingIndex = background + 1;
    }

    public void CALLBACK_BUTTON_OnClickLocalGame(BlackJackListIcon icon)
    {
        if (icon.Params is null)
            return;
        // A balance equal to HAND_MIN_BET opens the table; one coin less brings the pop-up. The
        // three fields must be set before HideScreen, because Hide's timeline acts on them.
        if (User.currentUser.coins > BlackJackManager.HAND_MIN_BET - 1)
        {
            nextScreen = NextScreen.LocalGame;
            nextScene = icon.Id;
            nextBlackJackSkin = icon.Params;
            HideScreen();
            return;
        }
        PopUpTools.ShowLocalizedPopUpDialog("Solde insuffisant",
            $"La mise minimale au BlackJack est de <b>{BlackJackManager.HAND_MIN_BET}</b> jetons.\nVotre solde est actuellement insuffisant.", "Ok", null, null);
    }

    protected override void OnDestroy()
    {
        // Stops a running transition, whose callbacks would otherwise still act on the tiles or
        // open the next screen.
        sequenceRef?.Kill();
        base.OnDestroy();
    }
}
