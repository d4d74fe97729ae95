using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.UI;
using SkiaSharp;

namespace Brisquel.RaRudozaded.MicroGames;

/// <summary>The frame every micro-game scene is built in: its world, its ribbon title, its stage and instructions.</summary>
public static class MicroGameStage
{
    /// <summary>The game's world, over the whole window; it takes the pointer so that the machine below stays out of reach.</summary>
    public static Node World(Node root, string art)
    {
        var world = Kit.Fill(root, "World");
        Overlays.Claim(world);
        Kit.Block(world, Theme.NightDeep);
        Kit.Fill(world, "Picture").Add(new Image { Picture = Kit.Art(art), PreserveAspect = false, RaycastTarget = true });
        return world;
    }

    /// <summary>The game's name on a ribbon at the top.</summary>
    public static Node Title(Node parent, string text)
    {
        var title = Kit.Place(parent, "Title", new Vector2(0.5f, 1), new Vector2(900, 120), new Vector2(0, -150));
        Kit.Picture(title, "ui/ribbon").SliceScale = 0.9f;
        Kit.Title(Kit.Fill(title, "Text", 90, 26, 90, 20), text, 52);
        return title;
    }

    /// <summary>A 1920 × 1080 stage that shrinks to fit narrower windows.</summary>
    public static Node Stage(Node root, string name)
    {
        var stage = Kit.Center(root, name, 1920, 1080);
        stage.Add(new BlackJack.FitToCanvas());
        return stage;
    }

    /// <summary>The line that tells the player what to do, under the title.</summary>
    public static Label Instructions(Node stage, string text, float width, float height, float top, float size)
    {
        var infos = Kit.Place(stage, "Infos", new Vector2(0.5f, 1), new Vector2(width, height), new Vector2(0, top));
        var label = Kit.Text(infos, text, size, FontWeight.Bold, Theme.GoldLight);
        label.ShadowOffset = new SKPoint(0, 3);
        return label;
    }
}
