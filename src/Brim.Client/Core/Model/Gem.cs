namespace Brim.Client.Core.Model;

/// <summary>A kind of gem. A match tunes copies, so that the store's own stay as the server sent them.</summary>
public sealed class Gem
{
    public string TitleLocalizationKey { get; set; } = "";
    public bool IsInteractable { get; set; }
    public GemType Type { get; set; }
    public GemColor Color { get; set; }
    public string DescriptionLocalizationKey { get; set; } = "";

    /// <summary>The score of one destroyed gem; for the block gem, its radius.</summary>
    public int BaseValue { get; set; }

    public string IconResourceId { get; set; } = "";

    /// <summary>The relative chance of being spawned.</summary>
    public int Weight { get; set; }

    public Gem Copy() => (Gem)MemberwiseClone();

    public Color GetColor() => Platform.Drawing.Color.Rgb(Color switch
    {
        GemColor.Red => 0xFB0707,
        GemColor.Green => 0x129F49,
        GemColor.Blue => 0x004AD1,
        GemColor.Orange => 0xED6217,
        GemColor.Hearth => 0xED2891,
        _ => 0x000000,
    });
}
