/*
 * Checks small helpers for numbers, addresses, countdowns, colours, dates and reversed sequences,
 * each with plain inputs and no engine.
 */
using Brim.Client.Core;
using Brim.Client.Core.AGUtils;
using Brim.Platform.Drawing;

namespace Brim.Client.Tests.Core;

public sealed class HelperTests
{
    /// <summary>
    /// Spaces around the number are accepted. Trailing letters, a fraction, a value beyond the int
    /// range and an empty text give the fallback of 5.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData(" -7 ", -7)]
    [InlineData("3b", 5)]
    [InlineData("1.5", 5)]
    [InlineData("99999999999", 5)]
    [InlineData("", 5)]
    public void A_text_that_holds_no_integer_gives_the_fallback(string text, int expected) =>
        Assert.Equal(expected, StringUtil.TryToInt(text, fallback: 5));

    /// <summary>
    /// The ending info has four letters and example has seven, so both are refused. The last row
    /// matters because $ in a .NET pattern also matches before a final line break.
    /// </summary>
    [Theory]
    [InlineData("a.b-c@d-e.co.uk", true)]
    [InlineData("a@b", false)]
    [InlineData("a@b.info", false)]
    [InlineData("a@mail.example.com", false)]
    [InlineData("a b@c.de", false)]
    [InlineData("a@b.cd\n", false)]
    public void An_address_ends_in_groups_of_two_or_three_letters(string text, bool isEmail) =>
        Assert.Equal(isEmail, StringUtil.IsEmail(text));

    /// <summary>
    /// 86,703 seconds are one day and 303 seconds. The day is dropped and no hours remain, which
    /// leaves 05:03.
    /// </summary>
    [Theory]
    [InlineData(3723, "01:02:03")]
    [InlineData(3599, "59:59")]
    [InlineData(86_703, "05:03")]
    public void A_countdown_shows_hours_when_it_has_some_and_never_days(int seconds, string expected) =>
        Assert.Equal(expected, TimeSpanUtil.GetString(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// Short forms double each digit: f80 becomes FF8800 with full alpha, and f808 gets alpha 88.
    /// Five digits form no colour, so white is returned.
    /// </summary>
    [Theory]
    [InlineData("#C8C8C880", 0xC8C8C880)]
    [InlineData("#f80", 0xFF8800FF)]
    [InlineData("#f808", 0xFF880088)]
    [InlineData("red", 0xFF0000FF)]
    [InlineData("#12345", 0xFFFFFFFF)]
    public void A_colour_has_its_alpha_last_and_no_colour_is_white(string text, uint rgba) =>
        Assert.Equal(Color.Rgba(rgba), ColorUtil.FromHex(text));

    [Fact]
    public void Unix_seconds_are_whole_and_count_in_universal_time()
    {
        var date = DateDimeUtil.ConvertFromUnixTimestamp(30);

        Assert.Equal((DateTimeKind.Utc, new DateTime(1970, 1, 1, 0, 0, 30)), (date.Kind, date));
        // The 900 milliseconds are cut off, not rounded up to 31, and the local time is converted
        // back to universal time first.
        Assert.Equal(30, DateDimeUtil.ConvertToUnixTimestamp(date.AddMilliseconds(900).ToLocalTime()));
    }

    [Fact]
    public void Reversing_reads_nothing_until_it_is_asked()
    {
        List<int> numbers = [1, 2];
        // Both forms are covered, a list and a plain sequence. The 3 added afterwards must appear,
        // so neither call may copy the numbers early.
        var (ofList, ofSequence) = (numbers.GetReverse(), numbers.Where(_ => true).GetReverse());

        numbers.Add(3);

        Assert.Equal([3, 2, 1], ofList);
        Assert.Equal([3, 2, 1], ofSequence);
    }
}
