namespace Brim.Client.Shop.Promotions;

/// <summary>Marks the discount on a promotion's picture. It has no behaviour.</summary>
public sealed class UIPromoDiscount : Component;
