namespace Brisquel.RaRudozaded.Screens;

/// <summary>The answer of the referral-bonus credit: how many recommendees were confirmed and what they earned.</summary>
public struct SponsorshipRecommendeeBonusResult
{
    public bool result;
    public int errno;
    public string reason;
    public int validatedCount;
    public SponsorshipValidatedRecommendee[] validatedRecommendees;
    public SponsorshipGains totalEarned;
    public int requiredLevel;

    public struct SponsorshipValidatedRecommendee
    {
        public string displayName;
        public int avatarId;
        public int level;
        public int bonus;
        public string bonusCurrency;
    }

    public struct SponsorshipGains
    {
        public int coins;
        public int loyaltyPoints;
    }
}
