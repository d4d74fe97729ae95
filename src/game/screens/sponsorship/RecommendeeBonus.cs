using Brisquel.RaRudozaded.Tools;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>The players who registered with the current player's code.</summary>
public struct RecommendeeBonus
{
    public const string Route = "Sponsorship.getRecommendees";

    public bool result;
    public int errno;
    public string reason;
    public int count;
    public List<RecommendeeBonusEntry> recommendees;
}

public struct RecommendeeBonusEntry
{
    public int id;
    public string displayName;
    public int level;
    public int avatarId;
    public int apiSponsorId;
    public int apiRecommendeeId;
    public DateTime timestamp;
    public int bonus;
    public string bonusCurrency;
    public int recommendeeBonus;
    public string recommendeeBonusCurrency;
    public DateTime recommendeeBonusTimestamp;

    /// <summary>The sponsor's bonus for this recommendee has been paid: its time lies after the epoch.</summary>
    public readonly bool RecommendeeBonusEarned =>
        DateTime.SpecifyKind(recommendeeBonusTimestamp.Kind == DateTimeKind.Unspecified ? recommendeeBonusTimestamp : recommendeeBonusTimestamp.ToUniversalTime(), DateTimeKind.Utc)
        > DateTime.SpecifyKind(TimeManager.UnixEpoch, DateTimeKind.Utc);
}
