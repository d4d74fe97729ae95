using System.Numerics;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.UI;
using Lantern.Scenes;
using Lantern.Tweening;
using Morrowgate.LocalizationEngine;

namespace Brisquel.RaRudozaded.Popups;

/// <summary>The waiting message, dressed: a small card with a turning coin beside the words.</summary>
public sealed class CorvanthePopUpLoadingScreen : PopUpLoadingScreen
{
    private Node? m_coin;

    protected override void BuildLayout()
    {
        priority = 90;
        // A lighter veil: waiting is not a question, the screen behind stays readable.
        var parts = PopUpLayout.Build(this, 820, 320, withTitle: false, null, new SkiaSharp.SKColor(0x0A, 0x04, 0x16, 0x88));
        var body = Kit.Fill(parts.Card, "Content", 70, 70, 70, 50);
        m_coin = Kit.Place(body, "Coin", new Vector2(0, 0.5f), new Vector2(120, 120), new Vector2(70, 0));
        Kit.Picture(m_coin, "currency/coin");
        var text = Kit.Fill(body, "Message", 160, 0, 10, 0);
        var label = Kit.Text(text, "", 38, Lantern.Rendering.FontWeight.Bold, Theme.Ink);
        label.HAlign = Lantern.Text.HAlign.Left;
        m_loadingText = text.Add(new LocalizedText());
    }

    public override void Show(Action<Morrowgate.ScreenEngine.AbstractScreen>? onShowComplete, Morrowgate.ScreenEngine.ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        if (m_coin is { } coin)
        {
            // The coin turns on its edge: its width swings through zero and back, endlessly.
            coin.KillTweens();
            coin.LocalScale = Vector3.One;
            coin.ValueTo(() => coin.LocalScale.X, x => coin.LocalScale = new Vector3(x, 1, 1), -1f, 0.6f, Ease.InOutSine)
                .SetLoops(-1, LoopType.Yoyo).SetUnscaled();
        }
    }
}
