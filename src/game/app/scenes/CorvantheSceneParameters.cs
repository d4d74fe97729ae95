/*
 * Holds the scene names and per-game settings that CorvantheSceneManager and the game lists draw
 * on; the manager itself reads only the menu and offline scene names from it.
 */
using Morrowgate.Engine;

namespace Brisquel.RaRudozaded;

/// <summary>The app's scenes: the menu, the slot machines, the offline machine and the tables.</summary>
public sealed class CorvantheSceneParameters : BaseScriptableObject
{
    public class LocalGameParameters
    {
        public string name = "";
        public string? icon;
        public string scene = "";
        public string lockKey = "";
    }

    public sealed class LocalSlotsGameParameters : LocalGameParameters
    {
        public object? slotsDefinition;
        public object? legacySlotsParameters;

        /// <summary>
        /// The newer definition wins when both are set; the result is null when neither is.
        /// </summary>
        public object? Parameters => slotsDefinition ?? legacySlotsParameters;
    }

    public sealed class LocalBlackJackGameParameters : LocalGameParameters
    {
        public object? skin;
    }

    public sealed class LocalRouletteParameters : LocalGameParameters
    {
        public object? rouletteParams;
    }

    public string menu = CorvantheScenes.Menu;
    public LocalSlotsGameParameters[] localSlots = [];
    /// <summary>
    /// While this is empty, the scene manager's preload logs an error and starts no load.
    /// </summary>
    public string offlineSlots = "";
    public bool comingSoonSlotsEnabled;
    public LocalBlackJackGameParameters[] localBlackJack = [];
    public bool comingSoonBlackJackEnabled;
    public LocalRouletteParameters[] localRoulette = [];
    public bool comingSoonRouletteEnabled;
}
