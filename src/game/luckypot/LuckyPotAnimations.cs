using Lantern.Tweening;
using Lantern.UI;

namespace Brisquel.RaRudozaded.LuckyPot;

/// <summary>The gauge's two animations: the pot growing (or shrinking) to its new amount, and a pot won and begun again.</summary>
public static class LuckyPotAnimations
{
    /// <summary>From the previous amount to the new one in 1 s; the pot's picture follows the amount.</summary>
    public static Tween CreateLuckyPotFillAnimation(object owner, int previousPool, LuckyPotConfig config, Label text, Action<float> pot, Action? onComplete)
    {
        text.Text = "0";
        pot(0);
        var value = (float)previousPool;
        var tween = Tweens.To(() => value, v =>
        {
            value = v;
            Show(text, pot, v, config.threshold);
        }, config.pool, 1).From(previousPool);
        return Tweening.Timeline(owner).At(0, tween).Then(() => onComplete?.Invoke());
    }

    /// <summary>Down to 0 in 1 s, then up to the new pot's amount in 1 s.</summary>
    public static Tween LuckyPotWasWonAnimation(object owner, LuckyPotConfig previous, LuckyPotConfig config, Label text, Action<float> pot, Action? onComplete)
    {
        var value = (float)previous.pool;
        void Set(float v)
        {
            value = v;
            Show(text, pot, v, config.threshold);
        }
        Set(value);
        return Tweening.Timeline(owner)
            .Append(Tweens.To(() => value, Set, 0, 1))
            .Append(Tweens.To(() => value, Set, config.pool, 1))
            .Then(() => onComplete?.Invoke());
    }

    private static void Show(Label text, Action<float> pot, float value, int threshold)
    {
        text.Text = Slots.SlotFormat.Amount((long)Math.Floor(value));
        pot(Fraction(value, threshold));
    }

    /// <summary>How full the pot is drawn; a threshold of 0 shows the empty pot.</summary>
    public static float Fraction(float pool, int threshold) => threshold <= 0 ? 0 : pool / threshold;

    /// <summary>The picture for a fraction, from the empty pot (0) to the full one (last).</summary>
    public static int SpriteIndex(float fraction, int spriteCount)
    {
        var f = Math.Clamp(fraction, 0, 1);
        return Math.Clamp((int)Math.Floor(f * spriteCount), 0, spriteCount - 1);
    }
}
