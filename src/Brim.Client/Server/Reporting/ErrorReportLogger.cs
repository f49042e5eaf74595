using System.Globalization;
using Brim.Platform.Services;

namespace Brim.Client.Server.Reporting;

/// <summary>Keeps the trail of recent log lines, and sends error reports with it and with who was playing.</summary>
public sealed class ErrorReportLogger : Singleton<ErrorReportLogger>
{
    private const int MaxBreadcrumbs = 100;

    private readonly IErrorReporter reportClient = Engine.Current.ErrorReporter;
    private readonly Queue<Breadcrumb> breadCrumbs = [];
    private string? detail;

    public static string ERROR_REPORT_URL => Engine.Current.Settings.ErrorReportEndpoint;

    public void AddBreadcrumb(string message)
    {
        reportClient.AddBreadcrumb(message);
        if (breadCrumbs.Count == MaxBreadcrumbs)
            breadCrumbs.Dequeue();
        breadCrumbs.Enqueue(new Breadcrumb(Time.UtcNow.ToString("s", CultureInfo.InvariantCulture), message));
    }

    public void SetDetails(string? text) => detail = text;

    /// <summary>Does nothing: a report takes the player's id from the session at the moment that it is sent.</summary>
    public void SetUserId(string id)
    {
    }

    public void SendEvent(string level, string message)
    {
        var report = new ErrorReport(message, level) { Breadcrumbs = breadCrumbs.Count > 0 ? [.. breadCrumbs] : null };
        if (!string.IsNullOrEmpty(detail))
            report.Extra["detail"] = detail;

        if (NewServerManager.Existing?.serverData is { } session)
        {
            report.UserId = session.Id.ToString(CultureInfo.InvariantCulture);
            report.Tags["countryCode"] = MainInterface.Instance.CountryCode;
        }

        reportClient.Send(report);
        breadCrumbs.Clear();
    }

    public void SendMessage(string message) => reportClient.Send(new ErrorReport(message));

    protected override void OnCreate() => reportClient.Endpoint = ERROR_REPORT_URL;
}
