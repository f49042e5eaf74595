using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Brim.Platform.Assets;
using YamlDotNet.RepresentationModel;
using static System.FormattableString;

namespace Brim.Platform.Audio.Scores;

/// <summary>A piece of music or an effect as written: tracks, and the sections in which they play, in order.</summary>
internal sealed class Score
{
    /// <summary>Raise it when the same score would sound different, so that old samples are not taken from the cache.</summary>
    private const int Edition = 2;
    private const float LongestLength = 600;

    private readonly List<Section> order;
    private readonly float swing;

    private Score(YamlNode root)
    {
        root.AllowOnly("channel", "volume", "loop", "tempo", "beats", "swing", "length", "tracks", "sections", "play",
            "peak");
        Loops = root.Find("loop")?.Flag ?? false;
        Beat = 60 / (root.Find("tempo")?.Number ?? 60);
        Peak = root.Find("peak") is not { } stated ? null
            : stated.Number is > 0 and var peak ? peak : throw stated.Fault("a peak is more than 0");
        swing = root.Find("swing")?.Number ?? 0;

        var written = root.Require("tracks").Entries.ToList();
        if (written.Count == 0)
            throw root.Fault("a score needs a track");

        var tracks = written.ToDictionary(entry => entry.Key.Text, entry => Track.Read(entry.Value));
        Tracks = [.. tracks.Values];
        order = root.Find("sections") is null
            ? [Section.Once(written.ToDictionary(entry => tracks[entry.Key.Text],
                entry => Pattern.Read(entry.Value.Require("notes"))))]
            : Arrange(root, tracks);

        var tail = Loops ? 0 : Tracks.Max(track => track.Tail(Beat));
        Length = root.Find("length")?.Number ?? order.Sum(section => section.Beats) * Beat + tail;
        if (Length is not (> 0 and <= LongestLength))
            throw root.Fault(Invariant($"a score lasts more than 0 and at most {LongestLength} seconds"));
    }

    public bool Loops { get; }

    /// <summary>In seconds, as is <see cref="Length"/>.</summary>
    public float Beat { get; }

    public float Length { get; }

    /// <summary>
    /// The loudest that its mix gets before it is scaled, if the score states it: it is then scaled by that, and so can be
    /// heard from its first seconds on while the rest is made.
    /// </summary>
    public float? Peak { get; }

    public IReadOnlyList<Track> Tracks { get; }

    public static Score Read(byte[] content) => new(Yaml.Parse(content));

    public static AudioClip ReadClip(string name, byte[] content, DiskCache cache)
    {
        var score = Read(content);
        var loopFrames = Synthesiser.LoopFrames(score);
        var key = DiskCache.KeyOf($"{Edition} {Encoding.UTF8.GetString(content)}");
        var count = (Math.Max(1, Synthesiser.Frames(score.Length)) + loopFrames) * AudioMixer.Channels;
        return new AudioClip(name, score.Length, show => cache.Read<short>(key, count) ?? Make(show))
        {
            LoopFrame = loopFrames,
            IsKept = () => cache.Has(key, count * sizeof(short)),
        };

        short[] Make(Action<short[], int>? show)
        {
            var samples = Synthesiser.Render(score, show);
            cache.Write(key, MemoryMarshal.AsBytes(samples.AsSpan()));
            return samples;
        }
    }

    /// <summary>Every note of a track, with the second at which it starts.</summary>
    public IEnumerable<(float Start, float Strength, Note Note)> NotesOf(Track track)
    {
        var sectionStart = 0f;
        foreach (var section in order)
        {
            foreach (var (beat, stroke) in section.StrokesOf(track))
            {
                var start = Swung(sectionStart + beat) * Beat;
                var held = MathF.Round(stroke.Steps * track.Step * Beat, 3);
                foreach (var (index, pitch) in stroke.Pitches(section.ChordAt(beat), track.Octave).Index())
                {
                    var shifted = pitch + track.Transpose + section.Transpose;
                    yield return (start + index * track.Strum, stroke.Strength,
                        new Note(shifted, stroke.Glide, held, stroke.Vowels));
                }
            }

            sectionStart += section.Beats;
        }
    }

    private static List<Section> Arrange(YamlNode root, Dictionary<string, Track> tracks)
    {
        var sections = new Dictionary<string, Section>();
        foreach (var (name, section) in root.Require("sections").Entries)
            sections[name.Text] = Section.Read(section, root.Find("beats")?.Number ?? 4, tracks, sections);

        var play = root.Require("play");
        return
        [
            .. from word in Pattern.Words(play)
               let parts = word.Split('*')
               let section = sections.GetValueOrDefault(parts[0]) ?? throw play.Fault($"there is no section {parts[0]}")
               from _ in Enumerable.Range(0, parts is [_, var times] ? byte.Parse(times, CultureInfo.InvariantCulture) : 1)
               select section,
        ];
    }

    /// <summary>Makes the first half of each beat longer than the second.</summary>
    private float Swung(float beat) => beat + swing * (0.5f - MathF.Abs(beat % 1 - 0.5f));
}

/// <summary>
/// What an instrument is asked to play: a pitch and a glide in semitones (69 is 440 Hz), held for some seconds.
/// </summary>
internal readonly record struct Note(float Pitch, float Glide, float Held, string Vowels);

/// <summary>What the tools measure of a score as it is written.</summary>
public static class ScoreMeasures
{
    /// <summary>
    /// The loudest that its mix gets, on either side, before it is scaled: what a score may state as its <c>peak</c>, written
    /// as it is shown here, so that it sounds the same and can be heard while it is made.
    /// </summary>
    public static float PeakOf(byte[] content) => Synthesiser.PeakOf(Score.Read(content));
}
