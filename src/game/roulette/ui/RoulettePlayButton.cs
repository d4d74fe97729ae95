using Brisquel.RaRudozaded.UserAPI;
using QVL;

namespace Brisquel.RaRudozaded.Roulette;

/// <summary>The Play button: "Lancer" with the total on the table, or "Pas de mise".</summary>
public sealed class RoulettePlayButton
{
    private string buttonLabel = "Pas de mise";
    private int betValue;

    public bool Interactable { get; set; }

    /// <summary>The rich text shown: the label, then the coins icon and the amount on a second line.</summary>
    public string Text { get; private set; } = "Pas de mise";

    public string Label => buttonLabel;

    public int BetValue => betValue;

    public void RefreshButtonLabels(string? newLabel, int? newBetValue)
    {
        if (!string.IsNullOrEmpty(newLabel)) buttonLabel = newLabel;
        if (newBetValue is { } value) betValue = value;
        UpdateButton();
    }

    public void SetButtonLabel(string label)
    {
        buttonLabel = label;
        UpdateButton();
    }

    public void SetTotalBetValue(int value)
    {
        betValue = value;
        UpdateButton();
    }

    private void UpdateButton() =>
        Text = buttonLabel + (betValue > 0
            ? $"\n<size=125%><sprite name=\"{GameCurrency.Coins.ToSpriteName()}\"></size>{RouletteAmounts.Format(betValue)}"
            : "");
}
