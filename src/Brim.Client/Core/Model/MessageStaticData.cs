namespace Brim.Client.Core.Model;

/// <summary>A phone message. Those that the player has received are copies, kept in <see cref="DynamicData.Messages"/>.</summary>
public sealed class MessageStaticData
{
    public string TextKey { get; init; } = "";
    public int Id { get; init; }
    public MessageType Type { get; init; }
    public int GettingOrder { get; set; }
    public int GirlId { get; init; }

    /// <summary>The sender's date level at which it arrives.</summary>
    public int DateCount { get; init; }

    public int? PhotoId { get; init; }
    public bool IsOpen { get; set; }

    /// <summary>The same message, not yet received.</summary>
    public MessageStaticData Copy() =>
        new() { Id = Id, DateCount = DateCount, GirlId = GirlId, PhotoId = PhotoId, TextKey = TextKey, Type = Type };
}
