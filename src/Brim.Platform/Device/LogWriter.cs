using System.Globalization;

namespace Brim.Platform.Device;

/// <summary>
/// Writes log lines, with their time, to the console and to a file of bounded size. A line that the file cannot take yet goes
/// to standard error, where it is not lost among the others.
/// </summary>
/// <param name="path">The file; without one, the lines go to the console alone.</param>
/// <param name="clock">Gives the lines their time.</param>
public sealed class LogWriter(string? path, TimeProvider clock) : IDisposable
{
    private readonly BoundedFile? file = path is null ? null : new(path, maxBytes: 2 << 20);

    public void Write(LogLine line)
    {
        var text = string.Create(
            CultureInfo.InvariantCulture, $"{clock.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} {line.Severity,-7} {line.Text}");
        var isWritten = file is null || file.WriteLine(text);
        (line.Severity == LogSeverity.Info && isWritten ? Console.Out : Console.Error).WriteLine(text);
    }

    public void Dispose() => file?.Dispose();
}
