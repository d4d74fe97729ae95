/*
 * Runs a fixed pool of sparks that are switched on and off rather than created. The spawner's
 * Update picks a node that is off, places it and activates it; activation runs OnEnable, which
 * draws new values. The spark's own Update then moves it and deactivates it when its life runs
 * out, which returns it to the pool. The node's active flag is the record of which sparks are
 * free.
 */
using System.Numerics;
using Lantern.Scenes;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>A spark of the splash: it rises at its own pace and fades out over its last second.</summary>
public sealed class InitializingScreenParticle : Component
{
    public float minLifeTime = 2.5f;
    public float maxLifeTime = 3.5f;
    public float minSpeed = 5;
    public float maxSpeed = 10;
    public float minScale = 0.5f;
    public float maxScale = 2;

    public Image? m_image;
    public float m_lifeTime;
    public float m_moveSpeed;
    public Vector2 m_direction;

    protected override void OnEnable()
    {
        var random = App.Random;
        float Range(float a, float b) => a + (float)random.NextDouble() * (b - a);
        m_lifeTime = Range(minLifeTime, maxLifeTime);
        m_moveSpeed = Range(minSpeed, maxSpeed);
        // The random Y scales the speed: m_moveSpeed 100 with a Y of 0.5 rises 50 units a second,
        // and a Y near 0 barely moves.
        m_direction = new Vector2(0, (float)random.NextDouble());
        var scale = Range(minScale, maxScale);
        Node.LocalScale = new Vector3(scale, scale, 1);
        if (m_image is not null)
            m_image.Alpha = 1;
    }

    protected override void Update()
    {
        var dt = (float)App.Time.DeltaTime;
        m_lifeTime -= dt;
        Node.AnchoredPosition += m_moveSpeed * m_direction * dt;
        if (m_lifeTime < 1 && m_image is not null)
            m_image.Alpha = Math.Max(0, m_lifeTime);
        if (m_lifeTime < 0)
            Node.SetActive(false);
    }
}

/// <summary>Lets the splash's sparks out one after the other, each from a random point near the bottom.</summary>
public sealed class InitializingScreenSparks : Component
{
    public List<InitializingScreenParticle> particles = [];
    public float interval = 0.18f;
    private float m_wait;

    protected override void Update()
    {
        m_wait -= (float)App.Time.DeltaTime;
        if (m_wait > 0)
            return;
        // The wait restarts before the search, so when no spark is free the next try comes a full
        // interval later.
        m_wait = interval;
        var idle = particles.FirstOrDefault(p => !p.Node.ActiveSelf);
        if (idle is null)
            return;
        var size = Node.Size;
        var random = App.Random;
        idle.Node.AnchoredPosition = new Vector2((float)random.NextDouble() * size.X, (float)random.NextDouble() * size.Y * 0.55f);
        idle.Node.SetActive(true);
    }
}
