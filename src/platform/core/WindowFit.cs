namespace Lantern;

/// <summary>The size a window opens at on a display: whole inside its usable area, in the game's shape.</summary>
public static class WindowFit
{
    public const int PreferredWidth = 1280;
    public const int PreferredHeight = 720;
    public const int LeastWidth = 800;
    public const int LeastHeight = 450;

    /// <summary>
    /// The preferred 16:9 size when it fits with the window's frame inside the usable area, else the largest 16:9
    /// size that does, never under the least size (a display smaller than that gets the least size).
    /// </summary>
    /// <param name="frameWidth">What the window's frame adds across (its left and right borders).</param>
    /// <param name="frameHeight">What the frame adds down (the title bar and the bottom border).</param>
    public static (int Width, int Height) Opening(int usableWidth, int usableHeight, int frameWidth = 0, int frameHeight = 0)
    {
        var room = (W: usableWidth - Math.Max(0, frameWidth), H: usableHeight - Math.Max(0, frameHeight));
        if (room.W <= 0 || room.H <= 0)
            return (PreferredWidth, PreferredHeight);
        var width = Math.Min(PreferredWidth, Math.Min(room.W, room.H * 16 / 9));
        width = Math.Max(LeastWidth, width);
        return (width, Math.Max(LeastHeight, width * 9 / 16));
    }
}
