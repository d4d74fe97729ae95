/*
 * Plays a splash as one timeline: ring and drops start together, the drops are gone after 0.9
 * seconds and the ring after 1.6. The same planes serve each time, so Play first stops any earlier
 * run and resets them.
 */
using System.Numerics;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.Tweening;

namespace Brisquel.RaRudozaded.MicroGames.Pool;

/// <summary>The splash of the ball in the water: drops thrown up and out, and a ring that spreads and fades.</summary>
public sealed class PoolSplash : Component
{
    public Plane3D ring = null!;
    public List<Plane3D> drops = [];

    public void Play(Vector3 at)
    {
        Stop();
        Node.SetActive(true);
        // Only X and Z follow the ball; the fixed height keeps the ring just above the water.
        Node.LocalPosition = new Vector3(at.X, 0.03f, at.Z);
        var sequence = Tweening.Timeline(this);
        ring.Node.LocalScale = new Vector3(0.3f, 1, 0.3f);
        ring.Alpha = 0.9f;
        sequence.At(0, ring.Node.ScaleTo(new Vector3(3.2f, 1, 3.2f), 1.6f, Ease.OutCubic)).At(0.4f, ring.FadeTo(0, 1.2f));
        for (var i = 0; i < drops.Count; i++)
        {
            var drop = drops[i];
            var a = i * MathF.Tau / drops.Count;
            var reach = 0.9f + 0.25f * (i % 3);
            var end = new Vector3(MathF.Cos(a) * reach, 0, MathF.Sin(a) * reach);
            var t = 0f;
            drop.Alpha = 1;
            drop.Node.LocalPosition = Vector3.Zero;
            sequence.At(0, this.ValueTo(() => t, v =>
            {
                t = v;
                // The term 4v(1 - v) is 0 at both ends and 1 halfway, giving an arc 2.2 high, or
                // 2.53 for odd drops.
                drop.Node.LocalPosition = end * v + new Vector3(0, 2.2f * 4 * v * (1 - v) * (1 + 0.15f * (i % 2)), 0);
            }, 1, 0.9f).SetEase(Ease.Linear));
            sequence.At(0.5f, drop.FadeTo(0, 0.4f));
        }
    }

    public void Stop()
    {
        this.KillTweens();
        Node.SetActive(false);
    }

    protected override void OnDestroy() => this.KillTweens();
}
