namespace Brim.Platform;

public enum LogSeverity
{
    Info = 0,
    Warning = 1,
    Error = 2,
}

public readonly record struct LogLine(LogSeverity Severity, string Text);

/// <summary>An engine's log. The console, the log file and tests listen to it.</summary>
public sealed class LogBook
{
    public event Action<LogLine>? Written;

    public void Write(LogSeverity severity, string text) => Written?.Invoke(new LogLine(severity, text));
}

/// <summary>Writes to the running engine's log.</summary>
public static class Log
{
    public static void Info(string text) => Engine.Current.Log.Write(LogSeverity.Info, text);

    public static void Warning(string text) => Engine.Current.Log.Write(LogSeverity.Warning, text);

    public static void Error(string text) => Engine.Current.Log.Write(LogSeverity.Error, text);

    public static void Exception(Exception exception) => Error(exception.ToString());

    /// <summary>Runs a callback of the game so that an exception in it is logged and ends that callback alone.</summary>
    public static void Guard(Action? callback)
    {
        if (callback is not null)
            Guard(callback, static action => action());
    }

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T argument, Action<T> callback)
    {
        try
        {
            callback(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
