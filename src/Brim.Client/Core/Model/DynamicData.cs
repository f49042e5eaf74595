namespace Brim.Client.Core.Model;

/// <summary>Everything that lasts from one start of the game to its next restart.</summary>
public sealed class DynamicData
{
    public ServerData ServerData { get; } = new();

    /// <summary>Replaced at the start of every match.</summary>
    public Match3Data Match3Data { get; set; } = new();

    public Maindata MainData { get; } = new();
    public Dictionary<ZoneType, ZoneData> ZonesData { get; set; } = [];
    public Dictionary<int, Item> Items { get; } = [];

    /// <summary>The messages that the player has received.</summary>
    public List<MessageStaticData> Messages { get; set; } = [];

    public Dictionary<int, PhotoStaticData> Photos { get; } = [];
}
