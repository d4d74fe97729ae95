using Morrowgate.ScreenEngine;

namespace Corvanthe.Driver;

/// <summary>Takes the place of one screen (the developer screen) and records every message it hears, for tests to read.</summary>
public sealed class StandInScreen : AbstractScreen
{
    public List<ScreenParameters> Messages { get; } = [];

    public Dictionary<string, object?> Info { get; } = [];

    public override void HandleScreenMessage(ScreenParameters parameters) => Messages.Add(parameters);

    public override T GetInfo<T>(string infoKey) => Info.TryGetValue(infoKey, out var v) && v is T t ? t : default!;

    /// <summary>Runs as the screen hides, before it tells the screen manager (as screens that show the next one do).</summary>
    public Action? Hiding { get; set; }

    public override void Hide(Action<AbstractScreen>? onHideComplete)
    {
        Hiding?.Invoke();
        base.Hide(onHideComplete);
    }
}
