using System.Numerics;
using Brisquel.RaRudozaded;
using Corvanthe.Driver;
using Lantern.Scenes;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Corvanthe.Tests.Framework;

/// <summary>The whole game started in a window-less app, up to its first screen, current on the test's thread.</summary>
public sealed class GameRig : TestApp
{
    private readonly Lantern.App.Scope m_scope;

    public GameRig(int width = 1280, int height = 720) : base(width: width, height: height)
    {
        m_scope = App.Enter();
        CorvantheGame.Install(App, new GameSettings { DebugScreens = true });
        RunUntil(() => ScreenManager.Instance is { isInitialized: true }, 5, "the screen engine");
        Frames(2);
    }

    public ScreenManager Screens => ScreenManager.Instance!;

    public AbstractScreen Screen(int index) => Screens.GetScreen(index)!;

    public bool Shown(int index) => Screens.ScreenIsDisplayed(index);

    /// <summary>Runs until no show or hide is under way.</summary>
    public void Settle(double maxSeconds = 5) =>
        RunUntil(() => Screens.TransitionShowPendingCount == 0 && Screens.TransitionHidePendingCount == 0, maxSeconds, "screens to settle");

    /// <summary>The canvas centre of a node found by a path of names under a screen.</summary>
    public Vector2 CentreOf(Node node) => node.LocalToRoot(node.Rect.Center);

    public void Click(Node node) => ClickAt(CentreOf(node));

    public static Node Find(Node root, string name) =>
        root.Descendants().FirstOrDefault(n => n.Name == name && n.ActiveInHierarchy) ?? throw new InvalidOperationException($"No active {name} under {root}.");

    public static string TextOf(Node node) => node.GetComponent<Label>()?.Text ?? "";

    public override void Dispose()
    {
        base.Dispose();
        m_scope.Dispose();
    }
}
