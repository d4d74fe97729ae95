using System.Numerics;
using Brisquel.RaRudozaded.Slots;
using Lantern;
using Lantern.Scenes;
using Lantern.UI;

namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>
/// The scene of the seaside machine: it builds the controller and the panel from the definition handed over, advances
/// the machine's clock every frame, and shows what the panel and the view say.
/// </summary>
public sealed partial class DoraviDozeMachineScreen : Component
{
    public SlotsDefinition? Definition { get; set; }

    /// <summary>Replaces the game's services (a test's or a tool's).</summary>
    public ISlotsEngineHost? Host { get; set; }

    public SlotsEngineContext? Context { get; private set; }

    public DoraviDozeController? Controller { get; private set; }

    public SlotsControlPanel? Panel { get; private set; }

    public SlotsHelpPanel? Help { get; private set; }

    private DoraviDozeSky? sky;
    private bool gaugeShown;
    private bool entered;

    protected override void Awake()
    {
        Definition ??= CorvantheSceneManager.Instance?.nextSlotsSkin as SlotsDefinition ?? DoraviDozeDefinition.Create();
        Build();
    }

    protected override void Start()
    {
        var host = Host ?? new GameSlotsEngineHost();
        Context = new SlotsEngineContext(host, App.Current.Random);
        sky = new DoraviDozeSky(Context.Random, 1920) { speed = 18 };
        graphic.Sky = sky;
        var definition = Definition!;
        Controller = new DoraviDozeController(Context, () => definition);
        Controller.Create();
        if (Controller.Model is not { } model) return;
        // A machine whose definition cannot be read leaves for the lobby rather than stand empty.
        model.DefinitionUpdateFailed += host.ShowNetworkError;
        Panel = new SlotsControlPanel(Controller, Context);
        Panel.Bind();
        Help = new SlotsHelpPanel(Controller);
        Controller.Entered += _ =>
        {
            entered = true;
            host.ShowScreen(SlotScreens.LuckyPotMenu, new Dictionary<string, object?>());
            gaugeShown = true;
        };
        graphic.Controller = Controller;
        helpPages.Bind(Help);
    }

    protected override void OnDestroy()
    {
        Controller?.Teardown();
        Panel?.Teardown();
        Context?.Clock.Clear();
    }

    protected override void Update()
    {
        if (Context is not { } context || Controller is not { } controller) return;
        var dt = (float)Math.Min(0.1, App.Time.DeltaTime);
        context.Clock.Update(dt, (float)Math.Min(0.1, App.Time.UnscaledDeltaTime));
        sky?.Update(dt);
        if (controller.Model is not { Initialized: true }) return;
        var view = controller.DozeView;
        view.logoBlinker.Update();

        // The gauge goes with the rest of the interface during the lucky pot and the micro-game.
        if (entered && gaugeShown != view.UIElementsVisible)
        {
            gaugeShown = view.UIElementsVisible;
            if (gaugeShown) context.Host.ShowScreen(SlotScreens.LuckyPotMenu, new Dictionary<string, object?>());
            else context.Host.HideScreen(SlotScreens.LuckyPotMenu);
        }
        if (Panel is { } panel) Refresh(panel, view, dt);
    }
}
