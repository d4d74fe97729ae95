/*
 * Exercises a text field as a user would: typing, caret keys, clipboard, content filters, Tab,
 * Enter, pointer selection and scrolling. Most tests start from `Focused`, which builds one field
 * and clicks it, then queue keys and text and call `Step` to have them handled in order. What the
 * user entered is read from `Text`, and what is displayed from `TextComponent`, which differs for
 * passwords and long lines.
 */
using System.Numerics;
using Lantern.Input;
using Lantern.Scenes;
using Lantern.Text;
using Lantern.UI;
using Xunit;

namespace Corvanthe.Tests.Platform;

public class InputFieldTests
{
    /// <summary>
    /// Text size 32 matters to the pointer and scrolling tests, which measure with the same size.
    /// </summary>
    private static InputField Field(Node canvas, string name, float x, float y, float w = 600, float h = 80)
    {
        var node = TestApp.Box(canvas, name, x, y, w, h);
        node.AddComponent<Image>();
        return InputField.Build(node, 32, "Votre texte");
    }

    /// <summary>
    /// The caller owns the returned app and must dispose it. Type and line mode are set before the
    /// click, so the edit begins with them in force.
    /// </summary>
    private static (TestApp T, InputField F) Focused(ContentType type = ContentType.Standard, bool multiLine = false)
    {
        var t = new TestApp();
        var canvas = t.Canvas();
        var f = Field(canvas, "field", 600, 500, 600, multiLine ? 300 : 80);
        f.ContentType = type;
        f.MultiLine = multiLine;
        t.Step();
        t.Click(new Vector2(600, 500));
        Assert.True(f.IsFocused);
        return (t, f);
    }

    [Fact]
    public void Typing_moving_selecting_and_deleting_edit_like_a_desktop_field()
    {
        var (t, f) = Focused();
        using var _ = t;
        var changes = new List<string>();
        f.onValueChanged.AddListener(changes.Add);
        t.Type("Bonjour ");
        t.Type("à tous");
        t.Step();
        Assert.Equal("Bonjour à tous", f.Text);
        Assert.Equal(14, f.CaretPosition);

        // The caret goes from 14 to 13, then by words to 10 (before "tous") and 8 (before "à"),
        // while the anchor stays at 14. Typing next replaces those six characters.
        t.Key(Key.Left, KeyMods.Shift);
        t.Key(Key.Left, KeyMods.Shift | KeyMods.Ctrl);
        t.Key(Key.Left, KeyMods.Shift | KeyMods.Ctrl);
        t.Step();
        Assert.Equal("à tous", f.SelectedText);
        t.Type("le monde");
        t.Step();
        Assert.Equal("Bonjour le monde", f.Text);

        t.Key(Key.Home);
        t.Key(Key.Delete);
        t.Key(Key.End);
        // Removes the word "monde" and leaves the space before it, which the plain Backspace then
        // takes.
        t.Key(Key.Backspace, KeyMods.Ctrl);
        t.Key(Key.Backspace);
        t.Step();
        Assert.Equal("onjour le", f.Text);
        t.Key(Key.Home);
        // Going right, a word jump stops at the end of "onjour", before the space. That is why the
        // "!" lands against the word.
        t.Key(Key.Right, KeyMods.Shift | KeyMods.Ctrl);
        t.Key(Key.Right); // collapses the selection to its end
        t.Type("!");
        t.Step();
        Assert.Equal("onjour! le", f.Text);
        Assert.Equal("onjour! le", changes[^1]);
        Assert.False(f.HasSelection);
    }

    [Fact]
    public void Clipboard_copies_cuts_and_pastes_but_never_lets_a_password_out()
    {
        var (t, f) = Focused();
        using var _ = t;
        t.Type("carte 1234");
        t.Key(Key.A, KeyMods.Ctrl);
        t.Key(Key.C, KeyMods.Ctrl);
        t.Step();
        Assert.Equal("carte 1234", t.Devices.ClipboardText);
        // Goes back from the end to the start of "1234", so that the next jump selects the number
        // without the space before it.
        t.Key(Key.Left, KeyMods.Ctrl);
        t.Key(Key.Right, KeyMods.Shift | KeyMods.Ctrl);
        t.Key(Key.X, KeyMods.Ctrl);
        t.Step();
        Assert.Equal("1234", t.Devices.ClipboardText);
        Assert.Equal("carte ", f.Text);
        // A single-line field turns the pasted line break, `\r\n`, into one space rather than two.
        t.Devices.ClipboardText = "ligne un\r\nligne deux";
        t.Key(Key.V, KeyMods.Ctrl);
        t.Step();
        Assert.Equal("carte ligne un ligne deux", f.Text);

        f.ContentType = ContentType.Password;
        f.Text = "secret";
        f.Refresh();
        // Copy and cut are both tried on the whole password. The clipboard must keep the earlier
        // paste, and the cut must not delete the text either; the display shows one bullet per
        // character, six here.
        t.Key(Key.A, KeyMods.Ctrl);
        t.Key(Key.C, KeyMods.Ctrl);
        t.Key(Key.X, KeyMods.Ctrl);
        t.Step();
        Assert.Equal("ligne un\r\nligne deux", t.Devices.ClipboardText);
        Assert.Equal("secret", f.Text);
        Assert.Equal("••••••", f.TextComponent!.Text);
    }

    /// <summary>
    /// The same twelve characters go through each filter. Integer refuses the "a", so the minus
    /// still comes first and is kept; Decimal takes "." but then refuses "," as a second separator;
    /// Pin keeps digits alone; Email drops the comma and the space. A limit of 0 means no limit,
    /// while 4 stops after "a-12".
    /// </summary>
    [Theory]
    [InlineData(ContentType.Standard, 0, "a-12.5,3@x y")]
    [InlineData(ContentType.Integer, 0, "-1253")]
    [InlineData(ContentType.Decimal, 0, "-12.53")]
    [InlineData(ContentType.Pin, 0, "1253")]
    [InlineData(ContentType.Email, 0, "a-12.53@xy")]
    [InlineData(ContentType.Standard, 4, "a-12")]
    public void Content_types_and_the_limit_filter_what_is_typed(ContentType type, int limit, string expected)
    {
        var (t, f) = Focused(type);
        using var _ = t;
        f.CharacterLimit = limit;
        // Typed one at a time, so each character is judged against the text accepted so far.
        foreach (var c in "a-12.5,3@x y")
            t.Type(c.ToString());
        t.Type("\u0007"); // control characters never get in
        t.Step();
        Assert.Equal(expected, f.Text);
    }

    /// <summary>
    /// Tab goes a, b, c and back to a, skipping the locked field and the one on the other canvas;
    /// Shift+Tab from a wraps to c. The fields are created from top to bottom, so creation order
    /// and position on screen agree here.
    /// </summary>
    [Fact]
    public void Tab_walks_the_fields_of_the_canvas_and_ends_each_edit()
    {
        using var t = new TestApp();
        var canvas = t.Canvas();
        var a = Field(canvas, "a", 600, 800);
        var b = Field(canvas, "b", 600, 600);
        var locked = Field(canvas, "locked", 600, 400);
        var c = Field(canvas, "c", 600, 200);
        locked.Interactable = false;
        var other = Field(t.Canvas("Other"), "elsewhere", 1500, 500);
        var ended = new List<string>();
        a.onEndEdit.AddListener(s => ended.Add("a:" + s));
        t.Step();
        t.Click(new Vector2(600, 800));
        t.Type("Jean");
        t.Key(Key.Tab);
        t.Step();
        Assert.Same(b, t.App.Events.Focus);
        // Leaving the field by Tab must end its edit once, with the final text.
        Assert.Equal(["a:Jean"], ended);
        t.Key(Key.Tab);
        t.Step();
        Assert.Same(c, t.App.Events.Focus);
        t.Key(Key.Tab);
        t.Step();
        Assert.Same(a, t.App.Events.Focus);
        Assert.Equal("Jean", a.SelectedText); // arriving by Tab selects the whole text
        t.Key(Key.Tab, KeyMods.Shift);
        t.Step();
        Assert.Same(c, t.App.Events.Focus);
        Assert.False(other.IsFocused);
    }

    /// <summary>
    /// Plain Enter submits and drops focus in a single-line field but inserts a line break in a
    /// multi-line one, where Ctrl+Enter submits.
    /// </summary>
    [Fact]
    public void Enter_submits_a_line_and_breaks_lines_in_a_multi_line_field()
    {
        var (t, f) = Focused();
        using (t)
        {
            var submitted = new List<string>();
            f.onSubmit.AddListener(submitted.Add);
            t.Type("ok");
            t.Key(Key.Enter);
            t.Step();
            Assert.Equal(["ok"], submitted);
            Assert.False(f.IsFocused);
        }

        var (t2, m) = Focused(multiLine: true);
        using (t2)
        {
            var submitted = new List<string>();
            m.onSubmit.AddListener(submitted.Add);
            t2.Type("un");
            t2.Key(Key.Enter);
            t2.Type("deux");
            // Up then End puts the caret after "un" on the first line, so the "!" shows that
            // vertical moves respect the line break.
            t2.Key(Key.Up);
            t2.Key(Key.End);
            t2.Type("!");
            t2.Key(Key.Enter, KeyMods.Ctrl);
            t2.Step();
            Assert.Equal(["un!\ndeux"], submitted);
        }
    }

    [Fact]
    public void The_pointer_places_the_caret_drags_a_selection_and_shift_extends_it()
    {
        var (t, f) = Focused();
        using var _ = t;
        // Accented letters take two bytes in the shaper's numbering: positions must still follow the characters.
        const string text = "déjà vu été";
        t.Type(text);
        t.Step();
        // Entry i is the caret's offset before character i. Offsets that repeat or go back would
        // mean that byte indices had been taken for character indices.
        var x = TextLayout.CaretPositions(text, 32);
        Assert.True(x.Zip(x.Skip(1)).All(p => p.Second > p.First), string.Join(", ", x));
        // The text starts 16 units inside the field's left edge (600 - 300 + 16).
        var left = 316f;
        // One unit right of caret place 5, so the nearest place is still 5, just before the "v".
        t.Click(new Vector2(left + x[5] + 1, 500));
        Assert.Equal(5, f.CaretPosition);
        Assert.False(f.HasSelection);

        // Ends one unit short of place 9, which must round to 9: the selection is "éjà vu é".
        t.Drag(new Vector2(left + x[1], 500), new Vector2(left + x[9] - 1, 500));
        Assert.Equal(text[1..9], f.SelectedText);

        t.PointerMove(new Vector2(left + x[2], 500));
        t.PointerDown(new Vector2(left + x[2], 500));
        t.PointerUp(new Vector2(left + x[2], 500));
        t.Step(1);
        // Carries no key, just the Shift modifier, so the next press extends the selection from
        // caret 2 to 7 ("jà vu") instead of moving the caret.
        t.App.Input.Enqueue(new KeyEvent(Key.None, true, KeyMods.Shift));
        t.PointerDown(new Vector2(left + x[7], 500));
        t.PointerUp(new Vector2(left + x[7], 500));
        t.Step(1);
        Assert.Equal(text[2..7], f.SelectedText);
    }

    [Fact]
    public void A_long_line_scrolls_to_keep_the_caret_in_view()
    {
        var (t, f) = Focused();
        using var _ = t;
        var text = string.Concat(Enumerable.Repeat("abcdefghij", 10));
        t.Type(text);
        t.Step();
        var shown = f.TextComponent!.Text;
        Assert.True(shown.Length is > 5 and < 100, shown);
        // The expected ending comes first in this assertion: the visible part must be the tail of
        // the full text, because the caret is at the end. After Home it must be the head.
        Assert.EndsWith(shown, text);
        // The visible width is 600 less 16 on each side, 568, with half a unit of tolerance.
        Assert.True(TextLayout.CaretPositions(shown, 32)[^1] <= 568.5f);
        t.Key(Key.Home);
        t.Step();
        Assert.StartsWith(f.TextComponent.Text, text);
        Assert.True(f.TextComponent.Text.Length < 100);
    }
}
