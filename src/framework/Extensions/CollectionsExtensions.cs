namespace Morrowgate;

public static class CollectionsExtensions
{
    /// <summary>Shuffles in place with the app's random source.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        var random = Lantern.App.Current.Random;
        for (var n = list.Count; n > 1; n--)
        {
            var k = random.Next(n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }
}
