namespace Lantern.Tweening;

/// <summary>Starting points for timelines. With <c>using static Lantern.Tweening.Tweening;</c> code reads <c>Timeline(this)</c>.</summary>
public static class Tweening
{
    /// <summary>An empty timeline, playing on the app's tween manager and owned by <paramref name="owner"/>.</summary>
    public static Sequence Timeline(object owner)
    {
        var s = new Sequence().SetOwner(owner);
        return App.Current.Tweens.Play(s);
    }
}
