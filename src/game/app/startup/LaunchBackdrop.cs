using Brisquel.RaRudozaded.UI;
using Lantern.Scenes;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded;

/// <summary>
/// The splash's night and logo, drawn from the very first frame while the interface and its screens are still
/// being built; it goes away as soon as a screen is up: the splash draws the same picture on top of it.
/// </summary>
public sealed class LaunchBackdrop : Component
{
    /// <summary>The pictures of the backdrop and of the splash over it, as asset paths, for reading ahead.</summary>
    public static IReadOnlyList<string> Pictures { get; } =
        [.. new[] { "backgrounds/night", "backgrounds/glow", "logo/logo", "backgrounds/sunburst", "backgrounds/sparkle" }.Select(a => "art/" + a + ".svg")];

    /// <summary>Adds the backdrop as a root of <paramref name="scene"/>, under the interface.</summary>
    public static LaunchBackdrop Build(Scene scene)
    {
        var root = scene.AddRoot("LaunchBackdrop");
        root.Add(new Canvas { SortingOrder = 0 });
        Kit.Night(root);
        Kit.Picture(Kit.Center(root, "Glow", 1300, 700, 0, 130), "backgrounds/glow").Alpha = 0.75f;
        var logo = Kit.Center(root, "Logo", 1100, 330, 0, 130);
        Kit.Picture(logo, "logo/logo");
        logo.LocalScale = new System.Numerics.Vector3(0.96f, 0.96f, 1);
        return root.Add(new LaunchBackdrop());
    }

    protected override void Update()
    {
        if (ScreenManager.Instance?.pool?.screens is { } screens && screens.Any(s => s is not null && s.Node.ActiveInHierarchy))
            Node.Destroy();
    }
}
