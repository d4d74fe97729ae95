using Brisquel.RaRudozaded.Analytics;
using Brisquel.RaRudozaded.Tools;
using Brisquel.RaRudozaded.UI;
using Brisquel.RaRudozaded.UserAPI;
using Lantern.Scenes;
using Lantern.UI;
using Morrowgate.Engine;
using Morrowgate.ScreenEngine;
using Morrowgate.SoundEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// The gift shop: a strip of gift tiles that fly in and out, filtered by casino and by category. A tile opens the
/// gift's details over the shop; the history button leads to the player's orders. The catalogue arrives with every
/// login and replaces the tiles whole.
/// </summary>
public sealed partial class ShopScreen : AbstractScreen
{
    public enum NextScreen { None = 0, Menu = 1, OrderHistory = 2 }

    public const int ANIMATED_SHOWN_ICONS_MAX_COUNT = 6;
    public const float ANIMATION_DURATION = 0.6f;
    public const string HistoryLimitedText = "Vous devez être connecté(e) avec un compte Corvanthe pour accéder à l'historique des commandes.";

    public QVLUIDropdownControl? dropdownEstablishments;
    public QVLUIDropdownControl? dropdownCategories;
    public Scrollbar? scrollbar;
    public ScrollRect? scrollRect;
    public Label? noProductText;
    public NextScreen nextScreen = NextScreen.None;
    public int establishmentIdFilter;
    public int categoryIdFilter;
    public bool shopProductDetailsScreenShown;
    public bool scrollingValueChanged;
    public Routine? delayedCallRef;

    private Action<AbstractScreen>? m_onShowComplete;
    /// <summary>Set while the tiles fly out on the way to another screen; nothing may fly them back in then.</summary>
    private bool m_leaving;

    public override void OnInit()
    {
        base.OnInit();
        foreach (var icon in Node.GetComponentsInChildren<AnchoredGameIcon>(includeInactive: true))
            icon.Init();
        GlobalEvents.Instance?.OnLoginComplete.AddListener(RequestCatalogue);
    }

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        QVLAnalyticsManager.PushScreenEvent("Shop", "display");
        establishmentIdFilter = 0;
        categoryIdFilter = 0;
        noProductText?.Node.SetActive(false);
        nextScreen = NextScreen.None;
        m_leaving = false;
        base.Show(null, parameters);
        if (scrollRect is not null)
            scrollRect.HorizontalNormalizedPosition = 0;
        if (scrollbar is not null)
        {
            scrollbar.SetValueWithoutNotify(0);
            scrollbar.Node.SetActive(false);
        }
        RefillDropdown(dropdownEstablishments, establishmentsForDropdown.Select(e => e.label));
        RefillDropdown(dropdownCategories, categoriesForDropdown.Select(c => c.label));

        var bar = new ScreenParameters("mode", PlayerRessourcesScreen.LayoutMode.SubMenu).Add("displayedScreen", CorvantheScreenEnum.Shop);
        ScreenManager.Instance?.SendMessageToScreen(CorvantheScreenEnum.PlayerResources, bar);
        HideScreen(CorvantheScreenEnum.LuckyPotMenu);
        HideScreen(CorvantheScreenEnum.SelfMarketing);
        HideScreen(CorvantheScreenEnum.Bonus);

        // Opened before any catalogue came: say there is nothing yet, and ask again.
        if (productList is null && !m_catalogueInFlight)
            RequestCatalogue();
        m_onShowComplete = onShowComplete;
        ShowTiles(() =>
        {
            var done = m_onShowComplete;
            m_onShowComplete = null;
            done?.Invoke(this);
        });
    }

    public override void Hide(Action<AbstractScreen>? onHideComplete)
    {
        m_leaving = true;
        HideTiles(() =>
        {
            m_leaving = false;
            switch (nextScreen)
            {
                case NextScreen.Menu:
                    establishmentIdFilter = 0;
                    ShowIfPresent(CorvantheScreenEnum.LuckyPotMenu);
                    ShowIfPresent(CorvantheScreenEnum.SelfMarketing);
                    ShowIfPresent(CorvantheScreenEnum.Bonus);
                    ScreenManager.Instance?.SendMessageToScreen(CorvantheScreenEnum.PlayerResources,
                        new ScreenParameters("mode", PlayerRessourcesScreen.LayoutMode.MainMenu));
                    base.Hide(onHideComplete);
                    ShowScreen(CorvantheScreenEnum.Games);
                    break;
                case NextScreen.OrderHistory:
                    base.Hide(onHideComplete);
                    ShowScreen(CorvantheScreenEnum.ShopOrderHistory,
                        new ScreenParameters("shopEstablishmentDictionary", parameters?.establishments ?? []));
                    break;
                default:
                    base.Hide(onHideComplete);
                    break;
            }
        });
    }

    public override void HandleScreenMessage(ScreenParameters parameters)
    {
        base.HandleScreenMessage(parameters);
        if (parameters.Contains("close"))
        {
            nextScreen = NextScreen.Menu;
            HideScreen();
        }
        if (parameters.TryGet<int>("shopEstablishmentFilter", out var establishment))
            SetEstablishmentFilter(establishment, moveDropdown: true);
        if (parameters.Contains("shopCloseProductDetailsScreen"))
        {
            shopProductDetailsScreenShown = false;
            // An order may have changed the gold and the stock: the tiles say so.
            RefillTiles();
        }
        if (parameters.Contains(ScreenMessages.InternetStatus) && InternetChecker.Instance is { IsInternetReachable: false })
        {
            nextScreen = NextScreen.Menu;
            HideScreen();
        }
    }

    /// <summary>Drawn just above the menu background, under the bar and the pop-ups.</summary>
    public override void SetSiblingIndex(int index)
    {
        _ = index;
        var background = ScreenManager.Instance?.GetSiblingIndex(CorvantheScreenEnum.MenuBackground) ?? -1;
        Node.SiblingIndex = background + 1;
    }

    // ---- Buttons and filters ----

    public void CALLBACK_BUTTON_Back()
    {
        nextScreen = NextScreen.Menu;
        HideScreen();
    }

    public void CALLBACK_BUTTON_OrderHistory()
    {
        if (string.IsNullOrEmpty(UserCredentials.CorvantheToken))
        {
            PopUpTools.ShowLocalizedPopUpDialog("Accès limité", HistoryLimitedText, "Ok", null, null);
            return;
        }
        nextScreen = NextScreen.OrderHistory;
        HideScreen();
    }

    public void CALLBACK_DROPDOWN_Establishment(int index)
    {
        if (index < 0 || index >= establishmentsForDropdown.Length)
            return;
        var id = establishmentsForDropdown[index].id;
        QVLAnalyticsManager.PushGenericEvent("Shop", "establishment_changed", "product_list", id);
        SetEstablishmentFilter(id, moveDropdown: false);
    }

    public void CALLBACK_DROPDOWN_Category(int index)
    {
        if (index < 0 || index >= categoriesForDropdown.Length)
            return;
        var id = categoriesForDropdown[index].id;
        QVLAnalyticsManager.PushGenericEvent("Shop", "category_changed", "product_list", id);
        SetCategoryFilter(id);
    }

    public void SetEstablishmentFilter(int id, bool moveDropdown)
    {
        establishmentIdFilter = id;
        if (moveDropdown && dropdownEstablishments is not null)
        {
            var entry = Array.FindIndex(establishmentsForDropdown, e => e.id == id);
            SetSilently(dropdownEstablishments, Math.Max(0, entry));
        }
        Refilter();
    }

    public void SetCategoryFilter(int id)
    {
        categoryIdFilter = id;
        FetchCategory(id, Refilter);
    }

    /// <summary>
    /// Flies the tiles out and the filtered ones in. A filter that lands while the shop is leaving (a category's
    /// products arriving late) waits for the next showing, which starts unfiltered anyway: refiltering then would
    /// stop the flight out and the shop would never finish going.
    /// </summary>
    private void Refilter()
    {
        if (m_leaving)
            return;
        HideTiles(() =>
        {
            if (scrollRect is not null)
                scrollRect.HorizontalNormalizedPosition = 0;
            ShowTiles(null);
        });
    }

    /// <summary>Opens the gift's details over the shop.</summary>
    public void CALLBACK_BUTTON_Product(ShopProductIcon icon)
    {
        if (icon.details is null)
            return;
        ShowScreen(CorvantheScreenEnum.ShopProductDetails, new ScreenParameters("shopProductDetails", icon.details)
            .Add("shopEstablishmentFilter", establishmentIdFilter)
            .Add("shopEstablishmentDictionary", parameters?.establishments ?? []));
        shopProductDetailsScreenShown = true;
    }

    public void CALLBACK_SCROLL_Moved() => ShopStrip.ShowPosition(ref scrollingValueChanged, scrollRect, scrollbar);

    public void CALLBACK_SCROLLBAR_Moved(float value) => ShopStrip.MoveTo(ref scrollingValueChanged, scrollRect, value);

    private static void RefillDropdown(QVLUIDropdownControl? dropdown, IEnumerable<string> labels)
    {
        if (dropdown is null)
            return;
        dropdown.ClearOptions();
        dropdown.AddOptions(labels.ToList());
        dropdown.Interactable = false;
        // The filters were just reset: moving the caption back must not filter again.
        SetSilently(dropdown, 0);
    }

    private static void SetSilently(QVLUIDropdownControl dropdown, int index)
    {
        dropdown.m_Value = Math.Clamp(index, 0, Math.Max(0, dropdown.options.Count - 1));
        dropdown.RefreshShownValue();
    }

    protected override void OnDestroy()
    {
        delayedCallRef?.Stop();
        GlobalEvents.Instance?.OnLoginComplete.RemoveListener(RequestCatalogue);
        base.OnDestroy();
    }

    /// <summary>The lobby's panels come back with it; a panel this build lacks is skipped.</summary>
    private void ShowIfPresent(int screen)
    {
        if (ScreenManager.Instance?.GetScreen(screen) is not null)
            ShowScreen(screen);
    }

    private static void PlaySound(CorvantheSoundsEnum sound) => SoundManager.Instance?.Play((int)sound, false);
}
