/*
 * Tests the panel that ends a micro-game in a small app, with no machine behind it. Rig builds the
 * panel under a canvas, hides it at once and runs each read or action inside the entered app. The
 * tests show the panel, let time run and look at its texts, its pictures and the player's coins.
 * Credit and closing follow the fades, so the seconds run between steps matter.
 */
using Brisquel.RaRudozaded.MicroGames;
using Brisquel.RaRudozaded.UserAPI;
using Corvanthe.Driver;
using Lantern.Scenes;
using Lantern.UI;
using Xunit;

namespace Corvanthe.Tests.MicroGames;

/// <summary>The end panel on its own: what it says, when it credits, and how it closes.</summary>
public sealed class ConclusionTests
{
    private sealed class Rig : IDisposable
    {
        public TestApp App { get; } = new();
        public MicroGameConclusion Panel { get; }

        public Rig()
        {
            using var _ = App.App.Enter();
            var root = App.App.Scenes.Persistent.AddRoot("Game");
            root.Add(new Canvas());
            Panel = MicroGameConclusion.Build(root);
            Panel.Hide(() => throw new InvalidOperationException("an immediate hide runs nothing"), true);
        }

        /// <summary>
        /// The app is left again as soon as read returns, so a lazy sequence would be walked
        /// outside it. That is why the tests call ToList inside the lambda.
        /// </summary>
        public T In<T>(Func<T> read)
        {
            using var _ = App.App.Enter();
            return read();
        }

        public void In(Action act)
        {
            using var _ = App.App.Enter();
            act();
        }

        public void Dispose() => App.Dispose();
    }

    /// <summary>
    /// Zero and negative gains both count as lost. Only the last three digits are set apart, so
    /// 1234567 reads 1234 567.
    /// </summary>
    [Theory]
    [InlineData(0, "Perdu", false, "")]
    [InlineData(-5, "Perdu", false, "")]
    [InlineData(950, "Bien joué !", true, "950")]
    [InlineData(1234, "Bien joué !", true, "1 234")]
    [InlineData(1234567, "Bien joué !", true, "1234 567")]
    public void The_panel_says_won_or_lost_and_credits_the_gain_only_once_faded_in(int gain, string title, bool won, string amount)
    {
        using var rig = new Rig();
        var before = rig.In(() => User.currentUser.coins);
        rig.In(() => rig.Panel.Show("Vous avez deviné 2 cartes.", gain, null));
        rig.App.Run(0.5);
        Assert.Equal(title, rig.In(() => rig.Panel.causeTitleText.Text));
        Assert.Equal((won, !won, won), rig.In(() => (rig.Panel.winImage.ActiveSelf, rig.Panel.loseImage.ActiveSelf, rig.Panel.gainContainer.ActiveSelf)));
        if (won) Assert.EndsWith("> " + amount, rig.In(() => rig.Panel.gainText.Text));
        // Half-way through the fade nothing is credited, and the close button cannot be pressed yet.
        Assert.Equal(before, rig.In(() => User.currentUser.coins));
        Assert.False(rig.In(() => rig.Panel.group.Interactable));
        // This brings the total to 1.1 seconds, past the end of the fade, when the credit is made
        // and the button opens.
        rig.App.Run(0.6);
        // Max keeps a gain of -5 from being expected as a debit: a loss leaves the coins as they
        // were.
        Assert.Equal(before + Math.Max(0, gain), rig.In(() => User.currentUser.coins));
        Assert.True(rig.In(() => rig.Panel.group.Interactable));
    }

    [Fact]
    public void A_showcase_replaces_the_sentence_and_a_sentence_clears_the_showcase()
    {
        using var rig = new Rig();
        var shown = rig.In(() =>
        {
            var a = new Node("A") { SizeDelta = new(200, 200) };
            var b = new Node("B") { SizeDelta = new(90, 90) };
            rig.Panel.ShowComplex([a, b], 600, null);
            return rig.Panel.causeContainer.Children.Select(c => c.Name).ToList();
        });
        // The sentence's node stays first in the container and is only switched off, so a later
        // Show can switch it back on after removing A and B.
        Assert.Equal(["Text", "A", "B"], shown);
        Assert.False(rig.In(() => rig.Panel.causeText.Node.ActiveSelf));
        rig.In(() => rig.Panel.Show("Bravo, vous avez réussi à atteindre la bouée !", 10, null));
        Assert.Equal(["Text"], rig.In(() => rig.Panel.causeContainer.Children.Select(c => c.Name).ToList()));
        Assert.True(rig.In(() => rig.Panel.causeText.Node.ActiveSelf));
    }

    [Fact]
    public void The_close_button_ends_the_game_at_once_while_the_panel_fades_out()
    {
        using var rig = new Rig();
        var closed = 0;
        rig.In(() =>
        {
            rig.Panel.ConclusionClosed += () => closed++;
            rig.Panel.Show("Vous n'avez assemblé aucune paire.", 0, null);
        });
        rig.App.Run(1.2);
        rig.In(rig.Panel.CALLBACK_BUTTON_Close);
        // No time has run since the click, so the event must have been raised within the call
        // itself, while the panel is still active and has its fade ahead.
        Assert.Equal(1, closed);
        Assert.True(rig.In(() => rig.Panel.Node.ActiveSelf));
        rig.App.Run(0.7);
        Assert.False(rig.In(() => rig.Panel.Node.ActiveSelf));
    }
}
