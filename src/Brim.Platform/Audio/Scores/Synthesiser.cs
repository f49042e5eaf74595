namespace Brim.Platform.Audio.Scores;

/// <summary>Plays a score into samples, as loud as they can be without clipping.</summary>
internal sealed class Synthesiser
{
    private const float Peak = 0.89f;
    private const float LoopTail = 5;
    private const float EndFade = 0.01f;
    private const float VibratoRate = 5.3f;

    private readonly Vector2[] mix;
    private readonly float[] toEcho;
    private readonly float[] toReverb;

    private Synthesiser(int frames) => (mix, toEcho, toReverb) = (new Vector2[frames], new float[frames], new float[frames]);

    public static int Frames(float seconds) => (int)Math.Round((double)seconds * AudioMixer.SampleRate);

    public static short[] Render(Score score)
    {
        var length = Math.Max(1, Frames(score.Length));
        var studio = new Synthesiser(length + (score.Loops ? Frames(LoopTail) : 0));
        foreach (var track in score.Tracks)
            studio.Record(score, track);
        if (score.Tracks.Any(track => track.Echo > 0))
            Room.AddEcho(studio.toEcho, studio.mix, score.Beat);
        if (score.Tracks.Any(track => track.Reverb > 0))
            Room.AddReverb(studio.toReverb, studio.mix);
        return studio.Master(length, score.Loops);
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

    private void Record(Score score, Track track)
    {
        // Minutes of music are a few dozen different notes.
        var played = new Dictionary<Note, float[]>();
        var (right, left) = MathF.SinCos((track.Pan + 1) * MathF.PI / 4);
        var sides = new Vector2(left, right);
        var hand = new Noise(3);
        var notes = score.NotesOf(track).Where(entry => entry.Note.Held > 0);
        foreach (var (start, strength, note) in track.Instrument.IsDrum ? notes.DistinctBy(entry => entry.Start) : notes)
        {
            if (!played.TryGetValue(note, out var samples))
                played[note] = samples = Play(track, note);

            var gain = track.Gain * strength * (1 + 0.07f * hand.Next());
            for (int index = 0, frame = Frames(start); index < samples.Length && frame < mix.Length; index++, frame++)
            {
                var sample = samples[index] * gain;
                mix[frame] += sides * sample;
                toEcho[frame] += sample * track.Echo;
                toReverb[frame] += sample * track.Reverb;
            }
        }
    }

    private short[] Master(int length, bool loops)
    {
        // What still rings at the end of a loop is heard over its beginning, so that it has no seam.
        for (var frame = length; frame < mix.Length; frame++)
            mix[frame % length] += mix[frame];

        var loudest = new Vector2(1e-4f);
        foreach (var frame in mix.AsSpan(0, length))
            loudest = Vector2.Max(loudest, Vector2.Abs(frame));

        var gain = Peak * short.MaxValue / MathF.Max(loudest.X, loudest.Y);
        var samples = new short[length * AudioMixer.Channels];
        for (var frame = 0; frame < length; frame++)
        {
            var value = mix[frame] * gain * (loops ? 1 : MathF.Min(1, (length - frame) / (EndFade * AudioMixer.SampleRate)));
            (samples[2 * frame], samples[2 * frame + 1]) = ((short)value.X, (short)value.Y);
        }

        return samples;
    }
}
