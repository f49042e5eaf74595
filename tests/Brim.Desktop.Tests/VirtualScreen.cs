using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;

namespace Brim.Desktop.Tests;

/// <summary>An X server of the test's own, with a pointer to move and pixels to read.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("brim-screen-");
    private readonly Process server;

    public VirtualScreen(bool hasGl = true)
    {
        string[] arguments =
            ["-displayfd", "1", "-screen", "0", "1000x1000x24", "-fbdir", folder.FullName, "-nocursor", hasGl ? "+extension" : "-extension", "GLX"];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        server.BeginErrorReadLine();
        Display = ":" + server.StandardOutput.ReadLine();
    }

    public string Display { get; }

    /// <summary>Finds the window by its title and puts it in the corner, where its points are the screen's.</summary>
    public string TakeWindow(string title)
    {
        var window = Do($"search --sync --onlyvisible --name ^{title}$");
        Do($"windowmove --sync {window} 0 0 windowfocus {window}");
        return window;
    }

    public string Do(string commands)
    {
        var start = new ProcessStartInfo("xdotool", commands) { RedirectStandardOutput = true, Environment = { ["DISPLAY"] = Display } };
        using var tool = Process.Start(start)!;
        if (!tool.WaitForExit(GameProcess.Patience))
            tool.Kill();
        return tool.StandardOutput.ReadToEnd().Trim();
    }

    /// <summary>The share of the picture's pixels that the screen's upper left corner shows in clearly another colour.</summary>
    public double DifferenceFrom(SKBitmap expected)
    {
        using var file = File.Open(Path.Combine(folder.FullName, "Xvfb_screen0"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var dump = new byte[file.Length];
        file.ReadExactly(dump);
        int HeaderField(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(4 * index));
        var (firstPixel, stride) = (HeaderField(0) + 12 * HeaderField(19), HeaderField(12));

        var differing = expected.Pixels.Where((colour, index) =>
        {
            var at = firstPixel + index / expected.Width * stride + index % expected.Width * 4;
            return Math.Abs(dump[at] - colour.Blue) + Math.Abs(dump[at + 1] - colour.Green) + Math.Abs(dump[at + 2] - colour.Red) > 60;
        });
        return differing.Count() / (double)(expected.Width * expected.Height);
    }

    public void Dispose()
    {
        GameProcess.Terminate(server);
        server.WaitForExit();
        server.Dispose();
        folder.Delete(recursive: true);
    }
}
