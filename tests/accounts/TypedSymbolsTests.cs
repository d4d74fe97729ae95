using Brisquel.RaRudozaded;
using Brisquel.RaRudozaded.Screens;
using Corvanthe.Driver.Accounts;
using Xunit;

namespace Corvanthe.Tests.Accounts;

public sealed class TypedSymbolsTests
{
    /// <summary>An emoji has no drawing in the game's type: typed into a name, it is left out and the field says why.</summary>
    [Fact]
    public void An_emoji_typed_into_the_pseudo_is_refused_with_a_word_under_the_field()
    {
        using var game = Player.Start();
        Player.SkipTour(game);
        game.OpenProfile();
        game.Tap(CorvantheScreenEnum.Login, "CreateAccount");
        game.TypeInto(CorvantheScreenEnum.RegisterStep1, "Pseudo", "Lea \U0001F600 42");
        game.Run(0.2);
        Assert.Equal("Lea  42", game.TextOf(CorvantheScreenEnum.RegisterStep1, "Pseudo"));
        var refused = game.Find(CorvantheScreenEnum.RegisterStep1, "Refused");
        Assert.True(game.In(() => refused.ActiveInHierarchy), "no word of the emoji left out");
        Assert.Equal(FormKit.RefusedText, game.TextOf(CorvantheScreenEnum.RegisterStep1, "Refused"));

        // The next keystroke the field takes clears it.
        game.Type("x");
        game.Run(0.2);
        Assert.False(game.In(() => refused.ActiveInHierarchy));
        game.AssertNoErrors();
    }
}
