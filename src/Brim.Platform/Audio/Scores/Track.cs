using Brim.Platform.Assets;
using YamlDotNet.RepresentationModel;

namespace Brim.Platform.Audio.Scores;

/// <summary>An instrument with its settings and its place in the mix.</summary>
internal sealed class Track
{
    private const float ReverbTail = 1.2f;

    private Track(YamlNode node)
    {
        var name = node.Require("instrument");
        Instrument = Instruments.Find(name.Text) ?? throw name.Fault($"there is no instrument {name.Text}");
        var usual = Instrument.Envelope;
        Envelope = new(Read("attack", usual.Attack, 0.0005f, 30), Read("decay", usual.Decay, 0, 60),
            Read("release", usual.Release, 0.002f, 30));
        Step = Read("step", 0.5f, 0.005f, 64);
        Octave = (int)Read("octave", 4, 0, 8);
        Transpose = Read("transpose", 0, -48, 48);
        Gain = Read("gain", 1, 0, 10);
        Pan = Read("pan", 0, -1, 1);
        Cutoff = Read("cutoff", 0, 0, 16000);
        Vibrato = Read("vibrato", Instrument.Vibrato, 0, 12);
        Strum = Read("strum", 0, 0, 1);
        Echo = Read("echo", 0, 0, 1);
        Reverb = Read("reverb", 0, 0, 1);

        float Read(string key, float otherwise, float least, float most) =>
            Math.Clamp(node.Find(key)?.Number ?? otherwise, least, most);
    }

    public Instrument Instrument { get; }

    public Envelope Envelope { get; }

    /// <summary>The beats that one step of its patterns takes.</summary>
    public float Step { get; }

    /// <summary>Where notes that are taken from the chord lie.</summary>
    public int Octave { get; }

    public float Transpose { get; }

    public float Gain { get; }

    public float Pan { get; }

    /// <summary>The frequency above which it is muffled; 0 for none.</summary>
    public float Cutoff { get; }

    /// <summary>In semitones.</summary>
    public float Vibrato { get; }

    /// <summary>The seconds between the notes of a chord.</summary>
    public float Strum { get; }

    public float Echo { get; }

    public float Reverb { get; }

    public static Track Read(YamlNode node)
    {
        node.AllowOnly("instrument", "notes", "step", "octave", "transpose", "gain", "pan", "attack", "decay", "release",
            "cutoff", "vibrato", "strum", "echo", "reverb");
        return new Track(node);
    }

    /// <summary>The seconds for which it sounds on after its last step.</summary>
    public float Tail(float beat) =>
        Envelope.Release + MathF.Max(Reverb > 0 ? ReverbTail : 0, Echo > 0 ? 4 * Scores.Echo.Delay(beat) : 0);
}

/// <summary>How a note swells, dies away while held (never, when the decay is 0) and ends, in seconds.</summary>
internal readonly record struct Envelope(float Attack, float Decay, float Release)
{
    public float At(float time, float held)
    {
        var fade = Math.Clamp(1 - (time - held) / Release, 0, 1);
        return MathF.Min(1, time / Attack) * (Decay > 0 ? MathF.Exp(-4 * time / Decay) : 1) * fade * fade;
    }
}
