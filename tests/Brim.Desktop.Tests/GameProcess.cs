/*
 * Starts the built desktop program as a child process, gathers what it prints and lets a test wait
 * for a line, a condition or its end. Reading starts in the constructor; Keep then runs on other
 * threads while the test polls, which is why the lines go into a concurrent queue. Output and
 * errors share that queue.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Brim.Desktop.Tests;

/// <summary>The real program, running in a process of its own.</summary>
internal sealed class GameProcess : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Process process;
    private readonly ConcurrentQueue<string> output = new();

    public GameProcess(VirtualScreen? screen, params string[] arguments)
    {
        // A null value leaves the variable unset: no screen means no display at all, and without
        // Wayland the program can only turn to the given X server.
        process = Process.Start(new ProcessStartInfo(Program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = screen?.Display, ["WAYLAND_DISPLAY"] = null, ["LANG"] = "en_GB.UTF-8" },
        })!;
        process.OutputDataReceived += Keep;
        process.ErrorDataReceived += Keep;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public IEnumerable<string> Output => output;

    /// <summary>The program as it was built, in its own folder beside this one's, with the runtime that it carries.</summary>
    private static string Program
    {
        get
        {
            const string name = "Brim.Desktop";
            // From Brim.Desktop.Tests/debug, for example, this leads to
            // Brim.Desktop/debug/Brim.Desktop, so both come from the same configuration.
            var here = new DirectoryInfo(AppContext.BaseDirectory);
            return Path.Combine(here.Parent!.Parent!.FullName, name, here.Name, name);
        }
    }

    /// <summary>
    /// Process.Kill cannot be handled by its target; TERM lets the program shut down in order and
    /// choose its exit code.
    /// </summary>
    public static void Terminate(Process process) => Process.Start("sh", ["-c", $"kill -TERM {process.Id}"]).WaitForExit();

    public int Count(string fragment) => output.Count(line => line.Contains(fragment, StringComparison.Ordinal));

    public void WaitUntil(Func<bool> condition, string what)
    {
        var waiting = Stopwatch.StartNew();
        while (!condition())
        {
            // An ended process can bring nothing new, so the wait fails at once instead of lasting
            // out its patience.
            Assert.False(process.HasExited || waiting.Elapsed > Patience, $"Never saw {what}:\n{string.Join('\n', output)}");
            Thread.Sleep(50);
        }
    }

    public void WaitForLog(string fragment, int times = 1) => WaitUntil(() => Count(fragment) >= times, fragment);

    public int WaitForExit()
    {
        Assert.True(process.WaitForExit(Patience), $"It does not end:\n{string.Join('\n', output)}");
        // The wait with a limit can return before the last lines are delivered; this one also
        // waits for the end of both streams.
        process.WaitForExit();
        return process.ExitCode;
    }

    public int Terminate()
    {
        Terminate(process);
        return WaitForExit();
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    private void Keep(object sender, DataReceivedEventArgs line)
    {
        // Null marks the end of a stream.
        if (line.Data is not null)
            output.Enqueue(line.Data);
    }
}
