namespace Brisquel.RaRudozaded.Slots;

/// <summary>The common type of the machine parameters the scene manager hands to the next machine scene.</summary>
public abstract class AbstractLegacySlotsParameters
{
}

/// <summary>
/// A classic machine's parameters: its server key and template, whether it has the special games' transitions, and
/// its big-win animations from the highest threshold down.
/// </summary>
public sealed class SlotsParameters : AbstractLegacySlotsParameters
{
    public required ClassicMachineDefinition Template { get; init; }

    public string apiGameKey => Template.Key;

    public bool FreeSpinTransition { get; init; } = true;

    public bool MicroGame { get; init; } = true;

    public bool LuckyPotTransition { get; init; } = true;

    public WinAnimationInfo[] winAnimations { get; init; } = [];

    /// <summary>A big-win animation and the least number of win results that plays it.</summary>
    public sealed record WinAnimationInfo(int payingLinesThreshold, string Name)
    {
        public WinAnimation? winAnimationInstance { get; set; }
    }

    public static SlotsParameters For(ClassicMachineDefinition template) => new()
    {
        Template = template,
        FreeSpinTransition = template.HasFreeSpin,
        MicroGame = template.HasMiniGame,
        LuckyPotTransition = template.HasLuckyPot,
        winAnimations = [new(8, "Méga gain"), new(5, "Super gain"), new(3, "Gros gain")],
    };
}
