using Xunit;
namespace Corvanthe.Tests.Slots;

/// <summary>
/// The reel engine's events are class-wide, as one machine is alive at a time in the game; tests that spin a machine
/// therefore run one after the other.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SlotsCollection
{
    public const string Name = "slot machines";
}
