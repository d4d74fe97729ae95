namespace Corvanthe.Server.Avatars;

/// <summary>What makes one avatar: colours and the pick of shared shapes.</summary>
public sealed record AvatarLook(
    string Skin,
    string Hair,
    string HairStyle,
    string Outfit,
    string BackgroundInner,
    string BackgroundOuter,
    string Accessory)
{
    public static readonly IReadOnlySet<string> HairStyles = new HashSet<string> { "short", "long", "bun", "curly", "bald", "side" };
    public static readonly IReadOnlySet<string> Accessories = new HashSet<string> { "none", "glasses", "bowtie", "earrings", "necklace", "beret" };
}
