using System.Globalization;
using System.Numerics;
using Brisquel.RaRudozaded.UI;
using Lantern.Rendering;
using Lantern.Scenes;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Slots;

/// <summary>
/// The machines' auto-spin buttons, x10, x25 and x50. Each opens at the level the game configuration names for it;
/// locked, it shows a padlock before its count and, on a star at its corner, the level that opens it.
/// </summary>
public sealed class AutoSpinButtons
{
    public static readonly int[] Counts = [10, 25, 50];

    private readonly List<(Button Button, Node Padlock, Label Level, string Key)> locks = [];

    /// <summary>The feature of the game configuration that opens a count.</summary>
    public static string FeatureKey(int count) => "slots.feature.x" + count.ToString(CultureInfo.InvariantCulture);

    /// <summary>Lays the buttons along the bar from <paramref name="x"/>, <paramref name="step"/> apart.</summary>
    public AutoSpinButtons(Node bar, float x, float step, int width, int height, int fontSize, Action<int> play, Action<QVLUIButtonControl> added)
    {
        foreach (var count in Counts)
        {
            var b = Kit.Button(bar, "Auto" + count, "x" + count, () => play(count), ButtonStyle.Special, width, height, fontSize);
            b.Node.AnchoredPosition = new Vector2(x, -18);
            added(b);
            var padlock = Kit.Fill(b.Node, "Lock");
            Kit.Picture(Kit.Place(padlock, "Padlock", new Vector2(0, 0.5f), new Vector2(28, 28), new Vector2(20, 2)), "ui/icons/lock");
            var starSize = MathF.Round(height * 0.76f);
            var star = Kit.Place(padlock, "Star", new Vector2(1, 1), new Vector2(starSize, starSize), new Vector2(-2, -4));
            Kit.Picture(star, "ui/icons/star");
            var level = Kit.Text(Kit.Fill(star, "Level", 0, 8, 0, 2), "", 26, FontWeight.Black, Theme.Ink);
            padlock.SetActive(false);
            locks.Add((b, padlock, level, FeatureKey(count)));
            x += step;
        }
    }

    /// <summary>Shows each count's lock, and keeps a locked count from being pressed.</summary>
    public void Update(Func<string, int> unlockingLevel)
    {
        foreach (var (button, padlock, level, key) in locks)
        {
            var unlocking = unlockingLevel(key);
            padlock.SetActive(unlocking > 0);
            level.Text = unlocking > 0 ? unlocking.ToString(CultureInfo.InvariantCulture) : "";
            if (unlocking > 0) button.Interactable = false;
        }
    }
}
