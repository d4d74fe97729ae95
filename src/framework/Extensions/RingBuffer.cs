/*
 * Keeps values in a fixed array that Append fills in a circle, overwriting the oldest once full;
 * At counts back from the next write position. The size must be at least 1 for Append to work.
 */
namespace Morrowgate;

/// <summary>The last n values appended, newest first; its slots are allocated once.</summary>
public sealed class RingBuffer<T>
{
    private readonly T[] tBuffer;
    private readonly int tSize;
    private int iNextIn;
    private int tCount;

    public RingBuffer(int bufferSize)
    {
        tSize = bufferSize;
        tBuffer = new T[bufferSize];
        Empty();
    }

    public int Count => tCount;

    public RingBuffer<T> Append(T v)
    {
        tBuffer[iNextIn] = v;
        iNextIn = (iNextIn + 1) % tSize;
        tCount = Math.Min(tCount + 1, tSize);
        return this;
    }

    public void Empty()
    {
        // Old values stay in their slots until overwritten, but At can't reach them.
        iNextIn = 0;
        tCount = 0;
    }

    /// <summary>Index 0 is the most recent value.</summary>
    public T At(int index)
    {
        if (index < 0 || index >= tCount)
            throw new IndexOutOfRangeException($"No element {index} in a ring of {tCount}.");
        // Adding tSize keeps the sum from going negative: with size 4 and iNextIn 1, index 2 gives
        // (1 - 1 - 2 + 4) % 4 = 2.
        return tBuffer[(iNextIn - 1 - index + tSize) % tSize];
    }

    public T this[int index] => At(index);
}
