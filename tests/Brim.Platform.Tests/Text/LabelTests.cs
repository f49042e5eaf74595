using Brim.Platform.Drawing;
using Brim.Platform.Text;
using static System.FormattableString;

namespace Brim.Platform.Tests.Text;

public sealed class LabelTests : StageTest
{
    [Theory]
    [InlineData(Script.Alphabetic, "The tide goes out at six, and she would rather not be late.")]
    [InlineData(Script.Alphabetic, "Отлив начнётся в шесть, и ей не хочется опаздывать.")]
    [InlineData(Script.Japanese, "潮が引くのは六時だから、今度こそ遅れたくないんだって。")]
    [InlineData(Script.Chinese, "六点退潮，她这个星期可不想再迟到了，我们走吧。")]
    public void Every_language_wraps_inside_its_box(Script script, string text)
    {
        Engine.Fonts.Script = script;
        var label = new Label { Text = text };

        Show(Node(400, 0, label));

        Assert.InRange(label.LineCount, 3, 4);
        Assert.InRange(label.TextRect.Width, 280, 400.5f);
        Assert.Equal((false, false), (label.Overflows, label.HasMissingGlyphs));
    }

    [Theory]
    [InlineData("Short", 60, 60, false)]
    [InlineData("Достижения", 35, 59, false)]
    [InlineData("Достопримечательности", 34, 34, true)]
    [InlineData("Far too many words to fit into so small a box as this one is", 34, 34, true)]
    public void Best_fit_shrinks_before_it_cuts_a_word_and_owns_up_to_overflow(string text, int least, int most, bool overflows)
    {
        var label = new Label { Text = text, FontSize = 60 };

        Show(Node(300, 150, label));

        Assert.InRange(label.ShownFontSize, least, most);
        Assert.Equal(overflows, label.Overflows);
    }

    [Fact]
    public void A_dash_goes_down_with_the_word_before_it()
    {
        var pair = new Label { Text = "Тишина, тишина" };
        var label = new Label { Text = "Тишина, тишина —", BestFit = false };
        Show(Node(0, 0, pair));
        Show(Node(pair.PreferredSize.X + 4, 0, label));

        // Were the dash left to start the second line, the first would be as wide as the pair.
        Assert.Equal(2, label.LineCount);
        var widths = Invariant($"{label.TextRect.Width} against {pair.PreferredSize.X}");
        Assert.True(label.TextRect.Width < pair.PreferredSize.X * 0.8f, widths);
    }

    [Theory]
    [InlineData("", 1, false)]
    [InlineData("a\n\nb\n", 4, false)]
    [InlineData("\u0378", 1, true)]
    public void Odd_texts_are_set_and_a_missing_glyph_is_reported(string text, int lines, bool isMissing)
    {
        var label = new Label { Text = text };

        Show(Node(0, 0, label));
        Draw().Dispose();

        Assert.Equal((lines, isMissing), (label.LineCount, label.HasMissingGlyphs));
    }

    [Fact]
    public void A_picture_character_is_drawn_in_colour_and_a_sequence_of_them_as_one()
    {
        var heart = new Label { Text = "\u2764\uFE0F", FontSize = 100, Color = Color.Black };
        var man = new Label { Text = "👨" };
        var family = new Label { Text = "👨\u200D👩\u200D👧" };
        Show(Node(0, 0, heart));
        Show(Node(0, 0, man), y: 300);
        Show(Node(0, 0, family), y: -300);

        using var frame = Draw();
        var red = Enumerable.Range(0, frame.Width * frame.Height).Select(at => frame.GetPixel(at % frame.Width, at / frame.Width))
            .Count(pixel => pixel.Red > 180 && pixel.Green < 90 && pixel.Blue < 90);
        Assert.True(red > 100, $"{red} red pixels");
        Assert.InRange(family.PreferredSize.X, man.PreferredSize.X * 0.8f, man.PreferredSize.X * 1.5f);
        Assert.False(heart.HasMissingGlyphs || family.HasMissingGlyphs);
    }

    [Fact]
    public void Japanese_and_Chinese_draw_a_shared_character_each_in_its_own_way()
    {
        Show(Node(0, 0, new Label { Text = "直", FontSize = 200 }));

        Engine.Fonts.Script = Script.Japanese;
        using var japanese = Draw();
        Engine.Fonts.Script = Script.Chinese;
        using var chinese = Draw();

        Assert.False(japanese.GetPixelSpan().SequenceEqual(chinese.GetPixelSpan()));
    }

    [Fact]
    public void Typing_shows_the_first_characters_where_they_will_stay()
    {
        Show(Node(0, 0, new Label { Text = "■■", FontSize = 200, VisibleCharacters = 1 }));

        Assert.Equal("ffffff 1b1127", ColorsAt((-100, 0), (100, 0)));
    }
}
