using Corvanthe.Driver;

namespace Corvanthe.Tools.Soak;

/// <summary>
/// What happens to the link and the server while the monkey plays: spoiled answers on routes the game used, the
/// network lost for a while, maintenance switched on and off, and the game closed and opened again.
/// </summary>
public sealed class Weather(Random random)
{
    /// <summary>Game time after the link or the server comes back during which a blocked screen is forgiven.</summary>
    public const double Recovery = 75;

    private DateTimeOffset m_next;
    private DateTimeOffset m_downUntil;
    private DateTimeOffset m_maintenanceUntil;
    private DateTimeOffset m_calmAfter;

    public Dictionary<string, int> Applied { get; } = [];

    /// <summary>True while the game has a reason to hold the player (no network, maintenance, or just after).</summary>
    public bool Excuses(DateTimeOffset now) => now < m_calmAfter;

    /// <summary>Whether the game should be restarted now.</summary>
    public bool RestartWanted { get; set; }

    public void Start(DateTimeOffset now) => m_next = now + TimeSpan.FromSeconds(30 + random.NextDouble() * 60);

    /// <summary>Looks at the clock; returns what it did, for the action log.</summary>
    public string? Tick(GameDriver game, DateTimeOffset now)
    {
        if (game.Link.Down && now >= m_downUntil)
        {
            game.Link.Down = false;
            return "network back";
        }
        if (game.Server.Maintenance && now >= m_maintenanceUntil)
        {
            game.Server.Maintenance = false;
            return "maintenance off";
        }
        if (now < m_next)
            return null;
        m_next = now + TimeSpan.FromSeconds(20 + random.NextDouble() * 100);
        var roll = random.NextDouble();
        string what;
        if (roll < 0.6)
            what = Spoil(game);
        else if (roll < 0.75 && !game.Link.Down)
        {
            var seconds = 5 + random.NextDouble() * 60;
            game.Link.Down = true;
            m_downUntil = now + TimeSpan.FromSeconds(seconds);
            Calm(m_downUntil);
            what = $"network lost for {seconds:0} s";
        }
        else if (roll < 0.88 && !game.Server.Maintenance)
        {
            var seconds = 5 + random.NextDouble() * 50;
            game.Server.Maintenance = true;
            m_maintenanceUntil = now + TimeSpan.FromSeconds(seconds);
            Calm(m_maintenanceUntil);
            what = $"maintenance for {seconds:0} s";
        }
        else if (roll < 0.90)
        {
            RestartWanted = true;
            what = "restart";
        }
        else
            what = Spoil(game);
        var kind = what.Split(' ')[0];
        Applied[kind] = Applied.GetValueOrDefault(kind) + 1;
        return what;
    }

    private void Calm(DateTimeOffset until)
    {
        var calm = until + TimeSpan.FromSeconds(Recovery);
        if (calm > m_calmAfter)
            m_calmAfter = calm;
    }

    private string Spoil(GameDriver game)
    {
        var routes = game.Link.SentSnapshot().Select(e => e.Route).Distinct().Order(StringComparer.Ordinal).ToList();
        if (routes.Count == 0)
            return "spoil nothing yet";
        var route = routes[random.Next(routes.Count)];
        var fault = (LinkFault)random.Next(5);
        var times = 1 + random.Next(3);
        var delay = TimeSpan.FromMilliseconds(100 + random.Next(1200));
        game.Link.Spoil(route, fault, times, delay);
        return $"spoil {route} {fault} x{times}" + (fault == LinkFault.Delay ? $" ({delay.TotalMilliseconds:0} ms)" : "");
    }

    /// <summary>Ends every fault at once, before the lobby is asked for.</summary>
    public void Clear(GameDriver game, DateTimeOffset now)
    {
        var wasDown = game.Link.Down || game.Server.Maintenance;
        game.Link.Heal();
        game.Server.Maintenance = false;
        m_downUntil = m_maintenanceUntil = now;
        if (wasDown)
            Calm(now);
    }
}
