using System.Diagnostics.CodeAnalysis;

namespace Brim.Platform.Audio.Scores;

/// <summary>Plays a score into samples, as loud as they can be without clipping.</summary>
internal sealed class Synthesiser
{
    private const float Peak = 0.89f;
    private const float LoopTail = 5;
    private const float EndFade = 0.01f;
    private const float VibratoRate = 5.3f;
    private const int Stretches = 8;

    private readonly Vector2[] mix;
    private readonly float[] toEcho;
    private readonly float[] toReverb;

    private Synthesiser(int frames) => (mix, toEcho, toReverb) = (new Vector2[frames], new float[frames], new float[frames]);

    public static int Frames(float seconds) => (int)Math.Round((double)seconds * AudioMixer.SampleRate);

    /// <summary>
    /// How far into a loop its second time round begins: a loop is played once as written, and then from here over and over,
    /// with what rang on at its end heard over its beginning.
    /// </summary>
    public static int LoopFrames(Score score) => score.Loops ? Math.Min(Frames(LoopTail), Math.Max(1, Frames(score.Length))) : 0;

    public static short[] Render(Score score)
    {
        var length = Math.Max(1, Frames(score.Length));
        var studio = new Synthesiser(length + (score.Loops ? Frames(LoopTail) : 0));
        studio.Record(score);
        if (score.Tracks.Any(track => track.Echo > 0))
            Room.AddEcho(studio.toEcho, studio.mix, score.Beat);
        if (score.Tracks.Any(track => track.Reverb > 0))
            Room.AddReverb(studio.toReverb, studio.mix);
        return studio.Master(length, LoopFrames(score));
    }

    private static float[] Play(Track track, Note note)
    {
        var tone = track.Instrument.Start(note);
        var envelope = track.Envelope;
        var samples = new float[Frames(MathF.Min(note.Held + envelope.Release, envelope.Decay > 0 ? 2.5f * envelope.Decay : 60))];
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

    private static float Hertz(float pitch) => 440 * MathF.Pow(2, (pitch - 69) / 12);

    /// <summary>Notes are made once each, and laid into the mix in stretches of time side by side.</summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "A clip is rendered off the main thread, on every core")]
    private void Record(Score score)
    {
        var strokes = score.Tracks.AsParallel().AsOrdered().SelectMany(track => Strokes(score, track)).ToList();
        var frames = mix.Length;
        var stretch = Math.Max(1, (frames + Stretches - 1) / Stretches);
        Parallel.For(0, Stretches, part =>
        {
            var (from, to) = (part * stretch, Math.Min(frames, (part + 1) * stretch));
            foreach (var stroke in strokes)
                Lay(stroke, from, to);
        });
    }

    private static List<Stroke> Strokes(Score score, Track track)
    {
        // Minutes of music are a few dozen different notes.
        var played = new Dictionary<Note, float[]>();
        var (right, left) = MathF.SinCos((track.Pan + 1) * MathF.PI / 4);
        var sides = new Vector2(left, right);
        var hand = new Noise(3);
        var notes = score.NotesOf(track).Where(entry => entry.Note.Held > 0);
        List<Stroke> strokes = [];
        foreach (var (start, strength, note) in track.Instrument.IsDrum ? notes.DistinctBy(entry => entry.Start) : notes)
        {
            if (!played.TryGetValue(note, out var samples))
                played[note] = samples = Play(track, note);

            var gain = track.Gain * strength * (1 + 0.07f * hand.Next());
            strokes.Add(new Stroke(Frames(start), samples, sides * gain, gain * track.Echo, gain * track.Reverb));
        }

        return strokes;
    }

    private void Lay(Stroke stroke, int from, int to)
    {
        var first = Math.Max(from, stroke.Frame);
        var last = Math.Min(to, stroke.Frame + stroke.Samples.Length);
        for (var frame = first; frame < last; frame++)
        {
            var sample = stroke.Samples[frame - stroke.Frame];
            mix[frame] += stroke.Sides * sample;
            toEcho[frame] += sample * stroke.Echo;
            toReverb[frame] += sample * stroke.Reverb;
        }
    }

    /// <summary>
    /// Scales the mix to its peak. A loop is followed by its beginning once more, now with its own end ringing over it, so that
    /// its first time round starts in silence and every later one has no seam.
    /// </summary>
    private short[] Master(int length, int loopFrames)
    {
        // What rings on past the end is as long as the beginning that it is laid over, or else wraps round it again.
        var again = mix.AsSpan(0, loopFrames).ToArray();
        for (var frame = length; frame < mix.Length && loopFrames > 0; frame++)
            again[(frame - length) % length % loopFrames] += mix[frame];

        var loudest = new Vector2(1e-4f);
        foreach (var frame in mix.AsSpan(0, length))
            loudest = Vector2.Max(loudest, Vector2.Abs(frame));
        foreach (var frame in again)
            loudest = Vector2.Max(loudest, Vector2.Abs(frame));

        var gain = Peak * short.MaxValue / MathF.Max(loudest.X, loudest.Y);
        var samples = new short[(length + loopFrames) * AudioMixer.Channels];
        for (var frame = 0; frame < length + loopFrames; frame++)
        {
            var fade = loopFrames > 0 ? 1 : MathF.Min(1, (length - frame) / (EndFade * AudioMixer.SampleRate));
            var value = (frame < length ? mix[frame] : again[frame - length]) * gain * fade;
            (samples[2 * frame], samples[2 * frame + 1]) = ((short)value.X, (short)value.Y);
        }

        return samples;
    }

    private readonly record struct Stroke(int Frame, float[] Samples, Vector2 Sides, float Echo, float Reverb);
}
