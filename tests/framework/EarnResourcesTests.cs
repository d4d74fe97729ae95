/*
 * Checks the animation that shows currency gained or spent, from the amount labels through the
 * coin showers to the final message to the resources bar. A Rig stages the real
 * EarnResourcesScreen beside a RecordingBar, which supplies the counters' positions and logs the
 * messages it receives as short strings. Show starts an animation and marks the time, RunTo steps
 * frames from that mark, and the tests then compare the log, the live nodes and the handler's call
 * count. The order of the log matters: currency rolls come first and one closing update ends each
 * animation.
 */
using System.Numerics;
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Screens;
using Brisquel.RaRudozaded.UserAPI;
using Corvanthe.Driver;
using Lantern.Scenes;
using Lantern.UI;
using Morrowgate.ScreenEngine;
using Xunit;

namespace Corvanthe.Tests.Framework;

public class EarnResourcesTests
{
    /// <summary>Stands for the resources bar: answers the counters' places and records what it is sent.</summary>
    private sealed class RecordingBar : AbstractScreen
    {
        /// <summary>
        /// Kept in order of arrival and not cleared between shows, so a second show in the same
        /// test appends to the first one's lines.
        /// </summary>
        public readonly List<string> Messages = [];

        /// <summary>
        /// The cast goes through object because T is open; unboxing then demands that the caller
        /// asks for exactly Vector3. An unknown key gives the default of T instead of throwing.
        /// </summary>
        public override T GetInfo<T>(string infoKey) => infoKey switch
        {
            "coinsViewportPos" => (T)(object)new Vector3(0.45f, 0.95f, 0),
            "offlineCoinsViewportPos" => (T)(object)new Vector3(0.35f, 0.95f, 0),
            "loyaltyPointsViewportPos" => (T)(object)new Vector3(0.6f, 0.95f, 0),
            _ => default!,
        };

        /// <summary>
        /// The two keys are tested independently, so one message carrying both would log two lines,
        /// the roll first. maxVariation is read only when updateCurrency is present.
        /// </summary>
        public override void HandleScreenMessage(ScreenParameters parameters)
        {
            if (parameters.Contains("updateCurrency"))
                Messages.Add($"roll {parameters.Get<GameCurrency>("updateCurrency")} {parameters.Get<int>("maxVariation")}");
            if (parameters.Contains("update"))
                Messages.Add($"update {parameters.Get<bool>("update")}");
        }
    }

    private sealed class Handler : IAnimationCompleteHandler
    {
        public int Calls;

        public void OnAnimationComplete() => Calls++;
    }

    private sealed class Rig : IDisposable
    {
        public readonly ScreenStage Stage;

        public Rig()
        {
            Stage = new ScreenStage(new Dictionary<int, Func<AbstractScreen>>
            {
                [CorvantheScreenEnum.PlayerResources] = () => ScreenStage.Make<RecordingBar>("Bar"),
                [CorvantheScreenEnum.EarnResources] = () => ScreenStage.Make<EarnResourcesScreen>("EarnResources"),
            });
            // Fixed 20 ms frames make the timeline repeatable and set how closely a test can
            // bracket an event.
            Stage.FrameSeconds = 0.02;
        }

        public EarnResourcesScreen Screen => (EarnResourcesScreen)Stage.Manager.GetScreen(CorvantheScreenEnum.EarnResources)!;

        public RecordingBar Bar => (RecordingBar)Stage.Manager.GetScreen(CorvantheScreenEnum.PlayerResources)!;

        public bool Shown => Stage.Manager.ScreenIsDisplayed(CorvantheScreenEnum.EarnResources);

        public void Show(EarnAnimationData data, IAnimationCompleteHandler? handler = null)
        {
            // The callback key is left out when there is no handler, so the screen is also
            // exercised without that parameter.
            var p = new ScreenParameters("earnAnimationData", data);
            if (handler is not null)
                p.Add("animationCompleteCallback", handler);
            Stage.Manager.ShowScreen(CorvantheScreenEnum.EarnResources, p);
            m_shownAt = Stage.Clock.Now;
        }

        private DateTimeOffset m_shownAt;

        /// <summary>Runs frames until a time measured from the last show.</summary>
        public void RunTo(double seconds)
        {
            // The tolerance keeps a rounding difference from costing one frame more: at 0.02 s a
            // frame, RunTo(0.82) stops after 41 frames. The time is counted from the show, not
            // from the previous RunTo, so successive calls need growing values.
            while ((Stage.Clock.Now - m_shownAt).TotalSeconds < seconds - 1e-9)
                Stage.Frame();
        }

        /// <summary>
        /// Looks below the screen and at the persistent roots themselves, not at the children of
        /// those roots. Activity is not checked, so a node that is merely switched off still
        /// counts; a destroyed one does not.
        /// </summary>
        public IEnumerable<Node> Named(string prefix) =>
            Screen.Node.Descendants().Concat(Stage.App.Scenes.Persistent.Roots).Where(n => n.Name.StartsWith(prefix, StringComparison.Ordinal) && !n.Destroyed);

        public void Dispose()
        {
            // The error check sits here, so the tests using the rig need no closing assertion of
            // their own.
            Stage.AssertNoErrors();
            Stage.Dispose();
        }
    }

    /// <summary>
    /// Builds a credit record from the fixed spot (0.5, 0.4); the gold amount is the one the bar
    /// later reports as LoyaltyPoints.
    /// </summary>
    private static EarnAnimationData Gain(int coins, int gold = 0, bool feedback = true, Node? parent = null) =>
        new(new Vector2(0.5f, 0.4f), parent, -1, coins, 0, gold, 1, true, feedback, false);

    [Fact]
    public void NothingToShowConcludesAtOnce()
    {
        using var rig = new Rig();
        var handler = new Handler();
        // The default record holds no variation, so the handler is called and the bar told within
        // the show itself: no frame is run before the assertions.
        rig.Show(default, handler);
        Assert.Equal(1, handler.Calls);
        Assert.Equal(["update False"], rig.Bar.Messages);
        Assert.False(rig.Shown);
        Assert.False(rig.Screen.Node.ActiveSelf);
    }

    [Fact]
    public void AGainPopsItsAmountThenShowersTheCounterOnTheSectionsTimeline()
    {
        using var rig = new Rig();
        var handler = new Handler();
        rig.Show(Gain(500, 20), handler);
        Assert.True(rig.Shown);
        Assert.Single(rig.Named("[EarnAnimationHalo]"));
        Assert.Equal(["+500", "+20"], rig.Named("[CurrencyFeedback]").Select(n => n.GetComponent<CurrencyFeedback>()!.amountText!.Text));

        // Speed 1.5: the coin shower leaves at 0.8444 s, the gold one at 1.8667 + 0.8444 s.
        rig.RunTo(0.82);
        // The two stops straddle the departure at 0.8444 s: nothing at 0.82, the shower present at
        // 0.88. Key 0 holds the coins and key 1 the gold, whose departure at 2.7111 s is bracketed
        // the same way by 2.68 and 2.74.
        Assert.Empty(rig.Screen.coinShowerHandler);
        rig.RunTo(0.88);
        Assert.True(rig.Screen.coinShowerHandler.ContainsKey(0));
        Assert.Empty(rig.Bar.Messages);
        // A shower's departure sends nothing to the bar; the roll waits for the first coin to
        // land, so this runs until a message appears instead of naming a time.
        rig.Stage.RunUntil(() => rig.Bar.Messages.Count > 0, 1, "the first coin to land");
        Assert.Equal(["roll Coins 500"], rig.Bar.Messages);

        rig.RunTo(2.68);
        Assert.False(rig.Screen.coinShowerHandler.ContainsKey(1));
        rig.RunTo(2.74);
        Assert.True(rig.Screen.coinShowerHandler.ContainsKey(1));

        // The halo's turn of two sections ends the timeline at 3.7333 s.
        rig.RunTo(3.70);
        // Two sections of 1.8667 s make 3.7333 s, so the screen must still be up at 3.70 and gone
        // by 3.80.
        Assert.True(rig.Shown);
        rig.RunTo(3.80);
        Assert.False(rig.Shown);
        Assert.Equal(1, handler.Calls);
        Assert.Equal(["roll Coins 500", "roll LoyaltyPoints 20", "update True"], rig.Bar.Messages);
        Assert.Empty(rig.Named("[CoinShower"));
        Assert.Empty(rig.Named("[CurrencyFeedback]"));
        // Nothing of it waits, switched off, to flash up at the next show.
        Assert.Empty(rig.Named("[Earn"));
    }

    [Fact]
    public void ShownAgainMidAnimationTheRunningOneEndsFirstAndEachHandlerIsCalledOnce()
    {
        using var rig = new Rig();
        var first = new Handler();
        var second = new Handler();
        rig.Show(Gain(500), first);
        // Past the departure at 0.8444 s, so the interruption below meets a shower that is already
        // in flight.
        rig.Stage.Run(0.9);
        Assert.True(rig.Screen.coinShowerHandler.ContainsKey(0));

        rig.Show(Gain(80), second);
        // No frame runs between the show and this check, so the first animation has to conclude
        // inside the second ShowScreen call, before the new one starts.
        Assert.Equal((1, 0), (first.Calls, second.Calls));
        Assert.True(rig.Shown);
        Assert.True(rig.Screen.Node.ActiveSelf);
        // The first counter still rolls by its full amount, even though no coin had landed yet.
        Assert.Equal(["roll Coins 500", "update True"], rig.Bar.Messages);

        rig.Stage.RunUntil(() => !rig.Shown, 5, "the second animation");
        Assert.Equal((1, 1), (first.Calls, second.Calls));
        Assert.Equal(["roll Coins 500", "update True", "roll Coins 80", "update True"], rig.Bar.Messages);
        Assert.Empty(rig.Named("[CoinShower"));
    }

    [Fact]
    public void HiddenMidAnimationItConcludesOnce()
    {
        using var rig = new Rig();
        var handler = new Handler();
        rig.Show(Gain(500, 20), handler);
        rig.Stage.Run(1.0);
        rig.Stage.Manager.HideScreen(CorvantheScreenEnum.EarnResources);
        Assert.Equal(1, handler.Calls);
        Assert.False(rig.Shown);
        // At 1.0 s the gold shower, due at 2.7111 s, has not even left, yet its roll is sent as
        // well: hiding must bring both counters up to date before the closing update.
        Assert.Equal(["roll Coins 500", "roll LoyaltyPoints 20", "update True"], rig.Bar.Messages);
        // Four more seconds reach beyond the timeline's natural end at 3.7333 s, so a timeline
        // left running would show up as a second handler call.
        rig.Stage.Run(4);
        Assert.Equal(1, handler.Calls);
        Assert.Empty(rig.Named("[CoinShower"));
    }

    [Fact]
    public void ASpendDriftsDownFromItsCounterWithoutHalo()
    {
        using var rig = new Rig();
        rig.Show(new EarnAnimationData(new Vector2(0.5f, 0.5f), null, -1, -300, 0, 0, 1, false, true, false));
        Assert.Empty(rig.Named("[EarnAnimationHalo]"));
        var label = Assert.Single(rig.Named("[CurrencyFeedback]"));
        Assert.Equal("-300", label.GetComponent<CurrencyFeedback>()!.amountText!.Text);
        // Taken before any frame as the starting height; root coordinates grow upwards, so a
        // smaller value later means the label has sunk.
        var y = label.LocalToRoot(Vector2.Zero).Y;
        rig.Stage.Run(0.1);
        // A spend is rolled within the first 0.1 s, whereas a gain waits for a coin to land. Its
        // closing line reads False where the gains above close with True.
        Assert.Equal(["roll Coins -300"], rig.Bar.Messages);
        rig.Stage.Run(0.5);
        Assert.True(label.LocalToRoot(Vector2.Zero).Y < y);
        rig.Stage.RunUntil(() => !rig.Shown, 3, "the end");
        Assert.True(label.Destroyed);
        Assert.Equal(["roll Coins -300", "update False"], rig.Bar.Messages);
    }

    [Fact]
    public void WithoutLabelsTheShowerLeavesAtOnceFromTheGivenParent()
    {
        using var rig = new Rig();
        var parent = rig.Stage.App.Scenes.Persistent.AddRoot("Machine");
        parent.Add(new Canvas());
        var spot = parent.AddChild("Spot");
        // Both anchors in the canvas's zero corner make the anchored position equal the canvas
        // position, so (300, 200) can be used directly as the expected origin.
        spot.AnchorMin = spot.AnchorMax = Vector2.Zero;
        spot.AnchoredPosition = new Vector2(300, 200);
        rig.Show(Gain(50, feedback: false, parent: spot));
        Assert.Empty(rig.Named("[CurrencyFeedback]"));
        rig.Stage.Frames(2);
        var shower = Assert.Single(rig.Screen.coinShowerHandler).Value;
        Assert.Same(spot, shower.Node.Parent);
        Assert.NotEmpty(shower.particles);
        // Particles may start scattered around the spot, up to a tenth of a world unit away; the
        // extra 0.01 only absorbs rounding.
        Assert.All(shower.particles, p => Assert.True(Vector2.Distance(new Vector2(p.from.X, p.from.Y), new Vector2(300, 200)) <= 0.1f * EarnResourcesScreen.WorldUnit + 0.01f));
    }

    [Fact]
    public void TheRecordAndItsLabelFollowTheirRules()
    {
        Assert.False(default(EarnAnimationData).HasVariation());
        var d = default(EarnAnimationData);
        d.SetAmountFromCurrencyName("offline_coins", 5);
        // This spelling is not recognised and the call changes nothing: offlineCoins stays 5 and
        // coins stays 0. The remaining 5 and -2 make the record a credit and a debit at once.
        d.SetAmountFromCurrencyName("OfflineCoins", 9);
        d.SetAmountFromCurrencyName("loyaltyPoints", -2);
        Assert.Equal((5, 0, -2), (d.offlineCoins, d.coins, d.loyaltyPoints));
        Assert.True(d.HasCredit() && d.HasDebit() && d.HasVariation());

        using var rig = new Rig();
        var label = new CurrencyFeedbackTemplate(null, default).Create(rig.Screen.Node, spend: false);
        // Positive amounts get a plus sign, zero gets none, and thousands are split by a space.
        // One label is reused, so each amount must replace the previous text completely.
        foreach (var (amount, text) in new[] { (0, "0"), (1234, "+1 234"), (-5, "-5"), (500, "+500") })
        {
            label.Amount = amount;
            Assert.Equal(text, label.amountText!.Text);
        }
    }
}
