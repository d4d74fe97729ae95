using System.Globalization;
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.Tweening;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>
/// One day of the campaign: a received day is amber with its check and a dimmed reward, today is ruby, a future day
/// is plum. Today's tile of an animated show swells in a flash between two turning halos, shakes, bursts into its coin
/// shower, settles, dims its reward and takes its check.
/// </summary>
public sealed class DailyBonusVisual : Component
{
    public enum State { Future, Current, Received }

    private const float RewardDimmed = 0.6f;

    private Node? m_body;
    private Image? background;
    private Image? flashImage;
    private Label? dayText;
    private CanvasGroup? rewardContainer;
    private CanvasGroup? checkmark;
    private Node? shinyHaloCW;
    private Node? shinyHaloCCW;
    private Sequence? bonusSequence;
    private DailyBonusTemplateSprites m_sprites;

    // A template's tile looks are drawn 400 × 536 for a tile about 200 high: their fixed borders are scaled to fit.
    private const float TemplateSliceScale = 0.3f;

    public DailyBonusObject Entry { get; private set; }

    public State Shown { get; private set; }

    /// <summary>Where the day's coin shower leaves from.</summary>
    public Node? CoinShowerRoot { get; private set; }

    public static DailyBonusVisual Build(Node row, DailyBonusObject entry, int count, bool wide, DailyBonusTemplateSprites sprites = default)
    {
        var node = row.AddChild(string.Format(CultureInfo.InvariantCulture, "Bonus Day {0} / {1}", entry.day, count));
        node.SizeDelta = new Vector2(wide ? 390 : 240, 190);
        var tile = node.Add(new DailyBonusVisual { Entry = entry, m_sprites = sprites });
        // Everything sits in a body that swells about the tile's middle.
        var body = tile.m_body = Kit.Fill(node, "Body");
        // Gold on the ivory card: the light drawings are tinted so that they read on a pale ground.
        tile.shinyHaloCW = Halo(body, "HaloCW", "backgrounds/sunburst", 440, Theme.GoldDeep);
        tile.shinyHaloCCW = Halo(body, "HaloCCW", "backgrounds/glow", 380, Theme.Gold);
        tile.background = Kit.Picture(Kit.Fill(body, "Background", 0, -5, 0, -5), "bonus/day_future", preserveAspect: false);
        tile.background.Type = ImageType.Sliced;
        tile.flashImage = Kit.Picture(Kit.Fill(body, "Flash", 0, -5, 0, -5), "bonus/day_flash", preserveAspect: false);
        tile.flashImage.Type = ImageType.Sliced;
        tile.flashImage.Alpha = 0;
        tile.dayText = Kit.Text(Kit.Place(body, "Day", new Vector2(0.5f, 1), new Vector2(200, 44), new Vector2(0, -30)),
            "Jour " + (entry.day + 1).ToString(CultureInfo.InvariantCulture), 34, FontWeight.Black, Theme.GoldLight);
        tile.dayText.OutlineWidth = 2;
        tile.dayText.OutlineColor = new SkiaSharp.SKColor(0x2A, 0x0A, 0x1E, 0xA0);

        var reward = Kit.Fill(body, "Reward", 10, 14, 10, 56);
        tile.rewardContainer = reward.Add(new CanvasGroup());
        tile.CoinShowerRoot = Kit.Center(reward, "CoinShower", 10, 10, 0, 10);
        var coins = entry.ContainsCoins;
        var gold = entry.ContainsLoyaltyPoints;
        if (coins && gold)
        {
            Kit.Picture(Kit.Place(reward, "Coins", new Vector2(0.5f, 1), new Vector2(70, 70), new Vector2(-40, -36)), "currency/coin_pile");
            Kit.Picture(Kit.Place(reward, "Gold", new Vector2(0.5f, 1), new Vector2(62, 62), new Vector2(34, -38)), "currency/gold_pile");
        }
        else if (coins || gold)
            Kit.Picture(Kit.Place(reward, coins ? "Coins" : "Gold", new Vector2(0.5f, 1), new Vector2(78, 78), new Vector2(0, -38)), coins ? "currency/coin_pile" : "currency/gold_pile");
        else
            Lantern.App.Current.Log.Error("NO BONUS WAS FOUND in " + entry);
        var parts = new List<string>();
        if (coins) parts.Add(Kit.Amount(entry.coins));
        if (gold) parts.Add(Kit.Amount(entry.loyaltyPoints) + " <sprite name=\"corvanthe_or\">");
        var amount = Kit.Text(Kit.Place(reward, "Amount", new Vector2(0.5f, 0), new Vector2(wide ? 360 : 220, 42), new Vector2(0, 20)),
            string.Join(" + ", parts), 32, FontWeight.Black, Theme.Ivory);
        amount.Wrap = false;
        amount.Sprites = CurrencySprites.Resolve;
        amount.OutlineWidth = 2.5f;
        amount.OutlineColor = new SkiaSharp.SKColor(0x2A, 0x0A, 0x1E, 0xC0);

        var check = Kit.Place(body, "Check", new Vector2(1, 1), new Vector2(64, 64), new Vector2(-24, -22));
        Kit.Picture(check, "ui/checkbox_on");
        tile.checkmark = check.Add(new CanvasGroup());
        return tile;
    }

    private static Node Halo(Node body, string name, string art, float size, SkiaSharp.SKColor tint)
    {
        var halo = Kit.Center(body, name, size, size);
        Kit.Picture(halo, art).Color = tint.WithAlpha(230);
        halo.LocalScale = Vector3.Zero;
        return halo;
    }

    public void Show(State state)
    {
        Shown = state;
        SetLook(state);
        // A day collected is drawn on warm orange: its words in ivory, its reward softened but still legible.
        if (dayText is not null) dayText.Color = state switch
        {
            State.Future => new SkiaSharp.SKColor(0xD8, 0xC8, 0xEC),
            State.Received => Theme.Ivory,
            _ => Theme.GoldLight,
        };
        if (rewardContainer is not null) rewardContainer.Alpha = state == State.Received ? RewardDimmed : 1;
        if (checkmark is not null) checkmark.Alpha = state == State.Received ? 1 : 0;
        checkmark?.Node.SetActive(state != State.Future);
    }

    /// <summary>Goes back to the tile's own art, before the template's pictures are let go.</summary>
    public void ForgetTemplate()
    {
        m_sprites = default;
        SetLook(Shown);
    }

    /// <summary>The look of a state: the template's picture for it when the campaign has one, else the tile's own art.</summary>
    private void SetLook(State state)
    {
        if (background is null)
            return;
        var fromTemplate = state switch
        {
            State.Received => m_sprites.receivedDaySprite,
            State.Current => m_sprites.currentDaySprite,
            _ => m_sprites.futureDaySprite,
        };
        background.Picture = fromTemplate ?? Kit.Art(state switch
        {
            State.Received => "bonus/day_received",
            State.Current => "bonus/day_current",
            _ => "bonus/day_future",
        });
        background.SliceScale = fromTemplate is null ? 1 : TemplateSliceScale;
    }

    /// <summary>
    /// The collection: the tile swells in its flash and halos, shakes, bumps and bursts into the day's coin shower
    /// (<paramref name="onBurst"/>), settles, dims its reward and shows its check; then <paramref name="onFinished"/>.
    /// </summary>
    public void PlayCollect(Action onBurst, Action onFinished)
    {
        if (m_body is null || flashImage is null || shinyHaloCW is null || shinyHaloCCW is null || rewardContainer is null || checkmark is null)
        {
            Show(State.Received);
            onBurst();
            onFinished();
            return;
        }
        // Over its neighbours while it swells.
        Node.SetAsLastSibling();
        Node.Parent?.SetAsLastSibling();
        bonusSequence?.Kill();
        var s = bonusSequence = Tweening.Timeline(this).SetUnscaled();
        s.At(0, m_body.ScaleTo(1.2f, 1.4f, Ease.Linear));
        s.At(0, flashImage.FadeTo(1, 1.4f, Ease.Linear));
        s.At(0, shinyHaloCW.RotateTo(74, 1.5f, Ease.Linear));
        s.At(0, shinyHaloCW.ScaleTo(1, 0.75f, Ease.OutQuart));
        s.At(0.9f, shinyHaloCW.ScaleTo(0, 0.6f, Ease.InQuart));
        s.At(0, shinyHaloCCW.RotateTo(-37, 1.25f, Ease.Linear));
        s.At(0, shinyHaloCCW.ScaleTo(1, 0.5f, Ease.OutQuart));
        s.At(0.75f, shinyHaloCCW.ScaleTo(0, 0.5f, Ease.InQuart));
        for (var i = 0; i < 3; i++)
        {
            var at = 0.76f + i * 0.24f;
            s.At(at, m_body.RotateTo(3, 0.08f));
            s.At(at + 0.08f, m_body.RotateTo(-3, 0.08f));
            s.At(at + 0.16f, m_body.RotateTo(0, 0.08f));
        }
        // The bump, then the burst at its height.
        const float bump = 1.5f;
        s.At(bump, m_body.ScaleTo(1.3f, 0.08f));
        s.InsertCallback(bump + 0.08f, () =>
        {
            SetLook(State.Received);
            onBurst();
        });
        s.At(bump + 0.08f, m_body.ScaleTo(1.2f, 0.08f));
        s.At(bump + 0.08f, flashImage.FadeTo(0, 0.08f));
        s.At(bump + 0.16f, m_body.ScaleTo(1, 0.28f, Ease.Linear));
        s.InsertCallback(2.5f, () => checkmark.Node.SetActive(true));
        s.At(2.5f, rewardContainer.FadeTo(RewardDimmed, 0.3f));
        s.At(2.7f, checkmark.FadeTo(1, 0.3f));
        s.Then(() =>
        {
            bonusSequence = null;
            Shown = State.Received;
            onFinished();
        });
    }

    protected override void OnDestroy() => bonusSequence?.Kill();
}
