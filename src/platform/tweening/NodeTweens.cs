using System.Numerics;
using Lantern.Scenes;
using Lantern.UI;
using SkiaSharp;

namespace Lantern.Tweening;

/// <summary>
/// Tweens of nodes and graphics, started at once on the app's tween manager and owned by their target, so that they
/// die with it. Placed in a sequence, a tween leaves the manager and is driven by the sequence instead.
/// </summary>
public static class NodeTweens
{
    /// <summary>Moves an interface node's anchored position (the local position of a 3D node).</summary>
    public static ValueTween<Vector2> MoveTo(this Node node, Vector2 anchored, float duration, Ease ease = Ease.OutQuad) =>
        Start(Tweens.To(() => node.AnchoredPosition, v => node.AnchoredPosition = v, anchored, duration), node, ease);

    public static ValueTween<float> MoveXTo(this Node node, float x, float duration, Ease ease = Ease.OutQuad) =>
        Start(Tweens.To(() => node.AnchoredPosition.X, v => node.AnchoredPosition = node.AnchoredPosition with { X = v }, x, duration), node, ease);

    public static ValueTween<float> MoveYTo(this Node node, float y, float duration, Ease ease = Ease.OutQuad) =>
        Start(Tweens.To(() => node.AnchoredPosition.Y, v => node.AnchoredPosition = node.AnchoredPosition with { Y = v }, y, duration), node, ease);

    public static ValueTween<Vector3> LocalMoveTo(this Node node, Vector3 local, float duration, Ease ease = Ease.OutQuad) =>
        Start(Tweens.To(() => node.LocalPosition, v => node.LocalPosition = v, local, duration), node, ease);

    /// <summary>Moves a node to a point of the root's space (world space for 3D).</summary>
    public static ValueTween<Vector3> WorldMoveTo(this Node node, Vector3 world, float duration, Ease ease = Ease.OutQuad) =>
        Start(Tweens.To(() => node.WorldPosition, v => node.WorldPosition = v, world, duration), node, ease);

    public static ValueTween<Vector3> ScaleTo(this Node node, Vector3 scale, float duration, Ease ease = Ease.OutQuad) =>
        Start(Tweens.To(() => node.LocalScale, v => node.LocalScale = v, scale, duration), node, ease);

    public static ValueTween<Vector3> ScaleTo(this Node node, float scale, float duration, Ease ease = Ease.OutQuad) =>
        node.ScaleTo(new Vector3(scale), duration, ease);

    /// <summary>Turns a node about the view axis to an angle in degrees (counter-clockwise); beyond 360 turns more than once.</summary>
    public static ValueTween<float> RotateTo(this Node node, float degrees, float duration, Ease ease = Ease.OutQuad) =>
        Start(Tweens.To(() => node.LocalAngle, v => node.LocalAngle = v, degrees, duration), node, ease);

    /// <summary>Turns a node about an axis of its own by an angle in degrees, from where it stands.</summary>
    public static ValueTween<float> RotateBy(this Node node, Vector3 axis, float degrees, float duration, Ease ease = Ease.OutQuad)
    {
        var start = Quaternion.Identity;
        var n = Vector3.Normalize(axis);
        var t = Tweens.To(() => 0f, a => node.LocalRotation = start * Quaternion.CreateFromAxisAngle(n, a * MathF.PI / 180), degrees, duration);
        t.OnStart(() => start = node.LocalRotation);
        return Start(t, node, ease);
    }

    public static ValueTween<float> FadeTo(this IFadable target, float alpha, float duration, Ease ease = Ease.OutQuad) =>
        Start(Tweens.To(() => target.Alpha, a => target.Alpha = a, alpha, duration), target, ease);

    public static ValueTween<SKColor> ColorTo(this Graphic graphic, SKColor color, float duration, Ease ease = Ease.OutQuad) =>
        Start(Tweens.To(() => graphic.Color, c => graphic.Color = c, color, duration), graphic, ease);

    /// <summary>Tweens any float owned by an object.</summary>
    public static ValueTween<float> ValueTo(this object owner, Func<float> get, Action<float> set, float end, float duration, Ease ease = Ease.OutQuad) =>
        Start(Tweens.To(get, set, end, duration), owner, ease);

    /// <summary>Shakes the position around where it stands, then puts it back. Strength is in the node's units.</summary>
    public static ShakeTween ShakePosition(this Node node, float duration, float strength = 10, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        node.ShakePosition(duration, new Vector3(strength, strength, 0), vibrato, randomness, fadeOut);

    public static ShakeTween ShakePosition(this Node node, float duration, Vector3 strength, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        Start(new ShakeTween(() => PositionOf(node), v => SetPosition(node, v), duration, strength, vibrato, randomness, fadeOut), node, Ease.Linear);

    /// <summary>Shakes the scale around its value, then puts it back.</summary>
    public static ShakeTween ShakeScale(this Node node, float duration, float strength = 0.2f, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        Start(new ShakeTween(() => node.LocalScale, v => node.LocalScale = v, duration, new Vector3(strength, strength, 0), vibrato, randomness, fadeOut), node, Ease.Linear);

    /// <summary>Shakes the angle about the view axis by up to <paramref name="degrees"/>, then puts it back.</summary>
    public static ShakeTween ShakeRotation(this Node node, float duration, float degrees = 30, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        Start(new ShakeTween(() => new Vector3(node.LocalAngle, 0, 0), v => node.LocalAngle = v.X, duration, new Vector3(degrees, 0, 0), vibrato, randomness, fadeOut), node, Ease.Linear);

    /// <summary>Kicks the scale by <paramref name="punch"/> and lets it spring back to where it was.</summary>
    public static PunchTween PunchScale(this Node node, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Start(new PunchTween(() => node.LocalScale, v => node.LocalScale = v, punch, duration, vibrato, elasticity), node, Ease.Linear);

    public static PunchTween PunchScale(this Node node, float punch, float duration, int vibrato = 10, float elasticity = 1) =>
        node.PunchScale(new Vector3(punch, punch, 0), duration, vibrato, elasticity);

    public static PunchTween PunchPosition(this Node node, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Start(new PunchTween(() => PositionOf(node), v => SetPosition(node, v), punch, duration, vibrato, elasticity), node, Ease.Linear);

    /// <summary>Moves to a target in <paramref name="jumps"/> hops of the given height (y is up).</summary>
    public static JumpTween JumpTo(this Node node, Vector3 target, float power, int jumps, float duration) =>
        Start(new JumpTween(() => PositionOf(node), v => SetPosition(node, v), target, power, jumps, duration), node, Ease.Linear);

    public static JumpTween JumpTo(this Node node, Vector2 target, float power, int jumps, float duration) =>
        node.JumpTo(new Vector3(target, node.IsRect ? 0 : node.LocalPosition.Z), power, jumps, duration);

    /// <summary>Kills the tweens owned by a node or component; with <paramref name="complete"/> they first jump to their end.</summary>
    public static int KillTweens(this object owner, bool complete = false) => App.Current.Tweens.KillOwnedBy(owner, complete);

    // Interface nodes move by their anchored position, so that a parent's resize does not fight the tween.
    private static Vector3 PositionOf(Node node) => node.IsRect ? new Vector3(node.AnchoredPosition, node.LocalPosition.Z) : node.LocalPosition;

    private static void SetPosition(Node node, Vector3 v)
    {
        if (node.IsRect)
            node.AnchoredPosition = new Vector2(v.X, v.Y);
        else
            node.LocalPosition = v;
    }

    private static T Start<T>(T tween, object owner, Ease ease) where T : Tween
    {
        tween.SetEase(ease).SetOwner(owner);
        return App.Current.Tweens.Play(tween);
    }
}
