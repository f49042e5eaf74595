using System.CommandLine;
using Brim.Platform.Audio;

namespace Brim.Workbench.Commands;

/// <summary>Synthesises scores into WAV files.</summary>
internal sealed class ListenCommand : IWorkbenchCommand
{
    public Command Describe()
    {
        var files = LooseAssets.FilesArgument("Scores.");
        var output = new Option<DirectoryInfo>("--out") { Description = "The folder to write to.", Required = true };
        var command = new Command("listen", "Write scores as WAV files, and print their length and loudness.") { files, output };
        command.SetAction(parsed => Listen(parsed.GetRequiredValue(files), parsed.GetRequiredValue(output)));
        return command;
    }

    private static int Listen(FileInfo[] files, DirectoryInfo output)
    {
        using var studio = new LooseAssets();
        output.Create();
        foreach (var file in files)
        {
            if (studio.Load<AudioClip>(file) is not { } clip)
                continue;

            var samples = clip.Samples.Result;
            File.WriteAllBytes(Path.Combine(output.FullName, clip.Name + ".wav"), Wave.Write(samples));
            var loudness = 10 * Math.Log10(samples.Average(sample => Math.Pow(sample / (double)short.MaxValue, 2)));
            Console.WriteLine($"{clip.Name}: {clip.Length:0.00} s, {loudness:0.0} dB");
        }

        return studio.ExitCode;
    }
}
