/*
 * Connects blackjack to the game through one call to Register. The scene name gets its layout
 * builder, a chosen table's BlackJackParameters travel into BlackJackManager.parameters, and a
 * manager hook fills the list from which BlackJackListScreen makes its tiles.
 */
using Lantern;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.BlackJack;

/// <summary>Puts blackjack into the game: its table scene, its two tables in the lobby's list, and their hand-over.</summary>
public static class BlackJackFeature
{
    public static void Register(App app)
    {
        app.Scenes.Register(BlackJackTables.SceneName, BlackJackTableLayout.Build);
        CorvantheSceneManager.RegisterHandOver<BlackJackParameters>((table, _) => BlackJackManager.parameters = table);
        ManagerHooks.Add(managers =>
        {
            // Managers without a scene manager are left alone. Otherwise the whole list is
            // replaced, and its order is the order of the tiles.
            if (managers.GetComponent<CorvantheSceneManager>() is not { } scenes)
                return;
            scenes.releaseParameters.localBlackJack =
            [
                Entry("Table classique", "lobby/blackjack", BlackJackTables.Classic(), "blackjack.table.classic"),
                Entry("Table VIP", "lobby/blackjack", BlackJackTables.Vip(), "blackjack.table.vip"),
            ];
        });
    }

    private static CorvantheSceneParameters.LocalBlackJackGameParameters Entry(string name, string icon, BlackJackParameters table, string lockKey) => new()
    {
        name = name,
        icon = icon,
        scene = BlackJackTables.SceneName,
        skin = table,
        lockKey = lockKey,
    };
}
