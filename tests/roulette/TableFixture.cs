using System.Numerics;
using Brisquel.RaRudozaded.Roulette;
using Corvanthe.Driver;

namespace Corvanthe.Tests.Roulette;

/// <summary>A roulette table scene on a manual clock, with a recorded host, played without drawing.</summary>
public sealed class TableFixture : IDisposable
{
    public TableFixture(RouletteConfig? config = null, TestRouletteHost? host = null, int seed = 5, bool withoutConfig = false)
    {
        App = new TestApp(seed);
        Host = host ?? new TestRouletteHost();
        using (App.App.Enter())
        {
            RouletteController.config = withoutConfig ? null : config ?? new RouletteConfig
            {
                result = true,
                tableIdentifier = "classic",
                minimumChipValue = 10,
                betTypesAvailable = "betTypes111111111111",
                hasDoneTutorial = true,
            };
            RouletteTable? built = null;
            App.App.Scenes.Register("Roulette", scene => built = RouletteTable.Build(scene.AddRoot("Roulette"), Host));
            App.App.Scenes.Load("Roulette");
            Table = built!;
        }
        Table.UI.enableZoom = false;
    }

    public TestApp App { get; }

    public TestRouletteHost Host { get; }

    public RouletteTable Table { get; }

    public RouletteController Round => Table.Round;

    public RouletteUIController UI => Table.UI;

    public RouletteBetController Bets => Round.BetController;

    public void Frame()
    {
        App.Frame();
        Host.Deliver();
    }

    public void RunUntil(RouletteRoundState state, double maxSeconds = 120)
    {
        var limit = App.Clock.Now + TimeSpan.FromSeconds(maxSeconds);
        while (Round.State != state)
        {
            if (App.Clock.Now > limit) throw new TimeoutException($"Still in {Round.State}, waiting for {state}.");
            Frame();
        }
    }

    /// <summary>The viewport point where a zone's centre is seen from the table camera.</summary>
    public Vector2 ViewportOf(BetZone zone)
    {
        var (x, y) = UI.ViewportOf(zone);
        return new Vector2(x, y);
    }

    /// <summary>Drags a chip from a rack (0 to 3) to a viewport point and lets it go there, a frame per step.</summary>
    public void DragChip(int rack, Vector2 to, int steps = 4)
    {
        using var scope = App.App.Enter();
        var button = UI.chipStackDropButtons[rack];
        button.OnBeginDrag();
        var from = new Vector2(0.1f, 0.05f);
        for (var i = 1; i <= steps; i++) button.OnDrag(Vector2.Lerp(from, to, i / (float)steps));
        button.OnEndDrag();
    }

    public void DragChip(int rack, BetZone zone) => DragChip(rack, ViewportOf(zone));

    /// <summary>Runs a call inside the app, where its per-run state lives.</summary>
    public T In<T>(Func<T> call)
    {
        using var scope = App.App.Enter();
        return call();
    }

    public void In(Action call)
    {
        using var scope = App.App.Enter();
        call();
    }

    public void Dispose() => App.Dispose();
}
