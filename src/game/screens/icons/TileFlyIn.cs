using Lantern.Scenes;
using Lantern.Tweening;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// How game tiles come in, in the lobby and the lists: after half a second the tiles fly up one after the other, a
/// tenth of a second apart; once the last has landed a list reports itself shown and puts the resources bar in its
/// sub-menu layout.
/// </summary>
public static class TileFlyIn
{
    public static Sequence Show(Component owner, IReadOnlyList<AnchoredGameIcon> icons, int displayedScreen, Action onShown, Action? afterTilesShow = null) =>
        Tiles(owner, icons, () =>
        {
            onShown();
            ScreenManager.Instance?.SendMessageToScreen(CorvantheScreenEnum.PlayerResources,
                new ScreenParameters("mode", PlayerRessourcesScreen.LayoutMode.SubMenu).Add("displayedScreen", displayedScreen));
        }, afterTilesShow);

    /// <summary>The tiles' flight alone; <paramref name="landed"/> runs once the last has landed.</summary>
    public static Sequence Tiles(Component owner, IReadOnlyList<AnchoredGameIcon> icons, Action landed, Action? afterTilesShow = null)
    {
        var sequence = Tweening.Timeline(owner).AppendInterval(0.5f);
        sequence.AppendCallback(() =>
        {
            for (var i = 0; i < icons.Count; i++)
            {
                icons[i].startDelay = 0.2f + 0.1f * i;
                icons[i].duration = 0.6f;
                icons[i].Show(null);
            }
            afterTilesShow?.Invoke();
        });
        sequence.AppendInterval(0.2f + 0.1f * (icons.Count + 1));
        sequence.AppendCallback(landed);
        return sequence;
    }
}
