using Brisquel.RaRudozaded;
using Corvanthe.Driver;
using Morrowgate.ScreenEngine;

namespace Corvanthe.Tests.Lobby;

/// <summary>A game started straight into the lobby, on the driver's manual clock.</summary>
public sealed class Lobby : TestApp
{
    public Lobby(int width = 1280, int height = 720) : base(seed: 7, width: width, height: height)
    {
        using (App.Enter())
        {
            ExpectedErrors.Add("Error during Lottery Menu Config Retrieval");
            StartUp.Begin = _ => ScreenManager.Instance!.ShowScreen(CorvantheScreenEnum.Menu, null);
            CorvantheGame.Install(App, new GameSettings());
        }
    }

    public T Screen<T>(int index) where T : AbstractScreen
    {
        using var _ = App.Enter();
        return (T)ScreenManager.Instance!.GetScreen(index)!;
    }
}
