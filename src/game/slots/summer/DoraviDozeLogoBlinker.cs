/*
 * Switches a light on and off by comparing the clock with two deadlines, which Update checks and
 * UpdateTimings renews after each blink. With the default times it lights after 4 s and goes dark
 * after 4.6 s.
 */
namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>The logo's sign lights up for a moment at regular times.</summary>
public sealed class DoraviDozeLogoBlinker
{
    public float timeBetweenBlinks = 4;
    public float blinkingTime = 0.6f;
    private readonly SlotsClock clock;
    private double timeToNextBlink, timeToLightOff;

    public DoraviDozeLogoBlinker(SlotsClock clock)
    {
        this.clock = clock;
        UpdateTimings();
    }

    public bool On { get; private set; }

    public void UpdateTimings()
    {
        timeToNextBlink = clock.Now + timeBetweenBlinks;
        timeToLightOff = timeToNextBlink + blinkingTime;
    }

    public void Update()
    {
        if (clock.Now > timeToNextBlink) On = true;
        // Checked second, so a frame that jumps past both deadlines ends dark.
        if (clock.Now > timeToLightOff)
        {
            On = false;
            UpdateTimings();
        }
    }
}
