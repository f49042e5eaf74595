/*
 * Checks how a Label breaks, shrinks, measures and paints its text. Most tests put a label on the
 * stage through the base class and read its measurements, such as LineCount and ShownFontSize; the
 * others draw the stage and count or compare pixels. A height or width of 0 leaves that side to
 * the content, while a fixed box forces wrapping or shrinking.
 */
using System.Numerics;
using Brim.Platform.Drawing;
using Brim.Platform.Scenes;
using Brim.Platform.Text;
using Brim.Platform.UI;
using SkiaSharp;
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
        // The lower bound catches lines broken far too early, the upper one lines that run out of
        // the box of 400.
        Assert.InRange(label.TextRect.Width, 280, 400.5f);
        Assert.Equal((false, false), (label.Overflows, label.HasMissingGlyphs));
    }

    /// <summary>
    /// The second text can shrink until its one word fits the width. The last two end at 34 and
    /// still do not fit, so they must report overflow.
    /// </summary>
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
        // Best fit is off because shrinking could bring the dash back onto the first line.
        var label = new Label { Text = "Тишина, тишина —", BestFit = false };
        Show(Node(0, 0, pair));
        // The 4 spare units hold the pair but not a further space and dash, so a break is forced.
        Show(Node(pair.PreferredSize.X + 4, 0, label));

        // Were the dash left to start the second line, the first would be as wide as the pair.
        Assert.Equal(2, label.LineCount);
        var widths = Invariant($"{label.TextRect.Width} against {pair.PreferredSize.X}");
        Assert.True(label.TextRect.Width < pair.PreferredSize.X * 0.8f, widths);
    }

    /// <summary>
    /// An empty text still has one line. "a\n\nb\n" has four: a, an empty one, b, and the empty one
    /// after the final break. U+0378 is an unassigned code point, so no font has a glyph for it.
    /// </summary>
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
        // The selector U+FE0F asks for the picture form, and a black text colour cannot itself
        // produce the red pixels counted below.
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
        // Three people drawn side by side would be about three times as wide as one; the joined
        // sequence must stay close to one.
        Assert.InRange(family.PreferredSize.X, man.PreferredSize.X * 0.8f, man.PreferredSize.X * 1.5f);
        Assert.False(heart.HasMissingGlyphs || family.HasMissingGlyphs);
    }

    /// <summary>
    /// The first four are pictures by default. The bare U+2764 and U+263A are text by default, and
    /// the same heart turns into a picture once the selector follows it.
    /// </summary>
    [Theory]
    [InlineData("\u2615", true)]
    [InlineData("\u2693", true)]
    [InlineData("\u2B50", true)]
    [InlineData("\u231B", true)]
    [InlineData("\u2764\uFE0F", true)]
    [InlineData("😀", true)]
    [InlineData("\u2764", false)]
    [InlineData("\u263A", false)]
    [InlineData("é", false)]
    [InlineData("ü", false)]
    [InlineData("漢", false)]
    public void A_character_that_is_a_picture_by_default_or_by_its_selector_is_drawn_in_colour(string text, bool isPicture)
    {
        var label = new Label { Text = text, FontSize = 200, Color = Color.Black };
        Show(Node(0, 0, label));

        using var frame = Draw();
        // Counts pixels whose strongest and weakest channels lie more than 60 apart. Black text is
        // grey at its edges, and the background 1b1127 has a spread of just 22, so neither counts.
        var coloured = Enumerable.Range(0, frame.Width * frame.Height)
            .Select(at => frame.GetPixel(at % frame.Width, at / frame.Width))
            .Count(pixel => Math.Max(pixel.Red, Math.Max(pixel.Green, pixel.Blue))
                - Math.Min(pixel.Red, Math.Min(pixel.Green, pixel.Blue)) > 60);
        // The comparison with 100 binds tighter than the equality, so the expected flag is matched
        // against its result.
        Assert.True(isPicture == coloured > 100, $"{coloured} coloured pixels");
        Assert.False(label.HasMissingGlyphs);
    }

    [Fact]
    public void Japanese_and_Chinese_draw_a_shared_character_each_in_its_own_way()
    {
        Show(Node(0, 0, new Label { Text = "直", FontSize = 200 }));

        Engine.Fonts.Script = Script.Japanese;
        using var japanese = Draw();
        // The label is not rebuilt, so the change of script has to reach text that is already on
        // the stage.
        Engine.Fonts.Script = Script.Chinese;
        using var chinese = Draw();

        Assert.False(japanese.GetPixelSpan().SequenceEqual(chinese.GetPixelSpan()));
    }

    [Fact]
    public void A_long_text_in_a_scrolled_box_is_as_sharp_in_view_as_a_short_one()
    {
        Engine.Screen.Resize(540, 960);
        var lines = Enumerable.Range(1, 360).Select(line => Invariant($"Line {line} of a long letter to the pier."));
        var letter = string.Join('\n', lines);
        Assert.InRange(letter.Length, 10_000, 16_000);

        // Near its start, and scrolled down to its three hundredth line: both as sharp as a few lines alone.
        int[] firsts = [1, 300];
        var few = firsts.Select(first => letter[letter.IndexOf(Invariant($"Line {first} "), StringComparison.Ordinal)..])
            .Select(shown => Draw(InView(shown[..shown.IndexOf("\nLine ", 700, StringComparison.Ordinal)]), 0)).ToList();
        var scrolled = InView(letter);
        for (var at = 0; at < firsts.Length; at++)
        {
            using var whole = Draw(scrolled, firsts[at] - 1);
            // The text is white, so comparing one channel is enough; small differences at glyph
            // edges are let through.
            var differing = Enumerable.Range(0, whole.Width * whole.Height)
                .Select(pixel => (X: pixel % whole.Width, Y: pixel / whole.Width))
                .Count(pixel => Math.Abs(whole.GetPixel(pixel.X, pixel.Y).Red - few[at].GetPixel(pixel.X, pixel.Y).Red) > 60);
            Assert.True(differing < 20, $"{differing} pixels differ at line {firsts[at]}");
            few[at].Dispose();
        }

        SceneObject InView(string text)
        {
            Engine.Scene.Root.DestroyChildren();
            var label = new Label { Text = text, BestFit = false, AlignY = Align.Start, Color = Color.White };
            // The node is exactly as tall as its text, which the scroll position in Draw relies
            // on.
            var scrolled = Node(900, label.HeightAt(900), label);
            Show(Node(900, 600, new Clip(), scrolled));
            return scrolled;
        }

        SKBitmap Draw(SceneObject scrolled, int lines)
        {
            var label = scrolled.Require<Label>();
            // The box reaches up to 300. A node 1000 high at 300 - 500 = -200 has its top edge
            // there, and each line scrolled past lifts it by one line height.
            scrolled.Position = new Vector2(0, 300 - scrolled.Size.Y / 2 + lines * label.FontSize * label.LineHeight);
            return this.Draw();
        }
    }

    [Fact]
    public void A_text_looks_the_same_after_an_outlined_shadowed_and_underlined_one_was_painted()
    {
        // This picture is taken before the decorated text is painted, so a colour, outline or
        // shadow left behind by that text would make the later one differ.
        using var alone = Shown(new Label { Text = "Pier", Color = Color.White });
        Shown(new Label
        {
            Text = "The lighthouse keeper",
            FontSize = 90,
            Color = Color.Rgb(0xFF0000),
            IsUnderlined = true,
            Outline = new Outline(Color.Rgb(0x0000FF), 12),
            Shadow = new Shadow(Color.Rgb(0x00FF00), new Vector2(6, -6)),
        }).Dispose();
        using var after = Shown(new Label { Text = "Pier", Color = Color.White });

        Assert.True(alone.GetPixelSpan().SequenceEqual(after.GetPixelSpan()));

        SKBitmap Shown(Label label)
        {
            // Clearing the stage leaves just the new label in the picture.
            Engine.Scene.Root.DestroyChildren();
            Show(Node(900, 400, label));
            return Draw();
        }
    }

    [Fact]
    public void Typing_shows_the_first_characters_where_they_will_stay()
    {
        Show(Node(0, 0, new Label { Text = "■■", FontSize = 200, VisibleCharacters = 1 }));

        // Both squares are 200 wide, with centres at -100 and 100. The first is white in its final
        // place, and the second place shows the background; laid out alone, the first would be
        // centred on 0.
        Assert.Equal("ffffff 1b1127", ColorsAt((-100, 0), (100, 0)));
    }
}
