/*
 * Builds the layers, art and particle effects for the animation that plays when a player gains a
 * currency. BuildLayout has to run first, because the effect methods parent their nodes to the
 * layers it creates. SparkleBurst is self-contained and plays out without further calls, while
 * Trail and LandingSparkles hand back a running system that emits nothing until it is told to.
 * Glitter works on a shower's live icons, spinning them and feeding the system that Trail made.
 * The sparkles take their tint from Light, so a currency keeps one colour from departure to
 * landing.
 */
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Brisquel.RaRudozaded.UserAPI;
using Lantern.Particles;
using Lantern.Scenes;
using SkiaSharp;

namespace Brisquel.RaRudozaded.Screens;

public sealed partial class EarnResourcesScreen
{
    protected override void BuildLayout()
    {
        // Above the pages and the bar, below the pop-ups: a gain never hides a question.
        priority = 50;
        // Bursts and trails go into the halo layer, landing sparkles into the label layer.
        m_haloLayer = Kit.Fill(Node, "Halo");
        m_showerLayer = Kit.Fill(Node, "Showers");
        m_labelLayer = Kit.Fill(Node, "Labels");

        haloScale = 0.95f;
        haloSprite = Kit.Art("backgrounds/sunburst");
        haloTint = Theme.GoldLight.WithAlpha(200);
        coinsSprite = Kit.Art("currency/coin");
        offlineCoinsSprite = Kit.Art("currency/offline_coin");
        loyaltyPointsSprite = Kit.Art("currency/gold");
        // The templates take the sprites loaded just above, so those assignments must stay ahead
        // of them.
        coinsFeedbackTemplate = new CurrencyFeedbackTemplate(coinsSprite, new SKColor(0xFF, 0xC8, 0x70));
        offlineCoinsFeedbackTemplate = new CurrencyFeedbackTemplate(offlineCoinsSprite, new SKColor(0x9C, 0xF5, 0xC8));
        loyaltyPointsFeedbackTemplate = new CurrencyFeedbackTemplate(loyaltyPointsSprite, Theme.GoldLight);
    }

    /// <summary>
    /// Supplies the second start colour of the sparkles, paired with white. Any currency without
    /// its own arm, loyalty points included, falls through to gold.
    /// </summary>
    private static SKColor Light(GameCurrency currency) => currency switch
    {
        GameCurrency.OfflineCoins => new SKColor(0xB8, 0xFF, 0xDC),
        GameCurrency.Coins => new SKColor(0xFF, 0xD9, 0x9A),
        _ => Theme.GoldLight,
    };

    /// <summary>A flash of sparkles where a shower leaves; it removes itself when the last one has faded.</summary>
    private Node SparkleBurst(Vector2 at, GameCurrency currency)
    {
        var node = Kit.Center(m_haloLayer, "[EarnSparkles]", 10, 10);
        Place(node, at);
        // Emission lasts half a second: 26 at once plus about 20 from the rate (40 × 0.5), which
        // stays under the cap of 80. With lifetimes up to 1.1, the last sparkle is gone about 1.6
        // seconds after the start. Opacity climbs to full at 15% of a life, then falls in a
        // straight line to zero.
        var sparkles = new ParticleSystem
        {
            PlayOnEnable = false,
            Looping = false,
            Duration = 0.5f,
            RateOverTime = 40,
            StartLifetime = new MinMax(0.5f, 1.1f),
            StartSpeed = new MinMax(120, 520),
            StartSize = new MinMax(26, 70),
            AngularVelocity = new MinMax(-220, 220),
            StartColor = SKColors.White,
            StartColor2 = Light(currency),
            Drag = 2.2f,
            Gravity = new Vector2(0, -160),
            Spread = 360,
            Shape = EmitterShape.Circle,
            ShapeSize = new Vector2(40, 40),
            SizeOverLifetime = t => 1 - t * t,
            AlphaOverLifetime = t => t < 0.15f ? t / 0.15f : 1 - (t - 0.15f) / 0.85f,
            Sprite = Kit.Art("backgrounds/sparkle"),
            Blend = SKBlendMode.Plus,
            StopAction = StopAction.Destroy,
            MaxParticles = 80,
        };
        // Added before Play, as the burst is due at time zero.
        sparkles.Bursts.Add(new Burst(0, 26));
        node.Add(sparkles);
        sparkles.Play();
        return node;
    }

    /// <summary>Glints left behind the flying icons; they stay where they were dropped and fade.</summary>
    private ParticleSystem Trail(GameCurrency currency)
    {
        var node = Kit.Center(m_haloLayer, "[EarnTrail]", 10, 10);
        // With a zero rate, glints come from explicit Emit calls, and looping keeps the system
        // alive between them. World space matters because Glitter moves this one node from icon to
        // icon; in local space the glints already dropped would jump along with it.
        var sparkles = new ParticleSystem
        {
            PlayOnEnable = false,
            Looping = true,
            RateOverTime = 0,
            SimulationSpace = SimulationSpace.World,
            StartLifetime = new MinMax(0.35f, 0.8f),
            StartSpeed = new MinMax(10, 60),
            StartSize = new MinMax(22, 58),
            AngularVelocity = new MinMax(-180, 180),
            StartColor = SKColors.White,
            StartColor2 = Light(currency),
            Spread = 360,
            Shape = EmitterShape.Circle,
            ShapeSize = new Vector2(44, 44),
            SizeOverLifetime = t => 1 - t,
            AlphaOverLifetime = t => t < 0.2f ? t / 0.2f : 1 - (t - 0.2f) / 0.8f,
            Sprite = Kit.Art("backgrounds/sparkle"),
            Blend = SKBlendMode.Plus,
            StopAction = StopAction.Destroy,
            MaxParticles = 200,
        };
        node.Add(sparkles);
        sparkles.Play();
        return sparkles;
    }

    /// <summary>Each icon turns on itself as it flies, and now and then drops a glint.</summary>
    private void Glitter(CoinShower shower, ParticleSystem? trail)
    {
        var random = App.Random;
        foreach (var p in shower.particles)
        {
            var icon = p.transform;
            // Y is never squeezed here, so it still holds the true size. Reading X instead would
            // shrink the icon further on each call.
            var size = icon.LocalScale.Y;
            // The start position shifts the phase so that icons don't spin in step: starts whose X
            // + Y differ by 20 are one radian apart.
            var turn = p.lifetime * 11f + (p.from.X + p.from.Y) * 0.05f;
            // Narrowing the width imitates a coin turning. For a size of 1 it swings between 0.3,
            // when the cosine is 0, and 1; the absolute value prevents a mirrored icon.
            icon.LocalScale = new Vector3(size * (0.3f + 0.7f * MathF.Abs(MathF.Cos(turn))), size, 1);
            // The draw is made per icon on each call, so calling more often drops more glints.
            // Without a trail the icons still turn.
            if (trail is not null && random.NextDouble() < 0.5)
            {
                // The shared emitter must be moved to the icon before it emits, or the glint would
                // appear at the previous icon's place.
                Place(trail.Node, icon.LocalToRoot(Vector2.Zero));
                trail.Emit(1);
            }
        }
    }

    /// <summary>Sparkles at a counter, a few for each icon that lands; stopped, it removes itself once they fade.</summary>
    private ParticleSystem LandingSparkles(Vector2 at, GameCurrency currency)
    {
        var node = Kit.Center(m_labelLayer, "[EarnLanding]", 10, 10);
        Place(node, at);
        // The caller emits for each landing and must stop the system in the end, since looping
        // would otherwise keep it alive. These sparkles start at full opacity, with no fade-in, so
        // a landing shows at once; halfway through life they have half their size and 75% opacity.
        var sparkles = new ParticleSystem
        {
            PlayOnEnable = false,
            Looping = true,
            RateOverTime = 0,
            StartLifetime = new MinMax(0.25f, 0.6f),
            StartSpeed = new MinMax(80, 300),
            StartSize = new MinMax(18, 46),
            AngularVelocity = new MinMax(-300, 300),
            StartColor = SKColors.White,
            StartColor2 = Light(currency),
            Drag = 3,
            Spread = 200,
            Direction = -90,
            Shape = EmitterShape.Circle,
            ShapeSize = new Vector2(24, 24),
            SizeOverLifetime = t => 1 - t,
            AlphaOverLifetime = t => 1 - t * t,
            Sprite = Kit.Art("backgrounds/sparkle"),
            Blend = SKBlendMode.Plus,
            StopAction = StopAction.Destroy,
            MaxParticles = 160,
        };
        node.Add(sparkles);
        sparkles.Play();
        return sparkles;
    }
}
