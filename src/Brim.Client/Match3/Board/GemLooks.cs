using Brim.Client.Match3.Rules;

namespace Brim.Client.Match3.Board;

/// <summary>The colours and sounds that go with each gem.</summary>
public static class GemLooks
{
    public const int HighestNote = 7;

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

    /// <summary>A note of the scale that a chain plays as it goes, counted from 1.</summary>
    public static string? NoteOf(GemType kind, int note) =>
        kind.IsColourGem ? $"crystal_destroy{note}" : kind == GemType.Heart ? $"heart_destroy{note}" : null;
}
