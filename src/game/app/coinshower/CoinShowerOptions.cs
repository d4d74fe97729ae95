/*
 * Carries the settings that CoinShower reads at each step and emission. As a struct it is copied
 * on assignment, so editing the caller's copy does not affect a running shower until SetOptions is
 * called.
 */
using System.Numerics;
using Brisquel.RaRudozaded.UserAPI;
using Lantern.Rendering;

namespace Brisquel.RaRudozaded;

/// <summary>How a coin shower flies: where from and to, how many icons, how fast, how scattered. Points are in canvas units.</summary>
public record struct CoinShowerOptions
{
    /// <summary>
    /// Null means the shower's own position.
    /// </summary>
    public Vector3? from;
    public Vector3 to;
    public float emissionDuration;
    /// <summary>
    /// Icons per second; with emissionDuration it sets how many fall due.
    /// </summary>
    public float emissionRate;
    public float speed;
    public GameCurrency gameCurrency;
    public Picture? sprite;
    public float emitterRadius;
    public float receiverRadius;
    public float baseScale;
    public float scaleVariation;
    public float rotationVariationDegrees;
    /// <summary>
    /// Upper limit on the icon count, not a random spread: 0.5 s at 20 per second owes up to 10
    /// icons, but a value of 6 stops at 6.
    /// </summary>
    public int amountVariation;

    public CoinShowerOptions(Vector3? from, Vector3 to, GameCurrency currency, Picture? sprite, int amountVariation, float emissionDuration,
        int emissionRate, float speed, float emitterRadius, float receiverRadius, float baseScale, float scaleVariation, float rotationVariationDegrees)
    {
        this.from = from;
        this.to = to;
        gameCurrency = currency;
        this.sprite = sprite;
        this.amountVariation = amountVariation;
        this.emissionDuration = emissionDuration;
        this.emissionRate = emissionRate;
        this.speed = speed;
        this.emitterRadius = emitterRadius;
        this.receiverRadius = receiverRadius;
        this.baseScale = baseScale;
        this.scaleVariation = scaleVariation;
        this.rotationVariationDegrees = rotationVariationDegrees;
    }
}
