using Brisquel.RaRudozaded.UI;
using Lantern;
using Lantern.Scenes;
using Lantern.UI;
using QVL.Rendering;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>The roulette table scene: the night room, the table in perspective and its interface on top.</summary>
public static class RouletteScene
{
    public const string Name = "Roulette";

    /// <summary>How the table reaches the rest of the game; the app installs it at start.</summary>
    public static readonly PerRun<Func<IRouletteHost>?> HostFactory = new();

    public static void Register(App app) => app.Scenes.Register(Name, scene => Build(scene, HostFactory.Value?.Invoke() ?? throw new InvalidOperationException("No roulette host installed.")));

    public static RouletteTable Build(Scene scene, IRouletteHost host)
    {
        var logic = scene.AddRoot("RouletteTable");
        logic.IsRect = false;
        var table = RouletteTable.Build(logic, host);

        var root = scene.AddRoot("RouletteCanvas");
        root.Add(new Canvas { SortingOrder = 10 });
        // The room behind the table is drawn by the table view, with its still layer.
        Kit.Fill(root, "Table").Add(new RouletteTableView { table = table });
        // The table comes out of black and goes back into it between rounds; the interface fades on its own.
        table.UI.fader = Kit.Fill(root, "Fader").Add(new CameraFader { fadingRatio = CameraFader.DEFAULT_FADING_RATIO });
        RouletteHud.Build(root, table);
        return table;
    }
}
