using Lantern.Scenes;

namespace Morrowgate.UIEngine;

/// <summary>Gives every styled element on its node and below the theme it holds.</summary>
public sealed class QVLUIThemedElementsGroup : Component
{
    public QVLUITheme theme;

    public QVLUITheme Theme => theme;

    public void ChangeTheme(QVLUITheme newTheme, bool forceRefresh)
    {
        if (newTheme == theme && !forceRefresh)
            return;
        theme = newTheme;
        foreach (var element in Node.GetComponentsInChildren<UIElement>())
            if (element.IsActiveAndEnabled)
                element.RefreshUI();
    }
}
