using System.Globalization;
using System.Text.Json;
using Brim.Protocol;

namespace Brim.Client.Tests.Server;

public sealed class WireReadingTests
{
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

    [Fact]
    public void Shapes_worked_out_ahead_keep_every_rule_of_reading()
    {
        WireJson.Warm();

        Assert.Throws<JsonException>(() => WireJson.Read<SRIProfile>("""{"player_item":{"5":null}}"""));
        Assert.Equal("", WireJson.Read<SRIStaticDataFact>("""{"title":null}""")!.title);
        Assert.Equal(LogErrorType.Warning, MainConfig.Parse("""{"loggingtype":"Warning"}""")!.LoggingType);
    }

    [Fact]
    public void Nulls_and_unknown_keys_are_absent_and_maps_keep_the_documents_order()
    {
        var profile = WireJson.Read<SRIProfile>("""
            {"nickname":null,"current_energy":null,"Max_Energy":3,"later":[1],"player_item":{"9":{},"2":{},"5":{}}}
            """)!;

        Assert.Equal((null, null, null), (profile.nickname, profile.current_energy, profile.max_energy));
        Assert.Equal([9, 2, 5], profile.player_item!.Keys);
        Assert.Equal("", WireJson.Read<SRIStaticDataFact>("""{"title":null}""")!.title);
    }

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
        Assert.Equal(LogErrorType.CriticalError, MainConfig.Parse("{}")!.LoggingType);
        Assert.All(["", " \n", "null"], empty => Assert.Null(MainConfig.Parse(empty)));
    }
}
