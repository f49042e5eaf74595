namespace Brim.Client.Core.Model;

/// <summary>One prize of the gatcha showcase.</summary>
public sealed class GatchaRewardInfo
{
    public int Id { get; init; }
    public GatchaRewardType Type { get; init; }
    public ItemStaticData? Item { get; set; }

    /// <summary>The id of the item, girl, photo, outfit or animation.</summary>
    public int Parameter { get; init; }

    public int Count { get; init; }
    public bool IsTest { get; init; }
}
