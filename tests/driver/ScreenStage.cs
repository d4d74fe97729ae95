using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.UI;
using Lantern.Scenes;
using Lantern.UI;
using Morrowgate.Engine;
using Morrowgate.ScreenEngine;

namespace Corvanthe.Driver;

/// <summary>
/// A few screens on their own, without the start-up chain: the screen engine over an interface canvas, with only
/// the screens given, current on the calling thread. For pictures and tests of one screen.
/// </summary>
public sealed class ScreenStage : TestApp
{
    private readonly Lantern.App.Scope m_scope;

    public ScreenStage(IReadOnlyDictionary<int, Func<AbstractScreen>> screens, bool backdrop = false, int width = 1280, int height = 720)
        : base(width: width, height: height)
    {
        m_scope = App.Enter();
        var made = screens.ToDictionary(kv => kv.Key, kv => kv.Value());
        App.Scenes.Register("stage", scene =>
        {
            var managers = scene.AddRoot("Managers");
            managers.IsRect = false;
            managers.Add(new GlobalEvents());
            if (backdrop)
            {
                var stage = scene.AddRoot("Backdrop");
                stage.Add(new Canvas { SortingOrder = CorvantheScenes.InterfaceSortingOrder - 1 });
                Kit.Night(stage);
            }
            var ui = scene.AddRoot("Interface");
            ui.Add(new Canvas { SortingOrder = CorvantheScenes.InterfaceSortingOrder });
            ui.Add(new CanvasGroup());
            ui.Add(new StagePool(made));
            foreach (var s in made.Values)
                s.Node.SetParent(ui);
            ui.Add(new ScreenManager());
        });
        App.Scenes.Load("stage");
        Frame();
        Manager.Init();
        Frame();
    }

    public ScreenManager Manager => ScreenManager.Instance!;

    /// <summary>A screen on a node of its own, stretched over the interface, as the game makes them.</summary>
    public static T Make<T>(string name) where T : AbstractScreen, new()
    {
        var node = new Node(name).Stretch();
        return node.Add(new T());
    }

    public override void Dispose()
    {
        base.Dispose();
        m_scope.Dispose();
    }

    private sealed class StagePool(IReadOnlyDictionary<int, AbstractScreen> given) : ScreenPool
    {
        public override AbstractScreen?[] GetScreens()
        {
            var all = new AbstractScreen?[CorvantheScreenEnum.COUNT];
            foreach (var (i, s) in given)
                all[i] = s;
            return all;
        }
    }
}
