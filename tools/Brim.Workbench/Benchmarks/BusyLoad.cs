using System.Diagnostics;
using Brim.Desktop;
using Brim.Workbench.Commands;
using static System.FormattableString;

namespace Brim.Workbench.Benchmarks;

/// <summary>
/// Another program that keeps so many cores busy for as long as this lives, as a player's other programs would. It ends when its
/// input closes, so that it cannot outlive the bench.
/// </summary>
internal sealed class BusyLoad : IDisposable
{
    private readonly Process? process;

    public BusyLoad(int threads)
    {
        if (threads <= 0)
            return;

        var program = Path.Combine(AppContext.BaseDirectory, typeof(BusyLoad).Assembly.GetName().Name!);
        process = Process.Start(new ProcessStartInfo(program, [SpinCommand.Name, $"{threads}"]) { RedirectStandardInput = true });
    }

    /// <summary>Fails the run if the busy program ended before it: the figures would be those of an idle machine.</summary>
    public void EnsureLasted()
    {
        if (process?.HasExited == true)
        {
            var code = process.ExitCode;
            throw new LaunchException(Invariant($"The program that kept the cores busy ended early, with code {code}."));
        }
    }

    public void Dispose()
    {
        if (process is null)
            return;

        process.StandardInput.Close();
        if (!process.WaitForExit(TimeSpan.FromSeconds(5)))
            process.Kill();
        process.Dispose();
    }
}
