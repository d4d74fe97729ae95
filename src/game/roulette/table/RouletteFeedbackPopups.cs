/*
 * Builds the French dialog texts for refused bets and passes them to the host's ShowDialog with a
 * single Ok button; the methods keep no state, test no limit and leave the decision to show a
 * dialog to the caller.
 */
namespace Brisquel.RaRudozaded.Roulette;

/// <summary>The table's one-button dialogs.</summary>
public static class RouletteFeedbackPopups
{
    public static void ShowNotEnoughCoinsToBetPopup(IRouletteHost host, int missingAmountOfCoins) =>
        host.ShowDialog("Pas assez de Jetons !", $"Vous n'avez pas assez de Jetons pour miser !\nIl vous en manque {missingAmountOfCoins}.", "Ok");

    public static void ShowMaxBetZoneValueReachedPopup(IRouletteHost host, int currentBetvalue, int addedBetValue, int maxBetValue, string betTypeName) =>
        host.ShowDialog("Ajout de mise impossible",
            $"Pour les mises de type '{betTypeName}', la limite est de <b><color=#6D0202>{maxBetValue}</color></b> jetons."
            + $"\n\n<size=60%>Mise actuelle : {currentBetvalue} jetons\nAjout demandé : {addedBetValue} jetons</size>",
            "Ok");

    public static void ShowEmptyBetForbiddenPopup(IRouletteHost host) =>
        host.ShowDialog("Mise vide !", "Vous devez au moins avoir un jeton de posé sur la table pour miser.", "Ok");

    /// <summary>
    /// RecallHistoricBet calls this once after its loop, with at least one flag set. With both set,
    /// the two reasons stand on separate lines; with one, that reason directly follows the
    /// introduction.
    /// </summary>
    public static void ShowErrorRebetPopup(IRouletteHost host, bool errorMoney, bool errorZoneBet)
    {
        var text = "Certaines de vos mises n'ont pas pu être ajoutées.\n\n";
        if (errorMoney) text += " - Vous n'avez pas assez de Jetons pour miser !";
        if (errorZoneBet) text += (errorMoney ? "\n" : "") + " - Vous avez excédé la limite de jetons sur certains types de mises.";
        host.ShowDialog("Précédente mise", text, "Ok");
    }
}
