namespace Brim.Client.Core.Model;

/// <summary>An offer to try another game's mini game for a photo.</summary>
public sealed class CrosspromoData
{
    public int ID { get; init; }
    public string AndroidLink { get; init; } = "";
    public string iOSLink { get; init; } = "";
    public ProjectType ProjectType { get; init; }
    public string GameResourceId { get; init; } = "";
    public string IconResourceId { get; init; } = "";
    public int PhotoId { get; init; }
    public DateTime EndTime { get; set; }
}
