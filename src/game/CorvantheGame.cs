using Lantern;
using Lantern.Scenes;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded;

/// <summary>Where the game finds its services.</summary>
public sealed class GameSettings
{
    public Uri? ServerUrl { get; init; }

    public string ApiKey { get; init; } = "";

    public bool DebugScreens { get; init; }
}

/// <summary>Installs the game into a running app: its scenes, its managers, its first screen.</summary>
public static class CorvantheGame
{
    public static void Install(App app, GameSettings settings)
    {
        app.Scenes.Register("Splash", scene =>
        {
            var root = scene.AddRoot("Canvas");
            root.AddComponent<Canvas>();
            var bg = root.AddChild("Background").Stretch();
            bg.Add(new Image { Color = new SKColor(0x12, 0x08, 0x26) });
            var title = root.AddChild("Title").Stretch();
            title.Add(new Label { Text = "Corvanthe Casino Games", FontSize = 96, Weight = Lantern.Rendering.FontWeight.Black, Color = new SKColor(0xF2, 0xC1, 0x4E) });
        });
        app.Scenes.Load("Splash");
    }
}
