using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.Slots;
using Corvanthe.Tests.Lobby;
using Morrowgate.Engine;
using Xunit;

namespace Corvanthe.Tests.Slots;

/// <summary>The lobby of slot machines: its tiles, their locks, and the machines it closes without the internet.</summary>
public sealed class SlotsListTests
{
    [Fact]
    public void A_new_player_sees_each_lock_with_its_level_and_without_the_internet_only_the_offline_machine_opens()
    {
        using var game = Lobby.Lobby.Enter(seed: 3);
        game.SettleInLobby();
        var list = game.OpenSlotsList();
        AnchoredGameIcon[] Tiles() => game.In(() => list.Node.GetComponentsInChildren<AnchoredGameIcon>(true).ToArray());
        (bool Open, bool Grey, string Lock)[] Look() => game.In(() => Tiles().Select(t => (t.TileButton!.Interactable, t.imageToTint!.Saturation < 1,
            t.lockImage!.Node.ActiveInHierarchy ? t.txtUnlockingLevel!.Text : "")).ToArray());

        // Vegas, Pharaoh (level 2), Doravi Doze (3), Reravo Dede (4), then the offline machine.
        Assert.Equal([(true, false, ""), (false, false, "2"), (false, false, "3"), (false, false, "4"), (true, false, "")], Look());

        game.In(() =>
        {
            InternetChecker.Instance!.ForceOfflineMode(30);
            list.HandleScreenMessage(new Morrowgate.ScreenEngine.ScreenParameters("internetStatus", false));
        });
        Assert.Equal([(false, true, ""), (false, true, "2"), (false, true, "3"), (false, true, "4"), (true, false, "")], Look());

        // Leaving and coming back replays the tiles' flight; it builds no new ones.
        game.In(list.CALLBACK_BUTTON_OnClickBack);
        game.RunUntilShown(CorvantheScreenEnum.Games, 10);
        game.In(SlotsListScreen.Open);
        game.RunUntilShown(CorvantheScreenEnum.SlotsList, 10);
        Assert.Equal(5, Tiles().Length);
        game.AssertNoErrors();
    }
}
