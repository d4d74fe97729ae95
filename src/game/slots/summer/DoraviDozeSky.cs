namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>
/// Two copies of the cloud layer drift right and leapfrog: when the trailing copy has come past the start, the lead
/// one is sent back to the left, a random gap of one to one and a half skies behind.
/// </summary>
public sealed class DoraviDozeSky
{
    public float speed = 10;
    private readonly Random random;
    private readonly float width;

    public DoraviDozeSky(Random random, float width)
    {
        this.random = random;
        this.width = width;
        CurrentX = 0;
        NextX = -width * Gap();
    }

    public float CurrentX { get; private set; }

    public float NextX { get; private set; }

    private float Gap() => 1 + (float)random.NextDouble() * 0.5f;

    public void Update(float dt)
    {
        CurrentX += speed * dt;
        NextX += speed * dt;
        if (NextX > 0)
        {
            CurrentX = NextX;
            NextX = -width * Gap();
        }
    }
}
