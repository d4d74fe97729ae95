using Brisquel.RaRudozaded.UI;
using System.Numerics;
using Lantern.Scenes;
using Lantern.Tweening;

namespace Brisquel.RaRudozaded.MicroGames;

/// <summary>A card turning about its vertical axis, drawn as its width narrowing with the cosine of the angle.</summary>
public static class CardTurn
{
    public static Tween TurnTo(this Node node, float degrees, float duration, Ease ease)
    {
        var angle = 0f;
        var width = 1f;
        return node.ValueTo(() => angle, a =>
        {
            angle = a;
            var s = node.LocalScale;
            node.LocalScale = new Vector3(MathF.Max(0.001f, MathF.Abs(MathF.Cos(a * MathF.PI / 180))) * width, s.Y, s.Z);
        }, degrees, duration, ease).OnStart(() =>
        {
            var s = node.LocalScale;
            angle = s.X >= s.Y * 0.999f ? 0 : MathF.Acos(Math.Clamp(s.X / MathF.Max(0.001f, s.Y), 0, 1)) * 180 / MathF.PI;
            width = s.Y;
        });
    }

    /// <summary>A face-down card of the shared deck, in its own node.</summary>
    public static Card Make(Node parent, string name, float width)
    {
        var node = Kit.Center(parent, name, width, width * PlayingCardDatabase.Height / PlayingCardDatabase.Width);
        node.Add(new Lantern.UI.Image { Picture = PlayingCardDatabase.Shared.Back, PreserveAspect = true, RaycastTarget = false });
        return node.Add(new Card());
    }
}
