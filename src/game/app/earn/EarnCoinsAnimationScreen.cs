/*
 * Sends twelve copies of one coin along slightly different smooth paths, all on one timeline. Show
 * fixes the start and the jittered waypoints when it is called, so nodes that move later do not
 * bend a path; Along turns a tween's progress into a point on it. Each copy destroys itself on
 * arrival, and the end of the timeline updates the resources bar and hides the screen.
 */
using System.Numerics;
using Lantern.Scenes;
using Lantern.Tweening;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// The first coin animation: twelve copies of a coin leave a rectangle about 1/12 s apart and fly through the
/// screen's waypoints in 2 s each, spinning. No entry of the screen index shows it.
/// </summary>
public sealed class EarnCoinsAnimationScreen : AbstractScreen
{
    private const int Copies = 12;
    private const float Flight = 2;

    public Node? coin;
    public Node[] waypoints = [];

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        // Without a given node the coins start from the middle waypoint, index 2 of five.
        var from = parameters?.Get<Node>("1") ?? (waypoints.Length > 0 ? waypoints[waypoints.Length / 2] : null);
        var timeline = Tweening.Timeline(this);
        if (coin is not null && from is not null && waypoints.Length > 0)
        {
            var random = App.Random;
            var start = from.LocalToRoot(from.Rect.Center);
            for (var i = 0; i < Copies; i++)
            {
                var copy = Node.AddChild("Coin " + i);
                copy.SizeDelta = coin.SizeDelta;
                foreach (var c in coin.Components.OfType<Lantern.UI.Image>())
                    copy.Add(new Lantern.UI.Image { Picture = c.Picture, PreserveAspect = true, RaycastTarget = false });
                copy.WorldPosition = new Vector3(start, 0);
                // Each copy gets its own offsets, up to 10.8 canvas units either way on each axis,
                // so the coins do not follow one line.
                var points = waypoints.Select(w => w.LocalToRoot(w.Rect.Center) + new Vector2(Jitter(random), Jitter(random)) * 108).ToArray();
                var path = Tweens.To(() => 0f, t => copy.WorldPosition = new Vector3(Along(start, points, t), 0), 1, Flight).SetEase(Ease.InOutSine);
                // Between 721 and 809 degrees over the flight, a little over two turns.
                var spin = 720 + random.Next(1, 90);
                // The cosine narrows the coin's width and mirrors it, which looks like turning.
                // The angle follows elapsed time and so stays steady while the movement is eased.
                // The last copy leaves at 11/12 s and arrives at about 2.92 s.
                timeline.At(i / 12f, path.OnUpdate(() => copy.LocalScale = new Vector3(MathF.Cos(path.Elapsed / Flight * spin * MathF.PI / 180), 1, 1)).OnComplete(copy.Destroy));
            }
        }
        timeline.OnComplete(() =>
        {
            ScreenManager.Instance?.SendMessageToScreen(CorvantheScreenEnum.PlayerResources, new ScreenParameters(ScreenMessages.Update, false));
            HideScreen(-1);
        });
    }

    private static float Jitter(Random random) => (float)(random.NextDouble() * 0.2 - 0.1);

    /// <summary>A point of the smooth path from the start through every waypoint, t from 0 to 1.</summary>
    private static Vector2 Along(Vector2 start, Vector2[] points, float t)
    {
        var all = points.Prepend(start).ToArray();
        // At t = 1 the product is the last point's index, so it is held to the last segment and u
        // becomes 1. With three waypoints there are four points: t = 0.5 gives 1.5, which is
        // segment 1 and u = 0.5. Show makes sure of at least one waypoint.
        var segment = Math.Min(all.Length - 2, (int)(t * (all.Length - 1)));
        var u = t * (all.Length - 1) - segment;
        // The ends have no outer neighbour, so the end point stands in for it.
        var p0 = all[Math.Max(0, segment - 1)];
        var p1 = all[segment];
        var p2 = all[segment + 1];
        var p3 = all[Math.Min(all.Length - 1, segment + 2)];
        // A Catmull-Rom curve: u = 0 gives p1 and u = 1 gives p2, so the path passes through each
        // point.
        return 0.5f * (2 * p1 + (-p0 + p2) * u + (2 * p0 - 5 * p1 + 4 * p2 - p3) * u * u + (-p0 + 3 * p1 - 3 * p2 + p3) * u * u * u);
    }
}
