/*
 * Checks which interpolated strings the CultureInInterpolation analyser reports. Snippets wraps
 * each case's statements in a method, compiles them and returns what the analyser found, so a case
 * expects either one error at a given hole or nothing.
 */
namespace Brim.Analyzers.Tests;

public sealed class CultureInInterpolationTests
{
    /// <summary>
    /// The second argument is the source text under the error: for {x:F2} that is x alone, without
    /// the format.
    /// </summary>
    [Theory]
    [InlineData("""var x = 1.5; var s = $"a {x} b";""", "x")]
    [InlineData("""var x = 1.5f; var s = $"{x:F2}";""", "x")]
    [InlineData("""var d = System.DateTime.UtcNow; var s = $"{d}";""", "d")]
    [InlineData("""decimal m = 2; object o = $"{m}";""", "m")]
    [InlineData("""var x = 0.5; new System.Text.StringBuilder().Append($"{x}");""", "x")]
    [InlineData("""var v = System.Numerics.Vector3.Zero; var s = $"{v}";""", "v")]
    public async Task A_floating_number_or_a_date_written_by_the_current_culture_is_refused(string statements, string hole)
    {
        var found = await Snippets.Diagnose(new CultureInInterpolation(), statements);

        Assert.Equal(hole, Snippets.SingleError(found, CultureInInterpolation.Id));
    }

    /// <summary>
    /// The O format writes a date alike in any culture, and a FormattableString leaves the culture
    /// to whoever formats it later.
    /// </summary>
    [Theory]
    [InlineData("""var s = $"{1} and {2L}";""")]
    [InlineData("""var d = System.DateTime.UtcNow; var s = $"{d:O}";""")]
    [InlineData("""var s = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{1.5}");""")]
    [InlineData("""var s = System.FormattableString.Invariant($"{1.5}");""")]
    [InlineData("""System.FormattableString f = $"{1.5}";""")]
    [InlineData("""new System.Text.StringBuilder().Append(System.Globalization.CultureInfo.InvariantCulture, $"{1.5}");""")]
    public async Task A_string_given_a_culture_and_holes_that_no_culture_changes_pass(string statements) =>
        Assert.Empty(await Snippets.Diagnose(new CultureInInterpolation(), statements));
}
