using Brim.Client.Match3.Rules;

namespace Brim.Client.Match3.Board;

/// <summary>The colours and sounds that go with each gem.</summary>
public static class GemLooks
{
    public const int HighestNote = 7;

    /// <summary>A long chain climbs again from here, so that no note comes twice in a row.</summary>
    private const int RunFrom = 3;

    /// <summary>So many notes play at full volume; each after them is quieter, so that the sum stays below the win.</summary>
    private const int FullNotes = 2;

    public static Color LinkColor(GemColor color) => Color.Rgb(color switch
    {
        GemColor.Red => 0xFF0000,
        GemColor.Green => 0x00FF00,
        GemColor.Blue => 0x00FFFF,
        GemColor.Orange => 0xFF8000,
        GemColor.Hearth => 0xCC00CC,
        _ => 0xFFFFFF,
    });

    public static Color BurstColor(GemType kind) => Color.Rgb(kind switch
    {
        GemType.Red or GemType.Heart => 0xFF0000,
        GemType.Green => 0x00FF00,
        GemType.Blue => 0x0000FF,
        GemType.Orange => 0xFF00FF,
        _ => 0xFFFFFF,
    });

    /// <summary>The sound of a special gem's going.</summary>
    public static string? SoundOf(GemType kind) => kind switch
    {
        GemType.AdditionalTurn => "plus_element",
        GemType.RemoveTurn => "minus_element",
        GemType.RemoveColumn => "crystal_destroy8",
        GemType.RemoveCross => "vertical_bomb",
        GemType.RemoveBlock => "bomb",
        GemType.PowerUpRainbowGem or { IsPointPowerUp: true } => "power_up_gone",
        _ => null,
    };

    /// <summary>
    /// The note, counted from 1, that the gem at <paramref name="index"/> of a chain plays, and how loud. A chain climbs the
    /// scale and ends on its highest note; a long one climbs again and again from the middle, ever more quietly.
    /// </summary>
    public static (int Note, float Loudness) ChainNote(int index, int count)
    {
        var loudness = index < FullNotes ? 1 : MathF.Sqrt(FullNotes / (index + 1f));
        if (index == count - 1)
            return (HighestNote, loudness);

        var run = HighestNote - RunFrom;
        return (index < HighestNote - 1 ? index + 1 : RunFrom + (index - (HighestNote - 1)) % run, loudness);
    }

    /// <summary>A note of the scale that a chain plays as it goes, counted from 1.</summary>
    public static string? NoteOf(GemType kind, int note) =>
        kind.IsColourGem ? $"crystal_destroy{note}" : kind == GemType.Heart ? $"heart_destroy{note}" : null;
}
