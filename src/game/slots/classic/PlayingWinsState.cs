/// <summary>State of the win presentation.</summary>
public enum PlayingWinsState
{
    starting = 0,
    playing = 1,
    between = 2,
    suspended = 3,
}
