using Morrowgate.LocalizationEngine;
using Morrowgate.ScreenEngine;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>Fills a pop-up's label from its bag: a final text when its key is there, else a localisation key with arguments.</summary>
internal static class PopUpTexts
{
    /// <summary>Returns whether the bag held either form.</summary>
    public static bool Apply(LocalizedText? label, ScreenParameters? bag, string finalKey, string textKey, string? argsKey)
    {
        if (bag is not null && bag.Contains(finalKey))
        {
            label?.SetLocalizedText(bag.Get<string>(finalKey));
            return true;
        }
        var key = bag?.Get<string>(textKey);
        var args = argsKey is null ? null : bag?.Get<object?[]>(argsKey);
        label?.SetText(key, args);
        return bag is not null && bag.Contains(textKey);
    }
}
