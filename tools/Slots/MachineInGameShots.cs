/*
 * Plays through the whole game with a driver and photographs every machine on the list, one after
 * another in the same game. For each entry, Pictures opens the list, clicks the machine, waits
 * until Help finds its help content, saves the resting view and the help pages, then returns to
 * the lobby. Help doubles as the sign that a machine is ready, and it hides the difference between
 * classic machines and the seaside one. Each machine's scene must be gone before the next is
 * opened, because the lookups search all loaded roots.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.Slots;
using Brisquel.RaRudozaded.SlotsEngine;
using Corvanthe.Driver;
using Lantern.Scenes;

namespace Corvanthe.Tools.Slots;

/// <summary>
/// Each online machine inside the whole game, under the resources bar and beside the lucky pot's gauge: at rest and
/// on each page of its help. <c>tour-machines DIR</c>.
/// </summary>
internal static class MachineInGameShots
{
    public static int Run(string folder) => TourPart.EveryShape(folder, Pictures);

    public static List<string> Pictures(string folder, int width, int height)
    {
        var written = new List<string>();
        using var shots = new LobbyShots(folder, "machine", width, height);
        var game = shots.Game;
        shots.CollectDailyBonus();
        // Copies the path just written into this method's own list, so the result holds only
        // pictures saved through here.
        void Save(string name)
        {
            shots.Save(name);
            written.Add(shots.Written[^1]);
        }
        foreach (var entry in SlotMachineList.Entries)
        {
            // Used in picture names: a scene called Slots_Example would give Example-rest and
            // Example-help1.
            var key = entry.scene.Replace("Slots_", "", StringComparison.Ordinal);
            game.In(SlotsListScreen.Open);
            game.RunUntilShown(CorvantheScreenEnum.SlotsList, 10);
            game.Run(2);
            var list = game.Screen<SlotsListScreen>(CorvantheScreenEnum.SlotsList)!;
            game.In(() => list.CALLBACK_BUTTON_OnClickLocalGame(entry.scene, entry.Parameters));
            ISlotsHelpContent? help = null;
            // Each poll stores what Help returned, so help is set once the wait succeeds.
            game.RunUntil(() => (help = Help(game)) is not null, 60, "the machine " + key);
            game.RunUntil(() => game.IsShown(CorvantheScreenEnum.LuckyPotMenu), 10, "the gauge");
            game.Run(2);
            Save(key + "-rest");
            game.In(() =>
            {
                // Classic machines open their help through their GUI's button; the other kind
                // opens its panel directly.
                if (Classic(game)?.Manager is { } m) m.Gui.CALLBACK_BUTTON_OnShowHelp();
                else (help as SlotsHelpPanel)?.OpenHelp();
            });
            game.Run(1);
            for (var page = 1; page <= SlotsHelp.PageCount; page++)
            {
                Save($"{key}-help{page}");
                // The content is looked up again for each page, so Help has to keep answering
                // while the help is open. The call also follows the last page's picture, just
                // before Close.
                game.In(() => Help(game)!.NextPage());
                game.Run(0.5);
            }
            game.In(() => Help(game)!.Close());
            game.Run(0.5);
            // Stacked dialogs are pictured once, on the first machine. The question lies over the
            // message, so it is answered first.
            if (entry == SlotMachineList.Entries[0])
            {
                // A question asked over a message, as a failed purchase over a level-up would.
                game.In(() => Brisquel.RaRudozaded.Tools.PopUpTools.ShowLocalizedPopUpDialog("Bienvenue !", "Votre bonus de bienvenue de 5 000 jetons vous attend.", "Merci !", null, () => { }));
                game.Run(1);
                Save(key + "-dialog");
                game.In(() => Brisquel.RaRudozaded.Tools.PopUpTools.ShowLocalizedPopUpYesNoWithTitle("Quitter la machine ?", "Voulez-vous vraiment quitter la partie ?", "Quitter", "Rester", null, null));
                game.Run(1);
                Save(key + "-stacked");
                game.ClickButton("Rester");
                game.Run(1);
                game.ClickButton("Merci !");
                game.Run(1);
            }
            game.In(() => CorvantheSceneManager.ReturnHome(false));
            // Seeing the menu isn't enough: a machine scene still loaded could be found by Classic
            // or Help on the next turn and taken for the new machine.
            game.RunUntil(() => game.IsShown(CorvantheScreenEnum.Menu) && game.In(() => game.App.Scenes.Find(entry.scene) is null), 60, "the lobby");
            game.Run(2);
        }
        return written;
    }

    private static ClassicMachineScreen? Classic(GameDriver game) => game.In(() =>
        game.App.Scenes.AllRoots().Select(r => r.GetComponentInChildren<ClassicMachineScreen>()).FirstOrDefault(m => m is not null));

    /// <summary>
    /// Null means not ready. A classic machine counts once its online manager is configured, the
    /// seaside machine once its panel is in the Normal state.
    /// </summary>
    private static ISlotsHelpContent? Help(GameDriver game) => game.In<ISlotsHelpContent?>(() =>
    {
        if (Classic(game) is { Manager: OnlineSlotsManager { Configured: true } m }) return m.Help;
        var summer = game.App.Scenes.AllRoots().Select(r => r.GetComponentInChildren<DoraviDozeMachineScreen>()).FirstOrDefault(s => s is not null);
        return summer?.Panel?.CurrentState == SlotsControlPanel.State.Normal ? summer.Help : null;
    });
}
