using Lantern;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>What the roulette adds to the game: its table scene, how a table is handed over, and the tables offered.</summary>
public static class RouletteFeature
{
    /// <summary>The tables of the list when the scene list names none: the classic single-zero table.</summary>
    public static CorvantheSceneParameters.LocalRouletteParameters[] DefaultTables =>
    [
        new() { name = "Roulette classique", icon = "lobby/roulette", scene = RouletteScene.Name, rouletteParams = new RouletteParameters("classic") },
    ];

    public static void Register(App app)
    {
        RouletteScene.HostFactory.Value = () => new GameRouletteHost();
        RouletteScene.Register(app);
        CorvantheSceneManager.RegisterHandOver<RouletteParameters>((parameters, config) =>
        {
            RouletteController.parameters = parameters;
            RouletteController.config = config as RouletteConfig;
        });
    }
}
