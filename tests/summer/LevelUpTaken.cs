using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.UserAPI;
using Corvanthe.Driver;

namespace Corvanthe.Tests.Summer;

internal static class LevelUpTaken
{
    /// <summary>Once the server has raised the player, reads the profile and answers the level-up pop-up it brings.</summary>
    public static void After(GameDriver game)
    {
        var refreshed = false;
        game.In(() => User.UpdateCurrentUser(_ => refreshed = true, null, false));
        game.RunUntil(() => refreshed, 10, "the profile");
        game.RunUntilShown(CorvantheScreenEnum.LevelUp, 10);
        game.Run(2);
        game.ClickButton("Super !");
    }
}
