/*
 * Renders each score to samples, writes them as a WAV file and prints the length, the time taken
 * and the loudness at the volume that the score's own text gives. Listen takes the files in turn
 * and keeps samples and volume under the clip's name; MixChain looks its notes up there, so it can
 * run only after the loop. The exit code is the one that the LooseAssets holds once the files have
 * been through it.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Brim.Client.Match3.Board;
using Brim.Platform.Audio;
using Brim.Platform.Audio.Scores;
using static System.FormattableString;

namespace Brim.Workbench.Commands;

/// <summary>Synthesises scores into WAV files, and measures what a listener would notice.</summary>
internal sealed partial class ListenCommand : IWorkbenchCommand
{
    /// <summary>How far apart the board plays the notes of a chain.</summary>
    private const float ChainNoteSeconds = 0.07f;

    public Command Describe()
    {
        var files = LooseAssets.FilesArgument("Scores.");
        var output = new Option<DirectoryInfo>("--out") { Description = "The folder to write to.", Required = true };
        var chain = new Option<int>("--chain")
        {
            Description = "Also mix a chain of so many gems, as the board plays it, from the gems' notes among the files.",
        };
        var command = new Command("listen", "Write scores as WAV files, and print their length and loudness.")
        {
            files, output, chain,
        };
        command.SetAction(parsed =>
            Listen(parsed.GetRequiredValue(files), parsed.GetRequiredValue(output), parsed.GetValue(chain)));
        return command;
    }

    private static int Listen(FileInfo[] files, DirectoryInfo output, int chain)
    {
        using var studio = new LooseAssets();
        output.Create();
        Dictionary<string, (short[] Samples, float Volume)> heard = [];
        foreach (var file in files)
        {
            // A file that gives no clip is passed over, and the rest are still written.
            if (studio.Load<AudioClip>(file) is not { } clip)
                continue;

            // The clock covers only the blocking wait for the samples, not the load before it.
            var clock = Stopwatch.StartNew();
            var samples = clip.Samples.Result;
            var made = clock.Elapsed.TotalSeconds;
            var volume = VolumeOf(file);
            heard[clip.Name] = (samples, volume);
            File.WriteAllBytes(Path.Combine(output.FullName, clip.Name + ".wav"), Wave.Write(samples));

            // The opening step is the larger of the first two samples: 3277 of 32768 is 0.1, or
            // -20.0 dBFS. The cast to int comes first because Math.Abs throws on the least short,
            // -32768.
            var opening = clip.LoopFrame > 0 ? $", opens with a step of {Decibels(Math.Max(
                Math.Abs((int)samples[0]), Math.Abs((int)samples[1])) / 32768.0)} dBFS" : "";
            // A score that states its peak as shown here sounds the same, and can be heard while it is made.
            var peak = file.Name.EndsWith(".sound.yaml", StringComparison.Ordinal)
                ? Invariant($", its mix peaking at {ScoreMeasures.PeakOf(File.ReadAllBytes(file.FullName))}") : "";
            Console.WriteLine(Invariant($"{clip.Name}: {clip.Length:0.00} s, made in {made:0.00} s, ")
                + Invariant($"loudest moment {Loudness.Loudest(samples, volume):0.0} LUFS at its volume{opening}{peak}"));
        }

        if (chain > 0)
            MixChain(chain, heard, output);
        return studio.ExitCode;
    }

    private static void MixChain(int count, Dictionary<string, (short[] Samples, float Volume)> heard, DirectoryInfo output)
    {
        // Counted in samples over all channels. The cast rounds to whole frames before
        // multiplying, so a note can't start in the middle of a frame and swap its channels.
        var gap = AudioMixer.Channels * (int)(ChainNoteSeconds * AudioMixer.SampleRate);
        var notes = Enumerable.Range(0, count).Select(index => GemLooks.ChainNote(index, count)).ToList();
        var sounds = notes.Select(note => GemLooks.NoteOf(Protocol.GemType.Red, note.Note)!).ToList();
        // Checked before mixing, because the lookups below would throw on a name that was not
        // heard.
        if (sounds.Find(sound => !heard.ContainsKey(sound)) is { } missing)
        {
            Console.Error.WriteLine($"A chain needs {missing} among the files.");
            return;
        }

        // Room for the longest sound even from the last start: 3 notes, a gap of 6000 and a
        // longest sound of 20000 samples make 2 * 6000 + 20000 = 32000.
        var mix = new float[(count - 1) * gap + sounds.Max(sound => heard[sound].Samples.Length)];
        foreach (var (index, (note, loudness)) in notes.Index())
        {
            var (samples, volume) = heard[sounds[index]];
            for (var at = 0; at < samples.Length; at++)
                mix[index * gap + at] += samples[at] * volume * loudness;
        }

        // Overlapping notes add up as floats and may pass the range of a short, so they are
        // clamped once, after the whole sum; a bare cast would not hold them at the limits.
        var sum = Array.ConvertAll(mix, sample => (short)Math.Clamp(sample, short.MinValue, short.MaxValue));
        File.WriteAllBytes(Path.Combine(output.FullName, $"chain_of_{count}.wav"), Wave.Write(sum));
        // Loudness is measured on the clamped samples, the peak on the mix before clamping, so a
        // peak above 0 dBFS shows that the chain was clipped.
        Console.WriteLine($"A chain of {count}: {string.Join(' ', notes.Select(note => note.Note))}, "
            + Invariant($"loudest moment {Loudness.Loudest(sum, 1):0.0} LUFS, ")
            + $"peak {Decibels(mix.Max(Math.Abs) / 32768.0)} dBFS");
    }

    /// <summary>
    /// Takes the first line that starts with "volume:", without indent, so "volume: 0.8" gives 0.8;
    /// a score without one counts as 1.
    /// </summary>
    private static float VolumeOf(FileInfo file) =>
        VolumeLine().Match(File.ReadAllText(file.FullName)) is { Success: true } line
            ? float.Parse(line.Groups[1].Value, CultureInfo.InvariantCulture)
            : 1;

    /// <summary>
    /// Full scale, 1, gives 0.0 and a half gives -6.0. Silence has no logarithm to print, hence the
    /// word.
    /// </summary>
    private static string Decibels(double level) =>
        level > 0 ? (20 * Math.Log10(level)).ToString("0.0", CultureInfo.InvariantCulture) : "-inf";

    [GeneratedRegex(@"^volume:\s*([0-9.]+)", RegexOptions.Multiline)]
    private static partial Regex VolumeLine();
}
