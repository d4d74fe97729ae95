/*
 * Edits a string by keyboard and pointer and shows the part of it that fits a label. Keys, typed
 * text and presses end in Insert, DeleteRange or MoveCaret, which change the text, caret and
 * anchor and then call Refresh. Refresh has the nested Layout cut the masked or plain text into
 * lines, scroll it to the caret and give the label its visible text. InputCaret, on a node under
 * the label, reads the same Layout to draw the caret or the selection. Caret, anchor and line
 * bounds are all UTF-16 indices into the text, so the layout must be refreshed after each change
 * to it.
 */
using System.Numerics;
using System.Text;
using Lantern.Input;
using Lantern.Scenes;
using Lantern.Text;
using SkiaSharp;

namespace Lantern.UI;

/// <summary>
/// Allows filters typed characters by type, while IsMasked hides Pin and Password. Password accepts
/// the same characters as Standard.
/// </summary>
public enum ContentType { Standard, Email, Integer, Decimal, Pin, Password }

/// <summary>
/// A text field that edits as desktop fields do: caret and selection by pointer and keys, clipboard, Tab to the next
/// field of the canvas, Enter to submit (a new line when multi-line). Text arrives already composed by the window
/// system (accents, dead keys). What is shown goes to <see cref="TextComponent"/>, a plain label that never reads markup.
/// </summary>
public class InputField : Selectable, IKeyboardFocus, IBeginDragHandler, IDragHandler
{
    private const double DoubleClickSeconds = 0.4;
    private string m_text = "";
    /// <summary>
    /// Caret and anchor both stay within 0 to m_text.Length. The selection is what lies between
    /// them, in either direction, and is empty when they are equal.
    /// </summary>
    private int m_caret;
    private int m_anchor;
    private bool m_focused;
    private double m_blinkStart;
    /// <summary>
    /// Minus infinity keeps the first press from ever counting as the second half of a double
    /// click.
    /// </summary>
    private double m_lastClickTime = double.NegativeInfinity;
    private int m_lastClickIndex = -1;
    /// <summary>
    /// Set by a double click so that a slight drag before release does not replace the word
    /// selection.
    /// </summary>
    private bool m_clickSelectedWord;
    private string m_textAtFocus = "";
    /// <summary>
    /// Shared with InputCaret through Shown; it holds the result of the last Refresh.
    /// </summary>
    private readonly Layout m_layout = new();

    public Label? TextComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    public string Text
    {
        get => m_text;
        set => SetText(value, true);
    }

    public ContentType ContentType { get; set; }

    public bool MultiLine { get; set; }

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>The text can be selected and copied, not changed.</summary>
    public bool ReadOnly { get; set; }

    public char AsteriskChar { get; set; } = '•';

    /// <summary>Blinks a second.</summary>
    public float CaretBlinkRate { get; set; } = 1.1f;

    public float CaretWidth { get; set; } = 2;

    public SKColor? CaretColor { get; set; }

    public SKColor SelectionColor { get; set; } = new(80, 150, 255, 110);

    /// <summary>A last word on each typed character: return it (possibly changed), or '\0' to refuse it.</summary>
    public Func<string, int, char, char>? OnValidateInput { get; set; }

    public UIEvent<string> onValueChanged { get; } = new();

    /// <summary>Raised when the field loses the keyboard (Enter, Tab, Escape, a press elsewhere).</summary>
    public UIEvent<string> onEndEdit { get; } = new();

    /// <summary>Raised by Enter (Ctrl+Enter in a multi-line field), after the edit has ended.</summary>
    public UIEvent<string> onSubmit { get; } = new();

    public UIEvent<string> onSelect { get; } = new();

    /// <summary>Raised with what was typed or pasted that the field's type cannot draw (an emoji, say): it is left out.</summary>
    public UIEvent<string> onRefused { get; } = new();

    public bool IsFocused => m_focused;

    /// <summary>
    /// Besides hiding the text, this blocks copying and makes word jumps go to the ends, so that
    /// neither reveals its contents or word bounds.
    /// </summary>
    public bool IsMasked => ContentType is ContentType.Password or ContentType.Pin;

    public int CaretPosition
    {
        get => m_caret;
        // Moving the caret this way also drops the selection, since the anchor follows.
        set => MoveCaret(Math.Clamp(value, 0, m_text.Length), false);
    }

    public int SelectionAnchor => m_anchor;

    public int SelectionStart => Math.Min(m_caret, m_anchor);

    public int SelectionEnd => Math.Max(m_caret, m_anchor);

    public bool HasSelection => m_caret != m_anchor;

    public string SelectedText => m_text[SelectionStart..SelectionEnd];

    /// <summary>Builds the usual parts under a node: a text area inset by 16 with a placeholder and a text label.</summary>
    public static InputField Build(Node node, float fontSize = 32, string placeholder = "")
    {
        var area = node.AddChild("Text Area").Stretch(16, 16, 16, 16);
        var ph = area.AddChild("Placeholder").Stretch().AddComponent<Label>();
        ph.FontSize = fontSize;
        ph.Text = placeholder;
        ph.Italic = true;
        ph.Color = new SKColor(128, 128, 128);
        var text = area.AddChild("Text").Stretch().AddComponent<Label>();
        text.FontSize = fontSize;
        text.Color = SKColors.Black;
        var field = node.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = ph;
        // The parts are assigned after the component is added, so they are brought in line here
        // without waiting for Start.
        field.Refresh();
        return field;
    }

    protected override void Start() => Refresh();

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    /// <summary>
    /// Sets text from code: the content type, OnValidateInput and the drawable check apply to
    /// Insert and not here. Null becomes empty text, and in a single-line field "a\r\nb" becomes "a
    /// b". Setting the text it already has does nothing and raises no event.
    /// </summary>
    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (!MultiLine)
            value = value.Replace("\r", "").Replace('\n', ' ');
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
            value = value[..CharacterLimit];
        if (value == m_text)
            return;
        m_text = value;
        // Must come before Refresh, which uses the caret as an index into the new text's
        // positions: after cutting ten characters to four, a caret at 8 becomes 4.
        m_caret = Math.Min(m_caret, m_text.Length);
        m_anchor = Math.Min(m_anchor, m_text.Length);
        Refresh();
        if (notify)
            onValueChanged.Invoke(m_text);
    }

    // ---- Focus ----

    /// <summary>Gives this field the keyboard, with its whole text selected.</summary>
    public void ActivateInputField() => App.Events.SetFocus(this);

    public void DeactivateInputField()
    {
        // Lets go only of its own focus, so disabling one field does not take the keyboard from
        // another.
        if (App.Events.Focus == this)
            App.Events.SetFocus(null);
    }

    void IKeyboardFocus.OnFocus()
    {
        // A field that cannot be used hands the keyboard back. As m_focused stays false, OnBlur
        // then does nothing and no onEndEdit is raised.
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            App.Events.SetFocus(null);
            return;
        }
        m_focused = true;
        m_textAtFocus = m_text;
        m_anchor = 0;
        m_caret = m_text.Length;
        ResetBlink();
        Refresh();
        onSelect.Invoke(m_text);
    }

    void IKeyboardFocus.OnBlur()
    {
        if (!m_focused)
            return;
        m_focused = false;
        // Collapses the selection onto the caret, so none is left when the field is no longer
        // edited.
        m_anchor = m_caret;
        Refresh();
        onEndEdit.Invoke(m_text);
    }

    protected override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    // ---- Keys ----

    void IKeyboardFocus.OnKey(KeyEvent e)
    {
        if (!e.Down || !m_focused)
            return;
        var shift = (e.Mods & KeyMods.Shift) != 0;
        // The Super key counts as Ctrl, so shortcuts work with either.
        var ctrl = (e.Mods & (KeyMods.Ctrl | KeyMods.Super)) != 0;
        switch (e.Key)
        {
            case Key.Left:
                // With a selection, a plain arrow goes to its edge instead of moving by one: for 2
                // to 5, Left goes to 2 and Right to 5.
                if (HasSelection && !shift && !ctrl)
                    MoveCaret(SelectionStart, false);
                else
                    MoveCaret(ctrl ? WordLeft(m_caret) : StepLeft(m_caret), shift);
                break;
            case Key.Right:
                if (HasSelection && !shift && !ctrl)
                    MoveCaret(SelectionEnd, false);
                else
                    MoveCaret(ctrl ? WordRight(m_caret) : StepRight(m_caret), shift);
                break;
            case Key.Up when MultiLine:
                MoveCaret(m_layout.Vertical(m_caret, -1), shift);
                break;
            case Key.Down when MultiLine:
                MoveCaret(m_layout.Vertical(m_caret, 1), shift);
                break;
            case Key.Home:
                // Only a multi-line field without Ctrl stops at the line start; otherwise Home
                // goes to the start of the text, and End mirrors this.
                MoveCaret(ctrl || !MultiLine ? 0 : m_layout.LineStartOf(m_caret), shift);
                break;
            case Key.End:
                MoveCaret(ctrl || !MultiLine ? m_text.Length : m_layout.LineEndOf(m_caret), shift);
                break;
            case Key.Backspace:
                if (HasSelection)
                    Replace("");
                else if (m_caret > 0)
                    DeleteRange(ctrl ? WordLeft(m_caret) : StepLeft(m_caret), m_caret);
                break;
            case Key.Delete:
                if (HasSelection)
                    Replace("");
                else if (m_caret < m_text.Length)
                    DeleteRange(m_caret, ctrl ? WordRight(m_caret) : StepRight(m_caret));
                break;
            case Key.A when ctrl:
                // Sets the anchor directly, then extends, so that MoveCaret leaves it at 0.
                m_anchor = 0;
                MoveCaret(m_text.Length, true);
                break;
            case Key.C when ctrl:
                Copy();
                break;
            case Key.X when ctrl:
                // Copy returns false for a masked field or an empty selection, so nothing is
                // removed that did not reach the clipboard.
                if (Copy() && !ReadOnly)
                    Replace("");
                break;
            case Key.V when ctrl:
                if (!ReadOnly)
                    Insert(App.Devices.Clipboard.GetText() ?? "");
                break;
            case Key.Tab:
                MoveFocus(shift ? -1 : 1);
                break;
            // Comes before the general Enter case, which then takes Ctrl+Enter in a multi-line
            // field and any Enter in a single-line one.
            case Key.Enter when MultiLine && !ctrl:
                Insert("\n");
                break;
            case Key.Enter:
                // Kept before the focus is dropped, because an onEndEdit handler may change the
                // text; onSubmit still gets what was entered.
                var text = m_text;
                DeactivateInputField();
                onSubmit.Invoke(text);
                break;
            case Key.Escape:
                DeactivateInputField();
                break;
        }
    }

    void IKeyboardFocus.OnText(string text)
    {
        if (m_focused && !ReadOnly)
            Insert(text);
    }

    // A character the type has no drawing for would show as an empty box: it is refused, and the field says so.
    private string KeepDrawable(string typed)
    {
        // Uses the label's own weight and slant, since a glyph may exist in one face and not in
        // another.
        var face = Rendering.Fonts.Get(TextComponent?.Weight ?? Rendering.FontWeight.Regular, TextComponent?.Italic ?? false);
        var kept = new StringBuilder(typed.Length);
        var refused = new StringBuilder();
        // Goes by runes, so the two halves of a surrogate pair are looked up as one character.
        foreach (var rune in typed.EnumerateRunes())
        {
            // Control characters and blanks pass without a glyph, because line breaks must reach
            // Insert, which sorts them out.
            if (rune.Value < 0x20 || Rune.IsWhiteSpace(rune) || face.ContainsGlyph(rune.Value))
                kept.Append(rune.ToString());
            else
                refused.Append(rune.ToString());
        }
        // Raised once per insertion with all refused characters together, before the text changes.
        if (refused.Length > 0)
            onRefused.Invoke(refused.ToString());
        return kept.ToString();
    }

    /// <summary>Copies the selection; a masked field never gives its text away.</summary>
    private bool Copy()
    {
        if (!HasSelection || IsMasked)
            return false;
        App.Devices.Clipboard.SetText(SelectedText);
        return true;
    }

    private void MoveFocus(int direction)
    {
        // This field stays in the list even if it is not usable, so that IndexOf finds it and
        // gives a place to move from.
        var fields = Node.Root.GetComponentsInChildren<InputField>()
            .Where(f => f == this || (f.IsActiveAndEnabled && f.IsInteractable()))
            .ToList();
        if (fields.Count < 2)
            return;
        var i = fields.IndexOf(this);
        // Adding the count keeps the index from going negative: Shift+Tab on the first of three
        // fields gives (0 - 1 + 3) % 3 = 2, the last.
        var next = fields[(i + direction + fields.Count) % fields.Count];
        App.Events.SetFocus(next);
    }

    // ---- Editing ----

    /// <summary>Types text at the caret, over the selection, keeping only what the content type and the limit allow.</summary>
    public void Insert(string typed)
    {
        typed = KeepDrawable(typed);
        var start = SelectionStart;
        // The text without the selection; the accepted characters go in at start.
        var rest = m_text.Remove(start, SelectionEnd - start);
        var sb = new StringBuilder();
        // Line breaks are unified first, so that a pasted "\r\n" counts as one character and
        // becomes a single blank in a single-line field.
        foreach (var raw in typed.Replace("\r\n", "\n").Replace('\r', '\n'))
        {
            var c = raw;
            if (c == '\n' && !MultiLine)
                c = ' ';
            if (char.IsControl(c) && c != '\n')
                continue;
            // Counts the text that stays plus what was accepted so far: with a limit of 5 and 3
            // characters staying, two more fit and the rest of the paste is dropped.
            if (CharacterLimit > 0 && rest.Length + sb.Length >= CharacterLimit)
                break;
            // Each character is judged against the text as it would stand after the ones before
            // it, so pasting "1.2.3" into an empty decimal field gives "1.23".
            var soFar = rest.Insert(start, sb.ToString());
            var at = start + sb.Length;
            if (!Allows(soFar, at, c))
                continue;
            if (OnValidateInput is { } validate)
            {
                // Runs after Allows, and what it returns is inserted without another check against
                // the content type.
                c = validate(soFar, at, c);
                if (c == '\0')
                    continue;
            }
            sb.Append(c);
        }
        // Nothing was accepted and nothing was selected, so the text is unchanged and no event is
        // raised.
        if (sb.Length == 0 && !HasSelection)
            return;
        // A half of a surrogate pair cut by the limit is dropped.
        if (sb.Length > 0 && char.IsHighSurrogate(sb[^1]))
            sb.Length--;
        m_text = rest.Insert(start, sb.ToString());
        m_caret = m_anchor = start + sb.Length;
        Edited();
    }

    private void Replace(string with)
    {
        if (ReadOnly)
            return;
        if (with.Length == 0)
        {
            DeleteRange(SelectionStart, SelectionEnd);
            return;
        }
        Insert(with);
    }

    private void DeleteRange(int from, int to)
    {
        // An empty range is no edit and raises no event.
        if (ReadOnly || to <= from)
            return;
        m_text = m_text.Remove(from, to - from);
        m_caret = m_anchor = from;
        Edited();
    }

    private void Edited()
    {
        // The layout is refreshed before the event, so handlers find the caret, label and layout
        // in step with the new text.
        ResetBlink();
        Refresh();
        onValueChanged.Invoke(m_text);
    }

    /// <summary>Whether a character may go at an index of the text, by the content type.</summary>
    private bool Allows(string text, int index, char c)
    {
        // The text given here lacks the selection and holds what was accepted so far. Unfinished
        // input such as a lone "-" passes, since typing goes through it, so readers of a numeric
        // field must expect text that does not parse.
        switch (ContentType)
        {
            case ContentType.Pin:
                return c is >= '0' and <= '9';
            case ContentType.Integer:
                if (c is >= '0' and <= '9')
                    return !(index == 0 && text.StartsWith('-'));
                return c == '-' && index == 0 && !text.StartsWith('-');
            case ContentType.Decimal:
                if (c is >= '0' and <= '9')
                    return !(index == 0 && text.StartsWith('-'));
                if (c == '-')
                    return index == 0 && !text.StartsWith('-');
                // A dot or a comma serves as the decimal mark, and one of them rules out both:
                // "1.5" takes no comma.
                return c is '.' or ',' && text.IndexOfAny(['.', ',']) < 0 && !(index == 0 && text.StartsWith('-'));
            case ContentType.Email:
                if (char.IsLetterOrDigit(c))
                    return true;
                if (c == '@')
                    return !text.Contains('@');
                return "!#$%&'*+-/=?^_`{|}~.".Contains(c);
            default:
                return true;
        }
    }

    /// <summary>
    /// Steps over a surrogate pair in one go, so the caret does not land inside it: after an emoji
    /// at 0 and 1, it goes from 2 to 0.
    /// </summary>
    private int StepLeft(int i) => i <= 0 ? 0 : i >= 2 && char.IsLowSurrogate(m_text[i - 1]) && char.IsHighSurrogate(m_text[i - 2]) ? i - 2 : i - 1;

    private int StepRight(int i) => i >= m_text.Length ? m_text.Length
        : i + 1 < m_text.Length && char.IsHighSurrogate(m_text[i]) && char.IsLowSurrogate(m_text[i + 1]) ? i + 2 : i + 1;

    private static bool IsWord(char c) => char.IsLetterOrDigit(c) || c == '_';

    // Masked text has no words: the caret jumps to the end, as desktop password fields do.
    private int WordLeft(int i)
    {
        if (IsMasked)
            return 0;
        // Skips the blanks and signs beside the caret first, then the word: in "foo bar " it goes
        // from 8 to 4.
        while (i > 0 && !IsWord(m_text[i - 1]))
            i--;
        while (i > 0 && IsWord(m_text[i - 1]))
            i--;
        return i;
    }

    private int WordRight(int i)
    {
        if (IsMasked)
            return m_text.Length;
        var n = m_text.Length;
        // Mirrors WordLeft and stops at the end of the word, not at the start of the next: in "foo
        // bar" it goes from 0 to 3, then to 7.
        while (i < n && !IsWord(m_text[i]))
            i++;
        while (i < n && IsWord(m_text[i]))
            i++;
        return i;
    }

    private void MoveCaret(int to, bool extend)
    {
        // Extending leaves the anchor where it was, which is what makes or grows a selection.
        m_caret = Math.Clamp(to, 0, m_text.Length);
        if (!extend)
            m_anchor = m_caret;
        ResetBlink();
        // A caret move alone may scroll the visible text, so the layout is updated even though the
        // text is the same.
        Refresh();
    }

    /// <summary>Selects a range of the text (the caret at its end).</summary>
    public void Select(int start, int end)
    {
        m_anchor = Math.Clamp(start, 0, m_text.Length);
        MoveCaret(end, true);
    }

    // ---- Pointer ----

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        // A press that leaves the field without the keyboard, as when it is not interactable,
        // moves no caret.
        if (!m_focused)
            return;
        var index = IndexAt(e.Position);
        var now = App.Time.RealTime;
        m_clickSelectedWord = false;
        // A double click needs both presses to hit the same index; masked text has no words to
        // select.
        if (now - m_lastClickTime < DoubleClickSeconds && index == m_lastClickIndex && !IsMasked)
        {
            // Steps right before looking left, so that a press just before a word takes that word:
            // in "foo bar" index 4 gives 4 to 7, while WordLeft(4) alone would go back to 0.
            Select(WordLeft(Math.Min(StepRight(index), m_text.Length)), WordRight(index));
            m_clickSelectedWord = true;
        }
        else
        {
            MoveCaret(index, (App.Input.Mods & KeyMods.Shift) != 0);
        }
        m_lastClickTime = now;
        m_lastClickIndex = index;
    }

    public void OnBeginDrag(PointerEventData e) => OnDrag(e);

    public void OnDrag(PointerEventData e)
    {
        // Extends from the anchor the press has set.
        if (m_focused && !m_clickSelectedWord)
            MoveCaret(IndexAt(e.Position), true);
    }

    /// <summary>The caret index nearest to a point of the canvas.</summary>
    public int IndexAt(Vector2 canvasPoint)
    {
        if (TextComponent is null)
            return m_text.Length;
        var textNode = TextComponent.Node;
        var local = textNode.RootToLocal(canvasPoint);
        var r = textNode.Rect;
        // The node's y grows upward and the layout's downward from the top of the box, so y is
        // measured from YMax.
        return m_layout.IndexAt(local.X - r.X, r.YMax - local.Y);
    }

    // ---- Showing ----

    private void ResetBlink() => m_blinkStart = App.CurrentOrNull?.Time.RealTime ?? 0;

    internal bool CaretVisible
    {
        get
        {
            // A selection is shown instead of the caret, not with it.
            if (!m_focused || HasSelection)
                return false;
            // At 1.1 blinks a second the period is about 0.91 s, with the caret on for the first
            // half. Edits and moves restart it, so the caret stays visible while typing. The lower
            // bound avoids dividing by zero: a rate of 0 gives a period of 100 s.
            var period = 1 / Math.Max(0.01, CaretBlinkRate);
            return (App.Time.RealTime - m_blinkStart) % period < period / 2;
        }
    }

    internal Layout Shown => m_layout;

    protected override void LateUpdate()
    {
        base.LateUpdate();
        // The rectangle may have been resized by a layout since the last edit.
        if (TextComponent is { } label && m_layout.Width != label.Node.Size.X)
            Refresh();
    }

    /// <summary>Lays out what is shown: the masked or plain text, scrolled to keep the caret in view.</summary>
    public void Refresh()
    {
        // The placeholder follows the text even when there is no label to lay out.
        if (Placeholder is { } ph)
            ph.Enabled = m_text.Length == 0;
        if (TextComponent is not { } label)
            return;
        label.RichText = false;
        // Layout has already cut the lines; wrapping again in the label would put the text out of
        // step with the caret positions.
        label.Wrap = false;
        label.HAlign = HAlign.Left;
        label.VAlign = MultiLine ? VAlign.Top : VAlign.Middle;
        // Refresh runs often, so the caret node is looked up by name and made just once.
        if (label.Node.FindChild("Caret") is null)
        {
            var caretNode = label.Node.AddChild("Caret").Stretch();
            caretNode.AddComponent<InputCaret>().Field = this;
        }
        // One mask character per UTF-16 unit keeps the indices of the shown text equal to those of
        // the real one.
        var shown = IsMasked ? new string(AsteriskChar, m_text.Length) : m_text;
        var size = label.Node.Size;
        m_layout.Update(shown, label, size.X, size.Y, MultiLine, m_caret);
        label.Text = m_layout.VisibleText;
    }

    /// <summary>
    /// The shown text cut in lines (at line breaks and, for multi-line fields, wrapped at blanks), with caret positions,
    /// and the window of it that fits the box.
    /// </summary>
    internal sealed class Layout
    {
        /// <summary>
        /// Start and End are text indices, End excluding the line break. X holds the distance of
        /// each caret position from the line's left edge, so it has one entry more than the line
        /// has characters.
        /// </summary>
        private readonly List<(int Start, int End, float[] X, int XOffset)> m_lines = [];
        private string m_text = "";
        /// <summary>
        /// Kept from one update to the next, so the view moves only as far as the caret or the text
        /// requires.
        /// </summary>
        private int m_firstLine;
        /// <summary>
        /// The visible range of a single-line field, as indices into the text.
        /// </summary>
        private int m_drawStart;
        private int m_drawEnd;

        /// <summary>
        /// Starts as NaN, which differs from every width, so LateUpdate lays the text out if
        /// nothing has done so yet.
        /// </summary>
        public float Width { get; private set; } = float.NaN;

        public float Height { get; private set; }

        public float LineHeight { get; private set; }

        public float TextHeight { get; private set; }

        public float Top { get; private set; }

        public int VisibleLines { get; private set; } = 1;

        public string VisibleText { get; private set; } = "";

        public int FirstLine => m_firstLine;

        public void Update(string text, Label label, float width, float height, bool multiLine, int caret)
        {
            m_text = text;
            Width = width;
            Height = height;
            var size = label.FontSize;
            LineHeight = size * label.LineSpacing;
            TextHeight = size * 1.17f;
            m_lines.Clear();
            var start = 0;
            // Even empty text gives one empty line, so after an update m_lines has at least one
            // entry.
            foreach (var logical in text.Split('\n'))
            {
                var x = TextLayout.CaretPositions(logical, size, label.Weight, label.Italic);
                if (multiLine && width > 0)
                    Wrap(start, logical, x, width);
                else
                    m_lines.Add((start, start + logical.Length, x, 0));
                start += logical.Length + 1;
            }
            var caretLine = LineOf(caret);
            if (multiLine)
            {
                // The first line needs only TextHeight and each further one LineHeight: a height
                // of 100 with 23.4 and 25 gives 3 + 1 = 4 lines. The small addend keeps a line
                // that fits exactly from being lost to rounding.
                VisibleLines = Math.Max(1, (int)((height - TextHeight) / LineHeight + 1e-3) + 1);
                m_firstLine = Math.Clamp(m_firstLine, Math.Max(0, caretLine - VisibleLines + 1), caretLine);
                // Then leaves no empty space at the bottom while lines are hidden above. This
                // cannot push the caret out of view again, as its line is at most the last.
                m_firstLine = Math.Clamp(m_firstLine, 0, Math.Max(0, m_lines.Count - VisibleLines));
                var last = Math.Min(m_lines.Count, m_firstLine + VisibleLines);
                VisibleText = string.Join("\n", Enumerable.Range(m_firstLine, last - m_firstLine).Select(i => text[m_lines[i].Start..m_lines[i].End]));
                Top = 0;
                // CaretAt and IndexAt subtract the scroll whenever there is one line, so it must
                // be zero for a multi-line field.
                m_drawStart = 0;
            }
            else
            {
                m_firstLine = 0;
                VisibleLines = 1;
                Scroll(m_lines[0].X, caret, width);
                VisibleText = text[m_drawStart..m_drawEnd];
                Top = (height - TextHeight) / 2;
            }
        }

        // Keeps the caret inside the box, and the box as full as the text allows.
        private void Scroll(float[] x, int caret, float width)
        {
            var n = x.Length - 1;
            m_drawStart = Math.Clamp(m_drawStart, 0, n);
            if (caret < m_drawStart)
                m_drawStart = caret;
            // With ten characters of width 10, a box of 50 and the caret at 8, the start moves
            // from 0 to 3, and the range shown is 3 to 8.
            while (m_drawStart < caret && x[caret] - x[m_drawStart] > width)
                m_drawStart++;
            // After a deletion or a widening, pulls hidden characters back in as long as the whole
            // tail still fits.
            while (m_drawStart > 0 && x[n] - x[m_drawStart - 1] <= width)
                m_drawStart--;
            m_drawEnd = m_drawStart;
            while (m_drawEnd < n && x[m_drawEnd + 1] - x[m_drawStart] <= width + 0.5f)
                m_drawEnd++;
        }

        private void Wrap(int offset, string logical, float[] x, float width)
        {
            var lineStart = 0;
            var lastBreak = -1;
            for (var i = 0; i < logical.Length; i++)
            {
                // The blank stays at the end of the upper line, so the next one starts with the
                // word.
                if (logical[i] == ' ')
                    lastBreak = i + 1;
                // The second condition puts at least one character on each line, even in a box
                // narrower than a character. With widths of 10 and a box of 50, "aaa bbb"
                // overflows at index 5 and breaks after the blank, into 0 to 4 and 4 to 7.
                if (x[i + 1] - x[lineStart] > width && i > lineStart)
                {
                    // Break after the last blank, or inside a word longer than the line.
                    var end = lastBreak > lineStart ? lastBreak : i;
                    m_lines.Add((offset + lineStart, offset + end, Slice(x, lineStart, end), 0));
                    lineStart = end;
                    lastBreak = -1;
                }
            }
            m_lines.Add((offset + lineStart, offset + logical.Length, Slice(x, lineStart, logical.Length), 0));
        }

        private static float[] Slice(float[] x, int from, int to)
        {
            var s = new float[to - from + 1];
            // Positions are shifted so that each wrapped line starts at 0 again.
            for (var i = 0; i <= to - from; i++)
                s[i] = x[from + i] - x[from];
            return s;
        }

        public int LineOf(int index)
        {
            for (var i = 0; i < m_lines.Count; i++)
            {
                // Wrapped lines share an index while a line break leaves a gap: index 4 between 0
                // to 4 and 4 to 7 is on the second line, but index 2 in "ab\ncd" stays on the
                // first, as the next starts at 3.
                var (s, e, _, _) = m_lines[i];
                // At a wrap, the caret belongs to the next line.
                if (index >= s && (index < e || index == e && (i + 1 == m_lines.Count || m_lines[i + 1].Start > e)))
                    return i;
            }
            // An index outside the lines counts as on the last one.
            return Math.Max(0, m_lines.Count - 1);
        }

        public int LineStartOf(int index) => m_lines[LineOf(index)].Start;

        public int LineEndOf(int index) => m_lines[LineOf(index)].End;

        /// <summary>Where the caret at an index is drawn, in the text box (y down): left, top.</summary>
        public Vector2 CaretAt(int index)
        {
            var li = LineOf(index);
            var (s, _, x, _) = m_lines[li];
            var col = Math.Clamp(index - s, 0, x.Length - 1);
            // Only a single line scrolls sideways; its positions are taken from the first visible
            // character.
            var scroll = m_lines.Count == 1 ? x[Math.Min(m_drawStart, x.Length - 1)] : 0;
            return new Vector2(x[col] - scroll, Top + (li - m_firstLine) * LineHeight);
        }

        public bool IsLineShown(int index)
        {
            var li = LineOf(index);
            return li >= m_firstLine && li < m_firstLine + VisibleLines;
        }

        /// <summary>The index nearest to a point of the text box (y down).</summary>
        public int IndexAt(float bx, float by)
        {
            if (m_lines.Count == 0)
                return 0;
            // A single line ignores the height of the point. Otherwise the line is limited to the
            // text and not to the visible window, so dragging above or below the box reaches
            // hidden lines and the next Refresh scrolls to them.
            var li = m_lines.Count == 1 ? 0 : Math.Clamp(m_firstLine + (int)MathF.Floor((by - Top) / LineHeight), 0, m_lines.Count - 1);
            var (s, e, x, _) = m_lines[li];
            var scroll = m_lines.Count == 1 ? x[Math.Min(m_drawStart, x.Length - 1)] : 0;
            var px = bx + scroll;
            var best = 0;
            for (var i = 1; i <= e - s; i++)
                if (MathF.Abs(x[i] - px) < MathF.Abs(x[best] - px))
                    best = i;
            return s + best;
        }

        /// <summary>The index on the line above or below at about the same distance from the left.</summary>
        public int Vertical(int index, int direction)
        {
            var li = LineOf(index);
            var target = li + direction;
            if (target < 0)
                return 0;
            if (target >= m_lines.Count)
                return m_text.Length;
            var (s, _, x, _) = m_lines[li];
            // The distance is taken anew from the current caret, so after passing a short line the
            // caret keeps that line's shorter distance.
            var px = x[Math.Clamp(index - s, 0, x.Length - 1)];
            var (ts, te, tx, _) = m_lines[target];
            var best = 0;
            for (var i = 1; i <= te - ts; i++)
                if (MathF.Abs(tx[i] - px) < MathF.Abs(tx[best] - px))
                    best = i;
            return ts + best;
        }

        /// <summary>Rectangles of a selected range on the shown lines (y down).</summary>
        public IEnumerable<SKRect> SelectionRects(int from, int to)
        {
            for (var li = m_firstLine; li < Math.Min(m_lines.Count, m_firstLine + VisibleLines); li++)
            {
                var (s, e, x, _) = m_lines[li];
                var a = Math.Max(from, s);
                var b = Math.Min(to, e);
                // An empty line is kept only when its line break is selected too: in "a\n\nb"
                // selected from 0 to 4, the middle line has no width of its own and shows through
                // the extra added below.
                if (a > b || (a == b && !(from <= s && to > e)))
                    continue;
                var scroll = m_lines.Count == 1 ? x[Math.Min(m_drawStart, x.Length - 1)] : 0;
                var left = x[a - s] - scroll;
                var right = x[b - s] - scroll;
                if (to > e && li + 1 < m_lines.Count)
                    right += 6; // the selected line break shows as a little extra
                var top = Top + (li - m_firstLine) * LineHeight;
                // Cut to the box, because a selection in a scrolled line may begin or end outside
                // it.
                yield return new SKRect(Math.Max(0, left), top, Math.Min(Width, right), top + TextHeight);
            }
        }
    }
}

/// <summary>Draws the caret and the selection of its field, over the field's text.</summary>
public sealed class InputCaret : Graphic
{
    private readonly SKPaint m_paint = new() { IsAntialias = true };

    /// <summary>
    /// Lies over the text, so it must not catch presses meant for the field.
    /// </summary>
    public InputCaret() => RaycastTarget = false;

    public InputField? Field { get; set; }

    public override void Draw(DrawContext ctx)
    {
        // Only the focused field shows a caret or a selection. Nothing is laid out here: the
        // positions are those of the field's last Refresh, and the node is stretched over the
        // label, so they fit as they are.
        if (Field is not { IsFocused: true } f || f.TextComponent is null)
            return;
        var layout = f.Shown;
        if (f.HasSelection)
        {
            ctx.Paint(f.SelectionColor, m_paint);
            foreach (var r in layout.SelectionRects(f.SelectionStart, f.SelectionEnd))
                ctx.Canvas.DrawRect(r, m_paint);
        }
        else if (f.CaretVisible && layout.IsLineShown(f.CaretPosition))
        {
            var p = layout.CaretAt(f.CaretPosition);
            ctx.Paint(f.CaretColor ?? f.TextComponent.Color, m_paint);
            // Centred on the gap between two characters, so a width of 2 covers one unit on each
            // side.
            ctx.Canvas.DrawRect(SKRect.Create(p.X - f.CaretWidth / 2, p.Y, f.CaretWidth, layout.TextHeight), m_paint);
        }
    }

    protected override void OnDestroy() => m_paint.Dispose();
}
