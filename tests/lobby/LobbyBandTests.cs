/*
 * Measures the band from the node tree of a running game, not from its picture. Both tests bring a
 * lobby up at the given window size, settle it, then wait for the banner and the gauge, which
 * belong to screens other than the one holding the check-in and the chest. Positions and texts are
 * read through game.In and judged afterwards on the copies taken. Span and Scale turn a node's own
 * coordinates into canvas units, so that pieces under different parents and scales can be
 * compared.
 */
using System.Numerics;
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.LuckyPot;
using Brisquel.RaRudozaded.Screens;
using Lantern.Scenes;
using Lantern.UI;
using Xunit;

namespace Corvanthe.Tests.Lobby;

/// <summary>The band under the tiles, drawn by three screens, at the window shapes the game supports.</summary>
public sealed class LobbyBandTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    [InlineData(800, 450)]
    public void Gauge_banner_checkin_and_chest_stand_in_a_row_apart_inside_the_window(int width, int height)
    {
        using var game = Lobby.Enter(width, height);
        game.SettleInLobby();
        var banner = game.Screen<SelfMarketingScreen>(CorvantheScreenEnum.SelfMarketing)!;
        game.RunUntil(() => game.In(() => banner.Node.FindChild("Banner")!.ActiveSelf) && game.IsShown(CorvantheScreenEnum.LuckyPotMenu), 20, "the banner and the gauge");
        game.Run(1);

        var panel = game.Screen<BonusScreen>(CorvantheScreenEnum.Bonus)!.Node.FindChild("Band")!;
        var gauge = game.Screen<LuckyPotMenuScreen>(CorvantheScreenEnum.LuckyPotMenu)!.Node.FindChild("Container")!.FindChild("Placement")!;
        // The array's order is the order expected on screen, left to right: the loop below
        // compares each piece with the one before it, so a piece moved in the band has to move
        // here too.
        Node[] row = [gauge, banner.Node.FindChild("Banner")!, panel.FindChild("Checkin")!, panel.FindChild("Chest")!];
        var spans = game.In(() => row.Select(Span).ToArray());
        var canvas = game.In(() => game.App.Screen.CanvasSize.X);

        // Checking the two ends against the window is enough, because the loop then makes each
        // piece start no earlier than its neighbour ends.
        Assert.True(spans[0].Left >= 0, $"the gauge starts at {spans[0].Left}");
        Assert.True(spans[^1].Right <= canvas, $"the chest ends at {spans[^1].Right} on a canvas {canvas} wide");
        for (var i = 1; i < spans.Length; i++)
            Assert.True(spans[i].Left >= spans[i - 1].Right, $"{row[i].Name} starts at {spans[i].Left}, before {row[i - 1].Name} ends at {spans[i - 1].Right}");
        game.AssertNoErrors();
    }

    /// <summary>
    /// Every word of the band, the chest counting down and the announcement's summary longer than its lane, is
    /// whole and at the game's least readable size on the window, even where the band shrinks (4:3).
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void The_bands_words_are_whole_and_readable(int width, int height)
    {
        using var game = Lobby.Enter(width, height);
        game.SettleInLobby();
        var banner = game.Screen<SelfMarketingScreen>(CorvantheScreenEnum.SelfMarketing)!;
        game.RunUntil(() => game.In(() => banner.Node.FindChild("Banner")!.ActiveSelf) && game.IsShown(CorvantheScreenEnum.LuckyPotMenu), 20, "the banner and the gauge");
        // Dating the last hourly bonus 17.8 minutes back leaves the chest waiting, which puts its
        // heading among the labels read below. It is set before the run so that the band has time
        // to show it.
        game.In(() => Brisquel.RaRudozaded.UserAPI.User.currentUser.LastTimeGotHourlyBonus = game.App.Clock.Now.UtcDateTime.AddMinutes(-17.8));
        game.Run(1.5);

        var panel = game.Screen<BonusScreen>(CorvantheScreenEnum.Bonus)!.Node.FindChild("Band")!;
        var gauge = game.Screen<LuckyPotMenuScreen>(CorvantheScreenEnum.LuckyPotMenu)!.Node.FindChild("Container")!.FindChild("Placement")!;
        Node[] pieces = [gauge, banner.Node.FindChild("Banner")!, panel];
        // The font size is multiplied by the node's scale: 24 units under a scale of 0.9 count as
        // 21.6 and fail the limit of 22. Width needs no such step, since the need and the room are
        // both in the label's own units. A label that wraps gets a need of 0 and so passes the
        // width check.
        var shown = game.In(() => pieces.SelectMany(p => p.GetComponentsInChildren<Label>()).Where(l => l.Node.ActiveInHierarchy && l.Text.Length > 0)
            .Select(l => (l.Node.Name, l.Text, Size: l.ShownFontSize * Scale(l.Node), Needed: l.Wrap ? 0 : l.PreferredWidth, Room: l.Node.Size.X)).ToArray());

        foreach (var (name, text, size, needed, room) in shown)
        {
            Assert.True(size >= 22 - 0.01f, $"{name} \"{text}\" is drawn {size:0.0} units high");
            Assert.True(needed <= room + 0.5f, $"{name} \"{text}\" needs {needed:0} units in {room:0}");
        }
        // The loop above would pass on an empty list; this proves that the chest's heading was
        // among the labels it checked.
        Assert.Contains(shown, l => l.Text == BonusScreen.HOURLY_BONUS_HEADING);
        var summary = game.In(() => banner.Node.FindChild("Banner")!.GetComponentsInChildren<CaptionPager>().Single());
        Assert.True(game.In(() => summary.Pages.Count) > 1, "the fixture's summary should be longer than its lane");
        var pages = game.In(() => summary.Pages.ToArray());
        // Joined by single spaces, the pages must give the summary back exactly, so paging may
        // neither drop a word nor cut inside one.
        Assert.Equal(game.In(() => summary.Text), string.Join(' ', pages));
        // The parts are even: none is a lone word trailing a full lane.
        Assert.All(pages, p => Assert.True(p.Length * 3 >= pages.Max(q => q.Length), $"\"{p}\" is a scrap beside the other parts"));
        game.AssertNoErrors();
    }

    /// <summary>How many canvas units one of the node's own units takes.</summary>
    private static float Scale(Node node) => Vector2.Distance(node.LocalToRoot(Vector2.Zero), node.LocalToRoot(Vector2.UnitX));

    /// <summary>
    /// Gives a node's left and right edges in root coordinates from two opposite corners of its
    /// rect. A rect from -50 to 50 at scale 2, with its origin at 400, gives 300 to 500. Min and
    /// Max keep Left on the left when the node is mirrored.
    /// </summary>
    private static (float Left, float Right) Span(Node node)
    {
        var r = node.Rect;
        var a = node.LocalToRoot(new Vector2(r.X, r.Y));
        var b = node.LocalToRoot(new Vector2(r.X + r.Width, r.Y + r.Height));
        return (Math.Min(a.X, b.X), Math.Max(a.X, b.X));
    }
}
