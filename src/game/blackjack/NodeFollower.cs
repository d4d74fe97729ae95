using Lantern.Scenes;

namespace Brisquel.RaRudozaded.BlackJack;

/// <summary>Keeps a piece of decor where another node is, and shown exactly while it is.</summary>
public sealed class NodeFollower : Component
{
    public Node? target;

    /// <summary>Stays on while the target is off, so that it can come back with it.</summary>
    public Node? visual;

    protected override void LateUpdate()
    {
        if (target is null)
            return;
        Node.AnchoredPosition = target.AnchoredPosition;
        visual?.SetActive(target.ActiveSelf);
    }
}
