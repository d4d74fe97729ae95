using System.Numerics;
using Lantern.Rendering;
using Lantern.Scenes;

namespace Brisquel.RaRudozaded.MicroGames.Pool;

/// <summary>
/// The sea: a surface whose ripples drift with the wind, faster as it strengthens, and always rock gently.
/// </summary>
public sealed class PoolEnvironment : Component
{
    public const string TIMERATIOS_PROPERTY_NAME = "_TimeRatios";

    public float windPowerMultiplier = 3;
    public Vector4 initialTimeRatios = new(0, 0, 0.35f, 0.2f), timeRatios = new(0, 0, 0.35f, 0.2f);
    public List<Plane3D> ripples = [];
    public Vector2 area = new(36, 34);
    public float near = 0;
    private Vector3[] homes = [];
    private Vector2 offset;
    private float clock;

    protected override void Awake()
    {
        timeRatios = initialTimeRatios;
        homes = ripples.Select(r => r.Node.LocalPosition).ToArray();
    }

    /// <summary>The surface's drift: opposite to the wind's direction on the ground, scaled by its strength.</summary>
    public void SetWind(PoolGameParams p)
    {
        var a = -p.windAngle % 360 * MathF.PI / 180;
        // The unit vector along +x turned about the vertical by a: (cos a, -sin a) on (x, z).
        var direction = new Vector2(MathF.Cos(a), -MathF.Sin(a)) * (p.windPowerRatio() * windPowerMultiplier);
        timeRatios = new Vector4(-direction.X, -direction.Y, initialTimeRatios.Z, initialTimeRatios.W);
    }

    protected override void LateUpdate()
    {
        var dt = (float)App.Time.DeltaTime;
        clock += dt;
        // The ripples move the other way from the surface's texture, that is with the wind.
        offset += new Vector2(-timeRatios.X, -timeRatios.Y) * dt * 0.5f;
        for (var i = 0; i < ripples.Count && i < homes.Length; i++)
        {
            var home = homes[i];
            var x = Wrap(home.X + offset.X + MathF.Sin(clock * timeRatios.Z + i) * 0.4f, -area.X / 2, area.X / 2);
            var z = Wrap(home.Z + offset.Y, near, near + area.Y);
            ripples[i].Node.LocalPosition = new Vector3(x, 0.01f, z);
            ripples[i].Alpha = 0.35f + 0.25f * MathF.Sin(clock * (1 + timeRatios.W) + i * 1.7f);
        }
    }

    private static float Wrap(float v, float min, float max)
    {
        var span = max - min;
        return min + ((v - min) % span + span) % span;
    }
}
