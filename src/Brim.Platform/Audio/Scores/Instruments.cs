/*
 * Turns an instrument's name from a score into the functions that make its samples. Find picks an
 * Instrument, whose Start takes a note and returns a Tone, a closure that owns the oscillators,
 * noise and filters of that note. These move on with each call, so a Tone has to be asked for its
 * samples one after another, and notes that sound together each need a Tone of their own.
 */
namespace Brim.Platform.Audio.Scores;

/// <summary>The next sample of a note, given its frequency now and the seconds since it began.</summary>
internal delegate float Tone(float hertz, float time);

/// <summary>A way to make a tone. A drum is not pitched: it sounds once however many notes it is given.</summary>
internal sealed record Instrument(Func<Note, Tone> Start, Envelope Envelope, float Vibrato = 0, bool IsDrum = false);

/// <summary>The instruments that a score can name, of about equal loudness.</summary>
internal static class Instruments
{
    /// <summary>
    /// In hertz, and below half the mixer's rate of 44100, beyond which a sine would fold back as a
    /// false lower tone.
    /// </summary>
    private const float HighestOvertone = 16000;

    /// <summary>
    /// Names match exactly, case included, and an unknown one gives null, which the caller has to
    /// handle.
    /// </summary>
    public static Instrument? Find(string name) => name switch
    {
        "pluck" => new(Overtones((1, 0.6f, 0), (2, 0.34f, 2), (3, 0.2f, 4), (4, 0.1f, 7), (5, 0.04f, 10), (6, 0.04f, 15),
            (7, 0.03f, 22)),
            new(0.003f, 1.8f, 0.25f)),
        "bell" => new(Overtones((1, 0.6f, 0), (2.003f, 0.2f, 2), (3.01f, 0.1f, 4), (4.17f, 0.09f, 7), (5.43f, 0.05f, 12)),
            new(0.002f, 1.8f, 1)),
        "marimba" => new(Overtones((1, 0.9f, 0), (4, 0.3f, 22), (9.9f, 0.08f, 60)), new(0.002f, 0.7f, 0.35f)),
        "bass" => new(Overtones((1, 0.75f, 0), (2, 0.35f, 1.5f), (3, 0.15f, 4), (4, 0.06f, 8)), new(0.008f, 3.5f, 0.09f)),
        "epiano" => new(ElectricPiano, new(0.004f, 3.5f, 0.3f)),
        "pad" => new(Pad, new(0.6f, 0, 1)),
        "flute" => new(Flute, new(0.05f, 0, 0.15f), Vibrato: 0.12f),
        "voice" => new(Murmur.Start, new(0.025f, 0, 0.06f), Vibrato: 0.1f),
        "kick" => new(Kick, new(0.001f, 0.25f, 0.2f), IsDrum: true),
        "snare" => new(Hiss(2600, 0.7f, body: 190), new(0.002f, 0.17f, 0.15f), IsDrum: true),
        "rim" => new(Hiss(1700, 6, body: 820), new(0.0005f, 0.05f, 0.05f), IsDrum: true),
        "hat" => new(Hiss(9000, 1.5f), new(0.001f, 0.06f, 0.05f), IsDrum: true),
        "shaker" => new(Hiss(6500, 1.8f), new(0.02f, 0.12f, 0.06f), IsDrum: true),
        "noise" => new(Wind, new(0.005f, 0, 0.08f)),
        "sine" => new(Overtones((1, 0.6f, 0)), new(0.004f, 0, 0.05f)),
        "triangle" => new(Triangle, new(0.004f, 0, 0.05f)),
        "square" => new(Saws(second: -1), new(0.004f, 0, 0.05f)),
        "saw" => new(Saws(second: 0), new(0.004f, 0, 0.05f)),
        _ => null,
    };

    /// <summary>A sum of sines, each a multiple of the pitch that fades at a rate of its own.</summary>
    private static Func<Note, Tone> Overtones(params (float Ratio, float Level, float Fade)[] overtones) => _ =>
    {
        // Made inside the inner function, once per note, so that two notes of one instrument do
        // not advance each other's waves.
        var waves = new Oscillator[overtones.Length];
        return (hertz, time) =>
        {
            var sum = 0f;
            for (var index = 0; index < overtones.Length; index++)
            {
                var (ratio, level, fade) = overtones[index];
                // An overtone is skipped while it is too high, or once it has faded to e^-9, about
                // 0.0001: a fade of 22 ends after 0.41 seconds, a fade of 0 never does.
                if (hertz * ratio < HighestOvertone && fade * time < 9)
                    sum += waves[index].Sine(hertz * ratio) * level * MathF.Exp(-fade * time);
            }

            return sum;
        };
    };

    private static Tone ElectricPiano(Note note)
    {
        Oscillator body = default, bark = default, tine = default;
        // The bark is fed into the body's sine with a weight that falls from 1.45 at the start
        // towards 0.35. The tine's time stops at 1, so its factor sinks no lower than e^-25.
        return (hertz, time) => 0.55f * body.Sine(hertz, bark.Sine(hertz) * (0.35f + 1.1f * MathF.Exp(-4 * time)))
            * (1 + 0.08f * MathF.Sin(MathF.Tau * 4.5f * time))
            + 0.04f * tine.Sine(MathF.Min(hertz * 7, HighestOvertone)) * MathF.Exp(-25 * MathF.Min(time, 1));
    }

    private static Tone Pad(Note note)
    {
        // Three saws start at different points of their cycle and are slightly out of tune, so
        // they drift against each other: at 440 Hz the outer two run at about 438.3 and 441.9.
        Oscillator flat = new(0.13f), middle = new(0.52f), sharp = new(0.81f);
        Filter filter = default;
        return (hertz, _) => 0.2f * filter.LowPass(flat.Saw(hertz * 0.9962f) + middle.Saw(hertz) + sharp.Saw(hertz * 1.0043f),
            500 + 2 * hertz);
    }

    private static Tone Flute(Note note)
    {
        var pipe = Overtones((1, 0.45f, 0), (2, 0.1f, 0), (3, 0.04f, 0))(note);
        var breath = Wind(note);
        // The breath lies an octave above the note and is strongest at the attack: its factor is
        // 0.1 at first, 0.04 after a tenth of a second, and nears 0.02.
        return (hertz, time) => pipe(hertz, time) + breath(2 * hertz, time) * (0.02f + 0.08f / (1 + 30 * time));
    }

    private static Tone Kick(Note note)
    {
        Oscillator skin = default;
        // The note's frequency is ignored: the pitch drops from 162 Hz towards 52, and is near
        // 54.5 after a tenth of a second.
        return (_, time) => 1.1f * skin.Sine(52 + 110 * MathF.Exp(-38 * time));
    }

    private static Func<Note, Tone> Hiss(float centre, float sharpness, float body = 0) => _ =>
    {
        // The fixed seed gives each hit the same noise, so a score renders alike each time.
        Noise noise = new(7);
        Filter filter = default;
        Oscillator shell = default;
        return (_, time) => filter.BandPass(noise.Next(), centre, sharpness) + 0.4f * shell.Sine(body) * MathF.Exp(-25 * time);
    };

    /// <summary>Noise round the note's pitch. A low band is narrow and so holds less, which is made up for.</summary>
    private static Tone Wind(Note note)
    {
        Noise noise = new((uint)(note.Pitch * 97));
        Filter filter = default;
        return (hertz, _) => filter.BandPass(noise.Next(), hertz, 1.2f) * 50 / MathF.Sqrt(hertz);
    }

    private static Tone Triangle(Note note)
    {
        Oscillator wave = new(0.25f);
        return (hertz, _) => 0.65f * wave.Triangle(hertz);
    }

    /// <summary>A saw less another half a cycle on is a square.</summary>
    private static Func<Note, Tone> Saws(float second) => _ =>
    {
        // With second at -1 the two saws make the square; at 0 the opposite one is silenced and a
        // plain saw is left.
        Oscillator wave = default, opposite = new(0.5f);
        return (hertz, _) => 0.3f * (wave.Saw(hertz) + second * opposite.Saw(hertz));
    };
}
