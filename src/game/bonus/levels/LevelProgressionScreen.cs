using System.Globalization;
using Brisquel.RaRudozaded.Analytics;
using Brisquel.RaRudozaded.Config;
using Brisquel.RaRudozaded.UI;
using Brisquel.RaRudozaded.UserAPI;
using Lantern.UI;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>How far the player is from the next level, and what that level brings.</summary>
public sealed partial class LevelProgressionScreen : SlidingScreen
{
    public Label? titleLabel;
    public Label? progressionLabel;
    public Label? levelLabel;
    public Label? rewardLabel;

    public override void Show(Action<AbstractScreen>? onShowComplete, ScreenParameters? parameters)
    {
        base.Show(onShowComplete, parameters);
        QVLAnalyticsManager.PushScreenEvent("LevelProgression", "display");
        var user = User.currentUser;
        var level = user.level;
        if (level > GameConfig.LevelCount)
        {
            Set(titleLabel, "Dernier niveau");
            Set(levelLabel, level.ToString(CultureInfo.InvariantCulture));
            Set(progressionLabel, "Félicitations ! Vous avez atteint le dernier niveau disponible.");
            Set(rewardLabel, "De nouveaux niveaux seront prochainement disponibles avec de nouveaux contenus à débloquer.");
            return;
        }
        var next = GameConfig.GetLevelData(level);
        var previous = GameConfig.GetLevelData(level - 1);
        Set(titleLabel, "Prochain niveau");
        Set(levelLabel, (level + 1).ToString(CultureInfo.InvariantCulture));
        Set(progressionLabel, ProgressionText(user.xp, previous.xp, next.xp));
        Set(rewardLabel, BuildRewardTextLabel(next));
    }

    /// <summary>What is left to earn, in whole percent, never under 1.</summary>
    public static string ProgressionText(int xp, int previousXp, int nextXp)
    {
        // A level whose two bounds coincide is all done but for its last step.
        var span = nextXp - previousXp;
        var left = span <= 0 ? 0 : 1 - (double)(xp - previousXp) / span;
        var percent = Math.Max(1, Math.Floor(left * 100));
        return string.Format(CultureInfo.CurrentCulture, "Plus que {0}% d'expérience pour atteindre le niveau", percent);
    }

    /// <summary>The gifts and unlocks of a level, shared with the level-up pop-up.</summary>
    public static string BuildRewardTextLabel(LevelData data)
    {
        var gifts = new List<string>();
        var g = data.gifts;
        if (g is { coins: > 0 })
            gifts.Add(string.Format(CultureInfo.InvariantCulture, "{0} <sprite name=\"" + Screens.CurrencySprites.Coins + "\">", Kit.Amount(g.coins)));
        if (g is { loyaltyPoints: > 0 })
            gifts.Add(string.Format(CultureInfo.InvariantCulture, "{0} <sprite name=\"" + Screens.CurrencySprites.Gold + "\">", Kit.Amount(g.loyaltyPoints)));
        var head = "<size=75%>Récompenses de niveau :</size>";
        if (gifts.Count > 0)
            head += "\n" + string.Join(" + ", gifts);
        var unlocks = (data.unlocks ?? []).Select(k => "<color=red>" + GameConfig.GetUnlockFromKey(k) + "</color>").ToList();
        if (unlocks.Count > 0)
            return head + "\n" + string.Join(" + ", unlocks);
        return gifts.Count > 0 ? head : head + "\nAucune";
    }

    private static void Set(Label? label, string text)
    {
        if (label is null)
            return;
        // The ribbon's title is localisable; a final text keeps it from being looked up again.
        if (label.Node.GetComponent<Morrowgate.LocalizationEngine.LocalizedText>() is { } localized)
            localized.SetLocalizedText(text);
        else
            label.Text = text;
    }
}
