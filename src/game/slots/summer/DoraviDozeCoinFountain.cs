namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>
/// A coin fountain: coins thrown up from the foot of the screen for <see cref="Duration"/> seconds, each living
/// <see cref="StartLifetime"/> seconds. Each coin's path follows from its number alone, so a fountain costs nothing
/// to keep and draws the same at any frame rate.
/// </summary>
public sealed record DoraviDozeCoinFountain(string Name, int Coins, float Duration, float StartLifetime, float Spread, float Height)
{
    public static readonly DoraviDozeCoinFountain Small = new("small", 36, 1.0f, 1.4f, 0.5f, 0.55f);
    public static readonly DoraviDozeCoinFountain Normal = new("normal", 90, 1.6f, 1.6f, 0.7f, 0.7f);
    public static readonly DoraviDozeCoinFountain Big = new("big", 170, 2.2f, 1.8f, 0.9f, 0.8f);
    public static readonly DoraviDozeCoinFountain Mega = new("mega", 320, 3.0f, 2.0f, 1.1f, 0.9f);

    /// <summary>One coin at <paramref name="age"/> seconds after the fountain started: where it is (0 to 1 across and
    /// up the canvas), its turn and whether it shows.</summary>
    public (float X, float Y, float Turn, float Scale, bool Alive) Coin(int i, float age)
    {
        var born = Duration * i / Coins;
        var t = age - born;
        if (t < 0 || t > StartLifetime) return default;
        var h1 = Hash(i * 2 + 1);
        var h2 = Hash(i * 2 + 2);
        var vx = (h1 - 0.5f) * Spread;
        var vy = Height * (1.6f + 0.8f * h2);
        const float gravity = 2.6f;
        var x = 0.5f + vx * t;
        var y = 0.08f + vy * t - gravity * t * t / 2;
        return (x, y, h1 * 6.28f + t * (4 + 6 * h2), 0.7f + 0.5f * h2, y > -0.1f);
    }

    private static float Hash(int n)
    {
        var x = (uint)n * 2654435761u;
        x ^= x >> 16;
        x *= 2246822519u;
        x ^= x >> 13;
        return (x & 0xFFFFFF) / (float)0x1000000;
    }
}
