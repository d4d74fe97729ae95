namespace Brisquel.RaRudozaded;

/// <summary>Where the player stands with the wheel of fortune.</summary>
public enum LotteryStatus
{
    /// <summary>No wheel on offer.</summary>
    Inactive = 0,

    /// <summary>The player may spin now.</summary>
    Active = 1,

    /// <summary>The wheel opens again at the configuration's next spin.</summary>
    LockedUntilDate = 2,

    /// <summary>The player has already spun in this operation.</summary>
    AlreadyPlayed = 3,
}
