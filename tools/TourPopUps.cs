/*
 * Photographs a series of pop-ups, then a gallery of themed controls, in one TestApp. The steps
 * run as a single script on the same ScreenManager, so each picture depends on what the steps
 * before it showed or hid. Settle lets transitions finish after a change of screen, and Save
 * writes the picture and records its path for the caller.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Tools;
using Corvanthe.Driver;
using Morrowgate.ScreenEngine;

namespace Corvanthe.Tools;

/// <summary>The tour's pictures of the pop-ups with real words, and of the themed controls in their states.</summary>
internal static class TourPopUps
{
    public static List<string> Pictures(string folder, int width, int height)
    {
        var written = new List<string>();
        using var t = new TestApp(seed: 7, width: width, height: height);
        // Stays entered for the whole method, since the PopUpTools and ScreenManager calls run
        // throughout it; it is left before the app is disposed.
        using var _ = t.App.Enter();
        CorvantheGame.Install(t.App, new GameSettings { DebugScreens = true });
        t.Run(2);
        var screens = ScreenManager.Instance!;

        void Save(string name)
        {
            var path = Path.Combine(folder, $"popup-{name}-{width}x{height}.png");
            t.SavePng(path);
            written.Add(path);
        }

        void Settle()
        {
            // Pending shows and hides must both reach zero, or the next picture could catch a
            // pop-up half way.
            t.RunUntil(() => screens.TransitionShowPendingCount == 0 && screens.TransitionHidePendingCount == 0, 5);
            t.Run(0.3);
        }

        PopUpTools.ShowLocalizedPopUpDialog("Bienvenue !", "Votre bonus de bienvenue de 5 000 jetons vous attend.\nBonne chance aux tables !", "Merci !", null, () => { });
        Settle();
        Save("dialog");
        PopUpTools.ShowLocalizedPopUpYesNoWithTitle("Quitter la table ?", "Votre mise en cours sera perdue. Voulez-vous vraiment quitter la partie ?", "Quitter", "Rester", null, null);
        Settle();
        Save("question");
        screens.HideAll(null);
        Settle();
        PopUpTools.ShowRetryPopUp(null, null, false);
        Settle();
        Save("retry");
        screens.HideAll(null);
        Settle();
        // Stands behind the loading and error pop-ups. The HideAll after them clears it too, so it
        // is shown again for the gallery.
        screens.ShowScreen(CorvantheScreenEnum.Debug);
        PopUpTools.ShowLoadingPopUp("InitializationLoading");
        Settle();
        Save("loading");
        PopUpTools.HideLoadingPopUp();
        PopUpTools.ShowErrorPopup(1018, "");
        Settle();
        Save("error");
        screens.HideAll(null);
        Settle();

        screens.ShowScreen(CorvantheScreenEnum.Debug);
        Settle();
        var gallery = ControlGallery.Build(screens.GetScreen(CorvantheScreenEnum.Debug)!.Node);
        t.Frames(3);
        var at = gallery.Primary.Node.LocalToRoot(gallery.Primary.Node.Rect.Center);
        // The pointer stays down and the text field stays active until after Save, so one picture
        // holds both the pressed and the editing state.
        t.PointerMove(at);
        t.PointerDown(at);
        t.Frame();
        gallery.Name.ActivateInputField();
        t.Frame();
        Save("controls");
        t.PointerUp(at);
        t.Frame();
        gallery.Name.DeactivateInputField();
        t.ClickAt(gallery.Casino.Node.LocalToRoot(gallery.Casino.Node.Rect.Center));
        t.Run(0.3);
        Save("dropdown");
        return written;
    }
}
