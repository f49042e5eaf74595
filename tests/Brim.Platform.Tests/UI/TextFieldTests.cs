/*
 * Checks editing, caret movement, composition, scrolling and focus in a text field. The
 * constructor shows the field and clicks it, so each test starts with it focused. Type turns a
 * short script into queued key and text events and then runs, after which tests read the field's
 * text or its label's position.
 */
using Brim.Platform.UI;
using static System.FormattableString;

namespace Brim.Platform.Tests.UI;

public sealed class TextFieldTests : StageTest
{
    private readonly TextField field;

    public TextFieldTests() => Click(Show(Node(400, 200, field = new TextField())));

    /// <summary>
    /// In the second case Control+Left stops before "two", which is cut and pasted at the start. In
    /// the last, eleven digits leave room for one more UTF-16 unit; the emoji needs two and is
    /// dropped whole.
    /// </summary>
    [Theory]
    [InlineData("cat|Left|Backspace|o", "cot")]
    [InlineData("one two|Control+Left|Shift+End|Control+X|Home|Control+V", "twoone ")]
    [InlineData("one two|Control+Backspace|Control+A|Right|!", "one !")]
    [InlineData("a😀é|Backspace|Backspace|Home|Backspace|End|Delete", "a")]
    [InlineData("two\r\nlines", "two lines")]
    [InlineData("12345678901😀", "12345678901")]
    public void Keys_edit_whole_characters_within_the_limit(string strokes, string expected)
    {
        field.MaxLength = 12;

        Type(strokes);

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void The_caret_moves_between_lines_and_a_drag_selects()
    {
        field.IsMultiline = true;

        Type("ab|Enter|cd|Up|Home|x|Down|End|y");
        Assert.Equal("xab\ncdy", field.Text);

        // The drag runs along the first line, so "z" replaces "xab" and leaves the second line
        // alone.
        Queue.PointerDown(At(-190, 60));
        Queue.PointerUp(At(190, 60));
        Type("z");
        Assert.Equal("z\ncdy", field.Text);
    }

    [Fact]
    public void A_composition_shows_in_place_and_counts_only_once_it_is_committed()
    {
        Type("ab|Left");
        Queue.Composition("にほん");
        // While a composition is open, Backspace must not delete the "a" before it.
        Type("Backspace");
        Assert.Equal(("aにほんb", "ab"), (field.Label.Text, field.Text));

        Type("日本");
        Assert.Equal(("a日本b", "a日本b"), (field.Label.Text, field.Text));
    }

    [Fact]
    public void A_long_line_scrolls_to_its_caret()
    {
        Type("someone.with.a.long.name@example.org");

        // The label itself moves when the text scrolls, so its rectangle is taken to world space
        // first.
        Assert.Equal(176, field.Label.TextRect.Transform(field.Label.Owner.WorldMatrix).Right, 1f);
    }

    [Fact]
    public void The_wheel_scrolls_a_long_text_by_whole_lines_and_typing_brings_back_the_caret()
    {
        field.IsMultiline = true;
        Type(string.Join("|Enter|", Enumerable.Range(1, 20).Select(line => $"line {line}")));
        var pitch = field.Label.TextRect.Height / field.Label.LineCount;
        var atCaret = field.Label.Owner.Offset.Y;
        Assert.True(atCaret > 0);

        // Positive notches scroll back towards the first line; 100 is far more than the text has,
        // so it must stop at 0.
        foreach (var notches in (float[])[2, 1, 100])
        {
            Engine.Input.Queue.Wheel(At(0, 0), notches);
            Run();
            var scroll = field.Label.Owner.Offset.Y;
            Assert.Equal(0, scroll % pitch, 0.01f);
            Assert.True(scroll < atCaret, Invariant($"{scroll} after {notches} notches"));
        }

        Assert.Equal(0, field.Label.Owner.Offset.Y);
        Type("!");
        Assert.Equal(atCaret, field.Label.Owner.Offset.Y, 0.01f);
        Assert.Equal(0, atCaret % pitch, 0.01f);
    }

    [Fact]
    public void Escape_or_a_press_elsewhere_leaves_the_field_and_that_escape_is_not_the_back_key()
    {
        Type("Escape");
        Assert.Equal((false, false), (field.IsFocused, Engine.Input.WasKeyReleased(Key.Escape)));

        Click();
        Click(0, 500);
        // With the focus gone, "x" must not be entered, and Escape now reaches whoever polls for
        // it.
        Type("x|Escape");
        Assert.Equal(("", true), (field.Text, Engine.Input.WasKeyReleased(Key.Escape)));
    }

    /// <summary>
    /// Strokes are parted by "|". One whose last part after "+" names a Key, matched by case, is
    /// pressed with at most one modifier; anything else is sent as text, so "x" is typed while
    /// "Control+X" cuts.
    /// </summary>
    private void Type(string strokes)
    {
        foreach (var stroke in strokes.Split('|'))
        {
            var parts = stroke.Split('+');
            if (!Enum.GetNames<Key>().Contains(parts[^1]))
            {
                Queue.Text(stroke);
                continue;
            }

            Queue.KeyDown(Enum.Parse<Key>(parts[^1]), parts.Length > 1 ? Enum.Parse<KeyModifiers>(parts[0]) : default);
            Queue.KeyUp(Enum.Parse<Key>(parts[^1]));
        }

        Run();
    }
}
