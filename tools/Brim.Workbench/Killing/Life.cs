/*
 * Starts the program again with its pilot command and turns the marked lines of its output into
 * state that can be asked for while it runs. The constructor starts the process and both readers;
 * each line then reaches Take, which stores it, sorts out logged errors and warnings, and passes
 * marks on to the ledger and the properties. The ledger's lock guards the three lists. Kill waits
 * for the remaining output, so what is read after it is complete.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Brim.Workbench.Killing;

/// <summary>One run of the piloted game, from its start to its kill, as its output tells it.</summary>
internal sealed partial class Life : IDisposable
{
    private readonly Process process;
    private readonly Ledger ledger;
    private readonly Stopwatch age = Stopwatch.StartNew();
    private readonly List<string> errors = [];
    private readonly List<string> warnings = [];
    private readonly List<string> output = [];

    public Life(string dataDirectory, int seed, Ledger ledger)
    {
        this.ledger = ledger;
        // The executable is expected beside the running assembly, under the assembly's name
        // without an extension.
        var program = Path.Combine(AppContext.BaseDirectory, typeof(Life).Assembly.GetName().Name!);
        var command = new ProcessStartInfo(program, ["pilot", dataDirectory, "--seed", $"{seed}"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        command.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        // With no Wayland display named, the window goes to the X server, where the pilot's
        // xdotool can find it.
        command.Environment.Remove("WAYLAND_DISPLAY");
        process = Process.Start(command)!;
        // Both handlers are attached before reading begins, so that no early line is missed.
        process.OutputDataReceived += (_, line) => Take(line.Data, isError: false);
        process.ErrorDataReceived += (_, line) => Take(line.Data, isError: true);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public double Age => age.Elapsed.TotalSeconds;

    /// <summary>Seconds from the start to the first screen, once it is there.</summary>
    public double? ReadyAfter { get; private set; }

    public bool IsOnBoard { get; private set; }

    public int Payings { get; private set; }

    /// <summary>Requests of the player's, not analytics, that have left.</summary>
    public int Requests { get; private set; }

    public string? LostBecause { get; private set; }

    public bool HasEnded => process.HasExited;

    public IReadOnlyList<string> Errors
    {
        get
        {
            // A copy made under the lock lets the caller go through it while Take keeps adding.
            lock (ledger)
                return [.. errors];
        }
    }

    public IReadOnlyList<string> Warnings
    {
        get
        {
            lock (ledger)
                return [.. warnings];
        }
    }

    public IReadOnlyList<string> Output
    {
        get
        {
            lock (ledger)
                return [.. output];
        }
    }

    public string LastLines => string.Join('\n', Output.TakeLast(30));

    /// <summary>Puts what the tool did among the game's lines, where it happened.</summary>
    public void Note(string what)
    {
        // This goes among the output lines only; the ledger is not told.
        lock (ledger)
            output.Add($"{Marks.Prefix} harm {what}");
    }

    /// <summary>Kills it outright, and waits for the last of its output.</summary>
    public void Kill()
    {
        process.Kill();
        // Without a timeout, this also waits until both redirected streams have been read to their
        // end.
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
            Kill();
        process.Dispose();
    }

    [GeneratedRegex(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} (Error|Warning) ")]
    private static partial Regex LoggedTrouble();

    private void Take(string? line, bool isError)
    {
        // A null line tells that the stream has closed.
        if (line is null)
            return;

        // The two streams call in on threads of their own, so the lock keeps a line's storing and
        // its effects together.
        lock (ledger)
        {
            output.Add(line);
            if (isError && LoggedTrouble().Match(line) is { Success: true } trouble)
                (trouble.Groups[1].Value == "Error" ? errors : warnings).Add(line[trouble.Length..]);
            if (Marks.Read(line) is not { } mark)
                return;

            ledger.Note(mark);
            switch (mark)
            {
                case [Marks.Ready]:
                    ReadyAfter = Age;
                    break;
                case [Marks.Board]:
                    IsOnBoard = true;
                    break;
                case [Marks.DateOver]:
                    IsOnBoard = false;
                    break;
                case [Marks.Paying]:
                    Payings++;
                    break;
                // The words are the mark, the request's number and its route, so "sent 7 /log/x"
                // is not counted.
                case [Marks.Sent, _, var route, ..] when !route.Contains("/log", StringComparison.Ordinal):
                    Requests++;
                    break;
                // Marks.Read has split the message at its spaces; joining restores it.
                case [Marks.Lost, .. var why]:
                    LostBecause = string.Join(' ', why);
                    break;
            }
        }
    }
}
