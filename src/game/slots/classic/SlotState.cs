/// <summary>The reel machine's state. The engine never enters <see cref="dirty"/>.</summary>
public enum SlotState
{
    ready = 0,
    spinning = 1,
    snapping = 2,
    playingwins = 3,
    dirty = 4,
}
