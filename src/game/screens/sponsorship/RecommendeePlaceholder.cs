/*
 * Shows one recommended player in a list row: name, level, avatar and the state of the sponsor's
 * bonus. Fill writes the whole row from one entry, and controls that were not assigned are
 * skipped.
 */
using System.Globalization;
using Brisquel.RaRudozaded.Config;
using Brisquel.RaRudozaded.Tools;
using Lantern.Scenes;
using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>One row of the recommendees list.</summary>
public sealed class RecommendeePlaceholder : Component
{
    public Node? background;
    public Label? recommendeePseudo;
    public Label? recommendeeLevel;
    public RemoteImage? avatarImage;
    public Node? receivedBonusTransform;
    public Node? awaitingBonusTransform;
    public Label? bonusReceivedLabel;

    public void Fill(RecommendeeBonusEntry entry, int index)
    {
        if (recommendeePseudo is not null)
            recommendeePseudo.Text = entry.displayName ?? "";
        if (recommendeeLevel is not null)
            recommendeeLevel.Text = "Niveau " + entry.level.ToString(CultureInfo.InvariantCulture);
        if (avatarImage is not null)
        {
            // The player's avatar is used only if its id is positive and the configuration gives
            // it an address; otherwise the first configured avatar stands in, or 0 if there is
            // none.
            var id = entry.avatarId > 0 && GameConfig.GetAvatar(entry.avatarId) is { url.Length: > 0 } ? entry.avatarId
                : GameConfig.CurrentGameConfig?.avatars?.FirstOrDefault()?.id ?? 0;
            FormKit.ShowAvatar(avatarImage, id);
        }
        var earned = entry.RecommendeeBonusEarned;
        // The two markers are opposites, so one call switches both; the amount is written only
        // once the bonus is earned.
        receivedBonusTransform?.SetActive(earned);
        awaitingBonusTransform?.SetActive(!earned);
        if (earned && bonusReceivedLabel is not null)
            bonusReceivedLabel.Text = string.Format(CultureInfo.InvariantCulture, "<sprite name=\"{0}\"> {1}", StringTools.ConvertCurrencyToSpriteName(entry.recommendeeBonusCurrency), entry.recommendeeBonus);
        // Odd indexes get the background: of rows 0 to 3, rows 1 and 3 are shaded.
        background?.SetActive(index % 2 == 1);
    }
}
