/*
 * Checks the text of the loading label and the dot count behind its animation.
 */
using Brisquel.RaRudozaded.Screens;
using Xunit;

namespace Corvanthe.Tests.Startup;

public class LoadingDotsTests
{
    /// <summary>
    /// Shown and hidden dots add up to three, and an ellipsis ending the label is replaced by them.
    /// </summary>
    [Theory]
    [InlineData("Chargement", 0, "Chargement<color=#00000000>...</color>")]
    [InlineData("Chargement", 2, "Chargement..<color=#00000000>.</color>")]
    [InlineData("Ouverture du casino…", 3, "Ouverture du casino...<color=#00000000></color>")]
    public void The_hidden_dots_keep_the_width_of_the_text(string label, int dots, string text) =>
        Assert.Equal(text, LoadingDots.Text(label, dots));

    /// <summary>
    /// A half goes up, so 0.5 gives 1, where rounding to even would give 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.49f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(2.6f, 3)]
    public void The_tween_value_rounds_to_the_nearest_dot(float value, int dots) =>
        Assert.Equal(dots, LoadingDots.At(value));
}
