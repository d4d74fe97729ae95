using System.Numerics;
using Lantern.Scenes;

namespace Brisquel.RaRudozaded;

public sealed partial class CoinShower
{
    /// <summary>One icon in flight: its straight path in canvas units, its node, and the seconds flown of the whole flight.</summary>
    public record struct ParticleData(Vector3 from, Vector3 to, Node transform, float lifetime, float duration);
}
