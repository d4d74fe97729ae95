using Lantern.UI;

namespace Brisquel.RaRudozaded.Screens;

/// <summary>Step actions of the home tour: the shop sits at the right end of the strip, so it is scrolled into view.</summary>
public sealed class OnboardingCustomActions
{
    public ScrollRect? mainMenuScrollRect;

    public void OnEnteringShopEntry()
    {
        if (mainMenuScrollRect is not null)
            mainMenuScrollRect.HorizontalNormalizedPosition = 1;
    }

    public void OnExitedShopEntry()
    {
        if (mainMenuScrollRect is not null)
            mainMenuScrollRect.HorizontalNormalizedPosition = 0;
    }
}
