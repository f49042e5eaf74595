namespace Brim.Client.Shop;

/// <summary>Marks the discount on a promotion's picture. It has no behaviour.</summary>
public sealed class UIPromoDiscount : Component;
