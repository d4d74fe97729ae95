using System.Numerics;
using Lantern.Scenes;
using Lantern.UI;

namespace Brisquel.RaRudozaded.MicroGames.Pool;

/// <summary>
/// The windsock on its dial, seen from above with the buoy ahead: it points where the wind blows and fills out with
/// its strength; streaks run along it while there is wind.
/// </summary>
public sealed class PoolAnemometer : Component
{
    public const string WIND_POWER_PARAM_NAME = "windPowerRatio";

    public Node windSockAxis = null!, windPivot = null!;
    public Node sock = null!;
    public List<Image> windParticles = [];
    private float windPowerRatio;
    private float particleSpeed, particleLifetime, clock;

    /// <summary>The animator's "windPowerRatio": how full the sock stands.</summary>
    public float WindPowerRatio => windPowerRatio;

    public bool ParticlesPlaying { get; private set; }

    public float ParticleSpeed => particleSpeed;

    public float ParticleLifetime => particleLifetime;

    public void Reset() => SetRatio(0);

    private void SetRatio(float ratio)
    {
        windPowerRatio = ratio;
        sock.LocalScale = new Vector3(0.35f + 0.65f * ratio, 0.75f + 0.25f * ratio, 1);
    }

    /// <summary>The wind blows along (cos w, sin w) on the ground, x to the right and z ahead.</summary>
    public void SetWind(PoolGameParams p)
    {
        // On the dial ahead is up, so the sock (drawn pointing right) turns by the wind's angle.
        var a = p.windAngle % 360;
        windPivot.LocalAngle = a;
        windSockAxis.LocalAngle = a;
        var ratio = p.windPowerRatio();
        SetRatio(ratio);
        ParticlesPlaying = p.windPower > 0;
        particleSpeed = ratio * 5;
        particleLifetime = ratio > 0 ? 60 / (ratio * 5) : 0;
        foreach (var streak in windParticles) streak.Node.SetActive(ParticlesPlaying);
        clock = 0;
    }

    protected override void Update()
    {
        if (!ParticlesPlaying) return;
        clock += (float)App.Time.DeltaTime;
        for (var i = 0; i < windParticles.Count; i++)
        {
            // Streaks run along the sock and start again; the stronger the wind, the faster.
            var phase = (clock * (0.4f + particleSpeed * 0.25f) + i / (float)windParticles.Count) % 1;
            var node = windParticles[i].Node;
            node.AnchoredPosition = new Vector2(-80 + phase * 160, (i % 2 == 0 ? -18 : 18) + (i - 1.5f) * 4);
            windParticles[i].Alpha = MathF.Sin(phase * MathF.PI);
        }
    }
}

internal static class PoolGameParamsExtensions
{
    public static float windPowerRatio(this PoolGameParams p) => p.windMaxPower > 0 ? Math.Clamp(p.windPower / p.windMaxPower, 0, 1) : 0;
}
