/*
 * Drives a row of on/off lamps through timed light patterns. ShowPattern cancels the pattern in
 * progress, then either darkens the lamps (Off) or gives Run a function that turns a step number
 * into lamp states. Run applies step 0 at once and books the following step on the clock, and the
 * chain goes on until ShowPattern is called again.
 */
namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>
/// A ramp of lamps round the screen or the logo, playing one light pattern at a time until the next is asked. Each
/// pattern sets its first state at once, then steps on a wait divided by <see cref="speedMultiplier"/>.
/// </summary>
public sealed class DoraviDozeLampRamp
{
    /// <summary>
    /// Read when a wait is booked, so a change leaves the current wait as it is and counts from the
    /// next.
    /// </summary>
    public float speedMultiplier = 1;
    private readonly bool[] lamps;
    private readonly SlotsClock clock;
    private SlotsClock.Pending? patternRoutine;

    public DoraviDozeLampRamp(SlotsClock clock, int lampCount)
    {
        this.clock = clock;
        lamps = new bool[lampCount];
    }

    public IReadOnlyList<bool> Lamps => lamps;

    public DoraviDozeLampRampPattern Pattern { get; private set; }

    public void SwitchAllLampsOnOff(bool on) => Array.Fill(lamps, on);

    public void ShowPattern(DoraviDozeLampRampPattern pattern)
    {
        // Without this the old chain would go on writing to the same lamps as the new one.
        patternRoutine?.Kill();
        patternRoutine = null;
        Pattern = pattern;
        var n = lamps.Length;
        switch (pattern)
        {
            case DoraviDozeLampRampPattern.Off:
                SwitchAllLampsOnOff(false);
                break;
            case DoraviDozeLampRampPattern.EvenOdd:
                Run(1, 0, c => { for (var i = 0; i < n; i++) lamps[i] = (i % 2 == 1) == (c % 2 == 0); });
                break;
            case DoraviDozeLampRampPattern.LittleTrain:
                // Lit lamps move one index down per step: with 7 lamps, step 0 lights 0, 3 and 6,
                // step 1 lights 2, 5 and 6.
                Run(0.3, 0, shift => { for (var i = 0; i < n; i++) lamps[i] = (i + shift) % n % 3 == 0; });
                break;
            case DoraviDozeLampRampPattern.FillingSlow:
                ShowParametricFillingPattern(0.3);
                break;
            case DoraviDozeLampRampPattern.FillingFast:
                ShowParametricFillingPattern(0.025);
                break;
            case DoraviDozeLampRampPattern.ProgressiveFillingSlow:
                ShowParametricProgressiveFillingPattern(1);
                break;
            case DoraviDozeLampRampPattern.ProgressiveFillingFast:
                ShowParametricProgressiveFillingPattern(0.025);
                break;
            case DoraviDozeLampRampPattern.FullBlink:
                // At normal speed, steps 0 to 3 are dark (0.4 s) and 4 to 12 lit (0.9 s).
                Run(0.1, 13, c => SwitchAllLampsOnOff(c > 3));
                break;
            case DoraviDozeLampRampPattern.BlinkAndStop:
                // Five flashes, on steps 0, 2, 4, 6 and 8, then dark until step 30 restarts the
                // cycle.
                Run(0.1, 30, c => SwitchAllLampsOnOff(c < 10 && c % 2 == 0));
                break;
        }
    }

    /// <summary>Shows step 0 now, then step c + 1 every interval (modulo <paramref name="modulo"/> when it is not 0).</summary>
    private void Run(double interval, int modulo, Action<int> show)
    {
        var step = 0;
        void Next()
        {
            show(step);
            step = modulo > 0 ? (step + 1) % modulo : step + 1;
            patternRoutine = clock.After(interval / speedMultiplier, Next);
        }
        Next();
    }

    private void ShowParametricFillingPattern(double interval)
    {
        var n = lamps.Length;
        // n + 1 steps, because the cycle includes both the empty ramp (m = 0) and the full one (m
        // = n).
        Run(interval, n + 1, m => { for (var i = 0; i < n; i++) lamps[i] = i < m; });
    }

    private void ShowParametricProgressiveFillingPattern(double interval)
    {
        var n = lamps.Length;
        var filled = n;
        var light = 0;
        Run(interval, 0, _ =>
        {
            // The light has reached the filled end, which grows by one lamp. With 3 lamps the
            // sweeps last 3, 2 and 1 steps, then the ramp starts again empty.
            if (light == filled)
            {
                light = 0;
                filled = filled == 1 ? n : filled - 1;
            }
            for (var i = 0; i < n; i++) lamps[i] = i >= filled || i == light;
            light++;
        });
    }
}
