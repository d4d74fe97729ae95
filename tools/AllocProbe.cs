/*
 * Starts the game through GameDriver, brings it to the lobby, then averages the bytes allocated
 * over 300 frames, with update and drawing counted apart.
 */
using Brisquel.RaRudozaded;
using Corvanthe.Driver;

namespace Corvanthe.Tools;

/// <summary>What a frame of the lobby at rest allocates on the main thread, off screen and on the manual clock.</summary>
internal static class AllocProbe
{
    public static int Run()
    {
        using var game = GameDriver.Start();
        game.In(() => game.App.Prefs.SetInt(Brisquel.RaRudozaded.Screens.GamesScreen.PREF_ONBOARDING, 1));
        game.RunUntil(() => game.IsShown(CorvantheScreenEnum.Menu), 60, "the lobby");
        game.Run(8);
        // The daily bonus may or may not appear; it is closed so that the lobby alone is measured.
        if (game.IsShown(CorvantheScreenEnum.DailyBonus))
        {
            game.ClickButton("Continuer");
            game.Run(3);
        }
        game.Run(3);
        const int frames = 300;
        long step = 0, draw = 0;
        for (var i = 0; i < frames; i++)
        {
            // The counter only grows, so three readings per frame split it into update and
            // drawing. The empty using block disposes the rendered image before the last reading.
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Frame();
            var between = GC.GetAllocatedBytesForCurrentThread();
            using (game.Render())
            {
            }
            step += between - before;
            draw += GC.GetAllocatedBytesForCurrentThread() - between;
        }
        Console.WriteLine($"salon au repos : {step / frames / 1024.0:0.0} Ko par image pour la mise à jour, {draw / frames / 1024.0:0.0} Ko pour le dessin");
        return 0;
    }
}
