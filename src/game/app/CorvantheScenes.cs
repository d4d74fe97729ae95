using Lantern;
using Lantern.Scenes;
using Lantern.UI;
using Morrowgate.Engine;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded;

/// <summary>The game's scenes, each a function that builds its tree. Games register theirs at start-up too.</summary>
public static class CorvantheScenes
{
    public const string Main = "Main";
    public const string Managers = "Managers";
    public const string Menu = "Menu";

    /// <summary>Draw order of the interface above every game scene.</summary>
    public const int InterfaceSortingOrder = 100;

    public static void Register(App app)
    {
        app.Scenes.Register(Main, BuildMain);
        app.Scenes.Register(Managers, BuildManagers);
        app.Scenes.Register(Menu, BuildMenu);
    }

    private static void BuildMain(Scene scene)
    {
        LaunchBackdrop.Build(scene);
        var root = scene.AddRoot("App");
        root.IsRect = false;
        root.Add(new ManagersSceneLoader { m_managerSceneName = Managers });
        var manager = root.Add(new CorvantheManager { m_enableScreenDebug = GameContext.Settings.DebugScreens });
        // The checker keeps its object, and the app manager with it, across scene changes.
        var checker = root.Add(new InternetChecker { m_dontDestroyOnLoad = true, m_adress = GameContext.Settings.ConnectivityUrl?.ToString() ?? "" });
        checker.m_onInternetLost.AddListener(manager.EVENT_OnInternetLost);
        checker.m_onInternetReached.AddListener(manager.EVENT_OnInternetReached);
    }

    /// <summary>The lobby's scene: the menu screens live in the interface, so it holds only what a game scene replaces.</summary>
    private static void BuildMenu(Scene scene) => scene.AddRoot("Lobby").IsRect = false;

    /// <summary>The framework's managers and the interface with every screen; they live as long as the app.</summary>
    private static void BuildManagers(Scene scene)
    {
        var managers = scene.AddRoot("Managers");
        managers.IsRect = false;
        managers.Add(new GlobalEvents { m_dontDestroyOnLoad = true });
        ManagerHooks.AddManagers(managers);

        var ui = scene.AddRoot("Interface");
        ui.Add(new Canvas { SortingOrder = InterfaceSortingOrder });
        ui.Add(new CanvasGroup());
        var pool = ui.Add(new CorvantheScreenPool());
        CorvantheScreens.Create(pool);
        foreach (var screen in pool.GetScreens())
            screen?.Node.SetParent(ui);
        ui.Add(new ScreenManager { m_dontDestroyOnLoad = true });

        // Last, so that its start (after every creation hook) means the managers are all registered.
        managers.Add(new ManagerSingleton { m_dontDestroyOnLoad = true });
    }
}

/// <summary>Managers that features add to the managers scene (sound, localisation, notifications...).</summary>
public static class ManagerHooks
{
    private static readonly PerRun<List<Action<Node>>> s_adders = new(() => []);

    public static void Add(Action<Node> adder) => s_adders.Value.Add(adder);

    internal static void AddManagers(Node managers)
    {
        foreach (var a in s_adders.Value)
            a(managers);
    }
}
