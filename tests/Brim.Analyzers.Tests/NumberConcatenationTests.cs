/*
 * Checks which joins of a value to a string the NumberConcatenation analyser reports. Each case is
 * compiled through Snippets and expects either one error at the joined operand or nothing.
 */
namespace Brim.Analyzers.Tests;

public sealed class NumberConcatenationTests
{
    /// <summary>
    /// In "a" + 1 + "b" + 2.5 the whole number passes, so the single error must point at 2.5.
    /// </summary>
    [Theory]
    [InlineData("""var s = "x" + 1.5f;""", "1.5f")]
    [InlineData("""double d = 2; var s = d + "x";""", "d")]
    [InlineData("""decimal? m = 1; var s = "x" + m;""", "m")]
    [InlineData("""var s = "x"; s += 0.5;""", "0.5")]
    [InlineData("""System.Half h = default; var s = "x" + h;""", "h")]
    [InlineData("""var s = "a" + 1 + "b" + 2.5;""", "2.5")]
    [InlineData("""var at = System.DateTime.UtcNow; var s = "at " + at;""", "at")]
    [InlineData("""var v = System.Numerics.Vector2.One; var s = "at " + v;""", "v")]
    public async Task A_number_a_vector_or_a_date_joined_to_a_string_is_refused(string statements, string joined)
    {
        var found = await Snippets.Diagnose(new NumberConcatenation(), statements);

        Assert.Equal(joined, Snippets.SingleError(found, NumberConcatenation.Id));
    }

    /// <summary>
    /// The static type decides: a double held in an object passes, and so does a sum that has no
    /// string in it.
    /// </summary>
    [Theory]
    [InlineData("""var s = "x" + 1;""")]
    [InlineData("""var s = "x" + 1.5.ToString(System.Globalization.CultureInfo.InvariantCulture);""")]
    [InlineData("""var sum = 1.5 + 2.0; var t = sum * 2;""")]
    [InlineData("""object o = 1.5; var s = "x" + o;""")]
    [InlineData("""var s = "x" + 'c' + 2L;""")]
    public async Task Other_joins_and_sums_pass(string statements) =>
        Assert.Empty(await Snippets.Diagnose(new NumberConcatenation(), statements));
}
