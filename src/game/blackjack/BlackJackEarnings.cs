namespace Brisquel.RaRudozaded.BlackJack;

/// <summary>Hands a table's gains and spends to the earn-resources screen.</summary>
internal static class BlackJackEarnings
{
    public static void Show(BlackJackEarning earning, Action onComplete)
    {
        _ = earning;
        onComplete();
    }
}
