namespace Brim.Client.Core.Model;

/// <summary>One of a girl's super dates: the items that open it and the photo that it gives.</summary>
public sealed class SuperDateStaticData
{
    public int Level { get; init; }
    public List<ItemToUnlock> ItemsToUnlock { get; init; } = [];
    public int PhotoId { get; init; }
    public bool IsOpen { get; set; }
}

/// <summary>Items that a super date needs, and whether they have been handed over.</summary>
public sealed class ItemToUnlock
{
    public int ItemsId { get; init; }
    public int Count { get; init; }
    public bool Unlocked { get; set; }
}
