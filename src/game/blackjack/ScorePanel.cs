/*
 * Shows one hand's figures and keeps its bet and insurance. Awake wires the remove button and runs
 * Create, which resets the amounts, locks the dealer's bet and leaves only the dealer's panel
 * active. After that UpdateDisplay sets the bet and picks one figure or two, while the Bet setter
 * refreshes label and button and tells listeners of each change. Nothing here activates a player's
 * panel again: that is left to its owner.
 */
using System.Globalization;
using Lantern.Scenes;
using Lantern.UI;

namespace Brisquel.RaRudozaded.BlackJack;

/// <summary>
/// The plate under a hand: its value (one figure, or low and high while an ace can count both ways), its bet with the
/// button that takes it back, and the insurance taken on it.
/// </summary>
public sealed class ScorePanel : Component
{
    public Image? seperator;
    public Button? removeBetBtn;
    public Label? betText;
    public Label? insuranceText;
    public Label? singleScoreText;
    public Label[] dualScoreTexts = [];
    public Image? background;
    public bool dealerHand;
    public bool initialized;
    /// <summary>
    /// Starts at -1 so that the first 0 set by Create differs from it and passes the setter's
    /// equality guard. With 0 here the label and the remove button would not be refreshed.
    /// </summary>
    private int bet = -1;
    private int insurance = -1;
    private bool betLocked;

    /// <summary>Raised with the new bet when it changes after the panel was created.</summary>
    public event Action<int>? OnBetChanged;

    public int Bet
    {
        get => bet;
        set
        {
            if (value == bet)
                return;
            bet = value;
            if (betText is not null)
                betText.Text = BlackJackFormat.Amount(value);
            SetRemoveBetButtonActive(bet > 0 && !betLocked);
            // Silent until Create has finished, so its reset to 0 reaches no listener.
            if (initialized)
                OnBetChanged?.Invoke(value);
        }
    }

    public bool BetLocked
    {
        get => betLocked;
        set
        {
            if (value == betLocked)
                return;
            betLocked = value;
            SetRemoveBetButtonActive(bet > 0 && !betLocked);
        }
    }

    public int Insurance
    {
        get => insurance;
        set
        {
            if (value == insurance)
                return;
            insurance = value;
            if (insuranceText is null)
                return;
            insuranceText.Node.SetActive(value > 0);
            if (value > 0)
                insuranceText.Text = "+ Assurance : " + BlackJackFormat.Amount(value);
        }
    }

    protected override void Awake()
    {
        removeBetBtn?.onClick.AddListener(CALLBACK_BUTTON_RemoveBet);
        Create();
    }

    private void Create()
    {
        if (initialized)
            return;
        seperator?.Node.SetActive(false);
        foreach (var t in dualScoreTexts)
            t.Node.SetActive(false);
        Bet = 0;
        Insurance = 0;
        if (singleScoreText is not null)
            singleScoreText.Text = "";
        if (background is not null)
            background.Enabled = !dealerHand;
        if (dealerHand)
            BetLocked = true;
        betText?.Node.SetActive(!dealerHand);
        Node.SetActive(dealerHand);
        initialized = true;
    }

    public void SetRemoveBetButtonActive(bool active) => removeBetBtn?.Node.SetActive(active);

    public void CALLBACK_BUTTON_RemoveBet()
    {
        // Listeners hear of the 0 while the panel is still active; a bet already at 0 raises
        // nothing.
        Bet = 0;
        Node.SetActive(false);
    }

    public void UpdateDisplay(int newBet, int[]? sum, bool stand)
    {
        Bet = newBet;
        // Two figures appear only while both still count. {7, 17} shows both; once the hand stands
        // it shows 17 alone; {12, 22} is over on the high side and shows 12. Showing both needs
        // two labels in dualScoreTexts.
        var dual = sum is { Length: 2 } && !stand && sum[1] < 22;
        seperator?.Node.SetActive(dual);
        foreach (var t in dualScoreTexts)
            t.Node.SetActive(dual);
        singleScoreText?.Node.SetActive(!dual);
        if (dual)
        {
            dualScoreTexts[0].Text = Figure(sum![0]);
            dualScoreTexts[1].Text = Figure(sum[1]);
            return;
        }
        if (singleScoreText is null)
            return;
        singleScoreText.Text = sum switch
        {
            null or { Length: 0 } => "",
            { Length: 1 } => Figure(sum[0]),
            _ => Figure(sum[1] <= 21 ? sum[1] : sum[0]),
        };
    }

    private static string Figure(int value) => value.ToString(CultureInfo.InvariantCulture);
}
