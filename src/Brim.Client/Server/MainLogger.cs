using System.Globalization;
using Brim.Client.Server.Reporting;

namespace Brim.Client.Server;

/// <summary>The game's log. The configured mask chooses which errors are written and which other lines leave a trail.</summary>
public static class MainLogger
{
    public static void Log(LogErrorType type, string message)
    {
        if (SeverityOf(type) is not { } severity)
            return;

        var isAllowed = MainInterface.Existing?.Config?.LoggingType.HasFlag(type) ?? true;
        if (isAllowed || severity != LogSeverity.Error)
            Engine.Current.Log.Write(severity, message);
        if (isAllowed && severity != LogSeverity.Error)
            ErrorReportLogger.Instance.AddBreadcrumb(message);
    }

    public static void LogFormat(LogErrorType type, string format, params object?[] arguments) =>
        Log(type, Fill(format, arguments));

    /// <summary>Some formats are downloaded texts, and a mistake in one must not hide the line that it was meant for.</summary>
    internal static string Fill(string format, params object?[] arguments)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, arguments);
        }
        catch (FormatException)
        {
            return $"{format} {string.Join(' ', arguments)}";
        }
    }

    private static LogSeverity? SeverityOf(LogErrorType type) => type switch
    {
        LogErrorType.CriticalError or LogErrorType.NotCriticalError => LogSeverity.Error,
        LogErrorType.BaseServerError or LogErrorType.BunleNetworkError => LogSeverity.Error,
        LogErrorType.Warning => LogSeverity.Warning,
        LogErrorType.Debug or LogErrorType.Info => LogSeverity.Info,
        _ => null,
    };
}
