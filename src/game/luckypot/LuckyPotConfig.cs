namespace Brisquel.RaRudozaded.LuckyPot;

public enum LuckyPotMenuStatus
{
    Invisible = 0,
    Active = 1,
}

/// <summary>The reply of the pot's status: the open pot's identity, its gold and the amount drawn as a full pot.</summary>
public sealed class LuckyPotConfig
{
    public bool result;
    public int id;
    public int pool;
    public int threshold;
    public int errno;
    public string? reason;

    public LuckyPotMenuStatus Status => result ? LuckyPotMenuStatus.Active : LuckyPotMenuStatus.Invisible;
}
