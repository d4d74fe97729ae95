/*
 * Looks up styling records in uiParameters and tells elements to restyle themselves. Fixed records
 * are picked by kind through GetParameters. Named ones go through GetCustomParameters, which finds
 * the element's theme from its ancestors, searches that theme's list and then falls back to the
 * default list. RefreshUI drives the other direction, calling each active element, which then asks
 * here for its record.
 */
using Morrowgate.Engine;

namespace Morrowgate.UIEngine;

/// <summary>Hands out the look's records: the fixed ones by kind, the themed ones by name for an element's theme.</summary>
public sealed class UIManager : Singleton<UIManager>
{
    public UIParameters? uiParameters;

    public bool HasParameters => uiParameters is not null;

    /// <summary>The record of that name for the element's theme, else the default theme's; absent when neither has it.</summary>
    public T? GetCustomParameters<T>(string paramType, UIElement? uiElement) where T : CustomUIParameters
    {
        var theme = GetThemeFromUIElement(uiElement);
        var found = GetThemedCustomParameters(paramType, theme);
        // Only a missing entry leads to the default list, and an element already on the default
        // theme is not searched for twice.
        if (found is null && theme != QVLUITheme.Default)
            found = GetThemedCustomParameters(paramType, QVLUITheme.Default);
        if (found?.parameters is not { } parameters)
            return null;
        // The entry is found by name alone, so asking for a T that the stored record is not throws
        // an InvalidCastException.
        return (T)parameters;
    }

    /// <summary>
    /// Walks from the element's own node up to the root, so the nearest group wins: a SupaGreen
    /// group inside a YoupiTheme one gives SupaGreen. No element or no group means Default.
    /// </summary>
    public QVLUITheme GetThemeFromUIElement(UIElement? uiElement)
    {
        if (uiElement is null)
            return QVLUITheme.Default;
        for (var n = uiElement.Node; n is not null; n = n.Parent)
            if (n.GetComponent<QVLUIThemedElementsGroup>() is { } group)
                return group.Theme;
        return QVLUITheme.Default;
    }

    public UIParameters.CustomParameters? GetThemedCustomParameters(string paramType, QVLUITheme theme)
    {
        UIParameters.CustomParameters[]? list;
        if (theme == QVLUITheme.Default)
        {
            list = uiParameters?.DefaultCustomParameters;
        }
        else
        {
            list = uiParameters?.ThemedParameters?.FirstOrDefault(t => t.theme == theme)?.customParams;
            // The warning covers a theme without a list; a name missing from an existing list
            // returns null silently.
            if (list is null)
            {
                App.Log.Warning("No Theme found with name : " + theme);
                return null;
            }
        }
        // Names must match exactly, case included, and the first of any duplicates is taken.
        return list?.FirstOrDefault(p => string.Equals(p.name, paramType, StringComparison.Ordinal));
    }

    /// <summary>
    /// Gives null when no parameters are set or the kind has no case here; callers test the result
    /// with a type pattern, which also rejects null.
    /// </summary>
    public UIParameters.BaseParametersClass? GetParameters(UIParameterType type)
    {
        var p = uiParameters;
        if (p is null)
            return null;
        return type switch
        {
            UIParameterType.TitleText => p.titleParameters,
            UIParameterType.Text => p.textParameters,
            UIParameterType.WhiteTitle => p.whiteTitleParameters,
            UIParameterType.WhiteText => p.whiteTextParameters,
            UIParameterType.Background => p.backgroundParameters,
            UIParameterType.Input => p.inputField,
            UIParameterType.ValidButton => p.validButtonParameters,
            UIParameterType.CancelButton => p.cancelButtonParameters,
            UIParameterType.CloseButton => p.closeButtonParameters,
            UIParameterType.CloseButtonRedPopupTitle => p.closeButtonRedPopupTitleParameters,
            _ => null,
        };
    }

    /// <summary>Restyles every active element of the loaded scenes.</summary>
    public void RefreshUI()
    {
        // The roots are copied first, so a restyle that adds or removes one does not disturb this
        // loop.
        foreach (var root in App.Scenes.AllRoots().ToArray())
            foreach (var element in root.GetComponentsInChildren<UIElement>())
                if (element.IsActiveAndEnabled)
                    element.RefreshUI();
    }
}
