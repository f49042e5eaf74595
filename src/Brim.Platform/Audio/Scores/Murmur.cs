/*
 * Sings a note by passing one buzzing source through filters set to the resonances of its vowels,
 * gliding from vowel to vowel while the note is held. Start prepares the vowels and the filters'
 * state, and the Tone it returns moves them on with each sample.
 */
namespace Brim.Platform.Audio.Scores;

/// <summary>A woman's voice without words: a soft buzz through the three resonances of a vowel.</summary>
internal static class Murmur
{
    public static Tone Start(Note note)
    {
        // A note without vowels is sung on 'a', so there is at least one shape to index below.
        Vector3[] vowels = [.. note.Vowels.DefaultIfEmpty('a').Select(Resonances)];
        Oscillator cords = default;
        Noise breath = new(11);
        Filter chest = default, soften = default, first = default, second = default, third = default;
        return (hertz, time) =>
        {
            // With vowels "ai" held for 2 seconds, place is 0.5 after 1 second, and the first
            // resonance is halfway from 830 to 340, at 585. After the hold it stays on the last
            // vowel.
            var place = MathF.Min(time / note.Held, 1) * (vowels.Length - 1);
            var shape = Vector3.Lerp(vowels[(int)place], vowels[Math.Min((int)place + 1, vowels.Length - 1)], place % 1);
            var source = soften.LowPass(cords.Saw(hertz) + 0.06f * breath.Next(), 3200);
            // The low first resonance of 'm', 250, gives 0.1, which all but shuts off the upper
            // two; 'a', 'e', 'o' and 'u' give 1.
            var openness = Math.Clamp((shape.X - 240) / 120, 0.1f, 1);
            return 0.35f * chest.LowPass(source, 1.3f * hertz) + 0.8f * first.BandPass(source, shape.X, 4)
                + openness * (0.9f * second.BandPass(source, shape.Y, 8) + 0.4f * third.BandPass(source, shape.Z, 10));
        };
    }

    /// <summary>
    /// Three band centres in hertz. Pattern lets through only a, e, i, o, u and m, so from a score
    /// the last case is 'm'.
    /// </summary>
    private static Vector3 Resonances(char vowel) => vowel switch
    {
        'a' => new(830, 1280, 2850),
        'e' => new(560, 2150, 2900),
        'i' => new(340, 2650, 3250),
        'o' => new(520, 920, 2800),
        'u' => new(370, 850, 2700),
        _ => new(250, 1200, 2600),
    };
}
