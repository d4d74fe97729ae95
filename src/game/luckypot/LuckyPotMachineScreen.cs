using Brisquel.RaRudozaded.SlotsEngine;
using Lantern;
using Lantern.Scenes;

namespace Brisquel.RaRudozaded.LuckyPot;

/// <summary>
/// The scene of the lucky-pot machine, loaded beside the online machines: it builds the drums once, stays idle and
/// hidden between runs, and plays one run for each token it is handed.
/// </summary>
public sealed partial class LuckyPotMachineScreen : Component
{
    public const string SceneName = "LuckyPot";

    /// <summary>Above the machine, under the game's interface (the resources bar and the earn animation).</summary>
    public const int SortingOrder = 50;

    /// <summary>Replaces the game's services (a test's or a tool's).</summary>
    public ISlotsEngineHost? Host { get; set; }

    public SlotsEngineContext? Context { get; private set; }

    public LuckyPotController? Controller { get; private set; }

    private Action? onComplete;

    protected override void Awake() => Build();

    protected override void Start() => EnsureController();

    private void EnsureController()
    {
        if (Controller is not null) return;
        Context = new SlotsEngineContext(Host ?? new GameSlotsEngineHost(), App.Current.Random);
        Controller = new LuckyPotController(Context);
        Controller.Create();
        Controller.LuckyPotComplete += OnComplete;
    }

    /// <summary>Plays the drums with a token; <paramref name="complete"/> once the machine has gone.</summary>
    public void Play(string token, Action complete)
    {
        EnsureController();
        onComplete = complete;
        void Go()
        {
            Controller!.Model!.ModelInitialized -= Go;
            Controller.Invoke(token);
        }
        if (Controller!.Model is not { } model)
        {
            OnComplete();
            return;
        }
        if (model.Initialized) Controller.Invoke(token);
        else model.ModelInitialized += Go;
    }

    private void OnComplete()
    {
        var done = onComplete;
        onComplete = null;
        done?.Invoke();
    }

    protected override void Update()
    {
        if (Context is not { } context) return;
        var dt = (float)Math.Min(0.1, App.Time.DeltaTime);
        context.Clock.Update(dt, (float)Math.Min(0.1, App.Time.UnscaledDeltaTime));
        Refresh();
    }

    protected override void OnDestroy() => Context?.Clock.Clear();
}
