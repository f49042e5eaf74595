/*
 * Turns a section's YAML node into chords by bar and a pattern for each track, then answers which
 * chord holds at a beat and which strokes a track plays. A section may build on an earlier one
 * through "like", so sections have to be read in order. ChordAt and StrokesOf work only from the
 * finished record, in beats from its start.
 */
using Brim.Platform.Assets;
using YamlDotNet.RepresentationModel;

namespace Brim.Platform.Audio.Scores;

/// <summary>Some bars of chords, and the pattern that each track repeats over them.</summary>
internal sealed record Section(
    float Beats, Chord[][] Bars, float Transpose, Dictionary<Track, Pattern> Patterns, bool Repeats = true)
{
    /// <summary>
    /// In beats: a place that rounding left just short of a boundary counts as on it.
    /// </summary>
    private const float Tolerance = 0.001f;

    /// <summary>The whole of an effect: each pattern once.</summary>
    public static Section Once(Dictionary<Track, Pattern> patterns) =>
        new(patterns.Max(entry => entry.Value.Steps * entry.Key.Step), [[Chord.Parse("C")]], 0, patterns, Repeats: false);

    public static Section Read(
        YamlNode node, float beatsPerBar, Dictionary<string, Track> tracks, Dictionary<string, Section> earlier)
    {
        node.AllowOnly(["like", "chords", "transpose", .. tracks.Keys]);
        var like = node.Find("like") is { } name
            ? earlier.GetValueOrDefault(name.Text) ?? throw name.Fault($"no section {name.Text} comes before")
            : null;
        var bars = like is not null && node.Find("chords") is null
            ? like.Bars
            : [.. Pattern.Words(node.Require("chords")).Select(bar => bar.Split(',').Select(Chord.Parse).ToArray())];

        // A copy, so that replacing a track's pattern below leaves the earlier section as it was.
        var patterns = new Dictionary<Track, Pattern>(like?.Patterns ?? []);
        foreach (var (key, track) in tracks)
        {
            if (node.Find(key) is { } pattern)
                patterns[track] = Pattern.Read(pattern);
        }

        return new Section(bars.Length * beatsPerBar, bars, node.Find("transpose")?.Number ?? like?.Transpose ?? 0, patterns);
    }

    public Chord ChordAt(float beat)
    {
        // With 4 bars over 16 beats, beat 6 gives about 1.5: bar 1, and the second of its two
        // chords.
        var place = (beat + Tolerance) / Beats * Bars.Length;
        var bar = Bars[(int)place % Bars.Length];
        return bar[(int)(place % 1 * bar.Length)];
    }

    public IEnumerable<(float Beat, Stroke Stroke)> StrokesOf(Track track)
    {
        if (!Patterns.TryGetValue(track, out var pattern))
            return [];

        // Rounds are counted up, and strokes at or past the end dropped: a 3-beat pattern over 16
        // beats starts 6 rounds, the last cut after one beat.
        return from round in Enumerable.Range(0, Repeats ? (int)MathF.Ceiling(Beats / (pattern.Steps * track.Step)) : 1)
               from stroke in pattern.Strokes
               let beat = (round * pattern.Steps + stroke.Start) * track.Step
               where beat < Beats - Tolerance
               select (beat, stroke);
    }
}
