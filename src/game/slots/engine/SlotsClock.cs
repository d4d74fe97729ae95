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

    private readonly List<Pending> due = [];
    private Action<float>[] ticking = [];

    public void Update(float dt, float realDt)
    {
        Now += dt;
        RealNow += realDt;
        // Copied into a kept buffer: a tick may stop itself or start another without the frame allocating.
        var count = tickers.Count;
        if (ticking.Length < count) ticking = new Action<float>[Math.Max(8, count * 2)];
        tickers.CopyTo(ticking);
        for (var i = 0; i < count; i++) ticking[i](dt);
        Array.Clear(ticking, 0, count);

        // Calls that come due run in the order they were asked for; calls they add wait for the next frame.
        due.Clear();
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            var p = pending[i];
            if (p.Killed || p.At <= (p.RealTime ? RealNow : Now))
            {
                due.Add(p);
                pending.RemoveAt(i);
            }
        }
        if (due.Count > 1) due.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        foreach (var p in due)
            if (!p.Killed) p.Call();
        due.Clear();
    }

    public void Clear()
    {
        pending.Clear();
        tickers.Clear();
    }
}
