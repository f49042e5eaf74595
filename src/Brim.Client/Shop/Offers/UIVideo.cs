namespace Brim.Client.Shop;

/// <summary>Marks where a video advert would play. This edition has none.</summary>
public sealed class UIVideo : Component;
