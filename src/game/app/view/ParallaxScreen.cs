/*
 * Start records where each layer rests, and Update places it there plus an offset taken from the
 * current tilt, limited per axis and multiplied by its layer number.
 */
using System.Numerics;
using Lantern.Scenes;

namespace Brisquel.RaRudozaded.View;

/// <summary>Background layers that drift with the device's tilt, the nearer ones further.</summary>
public sealed class ParallaxScreen : Component
{
    public sealed class ParallaxObject
    {
        /// <summary>
        /// Layer 0 stays still; a negative one drifts the opposite way.
        /// </summary>
        public int layer = 1;
        public Node? transform;
        /// <summary>
        /// Overwritten in Start if the object has a node.
        /// </summary>
        public Vector3 basePosition;
    }

    public float m_offset = 20;
    public float m_accelerationModifier = 50;
    public ParallaxObject[] parallaxObjects = [];

    protected override void Start()
    {
        foreach (var o in parallaxObjects)
            if (o.transform is not null)
                o.basePosition = o.transform.LocalPosition;
    }

    protected override void Update()
    {
        var tilt = App.Devices.Info.Tilt;
        var offset = new Vector3(
            Math.Clamp(tilt.X * m_accelerationModifier, -m_offset, m_offset),
            Math.Clamp(tilt.Y * m_accelerationModifier, -m_offset, m_offset),
            0);
        // Set from the resting place, so offsets never accumulate. Tilt 0.5 gives 25, clamped to
        // 20; layer 2 moves 40.
        foreach (var o in parallaxObjects)
            if (o.transform is not null)
                o.transform.LocalPosition = o.basePosition + offset * o.layer;
    }
}
