using Brim.Platform;

namespace Brim.Harness;

/// <summary>What the game has logged. An error or a missing text fails the run unless it was allowed beforehand.</summary>
public sealed class GameLog
{
    private const string MissingKey = "Can't find localization for key";
    private const int KeptLines = 20_000;

    private readonly List<LogLine> lines = [];
    private readonly List<string> allowed = [];
    private readonly List<string> faults = [];

    /// <summary>The latest lines, oldest first.</summary>
    public IReadOnlyList<LogLine> Lines => lines;

    /// <summary>While set, lets the errors pass that it agrees to.</summary>
    public Predicate<string>? Excuse { get; set; }

    /// <summary>Lets errors that contain any of these texts pass from now on; the empty text lets all pass.</summary>
    public void Allow(params string[] fragments) => allowed.AddRange(fragments);

    public int Count(string fragment) => lines.Count(line => line.Text.Contains(fragment, StringComparison.Ordinal));

    public void Clear() => lines.Clear();

    internal void Add(LogLine line)
    {
        if (lines.Count == KeptLines)
            lines.RemoveRange(0, KeptLines / 2);
        lines.Add(line);

        var isFault = line.Severity == LogSeverity.Error || line.Text.StartsWith(MissingKey, StringComparison.Ordinal);
        if (isFault && Excuse?.Invoke(line.Text) != true
            && !allowed.Any(fragment => line.Text.Contains(fragment, StringComparison.Ordinal)))
            faults.Add(line.Text);
    }

    internal void ThrowOnFaults()
    {
        if (faults.Count == 0)
            return;

        var failure = Failure("The game logged:\n" + string.Join('\n', faults.Distinct()));
        faults.Clear();
        throw failure;
    }

    internal PlayException Failure(string message) =>
        new($"{message}\n\nThe log ends:\n{string.Join('\n', lines.TakeLast(12).Select(Shortened))}");

    private static string Shortened(LogLine line) => $"  {line.Text[..Math.Min(line.Text.Length, 160)].ReplaceLineEndings(" ")}";
}
