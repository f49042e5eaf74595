using System.Diagnostics.CodeAnalysis;

namespace Brim.Platform.Audio.Scores;

/// <summary>
/// Plays a score into samples, as loud as they can be without clipping. It goes through the score in order, a stretch of time
/// at a time, so that a score that states its peak can be heard from its first stretch on while the rest is made.
/// </summary>
internal sealed class Synthesiser
{
    private const float Peak = 0.89f;
    private const float LoopTail = 5;
    private const float EndFade = 0.01f;
    private const float VibratoRate = 5.3f;
    private const int StretchParts = 8;

    /// <summary>In seconds: the first stretch is made in moments, and each after it is twice as long, up to a most.</summary>
    private const float FirstStretch = 0.5f;

    private const float LongestStretch = 4;

    private readonly Vector2[] mix;
    private readonly float[] toEcho;
    private readonly float[] toReverb;
    private readonly List<Stroke> strokes;
    private readonly Echo? echo;
    private readonly Reverb? reverb;
    private readonly int length;
    private readonly int loopFrames;

    private Synthesiser(Score score)
    {
        (length, loopFrames) = (Math.Max(1, Frames(score.Length)), LoopFrames(score));
        var frames = length + (score.Loops ? Frames(LoopTail) : 0);
        (mix, toEcho, toReverb) = (new Vector2[frames], new float[frames], new float[frames]);
        strokes = [.. score.Tracks.SelectMany(track => Strokes(score, track))];
        echo = score.Tracks.Any(track => track.Echo > 0) ? new Echo(score.Beat) : null;
        reverb = score.Tracks.Any(track => track.Reverb > 0) ? new Reverb() : null;
    }

    public static int Frames(float seconds) => (int)Math.Round((double)seconds * AudioMixer.SampleRate);

    /// <summary>
    /// How far into a loop its second time round begins: a loop is played once as written, and then from here over and over,
    /// with what rang on at its end heard over its beginning.
    /// </summary>
    public static int LoopFrames(Score score) => score.Loops ? Math.Min(Frames(LoopTail), Math.Max(1, Frames(score.Length))) : 0;

    /// <summary>
    /// The samples of a score. One that states its peak is scaled by it, and each stretch of its samples is shown as soon as
    /// it is made, with the number of samples from the start that are made so far. A true peak leaves the samples as they
    /// would be without it.
    /// </summary>
    public static short[] Render(Score score, Action<short[], int>? show = null)
    {
        var studio = new Synthesiser(score);
        var samples = new short[(studio.length + studio.loopFrames) * AudioMixer.Channels];
        var gain = score.Peak is { } peak ? GainFor(peak) : (float?)null;
        var stretch = Frames(FirstStretch);
        for (var from = 0; from < studio.mix.Length; from += stretch, stretch = Math.Min(2 * stretch, Frames(LongestStretch)))
        {
            var to = Math.Min(studio.mix.Length, from + stretch);
            studio.Record(from, to);
            if (gain is { } known && from < studio.length)
            {
                studio.Master(samples, known, from, Math.Min(to, studio.length));
                show?.Invoke(samples, Math.Min(to, studio.length) * AudioMixer.Channels);
            }
        }

        var again = studio.RingOver();
        var rest = gain is null ? 0 : studio.length;
        studio.Master(samples, gain ?? GainFor(studio.Loudest(again)), rest, studio.length + studio.loopFrames, again);
        return samples;
    }

    /// <summary>
    /// The loudest that a score's mix gets, on either side, before it is scaled: what the score may state as its peak.
    /// </summary>
    public static float PeakOf(Score score)
    {
        var studio = new Synthesiser(score);
        studio.Record(0, studio.mix.Length);
        return studio.Loudest(studio.RingOver());
    }

    private static float GainFor(float loudest) => Peak * short.MaxValue / loudest;

    private static float[] Play(Track track, Note note)
    {
        var tone = track.Instrument.Start(note);
        var envelope = track.Envelope;
        var samples = new float[LengthOf(track, note)];
        var steady = Hertz(note.Pitch);
        Filter muffle = default;
        for (var frame = 0; frame < samples.Length; frame++)
        {
            var time = (float)frame / AudioMixer.SampleRate;
            var isSteady = note.Glide == 0 && track.Vibrato == 0;
            var hertz = isSteady ? steady : Hertz(note.Pitch + note.Glide * MathF.Min(time / note.Held, 1)
                + track.Vibrato * MathF.Min(4 * time, 1) * MathF.Sin(MathF.Tau * VibratoRate * time));
            var sample = tone(hertz, time);
            samples[frame] = (track.Cutoff > 0 ? muffle.LowPass(sample, track.Cutoff) : sample) * envelope.At(time, note.Held);
        }

        return samples;
    }

    private static int LengthOf(Track track, Note note) => Frames(MathF.Min(note.Held + track.Envelope.Release,
        track.Envelope.Decay > 0 ? 2.5f * track.Envelope.Decay : 60));

    private static float Hertz(float pitch) => 440 * MathF.Pow(2, (pitch - 69) / 12);

    private static IEnumerable<Stroke> Strokes(Score score, Track track)
    {
        // Minutes of music are a few dozen different notes, each made once, when it is first heard.
        var played = new Dictionary<Note, Sound>();
        var (right, left) = MathF.SinCos((track.Pan + 1) * MathF.PI / 4);
        var sides = new Vector2(left, right);
        var hand = new Noise(3);
        var notes = score.NotesOf(track).Where(entry => entry.Note.Held > 0);
        foreach (var (start, strength, note) in track.Instrument.IsDrum ? notes.DistinctBy(entry => entry.Start) : notes)
        {
            if (!played.TryGetValue(note, out var sound))
                played[note] = sound = new Sound(track, note, LengthOf(track, note));

            var gain = track.Gain * strength * (1 + 0.07f * hand.Next());
            yield return new Stroke(Frames(start), sound, sides * gain, gain * track.Echo, gain * track.Reverb);
        }
    }

    /// <summary>
    /// Makes the notes that sound in a stretch and have not been made yet, and lays every note that sounds there into the mix,
    /// in parts side by side; then the echo and the reverberation go through it.
    /// </summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "A clip is rendered off the main thread, on every core")]
    private void Record(int from, int to)
    {
        var heard = strokes.Where(stroke => stroke.Frame < to && stroke.Frame + stroke.Sound.Length > from).ToList();
        Parallel.ForEach(heard.Select(stroke => stroke.Sound).Where(sound => sound.Samples is null).Distinct(),
            sound => sound.Samples = Play(sound.Track, sound.Note));

        var part = Math.Max(1, (to - from + StretchParts - 1) / StretchParts);
        Parallel.For(0, StretchParts, index =>
        {
            var (first, last) = (from + index * part, Math.Min(to, from + (index + 1) * part));
            foreach (var stroke in heard)
                Lay(stroke, first, last);
        });

        echo?.Run(toEcho, mix, from, to);
        reverb?.Run(toReverb, mix, from, to);
    }

    private void Lay(Stroke stroke, int from, int to)
    {
        var samples = stroke.Sound.Samples!;
        var first = Math.Max(from, stroke.Frame);
        var last = Math.Min(to, stroke.Frame + samples.Length);
        for (var frame = first; frame < last; frame++)
        {
            var sample = samples[frame - stroke.Frame];
            mix[frame] += stroke.Sides * sample;
            toEcho[frame] += sample * stroke.Echo;
            toReverb[frame] += sample * stroke.Reverb;
        }
    }

    /// <summary>
    /// A loop's beginning once more, now with its own end ringing over it, so that its first time round starts in silence and
    /// every later one has no seam. What rings on past the end is as long as the beginning that it is laid over, or else wraps
    /// round it again.
    /// </summary>
    private Vector2[] RingOver()
    {
        var again = mix.AsSpan(0, loopFrames).ToArray();
        for (var frame = length; frame < mix.Length && loopFrames > 0; frame++)
            again[(frame - length) % length % loopFrames] += mix[frame];
        return again;
    }

    private float Loudest(Vector2[] again)
    {
        var loudest = new Vector2(1e-4f);
        foreach (var frame in mix.AsSpan(0, length))
            loudest = Vector2.Max(loudest, Vector2.Abs(frame));
        foreach (var frame in again)
            loudest = Vector2.Max(loudest, Vector2.Abs(frame));
        return MathF.Max(loudest.X, loudest.Y);
    }

    /// <summary>Scales frames of the mix, and of the beginning heard again after a loop's end, into samples.</summary>
    private void Master(short[] samples, float gain, int from, int to, Vector2[]? again = null)
    {
        for (var frame = from; frame < to; frame++)
        {
            var fade = loopFrames > 0 ? 1 : MathF.Min(1, (length - frame) / (EndFade * AudioMixer.SampleRate));
            var value = (frame < length ? mix[frame] : again![frame - length]) * gain * fade;
            (samples[2 * frame], samples[2 * frame + 1]) = ((short)value.X, (short)value.Y);
        }
    }

    /// <summary>A note as a track plays it, made once however often it is heard.</summary>
    private sealed class Sound(Track track, Note note, int length)
    {
        public Track Track => track;

        public Note Note => note;

        public int Length => length;

        public float[]? Samples { get; set; }
    }

    private readonly record struct Stroke(int Frame, Sound Sound, Vector2 Sides, float Echo, float Reverb);
}
