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
        var glx = hasGl ? "+extension GLX" : "-extension GLX";
        server = Run("Xvfb", $"-displayfd 1 -screen 0 1000x1000x24 -nocursor -noreset {glx} -fbdir \"{folder.FullName}\"");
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
        using var tool = Run("xdotool", commands);
        if (!tool.WaitForExit(GameProcess.Patience))
            tool.Kill();
        return tool.StandardOutput.ReadToEnd().Trim();
    }

    /// <summary>The share of the picture's pixels that the screen's upper left corner shows in clearly another colour.</summary>
    public double DifferenceFrom(SKBitmap expected)
    {
        var dump = File.ReadAllBytes(Path.Combine(folder.FullName, "Xvfb_screen0"));
        int HeaderField(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(4 * index));
        var (firstPixel, stride) = (HeaderField(0) + 12 * HeaderField(19), HeaderField(12));

        var differing = expected.Pixels.Where((colour, index) =>
        {
            var at = firstPixel + index / expected.Width * stride + index % expected.Width * 4;
            var (blue, green, red) = (dump[at], dump[at + 1], dump[at + 2]);
            return Math.Abs(blue - colour.Blue) + Math.Abs(green - colour.Green) + Math.Abs(red - colour.Red) > 60;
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

    private Process Run(string program, string arguments) => Process.Start(
        new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, Environment = { ["DISPLAY"] = Display } })!;
}
