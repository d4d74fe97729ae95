/*
 * Flies a clamped number of pooled coins from a start point to endViewportPosition on one
 * timeline. Show reads its parameters, takes all the coins at once and gives each a delayed
 * flight; a coin goes back to the pool when it lands. When the timeline ends, the sound fades, the
 * resources bar is told to update, the screen hides and the caller's handler is called, in that
 * order.
 */
using System.Numerics;
using Brisquel.RaRudozaded.Sound;
using Lantern.Scenes;
using Lantern.Tweening;
using Morrowgate.ScreenEngine;
using Morrowgate.SoundEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// An earlier coin animation: a tenth of the amount in coins (10 to 50) flies from a viewport point to a fixed one,
/// one every 0.05 s after a second, to the coin sound. No entry of the screen index shows it.
/// </summary>
public sealed class EarnCoinsAnimationImprovedScreen : AbstractScreen
{
    /// <summary>
    /// The instance whose coin sound is playing, shared by all instances so that the sound is not
    /// started twice. Only the owner stops it, as m_sound is its own handle.
    /// </summary>
    private static readonly Lantern.PerRun<EarnCoinsAnimationImprovedScreen?> s_soundOwner = new();

    public int minCoins = 10;
    public int maxCoins = 50;
    public float coinRatio = 0.1f;
    public Vector2 endViewportPosition = new(0.5f, 0.95f);
    public Func<Node, AnimatedCoin>? coinTemplate;

    private readonly Queue<AnimatedCoin> m_pool = new();
    private ulong m_sound;

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        var start = parameters?.Get<Vector2>("1") ?? default;
        var amount = parameters?.Get<int>("2") ?? 0;
        var scale = parameters is not null && parameters.Contains("animationTimeScale") ? parameters.Get<float>("animationTimeScale") : 1;
        // Guards the divisions below; a scale of 2 halves both the delays and the flight time.
        if (scale <= 0)
            scale = 1;
        var handler = parameters?.Get<IAnimationCompleteHandler>("animationCompleteCallback");
        // An amount of 125 gives 12.5 and so 13 coins; 40 gives 4, raised to 10, and 1000 gives
        // 100, cut to 50.
        var count = Math.Clamp((int)Math.Round(coinRatio * amount, MidpointRounding.AwayFromZero), minCoins, maxCoins);
        var size = App.Screen.CanvasSize;
        var from = new Vector3(start * size, 0);
        var to = new Vector3(endViewportPosition * size, 0);

        var timeline = Tweening.Timeline(this);
        timeline.InsertCallback(0, () =>
        {
            if (s_soundOwner.Value is null && SoundManager.Instance is { } sound)
            {
                m_sound = sound.Play(CorvantheSoundsEnum.Sound_Coins, false);
                s_soundOwner.Value = this;
            }
        });
        for (var k = 0; k < count; k++)
        {
            // Flights start a second or more later at scale 1, so no coin comes back during this
            // loop and the pool only serves later shows. All the coins wait at the start point
            // meanwhile.
            var coin = Take();
            coin.AnimationSpeed = 0.75f + (float)App.Random.NextDouble() * 0.75f;
            coin.Node.WorldPosition = from;
            // At scale 1 the last of 50 coins leaves at 3.45 s and lands at 4.45 s.
            timeline.At((1 + 0.05f * k) / scale, coin.Node.WorldMoveTo(to, 1 / scale, Ease.InCubic).OnComplete(() => Give(coin)));
        }
        timeline.OnComplete(() =>
        {
            if (s_soundOwner.Value == this)
            {
                SoundManager.Instance?.FadeToStop(m_sound, 0.1f);
                s_soundOwner.Value = null;
            }
            ScreenManager.Instance?.SendMessageToScreen(CorvantheScreenEnum.PlayerResources, new ScreenParameters(ScreenMessages.Update, false));
            HideScreen(-1);
            handler?.OnAnimationComplete();
        });
    }

    private AnimatedCoin Take()
    {
        if (m_pool.Count > 0)
        {
            var pooled = m_pool.Dequeue();
            pooled.Node.SetActive(true);
            return pooled;
        }
        // Without a template the coin is a bare node. The scale is set only here, as pooled coins
        // keep theirs.
        var coin = coinTemplate?.Invoke(Node) ?? Node.AddChild("Coin").Add(new AnimatedCoin());
        coin.Node.LocalScale = new Vector3(0.75f);
        return coin;
    }

    private void Give(AnimatedCoin coin)
    {
        coin.Node.SetActive(false);
        m_pool.Enqueue(coin);
    }
}
