/*
 * Drives an InputField through a headless engine by queuing pointer, key and text events, then
 * checks its text, focus, caret and events. MakeForm builds a field from a mask, a placeholder and
 * a text component, and returns it in a Form whose two lists are filled by listeners on the field.
 * Tests click the field to focus it before they type, because text sent to an unfocused field is
 * ignored. Queued input takes effect when a frame runs, so the Form helpers step the engine after
 * queuing and the asserts can follow directly.
 */
using System.Numerics;
using Skyshot.Platform.Input;
using Skyshot.Platform.UI;
using UiText = Skyshot.Platform.UI.Text;

namespace Skyshot.Platform.Tests.UI;

public sealed class InputFieldTests
{
    private sealed class Form
    {
        public required UiFixture Ui { get; init; }
        public required InputField Field { get; init; }
        public List<string> Changes { get; } = [];
        public List<string> Ends { get; } = [];

        /// <summary>
        /// The field is created at the default position, the canvas centre, so a click at zero
        /// lands inside its 600 × 120 box. It also moves the caret when the field already holds
        /// text.
        /// </summary>
        public void Focus() => Ui.Click(Vector2.Zero);

        public void Type(string text)
        {
            Ui.Input.QueueText(text);
            Ui.Step();
        }

        /// <summary>
        /// All keys go down before one shared frame, so several keys act as a chord; pass the
        /// modifier first, as in LeftControl, A. They are released in a second frame, so a key that
        /// must stay down across calls has to be queued directly instead.
        /// </summary>
        public void Press(params Key[] keys)
        {
            foreach (var k in keys)
            {
                Ui.Input.QueueKeyDown(k);
            }

            Ui.Step();
            foreach (var k in keys)
            {
                Ui.Input.QueueKeyUp(k);
            }

            Ui.Step();
        }
    }

    private static Form MakeForm(Action<InputField>? setup = null)
    {
        var ui = new UiFixture();
        var rt = ui.Create("name field", new Vector2(600, 120));
        ui.Add<RoundedRectGraphic>(rt);
        var area = ui.Create("text area", Vector2.Zero, parent: rt).Stretch(20, 10, 20, 10);
        ui.Add<RectMask>(area);
        var placeholder = ui.Add<UiText>(ui.Create("placeholder", Vector2.Zero, parent: area).Stretch());
        placeholder.Value = "Enter a name";
        var text = ui.Add<UiText>(ui.Create("text", Vector2.Zero, parent: area).Stretch());
        text.VerticalAlignment = Skyshot.Platform.Text.VerticalTextAlignment.Middle;
        var field = ui.Add<InputField>(rt);
        field.TextComponent = text;
        field.Placeholder = placeholder;
        setup?.Invoke(field);
        var form = new Form { Ui = ui, Field = field };
        // Listening starts only after setup has run, so nothing setup does to the field shows up
        // in Changes or Ends.
        field.OnValueChanged.AddListener(form.Changes.Add);
        field.OnEndEdit.AddListener(form.Ends.Add);
        ui.Step();
        return form;
    }

    [Fact]
    public void Typing_editing_and_navigating_change_the_text()
    {
        var form = MakeForm();
        form.Focus();
        Assert.True(form.Field.IsFocused);

        form.Type("helo");
        // Left puts the caret between "l" and "o", so the next "l" turns "helo" into "hello".
        // Caret moves raise no change event, which is why ten inputs and key presses leave just
        // six entries in Changes.
        form.Press(Key.Left);
        form.Type("l");
        form.Press(Key.End);
        form.Type("!");
        form.Press(Key.Backspace);
        form.Press(Key.Home);
        form.Press(Key.Delete);
        form.Type("H");

        Assert.Equal("Hello", form.Field.Text);
        Assert.Equal("Hello", form.Field.TextComponent!.Value);
        Assert.Equal(["helo", "hello", "hello!", "hello", "ello", "Hello"], form.Changes);
        Assert.False(form.Field.Placeholder!.Enabled);
    }

    [Fact]
    public void The_CharacterLimit_cuts_typing_and_pasting_short()
    {
        var form = MakeForm(f => f.CharacterLimit = 6);
        form.Focus();

        form.Type("abcd");
        form.Type("efghij"); // pasted text arrives as typed text
        // The second string had room for two characters, giving "abcdef". With the caret now at
        // the front, "z" must be dropped; a field that inserted first and cut afterwards would end
        // as "zabcde".
        form.Press(Key.Home);
        form.Type("z");

        Assert.Equal("abcdef", form.Field.Text);
    }

    // What a hostile or careless player puts into a 12-character name field, and what the field keeps.
    public static TheoryData<string, string, string, string> NameInputs => new()
    {
        { "thirty middle dots", string.Concat(Enumerable.Repeat("\u00B7", 30)), string.Concat(Enumerable.Repeat("\u00B7", 12)), "" },
        { "accents as combining marks", string.Concat(Enumerable.Repeat("e\u0301", 15)), new string('\u00E9', 12), "" },
        { "Chinese", string.Concat(Enumerable.Repeat("名字", 10)), string.Concat(Enumerable.Repeat("名字", 6)), "" },
        { "ten thousand letters", new string('x', 10_000), new string('x', 12), "" },
        { "direction and isolate marks", "Ann\u200Fa\u2067b\u2069\u202Ec\u200B\uFEFF", "Annabc", "" },
        { "line separators and controls", "a\u2028b\u2029c\u0007d", "abcd", "" },
        { "an emoji", "Ming\U0001F600", "Ming", "\U0001F600" },
        { "a flag", "Li\U0001F1E8\U0001F1F3", "Li", "\U0001F1E8\U0001F1F3" },
        { "an unpaired surrogate", "ab\uD83Dcd", "abcd", "" },
    };

    /// <summary>
    /// Rows hold a description, the input, the text kept and the text reported through OnRefused.
    /// Only the emoji and the flag are reported; characters beyond the limit and dropped control
    /// marks leave the refused column empty. Fifteen pairs of "e" and a combining accent come back
    /// as twelve single "é", so a pair counts once.
    /// </summary>
    [Theory]
    [MemberData(nameof(NameInputs))]
    public void A_limited_field_counts_what_the_player_sees_and_keeps_only_what_it_can_draw(string what, string input, string kept, string refused)
    {
        // The same input is sent once as a single string and once piece by piece over many frames,
        // with a fresh field each time so the limit starts unused.
        foreach (var pasted in new[] { true, false })
        {
            var form = MakeForm(f => f.CharacterLimit = 12);
            var refusals = new List<string>();
            form.Field.OnRefused.AddListener(refusals.Add);
            form.Focus();

            if (pasted)
            {
                form.Type(input);
            }
            else
            {
                // Splitting by text element keeps a letter and its combining accent, or the two
                // halves of a flag, in the same frame, as chars would not.
                var elements = System.Globalization.StringInfo.GetTextElementEnumerator(input);
                while (elements.MoveNext())
                {
                    form.Type(elements.GetTextElement());
                }
            }

            Assert.True(kept == form.Field.Text, $"{what} ({(pasted ? "pasted" : "typed")}): kept '{form.Field.Text}'");
            // Refusals are joined before comparing, so it does not matter how many events carried
            // them.
            Assert.Equal(refused, string.Concat(refusals));
        }
    }

    [Fact]
    public void Backspace_and_the_arrows_step_over_a_whole_character_as_the_player_sees_it()
    {
        var form = MakeForm();
        form.Focus();
        // Four visible characters in eight UTF-16 units. From the end, Left passes "z", Backspace
        // removes the emoji with its skin tone, Left passes the accented "e" and Delete removes
        // it, leaving "az". Moving by single units would leave stray halves behind.
        form.Field.Text = "ae\u0301\U0001F44D\U0001F3FDz"; // set by code: an accent mark and a skin-toned emoji
        form.Field.CaretPosition = form.Field.Text.Length;

        form.Press(Key.Left);
        form.Press(Key.Backspace);
        form.Press(Key.Left);
        form.Press(Key.Delete);

        Assert.Equal("az", form.Field.Text);
    }

    [Fact]
    public void Passwords_are_masked_and_cannot_be_copied_out()
    {
        var form = MakeForm(f => f.ContentType = InputFieldContentType.Password);
        // A known value goes in first, so finding it unchanged at the end shows that Ctrl+C wrote
        // nothing, even with the whole password selected.
        form.Ui.Input.Clipboard.SetText("before");
        form.Focus();

        form.Type("s3cret");
        form.Press(Key.LeftControl, Key.A);
        form.Press(Key.LeftControl, Key.C);

        Assert.Equal("s3cret", form.Field.Text);
        Assert.Equal("******", form.Field.TextComponent!.Value);
        Assert.Equal("before", form.Ui.Input.Clipboard.GetText());
    }

    [Fact]
    public void Cut_and_paste_go_through_the_clipboard()
    {
        var form = MakeForm();
        form.Focus();
        form.Type("copy me");

        form.Press(Key.LeftControl, Key.A);
        form.Press(Key.LeftControl, Key.X);
        Assert.Equal("", form.Field.Text);
        Assert.Equal("copy me", form.Ui.Input.Clipboard.GetText());

        form.Type(form.Ui.Input.Clipboard.GetText()!);
        form.Type(" again");
        Assert.Equal("copy me again", form.Field.Text);
    }

    [Fact]
    public void Shift_arrows_select_and_typing_replaces_the_selection()
    {
        var form = MakeForm();
        form.Focus();
        form.Type("abcdef");

        // Shift is queued outside Press, which would release it again, so it stays down for both
        // Left presses and the selection grows to "ef".
        form.Ui.Input.QueueKeyDown(Key.LeftShift);
        form.Press(Key.Left);
        form.Press(Key.Left);
        // No frame runs here: the release is handled in the same frame as the typed "X", and the
        // selection has to survive it.
        form.Ui.Input.QueueKeyUp(Key.LeftShift);
        form.Type("X");

        Assert.Equal("abcdX", form.Field.Text);
    }

    [Fact]
    public void A_held_backspace_repeats()
    {
        var form = MakeForm();
        form.Focus();
        form.Type("abcdefghij");

        form.Ui.Input.QueueKeyDown(Key.Backspace);
        form.Ui.Test.Run(0.7f);
        form.Ui.Input.QueueKeyUp(Key.Backspace);
        form.Ui.Step();

        // One deletion would leave nine of the ten letters; at most seven means the held key
        // deleted at least three times, and at least one means it did not empty the field.
        Assert.InRange(form.Field.Text.Length, 1, 7);
    }

    [Fact]
    public void An_integer_field_takes_only_digits_and_a_leading_minus()
    {
        var form = MakeForm(f => f.ContentType = InputFieldContentType.IntegerNumber);
        form.Focus();

        // The first minus stays because it leads; the "a", the second minus and the space are
        // dropped one by one while the digits around them are kept.
        form.Type("-12a3-4 5");

        Assert.Equal("-12345", form.Field.Text);
    }

    [Fact]
    public void Enter_ends_the_edit_and_escape_restores_the_text_first()
    {
        var form = MakeForm();
        form.Focus();
        form.Type("Ann");
        form.Press(Key.Enter);

        Assert.False(form.Field.IsFocused);
        Assert.Equal(["Ann"], form.Ends);

        // The click may put the caret anywhere in "Ann", which does not matter, since Escape
        // discards whatever "abel" produced. The second entry in Ends is "Ann", so the text is
        // restored before the event is raised.
        form.Focus();
        form.Type("abel");
        form.Press(Key.Escape);
        Assert.Equal("Ann", form.Field.Text);
        Assert.Equal(["Ann", "Ann"], form.Ends);

        form.Type("ignored while not focused");
        Assert.Equal("Ann", form.Field.Text);
    }

    [Fact]
    public void Pressing_elsewhere_ends_the_edit()
    {
        var form = MakeForm();
        form.Focus();
        form.Type("Bo");

        // The field reaches only 60 units above the centre, so y = 600 is outside it but still on
        // the screen, whose top is at 960.
        form.Ui.Click(new Vector2(0, 600));

        Assert.False(form.Field.IsFocused);
        Assert.Equal(["Bo"], form.Ends);
    }

    [Fact]
    public void A_press_places_the_caret_at_the_nearest_character_boundary()
    {
        var form = MakeForm();
        form.Focus();
        form.Type("WWWWWW");
        var text = form.Field.TextComponent!;
        // Halfway between caret positions 2 and 3, then two units to the left, so boundary 2 is
        // the nearer one and "|" goes in after the second "W".
        var between2And3 = (form.Field.CaretLocalX(2) + form.Field.CaretLocalX(3)) * 0.5f - 2f;
        var point = text.Transform.TransformPoint(new Vector2(between2And3, 0));

        form.Ui.Click(point);
        form.Type("|");

        Assert.Equal("WW|WWWW", form.Field.Text);
    }

    [Fact]
    public void A_long_line_scrolls_to_keep_the_caret_in_view()
    {
        var form = MakeForm();
        form.Focus();
        form.Type(new string('m', 60));
        var text = form.Field.TextComponent!;
        var visible = text.RectTransform.Rect;

        Assert.True(text.ScrollX > 0f);
        // The caret position is compared with the text's own rectangle, so CaretLocalX has to take
        // the scroll into account.
        Assert.InRange(form.Field.CaretLocalX(form.Field.CaretPosition), visible.XMin, visible.XMax);

        form.Press(Key.Home);
        Assert.Equal(0f, text.ScrollX);
    }
}
