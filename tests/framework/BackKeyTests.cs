using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Tools;
using Lantern.Input;
using Morrowgate.ScreenEngine;
using Morrowgate.UIEngine;
using Xunit;

namespace Corvanthe.Tests.Framework;

public class BackKeyTests
{
    private sealed class StandInMenu : AbstractScreen;

    [Fact]
    public void Escape_answers_a_pop_up_first_goes_home_the_home_button_s_way_off_the_menu_and_to_the_background_on_it()
    {
        using var t = new GameRig();
        var homes = 0;
        ScreenManager.GoHomeHook.Value = asked => homes += asked ? 1 : 100;

        t.Press(Key.Escape);
        Assert.Equal(1, homes);
        Assert.False(t.Devices.BackgroundRequested);

        // A question is answered no, a dialog closed by its only button; neither goes home.
        var answers = new List<string>();
        PopUpTools.ShowLocalizedPopupYesNo("Vraiment ?", "Oui", "Non", () => answers.Add("yes"), () => answers.Add("no"));
        t.Settle();
        t.Press(Key.Escape);
        t.Settle();
        PopUpTools.ShowLocalizedPopUpDialog("Titre", "Texte", "Ok", () => answers.Add("ok"), null);
        t.Settle();
        t.Press(Key.Escape);
        t.Settle();
        Assert.Equal(["no", "ok"], answers);
        Assert.Equal(1, homes);
        Assert.False(t.Shown(CorvantheScreenEnum.PopUpYesNo));
        Assert.False(t.Shown(CorvantheScreenEnum.PopUpDialog));

        // The menu is another developer's screen: a stand-in takes its place in the pool.
        var menu = CorvantheScreens.Make<StandInMenu>("Menu");
        menu.Node.SetParent(t.Screens.Node);
        t.Screens.pool!.screens[CorvantheScreenEnum.Menu] = menu;
        t.Screens.ShowScreen(CorvantheScreenEnum.Menu);
        t.Frame();
        t.Press(Key.Escape);
        Assert.True(t.Devices.BackgroundRequested);
        Assert.Equal(1, homes);

        // Only the release counts: a key held down does nothing yet.
        t.Devices.BackgroundRequested = false;
        t.App.Input.Enqueue(new KeyEvent(Key.Escape, true, KeyMods.None));
        t.Frame();
        Assert.False(t.Devices.BackgroundRequested);
        t.AssertNoErrors();
    }
}
