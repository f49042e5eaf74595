/*
 * Checks the client's logging, error reports, push messages and referral link on a bare engine,
 * with no server behind it. The private classes at the end take the place of the platform's
 * services: a test plugs one into the engine, calls the client and reads what was recorded or
 * heard. The client's side is reached through singletons, so each test sets the values that it
 * relies on before it acts.
 */
using Brim.Client.Core;
using Brim.Client.Server;
using Brim.Client.Server.Push;
using Brim.Client.Server.Reporting;
using Brim.Platform;
using Brim.Platform.Services;
using Brim.Platform.Text;
using Brim.Protocol;

namespace Brim.Client.Tests.Server;

public sealed class DeviceServiceTests : IDisposable
{
    private readonly Engine engine = new();
    private readonly Reporter reporter = new();

    /// <summary>
    /// Plugged in before any test logs, so that no breadcrumb is missed.
    /// </summary>
    public DeviceServiceTests() => engine.ErrorReporter = reporter;

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// With no config both levels tried get through. A mask of 1 passes CriticalError and Warning
    /// but stops BunleNetworkError, and even 127 writes nothing for None or for the value 3. In
    /// these rows only Debug and Info lines leave a breadcrumb.
    /// </summary>
    [Theory]
    [InlineData(null, LogErrorType.BaseServerError, LogSeverity.Error, false)]
    [InlineData(null, LogErrorType.Debug, LogSeverity.Info, true)]
    [InlineData(1, LogErrorType.CriticalError, LogSeverity.Error, false)]
    [InlineData(1, LogErrorType.BunleNetworkError, null, false)]
    [InlineData(1, LogErrorType.Warning, LogSeverity.Warning, false)]
    [InlineData(8, LogErrorType.Info, LogSeverity.Info, true)]
    [InlineData(127, (LogErrorType)3, null, false)]
    [InlineData(127, LogErrorType.None, null, false)]
    public void The_mask_filters_errors_and_breadcrumbs(int? mask, LogErrorType level, LogSeverity? severity, bool leavesTrail)
    {
        // A null mask stands for a missing config, which isn't the same as a config with an empty
        // mask.
        MainInterface.Instance.Config = mask is null ? null : new MainConfig { LoggingType = (LogErrorType)mask };
        LogSeverity? written = null;
        // Only the line under test sets the severity; any other line that the engine logs leaves
        // it alone. It stays null if the mask stopped the line.
        engine.Log.Written += line => written = line.Text == "1.5 True" ? line.Severity : written;

        MainLogger.LogFormat(level, "{0} {1}", 1.5, true);

        Assert.Equal((severity, leavesTrail), (written, reporter.Trail.Contains("1.5 True")));
    }

    /// <summary>
    /// Of 500 lines the first report carries 100, ending with the newest. Sending hands the
    /// breadcrumbs over, so the second report has null and not an empty list.
    /// </summary>
    [Fact]
    public void A_report_takes_the_latest_breadcrumbs_and_says_who_was_playing()
    {
        MainInterface.Instance.CountryCode = "NO";
        MainInterface.Instance.PlayerData.ServerData.Id = 42;
        NewServerManager.Instance.Init();
        for (var line = 1; line <= 500; line++)
            MainLogger.LogFormat(LogErrorType.Info, "line {0}", line);

        ErrorReportLogger.Instance.SendEvent("error", "first");
        ErrorReportLogger.Instance.SendEvent("error", "second");

        var first = reporter.Reports[0];
        Assert.Equal(("42", "NO"), (first.UserId, first.Tags["countryCode"]));
        Assert.Equal((100, "line 500"), (first.Breadcrumbs!.Count, first.Breadcrumbs[^1].message));
        Assert.Null(reporter.Reports[1].Breadcrumbs);
    }

    /// <summary>
    /// SendEvent picks up the stored detail and breadcrumbs, while SendMessage goes out with
    /// neither.
    /// </summary>
    [Fact]
    public void A_detail_goes_with_the_next_report_and_a_plain_message_goes_bare()
    {
        var logger = ErrorReportLogger.Instance;
        logger.SetDetails("in the shop");
        // Set so that the null UserId of the plain message below proves it was left out, and not
        // merely unknown.
        logger.SetUserId("9");
        MainLogger.Log(LogErrorType.Info, "opened");

        logger.SendEvent("warning", "slow");
        logger.SendMessage("hello");

        var (detailed, plain) = (reporter.Reports[0], reporter.Reports[1]);
        Assert.Equal(("slow", "warning", "in the shop"), (detailed.Message, detailed.Level, detailed.Extra["detail"]));
        Assert.Equal("opened", Assert.Single(detailed.Breadcrumbs!).message);
        Assert.Equal(("hello", "info"), (plain.Message, plain.Level));
        Assert.True(plain is { UserId: null, Breadcrumbs: null, Extra.Count: 0, Tags.Count: 0 });
    }

    /// <summary>
    /// Init wipes the label's old text, and each call then appends its line with a line break after
    /// it.
    /// </summary>
    [Fact]
    public void The_screen_log_keeps_a_line_a_call_until_it_is_started_again()
    {
        var logger = UILogger.Instance;
        logger.debugText = new Label { Text = "old" };

        logger.Init();
        logger.DebugLog("one");
        logger.DebugLog("two");

        Assert.Equal("one\ntwo\n", logger.debugText.Text);
    }

    /// <summary>
    /// The order matters: the token and message 7 come from within Start, and the launch message 42
    /// is reported after them, as the only one marked True.
    /// </summary>
    [Fact]
    public void Push_reports_the_token_and_tells_a_launch_from_a_later_opening()
    {
        engine.Push = new Pusher();
        List<string> heard = [];

        PushManager.init(heard.Add, (id, launched) => heard.Add($"{id} {launched}"));

        Assert.Equal(["token", "7 False", "42 True"], heard);
    }

    [Fact]
    public void A_phone_host_wrapper_passes_each_message_to_its_own_callback()
    {
        List<string> heard = [];
        // No callback is given for opened messages, so the later OnPushNotificationOpened must
        // pass quietly.
        var wrapper = iOSNotificationsWrapper.Init(token => heard.Add("token " + token), null);
        // This second initialisation must not drop the token callback registered above.
        iOSNotificationsWrapper.InitiOSNotificationsWrapper();

        wrapper.OnReceiveNotificationToken("a");
        wrapper.OnPushNotificationOpened("b");

        Assert.Equal(["token a"], heard);
        Assert.Equal("iOSNotificationsWrapper_KEEP", wrapper.Owner.Name);
    }

    /// <summary>
    /// A Non-organic status builds the link from the conversion data and ignores the referrer
    /// "friend". An Organic one falls back to the stored referrer, and to utm_medium=organic if
    /// that is empty.
    /// </summary>
    [Theory]
    [InlineData("Non-organic", "friend", "utm_campaign=c&utm_medium=1&utm_source=2&utm_content=3")]
    [InlineData("Organic", "friend", "friend")]
    [InlineData("Organic", "", "utm_medium=organic")]
    public void A_campaign_goes_before_the_stored_referrer(string status, string referrer, string link)
    {
        engine.Attribution = new Attribution(new(status, "c", "1", "2", "3"));
        engine.Preferences.SetString("referrer", referrer);

        NewServerManager.Instance.GetRefLink();

        Assert.Equal(link, NewServerManager.Instance.serverData!.RefLink);
    }

    private sealed class Reporter : IErrorReporter
    {
        public string Endpoint { get; set; } = "";
        public List<string> Trail { get; } = [];
        public List<ErrorReport> Reports { get; } = [];

        public void AddBreadcrumb(string message) => Trail.Add(message);

        public void Send(ErrorReport report) => Reports.Add(report);
    }

    /// <summary>
    /// Only the conversion data matters to these tests, so events are dropped.
    /// </summary>
    private sealed record Attribution(ConversionData Conversion) : IAttribution
    {
        public void SendEvent(string name)
        {
        }
    }

    /// <summary>
    /// Calls both callbacks before Start returns, so the test needs no frames. The launch id
    /// differs from the opened one to keep the two apart.
    /// </summary>
    private sealed class Pusher : IPushService
    {
        public string LaunchMessageId => "42";

        public void Start(Action<string> tokenReceived, Action<string> opened)
        {
            tokenReceived("token");
            opened("7");
        }
    }
}
