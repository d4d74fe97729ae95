/*
 * Fetches the order history, flies its tiles in and out, and opens one order's details. Show sends
 * the request; an accepted reply reaches Present after the minimum wait, Present builds the tiles,
 * and FlyIn moves them in on the next frame. The caller's callback is held in m_onShowComplete
 * until Complete releases it. Hide runs the tiles out first, then hides the base screen, removes
 * the tiles and asks for the shop. delayedCallRef holds the current delayed step, be it the
 * loading wait, the end of the entry or the end of the exit.
 */
using Brisquel.RaRudozaded.Analytics;
using Brisquel.RaRudozaded.API;
using Brisquel.RaRudozaded.Tools;
using Lantern;
using Lantern.Scenes;
using Lantern.UI;
using Morrowgate.ScreenEngine;
using Morrowgate.SoundEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// The player's past orders as a strip of tiles, fetched again at each showing. The loading pop-up stays at least two
/// seconds. Whatever the answer (none, a refusal, an unreadable one) the showing completes, so input is never left
/// blocked.
/// </summary>
public sealed partial class ShopOrderHistoryScreen : AbstractScreen
{
    public const string Route = "Shop.orderHistory";
    /// <summary>
    /// Tiles beyond this number appear at once, so a long history does not lengthen the entry.
    /// </summary>
    public const int ANIMATED_SHOWN_ICONS_MAX_COUNT = 6;
    public const float ANIMATION_DURATION = 0.6f;
    public const string LoadingText = "Récupération de l'historique.\nVeuillez patienter...";

    public Scrollbar? scrollbar;
    public ScrollRect? scrollRect;
    public Label? noOrderText;
    public Dictionary<int, ShopEstablishment> establishments = [];
    public bool scrollingValueChanged;
    /// <summary>
    /// A single slot for the pending delayed call; a step clears it when it runs, so a later Stop
    /// does not act on a finished call.
    /// </summary>
    public Routine? delayedCallRef;
    /// <summary>
    /// True from the moment this screen puts the loading pop-up up until HideLoading takes it down.
    /// It keeps a later Hide from closing a loading pop-up that belongs to something else.
    /// </summary>
    private bool m_loading;

    private Action<AbstractScreen>? m_onShowComplete;

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        // The base gets null because the showing is over only when the tiles have arrived;
        // Complete calls the real callback then.
        base.Show(null, parameters);
        m_onShowComplete = onShowComplete;
        QVLAnalyticsManager.PushScreenEvent("ShopOrderHistoryScreen", "display");
        // The bar's home button leads back from here to the shop.
        ScreenManager.Instance?.SendMessageToScreen(CorvantheScreenEnum.PlayerResources,
            new ScreenParameters("mode", PlayerRessourcesScreen.LayoutMode.SubMenu).Add("displayedScreen", CorvantheScreenEnum.ShopOrderHistory));
        // Kept for the details dialog, which needs it to find the pickup casino's address.
        establishments = parameters is not null && parameters.TryGet<Dictionary<int, ShopEstablishment>>("shopEstablishmentDictionary", out var map) ? map : [];
        noOrderText?.Node.SetActive(false);
        scrollbar?.Node.SetActive(false);
        if (scrollRect is not null)
            scrollRect.HorizontalNormalizedPosition = 0;
        PopUpTools.ShowLocalizedLoadingPopUp(LoadingText);
        m_loading = true;
        // Real time is used here and for the delayed calls, so the wait does not depend on the
        // game's time scale.
        var started = App.Time.RealTime;
        var request = APIRequest<JsonValue>.AuthenticatedGet(Route, false, 3);
        request.RequestComplete += (_, reply) =>
        {
            bool accepted;
            try
            {
                // A result that is missing, false or not readable as a boolean counts as a
                // refusal.
                accepted = reply["result"] is { } r && r.ToBool();
            }
            catch (InvalidCastException)
            {
                accepted = false;
            }
            if (!accepted)
            {
                HideLoading();
                Complete();
                return;
            }
            // Only an accepted reply waits: after 0.5 s it is held for another 1.5 s, and after 3
            // s the wait is 0.
            var wait = Math.Max(0, 2 - (App.Time.RealTime - started));
            delayedCallRef?.Stop();
            delayedCallRef = DelayedCall(wait, () =>
            {
                delayedCallRef = null;
                HideLoading();
                Present(reply);
            }, realTime: true);
        };
        request.RequestFailed += (r, code, error) =>
        {
            HideLoading();
            PopUpTools.ShowRequestFailurePopup(r, r.IsNetworkError, code, error);
            Complete();
        };
        request.ResponseParsingExceptionRaised += (_, _, e) =>
        {
            App.Log.Warning("ShopOrderHistoryScreen ::: unreadable history: " + e.Message);
            HideLoading();
            Complete();
        };
        // Sent last, once the three handlers are attached, so that no outcome goes unheard.
        request.Send();
    }

    /// <summary>Reads the orders and flies their tiles in; an unreadable list shows as no order.</summary>
    private void Present(JsonValue reply)
    {
        // All the orders are read before the first tile is made. One bad entry therefore leads to
        // the no-order text, not to a strip that is partly filled.
        List<ShopOrderHistoryEntry> entries;
        try
        {
            var data = reply["data"]!;
            if (data["total"]!.ToInt() <= 0)
            {
                noOrderText?.Node.SetActive(true);
                Complete();
                return;
            }
            // The spread runs the whole query here, inside the try; left lazy, a reading error
            // would surface later, outside the catch.
            entries = [.. ShopParameters.Items(data["data"]).Select(ShopOrderHistoryEntry.Read)];
        }
        catch (Exception e) when (e is InvalidCastException or NullReferenceException or FormatException)
        {
            App.Log.Warning("ShopOrderHistoryScreen ::: unreadable history: " + e.Message);
            noOrderText?.Node.SetActive(true);
            Complete();
            return;
        }
        foreach (var entry in entries)
            NewItem().Fill(entry);
        // The cells must be laid out before FlyIn, which copies their horizontal positions.
        m_strip?.Layout();
        NextFrameCall(FlyIn);
    }

    /// <summary>
    /// Sends the tiles up from below, one after the other, and completes the showing when the last
    /// has arrived.
    /// </summary>
    private void FlyIn()
    {
        // Stays negative when no tile is animated, which the end of the method takes as nothing to
        // wait for.
        var latest = -1f;
        for (var j = 0; j < m_items.Count; j++)
        {
            var (item, cell, rest) = m_items[j];
            // The tile starts from its resting node, set at its cell's horizontal position and
            // RestDepth lower, so it rises straight up.
            rest.AnchoredPosition = new System.Numerics.Vector2(cell.AnchoredPosition.X, -RestDepth);
            if (j < ANIMATED_SHOWN_ICONS_MAX_COUNT)
            {
                // Starts are 0.1 s apart: the first tile leaves at 0.2 s and the sixth at 0.7 s,
                // so with ANIMATION_DURATION the longest entry ends at 1.3 s.
                item.GameIcon.startDelay = 0.2f + 0.1f * j;
                item.GameIcon.duration = ANIMATION_DURATION;
                item.GameIcon.Show(null);
                latest = Math.Max(latest, item.GameIcon.startDelay);
            }
            else
            {
                item.GameIcon.ShowImmediate();
            }
        }
        SoundManager.Instance?.Play((int)CorvantheSoundsEnum.Sound_MenuIn, false);
        void Done()
        {
            delayedCallRef = null;
            SizeScrollbar();
            Complete();
        }
        // The list can be empty even though the reply's total was positive; the showing then
        // completes at once.
        if (latest < 0)
            Done();
        else
            delayedCallRef = DelayedCall(latest + ANIMATION_DURATION, Done, realTime: true);
    }

    /// <summary>
    /// Calls the showing's callback at most once. The field is cleared before the call, so a second
    /// Complete does nothing, and a callback set by a new Show during the call is not lost.
    /// </summary>
    private void Complete()
    {
        var done = m_onShowComplete;
        m_onShowComplete = null;
        done?.Invoke(this);
    }

    private void SizeScrollbar() => ShopScreen.SizePageIndicator(scrollbar, TileWidth, m_items.Count, Node.Rect.Width);

    public override void Hide(Action<AbstractScreen>? onHideComplete)
    {
        delayedCallRef?.Stop();
        // The stopped call may have been the one to take the loading pop-up down; left up, it would block the game.
        HideLoading();
        // If the screen is hidden before its entry has ended, whoever waits for the showing is
        // released here; otherwise this does nothing.
        Complete();
        scrollbar?.Node.SetActive(false);
        // The result is used like the delay in FlyIn: the latest start, or a negative value when
        // no tile moves.
        var latest = ShopStrip.FlyOut(Node, m_items.Select(t => (t.Item1.GameIcon, true)), ANIMATION_DURATION);
        SoundManager.Instance?.Play((int)CorvantheSoundsEnum.Sound_MenuOut, false);
        // Runs after the fly-out because the base hiding and the removal of the tiles would cut
        // the movement short. Emptying the items also lets the next showing build its tiles from
        // zero.
        void Gone()
        {
            delayedCallRef = null;
            base.Hide(onHideComplete);
            ClearItems();
            // A frame later: whoever hid this screen has then finished setting the bar, and the shop sets it again.
            var manager = ScreenManager.Instance;
            manager?.NextFrameCall(() => manager.ShowScreen(CorvantheScreenEnum.Shop));
        }
        if (latest < 0)
            Gone();
        else
            delayedCallRef = DelayedCall(latest + ANIMATION_DURATION, Gone, realTime: true);
    }

    /// <summary>
    /// A tile's button sends its order here through the screen manager; the casino map is added
    /// because the order holds only the casino's id.
    /// </summary>
    public override void HandleScreenMessage(ScreenParameters parameters)
    {
        base.HandleScreenMessage(parameters);
        if (parameters.TryGet<ShopOrderHistoryEntry>("shopShowOrderDetails", out var entry))
            ShowScreen(CorvantheScreenEnum.ShopOrderDetails, new ScreenParameters("shopOrderDetails", entry).Add("shopEstablishmentDictionary", establishments));
    }

    /// <summary>
    /// Ignores the index asked for and places the screen just above the menu background. Without a
    /// screen manager the fallback of -1 gives index 0.
    /// </summary>
    public override void SetSiblingIndex(int index)
    {
        _ = index;
        var background = ScreenManager.Instance?.GetSiblingIndex(CorvantheScreenEnum.MenuBackground) ?? -1;
        Node.SiblingIndex = background + 1;
    }

    public void CALLBACK_BUTTON_Back() => HideScreen();

    /// <summary>
    /// Carries the strip's position to the scrollbar, and the next handler carries the bar's value
    /// back to the strip; both pass the same flag by reference, so they must keep sharing one
    /// field.
    /// </summary>
    public void CALLBACK_SCROLL_Moved() => ShopStrip.ShowPosition(ref scrollingValueChanged, scrollRect, scrollbar);

    public void CALLBACK_SCROLLBAR_Moved(float value) => ShopStrip.MoveTo(ref scrollingValueChanged, scrollRect, value);

    /// <summary>Takes down the loading pop-up this screen put up, once.</summary>
    private void HideLoading()
    {
        if (!m_loading)
            return;
        m_loading = false;
        PopUpTools.HideLoadingPopUp();
    }

    protected override void OnDestroy()
    {
        // A delayed call must not run on a screen whose nodes are gone.
        delayedCallRef?.Stop();
        base.OnDestroy();
    }
}
