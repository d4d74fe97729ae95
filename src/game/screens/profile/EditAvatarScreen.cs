/*
 * Spreads the configured avatars over a fixed set of slots, reusing the same items for each page.
 * LoadPage fills the slots and then calls Select, so the border follows selectedAvatarId from page
 * to page. Saving sends the chosen id to two screens and closes the picker.
 */
using System.Globalization;
using Brisquel.RaRudozaded.Analytics;
using Brisquel.RaRudozaded.Config;
using Lantern.Scenes;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>Pages through the configured avatars; the chosen one is sent to whichever screen opened the picker.</summary>
public sealed partial class EditAvatarScreen : SlidingScreen
{
    public List<EditAvatarItem> items = [];
    public Label? paginationLabel;
    public Node? previousPage;
    public Node? nextPage;
    public int currentPage;
    /// <summary>
    /// Index of the last page, not the number of pages.
    /// </summary>
    public int maxPageCount;
    public int selectedAvatarId;

    private static IReadOnlyList<AvatarConfig> Avatars => GameConfig.CurrentGameConfig?.avatars ?? [];

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        QVLAnalyticsManager.PushScreenEvent("EditAvatar", "display");
        // The opener passes its current avatar; without one, 0 means nothing is selected.
        selectedAvatarId = parameters?.Get<int>(RegisterStep1Screen.UserAvatarMessage) ?? 0;
        LoadPage(0);
    }

    public void LoadPage(int page)
    {
        QVLAnalyticsManager.PushGenericEvent("EditAvatar", "page", null, page);
        var size = Math.Max(1, items.Count);
        var count = Avatars.Count;
        // Rounds up, then turns the count into a last index: 25 avatars in 12 slots give 36 / 12 -
        // 1 = 2, so pages 0 to 2. An empty list gives 0, shown as 1/1.
        maxPageCount = count == 0 ? 0 : (count + size - 1) / size - 1;
        if (page < 0 || page > maxPageCount)
            return;
        currentPage = page;
        for (var i = 0; i < items.Count; i++)
        {
            var index = page * size + i;
            // Slots past the end of the list get id 0, which Select does not mark.
            items[i].AvatarId = index < count ? Avatars[index].id : 0;
            items[i].SetSelected(false);
        }
        Select(selectedAvatarId);
        if (paginationLabel is not null)
            paginationLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", currentPage + 1, maxPageCount + 1);
        previousPage?.SetActive(currentPage > 0);
        nextPage?.SetActive(currentPage < maxPageCount);
    }

    public void Select(int id)
    {
        selectedAvatarId = id;
        foreach (var item in items)
            item.SetSelected(item.avatarId == id && id > 0);
    }

    public void CALLBACK_BUTTON_Item(EditAvatarItem item) => Select(item.avatarId);

    public void CALLBACK_BUTTON_Previous() => LoadPage(currentPage - 1);

    public void CALLBACK_BUTTON_Next() => LoadPage(currentPage + 1);

    public void CALLBACK_BUTTON_Save()
    {
        QVLAnalyticsManager.PushGenericEvent("EditAvatar", "selected_avatar", null, selectedAvatarId);
        // Sent to both possible openers; EditProfile takes it while its isEditingAvatar flag is
        // set.
        ScreenManager.Instance?.SendMessageToScreen(CorvantheScreenEnum.EditProfile, RegisterStep1Screen.UserAvatarMessage, selectedAvatarId);
        ScreenManager.Instance?.SendMessageToScreen(CorvantheScreenEnum.RegisterStep1, RegisterStep1Screen.UserAvatarMessage, selectedAvatarId);
        HideScreen(-1);
    }
}
