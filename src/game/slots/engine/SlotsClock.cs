namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>
/// The machine's time: delayed calls in game time (which follows the game's time scale) and in real time, and the
/// parts that move every frame. It is advanced by the machine's screen, so everything stops with the machine.
/// </summary>
public sealed class SlotsClock
{
    private readonly List<Pending> pending = [];
    private readonly List<Action<float>> tickers = [];
    private long next;

    public sealed class Pending
    {
        internal double At;
        internal bool RealTime;
        internal Action Call = () => { };
        internal long Order;

        public bool Killed { get; private set; }

        public void Kill() => Killed = true;
    }

    public double Now { get; private set; }

    public double RealNow { get; private set; }

    public Pending After(double seconds, Action call, bool realTime = false)
    {
        var p = new Pending { At = (realTime ? RealNow : Now) + seconds, RealTime = realTime, Call = call, Order = next++ };
        pending.Add(p);
        return p;
    }

    public void EveryFrame(Action<float> tick) => tickers.Add(tick);

    public void StopEveryFrame(Action<float> tick) => tickers.Remove(tick);

    public int PendingCount => pending.Count(p => !p.Killed);

    public void Update(float dt, float realDt)
    {
        Now += dt;
        RealNow += realDt;
        foreach (var tick in tickers.ToArray()) tick(dt);
        // Calls that come due run in the order they were asked for; calls they add wait for the next frame.
        var due = pending.Where(p => p.Killed || p.At <= (p.RealTime ? RealNow : Now)).OrderBy(p => p.Order).ToList();
        foreach (var p in due)
        {
            pending.Remove(p);
            if (!p.Killed) p.Call();
        }
    }

    public void Clear()
    {
        pending.Clear();
        tickers.Clear();
    }
}
