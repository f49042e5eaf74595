namespace Brim.Client.Core.Model;

/// <summary>What promotions and timed events share: a card to show, and an end by the device's own clock.</summary>
public abstract class LimitedTimeInfo
{
    public int Id { get; init; }
    public string TitleKey { get; init; } = "";
    public string DescriptionKey { get; init; } = "";
    public string ImageURL { get; init; } = "";
    public string IconURL { get; init; } = "";
    public int Priority { get; init; }
    public bool IsActive { get; set; }

    /// <summary>The end, in Unix seconds.</summary>
    public int Expire { get; set; }

    /// <summary>The seconds left, never below zero.</summary>
    public int TimeToEnd
    {
        get => Deadline.SecondsTo(Expire);
        set => Expire = Deadline.In(value);
    }
}

/// <summary>A timed event, during which every zone drops its item.</summary>
public sealed class EventInfo : LimitedTimeInfo
{
    public int DropItemId { get; init; }
    public bool AllowEventPopup { get; set; }
}

/// <summary>A promotion, which changes the packs on sale while it runs.</summary>
public sealed class PromoInfo : LimitedTimeInfo
{
    public PromoType Type { get; init; }
    public int ShopPreviewOrder { get; init; }
    public float Value { get; init; }
    public List<PromoPosition> Positions { get; init; } = [];
    public bool Allow_Popup { get; set; }
    public string TextURL { get; init; } = "";
}

/// <summary>A pack that a promotion puts on sale (the origin) and the one that it takes off sale for it (the ghost).</summary>
public sealed class PromoPosition
{
    public int? OriginShopPack { get; init; }
    public int? GhostShopPack { get; init; }
}

/// <summary>Stands for a promotion or an event in a list that ranks both.</summary>
public sealed record PromoAndEventElement(int Id, int Priority, PromoOrEventType Type);
