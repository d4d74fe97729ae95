/*
 * Builds a stress scene whose load comes from its movement. Build fills a canvas with pictures,
 * labels and one disc, and attaches small components that move their node or rewrite its text in
 * every Update. Motion is computed from the app's clock and a per-node number, with no random
 * source, so the same time gives the same layout; only Counter keeps state from frame to frame.
 * The disc draws itself instead, through a perspective matrix.
 */
using System.Numerics;
using Lantern;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.Text;
using Lantern.Tweening;
using Lantern.UI;
using SkiaSharp;

namespace Corvanthe.Tools;

/// <summary>A scene heavier than any screen of the game: what a frame must hold within budget.</summary>
internal static class BenchScene
{
    public static void Build(Scene scene)
    {
        // Build reads App.Current, so the caller must have entered the app before it loads the
        // scene.
        var app = App.Current;
        var root = scene.AddRoot("Canvas");
        root.AddComponent<Canvas>();
        root.AddChild("Bg").Stretch().Add(new Image { Picture = app.Pictures.Get("art/backgrounds/night.svg") });
        var symbols = new[] { "currency/coin", "currency/gold", "currency/offline_coin", "ui/icons/star", "ui/icons/crown" };
        for (var i = 0; i < 15; i++)
        {
            // Three rows of five: i = 7 lands at x 200 + 2 * 260 = 720, y 500. The picture index
            // also repeats every five, so each column shows one picture.
            var n = root.AddChild("Symbol" + i);
            n.SizeDelta = new Vector2(150, 150);
            n.AnchoredPosition = new Vector2(200 + i % 5 * 260, 300 + i / 5 * 200);
            n.AnchorMin = n.AnchorMax = Vector2.Zero;
            n.Add(new Image { Picture = app.Pictures.Get("art/" + symbols[i % symbols.Length] + ".svg"), PreserveAspect = true });
            n.Add(new Spin { Speed = 1 + i * 0.1f, Phase = i });
        }
        // Fetched once and shared by the 200 coins.
        var coinPicture = app.Pictures.Get("art/currency/coin.svg");
        for (var i = 0; i < 200; i++)
        {
            var n = root.AddChild("Coin" + i);
            n.AnchorMin = n.AnchorMax = Vector2.Zero;
            n.SizeDelta = new Vector2(48, 48);
            n.Add(new Image { Picture = coinPicture });
            n.Add(new Fall { Seed = i });
        }
        for (var i = 0; i < 30; i++)
        {
            var n = root.AddChild("Label" + i);
            n.AnchorMin = n.AnchorMax = Vector2.Zero;
            n.SizeDelta = new Vector2(360, 60);
            n.AnchoredPosition = new Vector2(220 + i % 6 * 300, 120 + i / 6 * 180);
            // This text lasts only until the first update, when Counter replaces it.
            n.Add(new Label { Text = "Gain : " + (i * 137 % 9000), FontSize = 36, Weight = FontWeight.Black, Color = new SKColor(0xF2, 0xC1, 0x4E), OutlineWidth = 2, OutlineColor = SKColors.Black });
            n.Add(new Counter());
        }
        var disc = root.AddChild("Disc");
        disc.AnchorMin = disc.AnchorMax = new Vector2(0.5f, 0.5f);
        disc.SizeDelta = new Vector2(700, 700);
        disc.Add(new PerspectiveDisc { Picture = app.Pictures.Get("art/backgrounds/sunburst.svg") });
    }

    private sealed class Spin : Component
    {
        public float Speed;
        public float Phase;

        protected override void Update()
        {
            // Angle and scale are set from the absolute time, not added to, so a dropped frame
            // causes no drift. The scale swings between 0.9 and 1.1, and Phase keeps the symbols
            // out of step.
            var t = (float)App.Time.Time;
            Node.LocalAngle = t * 40 * Speed;
            Node.LocalScale = new Vector3(1 + 0.1f * MathF.Sin(t * Speed + Phase));
        }
    }

    private sealed class Fall : Component
    {
        public int Seed;

        protected override void Update()
        {
            var t = (float)App.Time.Time;
            var size = App.Screen.CanvasSize;
            // Spreads the seeds over the width: 97 shares no factor with 1000, so the 200 seeds
            // give 200 different places. Seed 11 gives 1067 % 1000 = 67, or 6.7 % of the width.
            var x = (Seed * 97 % 1000) / 1000f * size.X;
            // Speeds run from 120 to 300 units a second in seven steps. The modulo takes y from
            // size.Y down to 100 below zero before it starts again, so a 48-unit coin is past the
            // edge when it jumps.
            var y = size.Y - (t * (120 + Seed % 7 * 30) + Seed * 53) % (size.Y + 100);
            Node.AnchoredPosition = new Vector2(x + 30 * MathF.Sin(t + Seed), y);
            Node.LocalAngle = t * 90 + Seed;
        }
    }

    private sealed class Counter : Component
    {
        private int m_value;

        protected override void Update()
        {
            // A different number each frame gives all 30 labels new text to lay out each time.
            m_value += 7;
            Node.GetComponent<Label>()!.Text = "Gain : " + m_value;
        }
    }

    /// <summary>A textured disc seen from above at an angle, turning: a perspective matrix over a cached raster.</summary>
    private sealed class PerspectiveDisc : Graphic
    {
        private readonly SKPaint m_paint = new() { IsAntialias = true };

        public Picture? Picture { get; set; }

        public override void Draw(DrawContext ctx)
        {
            if (Picture is null)
                return;
            var image = Picture.Raster(512, 512);
            var t = (float)App.Time.Time;
            var canvas = ctx.Canvas;
            canvas.Save();
            canvas.Translate(ctx.Width / 2, ctx.Height / 2);
            // Tilt the disc back: a perspective row squashes its far side.
            var tilt = new SKMatrix(1, 0, 0, 0, 0.45f, 0, 0, 0.0011f, 1);
            // The matrices apply to the image in reverse order: rotate, tilt, then move to the
            // centre. Rotating after the tilt would swing the whole slanted plane round instead of
            // spinning the disc within it. The tilt divides by 1 + 0.0011 * y: 1.385 at y = 350,
            // 0.615 at y = -350.
            canvas.Concat(tilt);
            canvas.RotateDegrees(t * 30);
            canvas.DrawImage(image, SKRect.Create(-ctx.Width / 2, -ctx.Height / 2, ctx.Width, ctx.Height), new SKSamplingOptions(SKFilterMode.Linear), m_paint);
            canvas.Restore();
        }
    }
}
