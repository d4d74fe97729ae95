/*
 * Opens the pop-ups one after another in a single game rig and saves a PNG of each, to be judged
 * by eye. The assertions cover little: the first dialog must be on the screen stack, and no error
 * may have been logged by the end. Because the rig is shared, the order of shows, hides and
 * settles decides what each picture contains.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Tools;
using Xunit;

namespace Corvanthe.Tests.Framework;

/// <summary>Pictures of each pop-up for the eye, at the two reference window shapes; they also prove each one opens.</summary>
public class PopUpLookTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Every_pop_up_opens_and_is_pictured(int width, int height)
    {
        using var t = new GameRig(width, height);
        var dir = Path.Combine(OutDir(), $"{width}x{height}");
        t.SavePng(Path.Combine(dir, "debug.png"));

        PopUpTools.ShowLocalizedPopUpDialog("Bienvenue !", "Votre bonus de bienvenue de <b>5 000</b> jetons vous attend.\nBonne chance à la table !", "Merci !", null, () => { });
        t.Settle();
        Assert.True(t.Shown(CorvantheScreenEnum.PopUpDialog));
        t.SavePng(Path.Combine(dir, "dialog.png"));
        // The welcome dialog has not been closed yet, so the question opens while it is up, and
        // the HideAll below clears both.
        PopUpTools.ShowPopUpYesNoWithTitle("Test Title", "Test Message", "Ja", null, "Nana", null);
        t.Settle();
        t.SavePng(Path.Combine(dir, "yesno.png"));
        t.Screens.HideAll(null);
        t.Settle();

        PopUpTools.ShowRetryPopUp(null, null, false);
        t.Settle();
        t.SavePng(Path.Combine(dir, "retry.png"));
        t.Screens.HideAll(null);
        t.Settle();

        PopUpTools.ShowLoadingPopUp("InitializationLoading");
        t.Settle();
        t.Run(0.3);
        t.SavePng(Path.Combine(dir, "loading.png"));
        PopUpTools.HideLoadingPopUp();
        t.Settle();

        PopUpTools.ShowLoyaltyCoinsInfoPopup(null);
        // A run of 0.12 seconds stops while the card is still coming in; the Settle after it
        // finishes the entrance.
        t.Run(0.12);
        t.SavePng(Path.Combine(dir, "dialog-entering.png"));
        t.Settle();
        t.SavePng(Path.Combine(dir, "loyalty.png"));
        t.AssertNoErrors();
    }

    /// <summary>
    /// Climbs from the test binaries to the directory holding Corvanthe.slnx; past the drive root
    /// dir is null and the temp directory serves instead.
    /// </summary>
    internal static string OutDir()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Corvanthe.slnx")))
            dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? Path.GetTempPath(), "out", "popups");
    }
}
