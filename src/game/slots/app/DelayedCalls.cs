namespace Brisquel.RaRudozaded.Slots;

/// <summary>Calls run after a delay in game seconds, advanced with the machine's frames; they end with their owner.</summary>
public sealed class DelayedCalls
{
    private readonly List<(float At, Action Call)> pending = [];
    private float now;

    public void After(float seconds, Action call) => pending.Add((now + seconds, call));

    public void Update(float dt)
    {
        now += dt;
        var due = pending.Where(p => p.At <= now).ToList();
        foreach (var p in due)
        {
            pending.Remove(p);
            p.Call();
        }
    }

    public void Clear() => pending.Clear();

    public int Count => pending.Count;
}
