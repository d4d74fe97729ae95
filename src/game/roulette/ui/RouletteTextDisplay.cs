using Lantern.Scenes;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>The gain amount that drops in and bounces after a win.</summary>
public sealed class RouletteTextDisplay : Component
{
    public const float AnimationLength = 3f;

    public string specialText { get; private set; } = "";

    /// <summary>Seconds since the text was triggered; the drawing plays the drop and bounce from it.</summary>
    public float Age { get; private set; } = float.PositiveInfinity;

    public void DisplaySpecialText(string textToDisplay)
    {
        specialText = textToDisplay;
        Age = 0;
    }

    protected override void Update() => Age += (float)App.Time.DeltaTime;
}
