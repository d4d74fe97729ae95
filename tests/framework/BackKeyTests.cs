using Brisquel.RaRudozaded;
using Lantern.Input;
using Morrowgate.ScreenEngine;
using Morrowgate.UIEngine;
using Xunit;

namespace Corvanthe.Tests.Framework;

public class BackKeyTests
{
    private sealed class StandInMenu : AbstractScreen;

    [Fact]
    public void Escape_goes_home_by_force_off_the_menu_and_to_the_background_on_it()
    {
        using var t = new GameRig();
        var homes = new List<bool>();
        DeviceButtonManager.ReturnHomeHook = force => homes.Add(force);

        t.Press(Key.Escape);
        Assert.Equal([true], homes);
        Assert.False(t.Devices.BackgroundRequested);

        // The menu is another developer's screen: a stand-in takes its place in the pool.
        var menu = CorvantheScreens.Make<StandInMenu>("Menu");
        menu.Node.SetParent(t.Screens.Node);
        t.Screens.pool!.screens[CorvantheScreenEnum.Menu] = menu;
        t.Screens.ShowScreen(CorvantheScreenEnum.Menu);
        t.Frame();
        t.Press(Key.Escape);
        Assert.True(t.Devices.BackgroundRequested);
        Assert.Single(homes);

        // Only the release counts: a key held down does nothing yet.
        t.Devices.BackgroundRequested = false;
        t.App.Input.Enqueue(new KeyEvent(Key.Escape, true, KeyMods.None));
        t.Frame();
        Assert.False(t.Devices.BackgroundRequested);
        t.AssertNoErrors();
    }
}
