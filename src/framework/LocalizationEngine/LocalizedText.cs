/*
 * Keeps a label in step with the current language. While enabled, a component sits in the Live
 * set, and LocalizationManager calls OnLocalize on each member when the language or the loaded
 * texts change. SetText picks key mode and SetLocalizedText picks fixed text; m_autoLocalize
 * records which, and OnLocalize leaves fixed text alone.
 */
using Lantern.Scenes;
using Lantern.UI;

namespace Morrowgate.LocalizationEngine;

/// <summary>
/// Shows on the label of its node either the current language's text for a key (with format arguments, following
/// language changes) or a final text given by code.
/// </summary>
public sealed class LocalizedText : Component
{
    private static readonly Lantern.PerRun<HashSet<LocalizedText>> s_live = new(() => []);

    public bool m_capitalize;
    public string m_textKey = "";
    public object?[]? m_textArgs;
    public bool m_autoLocalize = true;

    internal static HashSet<LocalizedText> Live => s_live.Value;

    public string TextKey => m_textKey;

    /// <summary>What the label shows now.</summary>
    public string Text
    {
        get => Node.GetComponent<Label>()?.Text ?? "";
        set
        {
            if (Node.GetComponent<Label>() is { } label && label.Text != value)
                label.Text = value;
        }
    }

    protected override void OnEnable()
    {
        Live.Add(this);
        // Refreshes at once, since a disabled label is not in Live and misses changes made
        // meanwhile.
        OnLocalize();
    }

    protected override void OnDisable() => Live.Remove(this);

    public void SetText(string? a_key) => SetText(a_key, null);

    public void SetText(string? a_key, object?[]? a_args)
    {
        m_textKey = a_key ?? "";
        m_textArgs = a_args;
        m_autoLocalize = true;
        OnLocalize();
    }

    public void SetLocalizedText(string? a_text)
    {
        m_textKey = "";
        m_textArgs = null;
        m_autoLocalize = false;
        var text = a_text ?? "";
        Text = m_capitalize ? text.ToUpper(LocalizationManager.FormatCulture) : text;
    }

    public void OnLocalize()
    {
        if (LocalizationManager.Instance is null || !m_autoLocalize)
            return;
        if (string.IsNullOrEmpty(m_textKey))
        {
            Text = "";
            return;
        }
        var text = LocalizationManager.Get(m_textKey);
        // Capitals are applied before the arguments go in, so arguments keep their own case:
        // "Level {0}" with "one" shows "LEVEL one".
        if (m_capitalize)
            text = text.ToUpper(LocalizationManager.FormatCulture);
        Text = m_textArgs is { Length: > 0 } ? TryFormat(text, m_textArgs, m_textKey) : text;
    }

    /// <summary>
    /// Formats by the current language's culture, so 1.5 reads 1,5 in French. When a placeholder
    /// has no argument, as in "{0}/{1}" with one argument, the error is logged and the raw text
    /// returned, so the label still shows something.
    /// </summary>
    internal static string TryFormat(string text, object?[] args, string? key)
    {
        try
        {
            return string.Format(LocalizationManager.FormatCulture, text, args);
        }
        catch (FormatException e)
        {
            Lantern.App.CurrentOrNull?.Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "LocalizedText ::: Invalid parameters when trying to format string [{0}]\n{1}", key, e.Message));
            return text;
        }
    }
}
