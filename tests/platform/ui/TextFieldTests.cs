/*
 * Drives one text field through a simulated stage, with taps, keys and typed text, and checks its
 * text, caret, clipboard and focus. xUnit builds the class anew for each case, so a case starts
 * with an empty field that the constructor's tap has focused. Tests that measure the line run a
 * pass after the text changes and before they read its bounds.
 */
namespace Zarvikon.Platform.Tests;

public class TextFieldTests
{
    private readonly TextField _field = new();
    private readonly Stage _stage;

    public TextFieldTests()
    {
        _stage = new Stage("text-field { width: 400px; text-direction: auto }", _field);
        _stage.Tap(_field);
    }

    /// <summary>
    /// In one line \r\n and the tab become one space each and the null goes. The emoji takes two
    /// UTF-16 units, so a limit of 3 after "ab" would halve it, and it is dropped whole.
    /// </summary>
    [Theory]
    [InlineData(false, 20, "a\r\nb\tc\0", "a b c")]
    [InlineData(true, 20, "a\r\nb", "a\nb")]
    [InlineData(false, 4, "قاعدة", "قاعد")]
    [InlineData(false, 3, "ab😀", "ab")]
    public void What_is_pasted_is_cleaned_and_cut_between_characters(
        bool multiline,
        int most,
        string pasted,
        string text
    )
    {
        (_field.Multiline, _field.MaxLength, _stage.Desktop.Clipboard) = (multiline, most, pasted);

        _stage.Press(Key.V, KeyModifiers.Control);

        Assert.Equal(text, _field.Text);
    }

    /// <summary>
    /// Left passes both units of the emoji, Backspace takes the b, and X lands after the a. In
    /// Arabic the way back is to the right, so there Right does the same.
    /// </summary>
    [Theory]
    [InlineData("ab😀", Key.Left, "aX😀")]
    [InlineData("سلام", Key.Right, "سلXم")]
    public void The_arrow_that_points_back_steps_over_one_whole_character(string text, Key back, string edited)
    {
        _stage.Send(new TextInput(text));
        _stage.Press(back);
        _stage.Press(Key.Backspace);
        _stage.Send(new TextInput("X"));

        Assert.Equal(edited, _field.Text);
    }

    [Fact]
    public void Dragging_selects_in_reading_order_and_a_read_only_field_only_copies()
    {
        (_field.Text, _field.ReadOnly) = ("قاعدة Alpha", true);
        _stage.Pass(500);
        var line = _field.Placed.Bounds;

        _stage.Down(new Vector2(line.Right - 1, line.Center.Y));
        // The line starts at its right, so the drag goes left by the width of the first word. The
        // 30 has to match the field's font size, or the selection ends elsewhere.
        _stage.Move(new Vector2(line.Right - TextShaper.Shape(new("قاعدة", 30, false, true)).Width, line.Center.Y));
        _stage.Press(Key.X, KeyModifiers.Control);
        _stage.Send(new TextInput("a"));

        Assert.Equal("قاعدة", _stage.Desktop.Clipboard);
        Assert.Equal("قاعدة Alpha", _field.Text);
    }

    /// <summary>
    /// The first letter sets the direction: the Arabic line ends at the left although a digit came
    /// last, the English one at the right although Arabic did.
    /// </summary>
    [Theory]
    [InlineData("صقر الصحراء 7", false)]
    [InlineData("Falcon صقر", true)]
    public void After_typing_the_caret_stands_at_the_end_of_the_line_whatever_ran_last(string typed, bool atTheRight)
    {
        foreach (var letter in typed)
            _stage.Send(new TextInput(letter.ToString()));
        _stage.Pass(0);

        var line = _field.Placed.Bounds;
        Assert.Equal(atTheRight ? line.Right : line.X, _field.CaretBox.X, tolerance: 1);
    }

    [Fact]
    public void A_tap_on_the_first_Arabic_word_of_an_English_line_puts_the_caret_before_it()
    {
        _field.Text = "Go بنا ٨ الآن";
        _stage.Pass(0);
        var line = _field.Placed.Bounds;

        // The Arabic reads from the right, so its first word is drawn at the right end of the line.
        _stage.Tap(new Vector2(line.Right - 1, line.Center.Y));
        _stage.Send(new TextInput("X"));

        Assert.Equal("Go Xبنا ٨ الآن", _field.Text);
    }

    [Fact]
    public void No_text_that_a_player_can_make_up_breaks_a_field_or_a_label()
    {
        const string Letters =
            "aZ1 (]عّلا\n\r\t\0\u00AD\u0085\u0301\u200B\u200D\u200F\u2028\u2029\u202C\u202E\u2066\u2067\u2068\u2069\uFE0F\uFFFF😀中ก";
        // The fixed seed repeats the same texts. Letters are picked by UTF-16 unit, so halves of
        // the emoji turn up alone.
        var random = new Random(1);
        Label[] labels = [new(), new("", "clamped")];
        var field = new TextField { Multiline = true };
        var stage = new Stage("* { width: 90px; text-direction: auto } .clamped { line-clamp: 1 }", [field, .. labels]);

        for (int round = 0; round < 1000; round++)
        {
            string text = random.GetString(Letters, random.Next(30));
            labels[0].Text = labels[1].Text = field.Text = text;
            stage.Pass(0);
            stage.Tap(field);
            stage.Press(round % 2 == 0 ? Key.Up : Key.Left, KeyModifiers.Shift);

            Assert.All(labels, label => Assert.True(float.IsFinite(label.Placed.Bounds.Width)));
            Assert.True(float.IsFinite(field.Placed.Bounds.X));
        }
    }

    [Fact]
    public void Return_submits_one_line_and_breaks_many()
    {
        int submitted = 0;
        _field.Submitted += () => submitted++;
        _stage.Press(Key.Return);
        float oneLine = _field.Size.Y;

        _field.Multiline = true;
        _stage.Send(new TextInput("a"));
        _stage.Press(Key.Return);
        Assert.Equal(2 * oneLine, _field.Size.Y);
        // From the empty second line Up leads to the start of the first, so b lands before the a.
        _stage.Press(Key.Up);
        _stage.Send(new TextInput("b"));

        Assert.Equal((1, "ba\n"), (submitted, _field.Text));
    }

    [Fact]
    public void The_keyboard_stays_through_a_rebuild_and_leaves_when_the_field_is_hidden()
    {
        // Removal and return happen before the next pass, so the field keeps its focus.
        _stage.Root.Clear();
        _stage.Root.Add(_field);
        _stage.Pass(0);
        Assert.True(_field.IsFocused);

        _field.Style.Display = Display.None;
        _stage.Pass(0);
        _stage.Send(new TextInput("a"));
        Assert.Equal((false, ""), (_field.IsFocused, _field.Text));
    }
}
