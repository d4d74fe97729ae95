using Corvanthe.Driver.Accounts;
using Xunit;

namespace Corvanthe.Tests.Accounts;

/// <summary>Walks every account screen and its error states, writing pictures to out/accounts/ for a look at the finish.</summary>
public sealed class AccountPictures
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void EveryScreenAndItsErrors(int width, int height) =>
        Assert.NotEmpty(AccountTour.Pictures(Lobby.Lobby.Out("accounts"), width, height));
}
