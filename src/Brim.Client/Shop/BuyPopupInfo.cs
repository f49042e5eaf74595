namespace Brim.Client.Shop;

/// <summary>What a popup that sells something for crystals is told: its texts, the price and the amount.</summary>
public sealed record BuyPopupInfo(string TitleKey, string DescriptionKey, int Cost, int Count = 0);
