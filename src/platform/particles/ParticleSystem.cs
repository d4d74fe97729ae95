using System.Numerics;
using Lantern.Rendering;
using Lantern.UI;
using SkiaSharp;

namespace Lantern.Particles;

/// <summary>
/// A graphic that emits sprites: bursts and a steady rate, each particle with its lifetime, speed, direction within a
/// spread, gravity, drag, spin, and size, colour and alpha over its life. Particles live in a fixed pool (no allocation
/// per frame), move in game time in Update, draw the sprite rasterised once in one atlas call, and are drawn from the
/// app's random source so that a seeded run repeats. Positions are in the node's units, y up, origin at the pivot.
/// </summary>
public sealed class ParticleSystem : Graphic
{
    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Size;
        public float Rotation;
        public float Spin;
        public SKColor Color;
    }

    private static SKImage? s_dot;
    private Particle[] m_particles = [];
    private int m_count;
    private float m_time;
    private float m_delayLeft;
    private float m_emitCarry;
    private bool m_emitting;
    private readonly Dictionary<int, (SKRect[] Sprites, SKRotationScaleMatrix[] Transforms, SKColor[] Colors)> m_buffers = [];
    private readonly SKPaint m_paint = new() { IsAntialias = true };

    public ParticleSystem() => RaycastTarget = false;

    // ---- Settings ----

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1;

    public bool Looping { get; set; } = true;

    public bool PlayOnEnable { get; set; } = true;

    public float StartDelay { get; set; }

    public MinMax StartLifetime { get; set; } = new(1, 1);

    /// <summary>Units a second.</summary>
    public MinMax StartSpeed { get; set; } = new(200, 200);

    public MinMax StartSize { get; set; } = new(20, 20);

    /// <summary>Degrees, counter-clockwise.</summary>
    public MinMax StartRotation { get; set; } = 0;

    /// <summary>Degrees a second.</summary>
    public MinMax AngularVelocity { get; set; } = 0;

    public SKColor StartColor { get; set; } = SKColors.White;

    /// <summary>When set, each particle's colour is picked between <see cref="StartColor"/> and this.</summary>
    public SKColor? StartColor2 { get; set; }

    /// <summary>Units a second squared; y up, so falling is negative.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>The share of the speed lost a second.</summary>
    public float Drag { get; set; }

    /// <summary>Particles a second while emitting.</summary>
    public float RateOverTime { get; set; } = 10;

    public List<Burst> Bursts { get; } = [];

    /// <summary>The mean direction of emission in degrees (90 is up).</summary>
    public float Direction { get; set; } = 90;

    /// <summary>Full angle of the cone of directions, in degrees (360 for every way).</summary>
    public float Spread { get; set; } = 30;

    public EmitterShape Shape { get; set; }

    /// <summary>Radius of a circle, or size of a box or length of an edge (x) where particles appear.</summary>
    public Vector2 ShapeSize { get; set; } = new(50, 50);

    public SimulationSpace SimulationSpace { get; set; }

    public bool UseUnscaledTime { get; set; }

    /// <summary>Size factor over the normalised life (0 to 1).</summary>
    public Func<float, float>? SizeOverLifetime { get; set; }

    /// <summary>Alpha factor over the normalised life.</summary>
    public Func<float, float>? AlphaOverLifetime { get; set; }

    /// <summary>Multiplies the start colour over the normalised life.</summary>
    public ColorGradient? ColorOverLifetime { get; set; }

    public StopAction StopAction { get; set; }

    /// <summary>The sprite drawn for each particle; a soft round dot when unset.</summary>
    public Picture? Sprite { get; set; }

    public SKBlendMode Blend { get; set; } = SKBlendMode.SrcOver;

    public int MaxParticles
    {
        get => m_particles.Length;
        set
        {
            var n = Math.Max(1, value);
            if (n == m_particles.Length)
                return;
            Array.Resize(ref m_particles, n);
            m_count = Math.Min(m_count, n);
            m_buffers.Clear();
        }
    }

    // ---- State ----

    public int ParticleCount => m_count;

    public bool IsEmitting => m_emitting;

    public bool IsPlaying => m_emitting || m_delayLeft > 0;

    /// <summary>Emitting, or still showing particles.</summary>
    public bool IsAlive => IsPlaying || m_count > 0;

    /// <summary>Seconds into the current emission cycle.</summary>
    public float Time => m_time;

    public event Action? Stopped;

    protected override void Awake()
    {
        if (m_particles.Length == 0)
            MaxParticles = 500;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    public void Play()
    {
        if (m_particles.Length == 0)
            MaxParticles = 500;
        m_time = 0;
        m_emitCarry = 0;
        m_delayLeft = StartDelay;
        m_emitting = StartDelay <= 0;
        if (m_emitting)
            EmitBursts(-1, 0);
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the particles shown go at once too.</summary>
    public void Stop(bool clear = false)
    {
        m_emitting = false;
        m_delayLeft = 0;
        if (clear)
            m_count = 0;
    }

    public void Clear() => m_count = 0;

    protected override void Update()
    {
        var dt = (float)(UseUnscaledTime ? App.Time.UnscaledDeltaTime : App.Time.DeltaTime);
        var wasAlive = IsAlive;
        Simulate(dt);
        if (wasAlive && !IsAlive)
            Finished();
    }

    private void Finished()
    {
        Stopped?.Invoke();
        switch (StopAction)
        {
            case StopAction.Disable:
                Node.SetActive(false);
                break;
            case StopAction.Destroy:
                Node.Destroy();
                break;
        }
    }

    /// <summary>Moves the system on by a time step: emission, then every particle. Allocates nothing.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0)
            return;
        for (var i = 0; i < m_count; i++)
        {
            ref var p = ref m_particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                m_particles[i] = m_particles[m_count - 1];
                m_count--;
                i--;
                continue;
            }
            p.Velocity += Gravity * dt;
            if (Drag > 0)
                p.Velocity *= MathF.Max(0, 1 - Drag * dt);
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
        if (m_delayLeft > 0)
        {
            m_delayLeft -= dt;
            if (m_delayLeft > 0)
                return;
            dt = -m_delayLeft;
            m_delayLeft = 0;
            m_emitting = true;
            EmitBursts(-1, 0);
        }
        if (!m_emitting)
            return;
        var before = m_time;
        m_time += dt;
        m_emitCarry += RateOverTime * dt;
        // Frame steps summed in floats fall a hair short: ten a second for a second is ten.
        var steady = (int)(m_emitCarry + 1e-3f);
        m_emitCarry -= steady;
        Emit(steady);
        EmitBursts(before, Math.Min(m_time, Duration));
        if (m_time >= Duration - 1e-4f)
        {
            if (Looping && Duration > 0)
            {
                m_time -= Duration;
                EmitBursts(-1, m_time);
            }
            else
            {
                m_emitting = false;
            }
        }
    }

    private void EmitBursts(float after, float upTo)
    {
        foreach (var b in Bursts)
            for (var c = 0; c < Math.Max(1, b.Cycles); c++)
            {
                var at = b.Time + c * b.Interval;
                if (at > after && at <= upTo)
                    Emit(b.Count);
            }
    }

    /// <summary>Sends particles now, whether or not the system plays; beyond the pool's size they are dropped.</summary>
    public void Emit(int count)
    {
        if (count <= 0)
            return;
        if (m_particles.Length == 0)
            MaxParticles = 500;
        var random = App.Random;
        var toWorld = SimulationSpace == SimulationSpace.World ? Node.WorldMatrix2D : Matrix3x2.Identity;
        for (var n = 0; n < count && m_count < m_particles.Length; n++)
        {
            var angle = (Direction + (float)(random.NextDouble() - 0.5) * Spread) * MathF.PI / 180;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var at = Shape switch
            {
                EmitterShape.Circle => CirclePoint(random),
                EmitterShape.Box => new Vector2((float)(random.NextDouble() - 0.5) * ShapeSize.X, (float)(random.NextDouble() - 0.5) * ShapeSize.Y),
                EmitterShape.Edge => new Vector2((float)(random.NextDouble() - 0.5) * ShapeSize.X, 0),
                _ => Vector2.Zero,
            };
            var velocity = dir * StartSpeed.Pick(random);
            if (SimulationSpace == SimulationSpace.World)
            {
                at = Vector2.Transform(at, toWorld);
                velocity = Vector2.TransformNormal(velocity, toWorld);
            }
            var color = StartColor2 is { } c2 ? Tweening.Tweens.LerpColor(StartColor, c2, (float)random.NextDouble()) : StartColor;
            m_particles[m_count++] = new Particle
            {
                Position = at,
                Velocity = velocity,
                Age = 0,
                Life = Math.Max(0.01f, StartLifetime.Pick(random)),
                Size = StartSize.Pick(random),
                Rotation = StartRotation.Pick(random),
                Spin = AngularVelocity.Pick(random),
                Color = color,
            };
        }
    }

    private Vector2 CirclePoint(Random random)
    {
        var a = random.NextDouble() * Math.PI * 2;
        var r = MathF.Sqrt((float)random.NextDouble()) * ShapeSize.X;
        return new Vector2((float)Math.Cos(a) * r, (float)Math.Sin(a) * r);
    }

    /// <summary>A particle's position in the node's space (y up), its size and its colour, for inspection.</summary>
    public (Vector2 Position, float Size, SKColor Color) GetParticle(int index)
    {
        ref var p = ref m_particles[index];
        var pos = p.Position;
        if (SimulationSpace == SimulationSpace.World)
            pos = Node.RootToLocal(pos);
        var (size, color) = Look(in p);
        return (pos, size, color);
    }

    private (float Size, SKColor Color) Look(in Particle p)
    {
        var t = p.Age / p.Life;
        var size = p.Size * (SizeOverLifetime?.Invoke(t) ?? 1);
        var color = p.Color;
        if (ColorOverLifetime is { } g)
        {
            var k = g.Evaluate(t);
            color = new SKColor((byte)(color.Red * k.Red / 255), (byte)(color.Green * k.Green / 255), (byte)(color.Blue * k.Blue / 255), (byte)(color.Alpha * k.Alpha / 255));
        }
        if (AlphaOverLifetime is { } a)
            color = color.WithAlpha((byte)Math.Clamp(color.Alpha * a(t), 0, 255));
        return (size, color);
    }

    // ---- Drawing ----

    public override void Draw(DrawContext ctx)
    {
        if (m_count == 0)
            return;
        var maxSize = 1f;
        for (var i = 0; i < m_count; i++)
            maxSize = Math.Max(maxSize, m_particles[i].Size * (SizeOverLifetime is null ? 1 : 1.5f));
        var image = Sprite is { } sprite
            ? sprite.Raster((int)MathF.Ceiling(maxSize * ctx.PixelScale * sprite.Aspect), (int)MathF.Ceiling(maxSize * ctx.PixelScale))
            : Dot();
        var (sprites, transforms, colors) = Buffers(m_count);
        var src = new SKRect(0, 0, image.Width, image.Height);
        var rect = Node.Rect;
        var fromWorld = Matrix3x2.Identity;
        if (SimulationSpace == SimulationSpace.World)
            Matrix3x2.Invert(Node.WorldMatrix2D, out fromWorld);
        var tint = Color;
        var alpha = ctx.Alpha * tint.Alpha / 255f;
        for (var i = 0; i < transforms.Length; i++)
        {
            sprites[i] = src;
            if (i >= m_count)
            {
                transforms[i] = new SKRotationScaleMatrix(0, 0, -1e4f, -1e4f);
                colors[i] = SKColors.Transparent;
                continue;
            }
            ref var p = ref m_particles[i];
            var (size, color) = Look(in p);
            var pos = SimulationSpace == SimulationSpace.World ? Vector2.Transform(p.Position, fromWorld) : p.Position;
            // Into the drawing box: x from the left edge, y down from the top edge.
            var bx = pos.X - rect.X;
            var by = rect.YMax - pos.Y;
            var scale = size / image.Height;
            var rad = -p.Rotation * MathF.PI / 180;
            var sc = scale * MathF.Cos(rad);
            var ss = scale * MathF.Sin(rad);
            var ax = image.Width / 2f;
            var ay = image.Height / 2f;
            transforms[i] = new SKRotationScaleMatrix(sc, ss, bx - (sc * ax - ss * ay), by - (ss * ax + sc * ay));
            colors[i] = new SKColor(
                (byte)(color.Red * tint.Red / 255), (byte)(color.Green * tint.Green / 255), (byte)(color.Blue * tint.Blue / 255),
                (byte)Math.Clamp(color.Alpha * alpha, 0, 255));
        }
        m_paint.BlendMode = Blend;
        m_paint.ColorFilter = ctx.Saturation < 0.999f ? Greying.Filter(ctx.Saturation) : null;
        ctx.Canvas.DrawAtlas(image, sprites, transforms, colors, SKBlendMode.Modulate, new SKSamplingOptions(SKFilterMode.Linear), m_paint);
    }

    // Buffers come in sizes of powers of two, padded with invisible entries, so that drawing does not allocate each frame.
    private (SKRect[], SKRotationScaleMatrix[], SKColor[]) Buffers(int count)
    {
        var size = 16;
        while (size < count)
            size *= 2;
        if (!m_buffers.TryGetValue(size, out var b))
            m_buffers[size] = b = (new SKRect[size], new SKRotationScaleMatrix[size], new SKColor[size]);
        return b;
    }

    private static SKImage Dot()
    {
        if (s_dot is not null)
            return s_dot;
        using var surface = SKSurface.Create(new SKImageInfo(64, 64, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(32, 32), 32, [SKColors.White, SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0)], [0, 0.5f, 1], SKShaderTileMode.Clamp),
        };
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawCircle(32, 32, 32, paint);
        return s_dot = surface.Snapshot();
    }

    protected override void OnDestroy() => m_paint.Dispose();
}
