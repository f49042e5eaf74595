/*
 * Pins how WireJson and MainConfig.Parse turn JSON into objects and back. Server data is read
 * strictly: names must match in case, and one wrong value makes the whole document unreadable. The
 * configuration is read loosely, with names in whatever case and enums given by name or number.
 * Whole numbers follow one rule in both, which goes by the value and not by the way it is written.
 */
using System.Globalization;
using System.Text.Json;
using Brim.Protocol;

namespace Brim.Client.Tests.Server;

public sealed class WireReadingTests
{
    /// <summary>
    /// The rows cover a null where a value is required, a quoted number, a fraction, a number above
    /// int.MaxValue (2147483647), a date that is none, a map key that is no number, and nulls
    /// inside a map. Assert.Throws wants exactly JsonException, so another exception type escaping
    /// from a converter fails the test.
    /// </summary>
    [Theory]
    [InlineData("""{"facebook_reward_taken":null}""")]
    [InlineData("""{"max_energy":"5"}""")]
    [InlineData("""{"max_energy":5.5}""")]
    [InlineData("""{"max_energy":3000000000}""")]
    [InlineData("""{"install_date":"yesterday"}""")]
    [InlineData("""{"player_item":{"five":{}}}""")]
    [InlineData("""{"player_item":{"5":null}}""")]
    [InlineData("""{"player_item":{"5":{"count":null}}}""")]
    public void A_profile_with_one_wrong_value_is_unreadable(string json) =>
        Assert.Throws<JsonException>(() => WireJson.Read<SRIProfile>(json));

    /// <summary>
    /// The value decides: 16e1 is 16 × 10 = 160, and 2.147483647e9 is exactly int.MaxValue. Zero
    /// stays zero even with an exponent that is itself too large for an int.
    /// </summary>
    [Theory]
    [InlineData("16e1", 160)]
    [InlineData("1.6E+2", 160)]
    [InlineData("160.000", 160)]
    [InlineData("0.16e3", 160)]
    [InlineData("-0.0", 0)]
    [InlineData("0e99999999999", 0)]
    [InlineData("2.147483647e9", int.MaxValue)]
    [InlineData("-2147483648", int.MinValue)]
    public void An_integer_may_be_written_as_any_number_whose_value_is_whole(string number, int value)
    {
        var profile = WireJson.Read<SRIProfile>($$"""{"max_energy":{{number}},"time_of_day":{{number}}}""")!;
        var payload = WireJson.Read<ServerPurchaseItemRequestData>($$"""{"item_id":{{number}},"count":1}""")!;
        var config = MainConfig.Parse($$"""{"LoggingType":{{number}}}""")!;

        Assert.Equal(value, profile.max_energy);
        // The enums take the same numbers, including ones that no member is likely to have, such
        // as int.MinValue; they are kept and not refused.
        Assert.Equal((DayTimeType)value, profile.time_of_day);
        Assert.Equal(value, payload.item_id);
        Assert.Equal((LogErrorType)value, config.LoggingType);
        Assert.Equal(value, WireJson.Read<long>(number));
        // Writing gives plain digits whatever was read, so 16e1 goes out as 160. The commas in the
        // pattern keep a longer number from matching.
        Assert.Contains($$""","max_energy":{{value}},""", WireJson.Write(profile), StringComparison.Ordinal);
        Assert.Contains($$""","time_of_day":{{value}},""", WireJson.Write(profile), StringComparison.Ordinal);
    }

    /// <summary>
    /// 16e-1 is 1.6, and 2147483648 is one too many. 1e-400 and 1e400 lie beyond a double, which
    /// would turn them into 0 and infinity; the first must not pass for a whole zero.
    /// </summary>
    [Theory]
    [InlineData("1.5")]
    [InlineData("16e-1")]
    [InlineData("1e-400")]
    [InlineData("2147483648")]
    [InlineData("3e9")]
    [InlineData("1e400")]
    public void A_number_that_is_not_a_whole_one_that_fits_is_refused_and_the_field_named(string number)
    {
        var error = Assert.Throws<JsonException>(() => WireJson.Read<SRIProfile>($$"""{"items":1,"max_energy":{{number}}}"""));

        Assert.Contains("Path: $.max_energy", error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error.Message);
        Assert.Throws<JsonException>(() => WireJson.Read<ServerPurchaseItemRequestData>($$"""{"item_id":{{number}}}"""));
    }

    [Fact]
    public void Shapes_worked_out_ahead_keep_every_rule_of_reading()
    {
        // Warming comes first so that the reads below go through the prepared shapes; one sample
        // of each rule shows that none was lost.
        WireJson.Warm();

        Assert.Throws<JsonException>(() => WireJson.Read<SRIProfile>("""{"player_item":{"5":null}}"""));
        Assert.Equal("", WireJson.Read<SRIStaticDataFact>("""{"title":null}""")!.title);
        Assert.Equal(LogErrorType.Warning, MainConfig.Parse("""{"loggingtype":"Warning"}""")!.LoggingType);
        Assert.Equal(160, WireJson.Read<SRIProfile>("""{"max_energy":16e1}""")!.max_energy);
    }

    [Fact]
    public void Nulls_and_unknown_keys_are_absent_and_maps_keep_the_documents_order()
    {
        var profile = WireJson.Read<SRIProfile>("""
            {"nickname":null,"current_energy":null,"Max_Energy":3,"later":[1],"player_item":{"9":{},"2":{},"5":{}}}
            """)!;

        // Max_Energy differs from max_energy only in case, so it counts as an unknown key and the
        // 3 is dropped.
        Assert.Equal((null, null, null), (profile.nickname, profile.current_energy, profile.max_energy));
        Assert.Equal([9, 2, 5], profile.player_item!.Keys);
        Assert.Equal("", WireJson.Read<SRIStaticDataFact>("""{"title":null}""")!.title);
    }

    /// <summary>
    /// German writes a decimal comma, and the Thai and Saudi cultures use other calendars by
    /// default. The three dates are one instant: a time without an offset is taken as UTC, and
    /// 08:06:07+03:00 is 05:06:07Z.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "2021-03-04T05:06:07Z")]
    [InlineData("th-TH", "2021-03-04T05:06:07")]
    [InlineData("ar-SA", "2021-03-04T08:06:07+03:00")]
    public void Numbers_and_dates_travel_the_same_under_every_culture(string culture, string date)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        var profile = WireJson.Read<SRIProfile>(
            $$"""{"current_energy":-1.5,"install_date":"{{date}}","server_datetime":1893456063}""");
        var written = JsonSerializer.Serialize(profile, WireJson.WithoutNulls);
        // The culture is set back before the assertion, so a mismatch does not leave it changed.
        CultureInfo.CurrentCulture = before;

        Assert.EndsWith(
            """:-1.5,"install_date":"2021-03-04T05:06:07Z","server_datetime":1893456063}""", written, StringComparison.Ordinal);
    }

    [Fact]
    public void The_configuration_may_be_written_loosely()
    {
        var config = MainConfig.Parse("""
            {"servertype":"Test","LOGGINGTYPE":17,"newer":{},"bundlesdownloadingorder":{"DungeonEvents":[{"groupname":"7"}]}}
            """)!;

        Assert.Equal((ServerURL.Test, (LogErrorType)17), (config.ServerType, config.LoggingType));
        Assert.Equal("7", config.BundlesDownloadingOrder!.DungeonEvents![0].GroupName);
        // A missing logging type falls back to CriticalError, while blank text or a bare null
        // gives no configuration at all.
        Assert.Equal(LogErrorType.CriticalError, MainConfig.Parse("{}")!.LoggingType);
        Assert.All(["", " \n", "null"], empty => Assert.Null(MainConfig.Parse(empty)));
    }
}
