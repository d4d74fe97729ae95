using Brisquel.RaRudozaded.Slots;
using Lantern.Tweening;

namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>
/// The counter of the coins a spin won: it counts up (longer and bigger for more coins), hands the coins to the
/// resources bar, then counts down and goes.
/// </summary>
public sealed class DoraviDozeCoinCounter(SlotsClock clock, ISlotsHost host)
{
    public const float ANIM_DURATION_MIN = 0.5f;
    public const float ANIM_DURATION_MAX = 2.0f;
    public const int MAX_COINS = 2000;
    public const float MIN_FONT_SIZE = 150.0f;
    public const float MAX_FONT_SIZE = 400.0f;
    public const float WAIT_BEFORE_EMPTY_DURATION = 3.0f;

    /// <summary>The coins the counter hands to the bar fly there five times faster than the bar's own pace.</summary>
    public const float EarnSpeed = 5;

    private Action<float>? tweener;
    private int generation;

    public string text = "";

    public float FontSize { get; private set; } = MIN_FONT_SIZE;

    public bool Visible { get; private set; }

    public static float ComputeDurationForCoinVolume(int coins) =>
        ANIM_DURATION_MIN + (ANIM_DURATION_MAX - ANIM_DURATION_MIN) * Math.Clamp(coins, 0, MAX_COINS) / MAX_COINS;

    /// <summary>Counts up to <paramref name="coinsTotal"/>; returns how long the counter keeps the step busy.</summary>
    public float LoadCoinAnimation(int coinsTotal)
    {
        var d = ComputeDurationForCoinVolume(coinsTotal);
        generation++;
        FontSize = MIN_FONT_SIZE;
        Show();
        Tween(0, coinsTotal, d, value =>
        {
            text = SlotFormat.Amount((int)value);
            FontSize = MIN_FONT_SIZE + (MAX_FONT_SIZE - MIN_FONT_SIZE) * Math.Min(1, value / MAX_COINS);
        }, () => EmptyCounter(coinsTotal));
        return d + WAIT_BEFORE_EMPTY_DURATION;
    }

    public void EmptyCounter(int coins)
    {
        var e = ComputeDurationForCoinVolume(coins) / 3;
        var mine = generation;
        clock.After(1.5, () =>
        {
            if (mine == generation) host.ShowEarnAnimation(new EarnAnimation(coins, 0, 0, true, EarnSpeed));
        });
        clock.After(WAIT_BEFORE_EMPTY_DURATION, () =>
        {
            if (mine != generation) return;
            Tween(coins, 0, e, value => text = SlotFormat.Amount((int)value), Hide);
        });
    }

    private void Tween(float from, float to, float duration, Action<float> update, Action done)
    {
        Kill();
        var elapsed = 0f;
        update(from);
        tweener = dt =>
        {
            elapsed += dt;
            var t = Math.Min(1, elapsed / duration);
            update(from + (to - from) * Easing.Evaluate(Ease.OutQuad, t));
            if (t < 1) return;
            Kill();
            done();
        };
        clock.EveryFrame(tweener);
    }

    private void Kill()
    {
        if (tweener is not null) clock.StopEveryFrame(tweener);
        tweener = null;
    }

    public void Show() => Visible = true;

    public void Hide()
    {
        Visible = false;
        Kill();
        generation++;
    }
}
