/*
 * Animates currency icons from a start area to a target area, driven from outside. Show creates
 * the node, sets the options and attaches the component; after that the owner calls
 * ManualFixedUpdate, which retires, moves and emits icons in that order. Flight points are kept in
 * root coordinates and turned into the shower's local ones at each placement. The icon queue and
 * its holder are static, so a node retired by one shower can fly next in another.
 */
using System.Numerics;
using Brisquel.RaRudozaded.UserAPI;
using Lantern;
using Lantern.Scenes;
using Lantern.UI;

namespace Brisquel.RaRudozaded;

/// <summary>
/// Currency icons that leave a small circle around a start point and fly straight to a target, where they vanish.
/// The owner steps it once per fixed simulation step and hears when the first icon arrives. Icons come from a pool
/// shared by every shower.
/// </summary>
public sealed partial class CoinShower : Component
{
    private static readonly PerRun<ulong> s_uniqueIdCounter = new();
    private static readonly PerRun<Node?> s_poolRoot = new();
    private static readonly PerRun<Queue<Node>> s_pooledParticles = new(() => new Queue<Node>());

    public event Action<GameCurrency>? OnParticleDeath;

    /// <summary>
    /// Raised at most once per shower, right after OnParticleDeath for the same icon.
    /// </summary>
    public event Action<GameCurrency>? OnFirstParticleDeath;

    public ulong UniqueId { get; private set; }

    public CoinShowerOptions options;
    public float timerForNextEmission;
    public float emissionInterval;
    public float emissionTimer;
    public readonly List<ParticleData> particles = [];
    public bool firstParticleIsDead;
    public int totalEmittedParticleCount;

    public static ulong uniqueIdCounter => s_uniqueIdCounter.Value;

    /// <summary>The switched-off holder of the pooled icons, kept across scene changes.</summary>
    public static Node? poolRoot => s_poolRoot.Value is { Destroyed: false } n ? n : null;

    public static Queue<Node> pooledParticles => s_pooledParticles.Value;

    /// <summary>
    /// Options are set before the component is attached, so Start already finds the sprite.
    /// </summary>
    public static CoinShower Show(CoinShowerOptions options, Node parent, int childIndex)
    {
        var n = ++s_uniqueIdCounter.Value;
        var node = new Node(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[CoinShower {0}]", n));
        var shower = new CoinShower { UniqueId = n };
        shower.SetOptions(options);
        InsertInHierarchy(shower, node, parent, childIndex);
        node.Add(shower);
        return shower;
    }

    public static void InsertInHierarchy(CoinShower shower, Node parent, int childIndex) => InsertInHierarchy(shower, shower.Node, parent, childIndex);

    /// <summary>
    /// Takes the node separately because Show calls this before the shower is attached to it.
    /// </summary>
    private static void InsertInHierarchy(CoinShower _, Node node, Node parent, int childIndex)
    {
        node.SetParent(parent);
        node.LocalPosition = Vector3.Zero;
        var c = Math.Min(childIndex, parent.Children.Count);
        // A negative childIndex leaves the node where SetParent put it; a large one is lowered to
        // the child count read after SetParent.
        if (c >= 0)
            node.SiblingIndex = c;
    }

    public void SetOptions(CoinShowerOptions newOptions)
    {
        // Timers, counters and icons in flight are kept. Those icons hold their old path and
        // duration, but their events report the new currency, which is read on arrival.
        options = newOptions;
        // Seconds between icons: a rate of 20 gives 0.05. A rate of 0 gives infinity in float
        // arithmetic, so no icon ever falls due.
        emissionInterval = 1 / options.emissionRate;
    }

    protected override void Start()
    {
        // Only hides the node: ManualFixedUpdate does not check the active state, so a stepped
        // shower still counts icons and raises events.
        if (options.sprite is null)
            Node.SetActive(false);
    }

    /// <summary>One fixed step: retire the icons that arrived, move the others, then emit what this step owes.</summary>
    public void ManualFixedUpdate()
    {
        var dt = (float)App.FixedDeltaTime;
        // Runs backwards so that RemoveAt does not shift icons still to be visited.
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            // Tested before moving, so an icon is shown on its target for one step before it is
            // retired. A zero-length flight ends at its first test.
            if (p.lifetime >= p.duration)
            {
                particles.RemoveAt(i);
                SendParticleToPool(p.transform);
                OnParticleDeath?.Invoke(options.gameCurrency);
                if (!firstParticleIsDead)
                {
                    // Set before the event, so a handler that steps the shower again can't raise
                    // it twice.
                    firstParticleIsDead = true;
                    OnFirstParticleDeath?.Invoke(options.gameCurrency);
                }
                continue;
            }
            // Capped at 1 so the last move does not overshoot: 0.49 s flown plus 0.02 of 0.5 s
            // gives 1.04, taken as 1.
            var t = p.duration <= 0 ? 1 : Math.Min(1, (p.lifetime + dt) / p.duration);
            PlaceAt(p.transform, Vector3.Lerp(p.from, p.to, t));
            // ParticleData is a struct, so the changed copy has to be written back.
            particles[i] = p with { lifetime = p.lifetime + dt };
        }

        if (emissionTimer < options.emissionDuration)
        {
            // The last step counts only the time left: with 0.01 s to go, a step of 0.02 adds
            // 0.01.
            var step = Math.Min(dt, options.emissionDuration - emissionTimer);
            timerForNextEmission += step;
            if (timerForNextEmission > emissionInterval)
            {
                // Emits one icon per whole interval and keeps the rest: 0.25 s at an interval of
                // 0.1 gives 2 icons and leaves 0.05.
                EmitParticles((int)MathF.Floor(timerForNextEmission / emissionInterval));
                timerForNextEmission %= emissionInterval;
            }
            emissionTimer += dt;
        }
    }

    public void EmitParticles(int particleCount)
    {
        for (var i = 0; i < particleCount; i++)
            EmitParticle();
    }

    public void EmitParticle()
    {
        // Despite its name, amountVariation is the cap on icons emitted over the shower's life; 0
        // emits none.
        if (totalEmittedParticleCount >= options.amountVariation)
            return;
        totalEmittedParticleCount++;
        var icon = GetParticleFromPool();
        icon.SetParent(Node);
        icon.SetActive(true);
        icon.LocalPosition = Vector3.Zero;

        var random = App.Random;
        // Without a start point, the icon's own place is used, which is why it was first parented
        // and moved to the shower's origin.
        var start = (options.from ?? new Vector3(icon.LocalToRoot(Vector2.Zero), 0)) + Disc(random) * options.emitterRadius;
        var end = options.to + Disc(random) * options.receiverRadius;
        PlaceAt(icon, start);
        icon.LocalAngle = Spread(random, options.rotationVariationDegrees);
        // Duration is distance over speed, so 600 units at 1200 per second take 0.5 s and farther
        // icons arrive later.
        particles.Add(new ParticleData(start, end, icon, 0, Vector3.Distance(start, end) / options.speed));

        var image = icon.GetComponent<Image>()!;
        image.Picture = options.sprite;
        if (options.sprite is { } sprite)
            icon.SizeDelta = new Vector2(sprite.Size.Width, sprite.Size.Height);
        icon.LocalScale = new Vector3(options.baseScale + Spread(random, options.scaleVariation));
    }

    public static Node GetParticleFromPool()
    {
        var pool = pooledParticles;
        // Skips icons destroyed while they were waiting in the queue.
        while (pool.Count > 0)
        {
            var pooled = pool.Dequeue();
            if (!pooled.Destroyed)
                return pooled;
        }
        var node = new Node("Particle");
        node.Add(new Image { RaycastTarget = false, PreserveAspect = true });
        return node;
    }

    public static void SendParticleToPool(Node icon)
    {
        var root = poolRoot;
        if (root is null)
        {
            root = App.Current.Scenes.Persistent.AddRoot("[Particles Pool Root]");
            root.SetActive(false);
            s_poolRoot.Value = root;
        }
        // An icon must be handed in once per flight; queued twice, one node would serve two
        // flights.
        icon.SetParent(root, keepWorldPosition: true);
        pooledParticles.Enqueue(icon);
    }

    private void PlaceAt(Node icon, Vector3 world)
    {
        // Converted at each placement, so the path stays put on the canvas even if the shower's
        // node moves.
        var local = Node.RootToLocal(new Vector2(world.X, world.Y));
        icon.LocalPosition = new Vector3(local, 0);
    }

    private static Vector3 Disc(Random random)
    {
        var angle = random.NextDouble() * Math.PI * 2;
        // The square root spreads points evenly over the area: a draw of 0.25 gives radius 0.5, so
        // a quarter of them fall in the inner quarter of the disc.
        var r = Math.Sqrt(random.NextDouble());
        return new Vector3((float)(Math.Cos(angle) * r), (float)(Math.Sin(angle) * r), 0);
    }

    /// <summary>
    /// Maps a draw from 0 to 1 onto minus to plus variation: 0.75 with 10 gives 5.
    /// </summary>
    private static float Spread(Random random, float variation) => (float)(random.NextDouble() * 2 - 1) * variation;
}
