/*
 * Opens the help from the pharaoh machine's panel, walks through its three pages with the arrows,
 * closes it with the Escape key and opens it again. Each step is a real click or key press
 * followed by some game time, and the result is read from which nodes are active.
 */
using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Slots;
using Corvanthe.Driver.MicroGames;
using Lantern.Input;
using Lantern.Scenes;
using Xunit;

namespace Corvanthe.Tests.Slots;

/// <summary>A machine's help pages, opened from its panel in the whole game.</summary>
public sealed class MachineHelpTests
{
    /// <summary>
    /// Searches depth first, the node itself before its children, and gives the first match or
    /// null. Inactive nodes are found too, which lets a hidden arrow be read as hidden.
    /// </summary>
    private static Node? Find(Node node, string name) =>
        node.Name == name ? node : node.Children.Select(c => Find(c, name)).FirstOrDefault(n => n is not null);

    [Fact]
    public void The_help_pages_show_only_the_arrows_that_lead_somewhere_and_the_back_key_closes_them_over_the_machine()
    {
        using var table = MicroGameTable.Open("pharaoh", seed: 4);
        var game = table.Game;
        var machine = game.In(() => game.App.Scenes.AllRoots().Select(r => r.GetComponentInChildren<ClassicMachineScreen>()).First(m => m is not null)!);
        var help = game.In(() => machine.Node.FindChild("Help")!);
        game.ClickNode(game.In(() => machine.Node.FindChild("Panel")!.FindChild("Help")!));
        game.Run(1);
        Assert.True(game.In(() => help.ActiveInHierarchy), "the help is open");

        (bool Previous, bool Next) Arrows() => game.In(() => (Find(help, "Previous")!.ActiveInHierarchy, Find(help, "Next")!.ActiveInHierarchy));
        // The pages run from Page0 to Page2, so the arrows go from next alone, to both, to
        // previous alone.
        Assert.Equal((false, true), Arrows());
        game.ClickNode(game.In(() => Find(help, "Next")!));
        game.Run(0.5);
        Assert.Equal((true, true), Arrows());
        game.ClickNode(game.In(() => Find(help, "Next")!));
        game.Run(0.5);
        Assert.Equal((true, false), Arrows());
        Assert.True(game.In(() => Find(help, "Page2")!.ActiveInHierarchy), "the lines' page");

        game.Press(Key.Escape);
        game.Run(1.5);
        Assert.False(game.In(() => help.ActiveInHierarchy), "the back key left the help open");
        // Escape must close the help and nothing else: no scene change has begun and no dialog has
        // come up.
        Assert.True(game.In(() => CorvantheSceneManager.Instance!.IsInOnlineGameScene && !CorvantheSceneManager.Instance.IsChangingScene), "the back key left the machine");
        Assert.Null(game.Dialog);
        Assert.True(game.In(() => machine.Node.ActiveInHierarchy && !machine.Manager!.Help!.Visible));

        // Opened again, the help starts from its first page.
        game.ClickNode(game.In(() => machine.Node.FindChild("Panel")!.FindChild("Help")!));
        // The help was closed on Page2, so finding Page0 here shows that opening it resets the
        // page.
        game.Run(1);
        Assert.True(game.In(() => Find(help, "Page0")!.ActiveInHierarchy), "the pay table's page");
        game.AssertNoErrors();
    }
}
