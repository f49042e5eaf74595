namespace Brim.Platform;

/// <summary>
/// Carries lines from other threads to an engine's log, on its main thread. Lines that come before there is an engine to take
/// them go to standard error at once, and are held for the log until there is one, so that none is lost.
/// </summary>
public sealed class LogRelay(TextWriter meanwhile)
{
    private readonly Lock gate = new();
    private readonly List<LogLine> held = [];
    private Engine? engine;

    public LogRelay()
        : this(Console.Error)
    {
    }

    /// <summary>Any thread may call this.</summary>
    public void Write(LogSeverity severity, string text)
    {
        var line = new LogLine(severity, text);
        lock (gate)
        {
            if (engine is null)
            {
                held.Add(line);
                meanwhile.WriteLine($"{severity} {text}");
                return;
            }

            Pass(engine, line);
        }
    }

    /// <summary>From now on, lines go to this engine's log, those held first. The same engine again changes nothing.</summary>
    public void AttachTo(Engine target)
    {
        lock (gate)
        {
            if (engine == target)
                return;

            engine = target;
            held.ForEach(line => Pass(target, line));
            held.Clear();
        }
    }

    private static void Pass(Engine target, LogLine line) =>
        target.Background.Post(() => target.Log.Write(line.Severity, line.Text));
}
