using System.Diagnostics;
using Brim.Workbench.Commands;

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
