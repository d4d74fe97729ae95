/*
 * Gives arrays the search, edit and compare calls that lists have, mostly by forwarding to the
 * static Array methods. Edits that change an array's length build a new array and assign it
 * through the ref parameter, so other holders of the old array don't see the change. The shifts
 * work in place, and the random picks draw from the running app's random source.
 */
using System.Collections;
using System.Text;

namespace Morrowgate;

/// <summary>Array and list helpers. Operations on a <c>ref</c> array replace the caller's array by a new one.</summary>
public static class ArrayExtensions
{
    public static bool IsNullOrEmpty(this Array? array) => array is null || array.Length == 0;

    public static bool IsNullOrEmpty<T>(this IList<T>? list) => list is null || list.Count == 0;

    public static int IndexOf(this Array array, object? value) => Array.IndexOf(array, value);

    public static int IndexOf(this Array array, object? value, int startIndex) => Array.IndexOf(array, value, startIndex);

    public static int IndexOf(this Array array, object? value, int startIndex, int count) => Array.IndexOf(array, value, startIndex, count);

    public static int IndexOf<T>(this T[] array, T value) => Array.IndexOf(array, value);

    public static int IndexOf<T>(this T[] array, T value, int startIndex) => Array.IndexOf(array, value, startIndex);

    public static int IndexOf<T>(this T[] array, T value, int startIndex, int count) => Array.IndexOf(array, value, startIndex, count);

    public static bool Contains(this Array array, object? value) => Array.IndexOf(array, value) != -1;

    public static bool Contains<T>(this T[] array, T value) => Array.IndexOf(array, value) != -1;

    /// <summary>
    /// Gives the default value when nothing matches, which for a value type looks like a found 0 or
    /// false; FindIndex tells the two apart with -1.
    /// </summary>
    public static T? Find<T>(this T[] array, Predicate<T> match) => Array.Find(array, match);

    public static T[] FindAll<T>(this T[] array, Predicate<T> match) => Array.FindAll(array, match);

    public static int FindIndex<T>(this T[] array, Predicate<T> match) => Array.FindIndex(array, match);

    public static bool Exists<T>(this T[] array, Predicate<T> match) => Array.Exists(array, match);

    public static TOut[] ConvertAll<TIn, TOut>(this TIn[] array, Converter<TIn, TOut> converter) => Array.ConvertAll(array, converter);

    public static List<T> ToList<T>(this T[] array) => [.. array];

    public static int Count<T>(this T[] array, Predicate<T> match)
    {
        var n = 0;
        foreach (var x in array)
            if (match(x))
                n++;
        return n;
    }

    public static void Add<T>(ref T[] array, T item)
    {
        var copy = new T[array.Length + 1];
        array.CopyTo(copy, 0);
        copy[^1] = item;
        array = copy;
    }

    /// <summary>
    /// When the item is already there, the caller keeps the same array instance.
    /// </summary>
    public static void AddUnique<T>(ref T[] array, T item)
    {
        if (!array.Contains(item))
            Add(ref array, item);
    }

    public static void AddUnique<T>(this List<T> list, T item)
    {
        if (!list.Contains(item))
            list.Add(item);
    }

    /// <summary>
    /// Each item is checked against the growing list, so repeats within the items are dropped too:
    /// [1] with 2, 2, 1 becomes [1, 2].
    /// </summary>
    public static void AddRangeUnique<T>(this List<T> list, IEnumerable<T> items)
    {
        foreach (var item in items)
            list.AddUnique(item);
    }

    public static void Remove<T>(ref T[] array, T item)
    {
        var i = Array.IndexOf(array, item);
        if (i >= 0)
            RemoveAt(ref array, i);
    }

    /// <summary>
    /// Copies the part before the index and the part after it: [a, b, c] at 1 gives [a, c]. An
    /// index outside the array throws before the assignment, so the caller's array stays as it was.
    /// </summary>
    public static void RemoveAt<T>(ref T[] array, int index)
    {
        var copy = new T[array.Length - 1];
        Array.Copy(array, 0, copy, 0, index);
        Array.Copy(array, index + 1, copy, index, array.Length - index - 1);
        array = copy;
    }

    /// <summary>Removes from index to the end when 0 &lt; index &lt; count; index 0 leaves the list whole.</summary>
    public static void RemoveAtUntilTheEnd<T>(this List<T> list, int index)
    {
        if (index > 0 && index < list.Count)
            list.RemoveRange(index, list.Count - index);
    }

    /// <summary>The array form truncates the caller's array, taken by reference, the same way.</summary>
    public static void RemoveAtUntilTheEnd<T>(ref T[] array, int index)
    {
        if (index > 0 && index < array.Length)
            Array.Resize(ref array, index);
    }

    /// <summary>
    /// Null elements are skipped along with their separator, and a null or empty separator means a
    /// new line.
    /// </summary>
    public static string ToString(this IEnumerable source, string? separator)
    {
        if (source is null)
            throw new ArgumentException("source can not be null.");
        if (string.IsNullOrEmpty(separator))
            separator = Environment.NewLine;
        var sb = new StringBuilder();
        foreach (var x in source)
            if (x is not null)
                sb.Append(x).Append(separator);
        // Cuts the separator left after the last element: "a", null, "b" with ", " builds "a, b, "
        // and ends as "a, b". With nothing appended the length is 0 and the cut is skipped.
        if (sb.Length >= separator.Length)
            sb.Length -= separator.Length;
        return sb.ToString();
    }

    /// <summary>
    /// The cast selects the IEnumerable overload; without it this method would call itself without
    /// end.
    /// </summary>
    public static string ToString(this Array source, string? separator) => ToString((IEnumerable)source, separator);

    /// <summary>
    /// Rotates by one place: [1, 2, 3] becomes [2, 3, 1]. The first value is saved because the copy
    /// overwrites it. The array must not be empty.
    /// </summary>
    public static void ShiftLeft<T>(this T[] array)
    {
        var first = array[0];
        Array.Copy(array, 1, array, 0, array.Length - 1);
        array[^1] = first;
    }

    /// <summary>
    /// The opposite rotation: [1, 2, 3] becomes [3, 1, 2]. It also needs at least one element.
    /// </summary>
    public static void ShiftRight<T>(this T[] array)
    {
        var last = array[^1];
        Array.Copy(array, 0, array, 1, array.Length - 1);
        array[0] = last;
    }

    /// <summary>
    /// The explicit type argument selects the generic overload; without it the call would resolve
    /// to this method again.
    /// </summary>
    public static bool IsContentEqual(this int[] a, int[] b, int n) => IsContentEqual<int>(a, b, n);

    /// <summary>
    /// Compares with the float operator, so NaN differs from NaN, whereas the generic form's
    /// default comparer treats them as equal.
    /// </summary>
    public static bool IsContentEqual(this float[] a, float[] b, int n)
    {
        for (var i = 0; i < n; i++)
            if (a[i] != b[i])
                return false;
        return true;
    }

    /// <summary>
    /// Compares just the first n elements, so n must not exceed either length; with n of 0 the
    /// result is true.
    /// </summary>
    public static bool IsContentEqual<T>(this T[] a, T[] b, int n)
    {
        var eq = EqualityComparer<T>.Default;
        for (var i = 0; i < n; i++)
            if (!eq.Equals(a[i], b[i]))
                return false;
        return true;
    }

    public static T Last<T>(this T[] array) => array[^1];

    /// <summary>
    /// An empty array gives the default value. A single element is returned without drawing a
    /// number, so the app's random sequence doesn't advance.
    /// </summary>
    public static T? GetRandomElement<T>(this T[] array) => array.Length switch
    {
        0 => default,
        1 => array[0],
        _ => array[Lantern.App.Current.Random.Next(array.Length)],
    };

    public static T? GetRandomElement<T>(this List<T> list) => list.Count switch
    {
        0 => default,
        1 => list[0],
        _ => list[Lantern.App.Current.Random.Next(list.Count)],
    };
}
