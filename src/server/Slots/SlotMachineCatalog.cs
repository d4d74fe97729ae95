/*
 * Loads the slot machines from a fixed list of files and finds them by the key written inside each
 * file, not by file name.
 */
using Corvanthe.Server.Content;

namespace Corvanthe.Server.Slots;

/// <summary>Every machine the server knows, by key.</summary>
public sealed class SlotMachineCatalog
{
    /// <summary>
    /// A machine file missing from this list is not loaded.
    /// </summary>
    public static readonly IReadOnlyList<string> Files =
        ["slots/vegas.json", "slots/pharaoh.json", "slots/reravo_dede.json", "slots/summer.json", "slots/classic7.json"];

    private readonly Dictionary<string, SlotMachine> machines;

    private SlotMachineCatalog(Dictionary<string, SlotMachine> machines) => this.machines = machines;

    public IEnumerable<SlotMachine> All => machines.Values;

    public SlotMachine? Find(string key) => machines.GetValueOrDefault(key);

    public static SlotMachineCatalog Load(ContentSource source)
    {
        // Ordinal comparison makes keys case-sensitive, for Find as well.
        var machines = new Dictionary<string, SlotMachine>(StringComparer.Ordinal);
        foreach (var file in Files)
        {
            var machine = SlotMachine.Load(source, file);
            // A repeated key stops loading, rather than letting one machine hide another.
            if (!machines.TryAdd(machine.Key, machine))
                throw new ContentException(file, "$.key", $"the key \"{machine.Key}\" is used twice");
        }
        return new SlotMachineCatalog(machines);
    }
}
