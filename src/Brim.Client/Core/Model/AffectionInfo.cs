namespace Brim.Client.Core.Model;

/// <summary>A task that rewards getting to know a girl.</summary>
public sealed class AffectionInfo
{
    public int Id { get; init; }
    public AffectionType Type { get; init; }

    /// <summary>No member of the enumeration until a profile names the task.</summary>
    public AffectionCompleteState CompleteState { get; set; }

    public string Title { get; init; } = "";
    public string Description { get; init; } = "";
    public string Icon { get; init; } = "";
    public int MaxProgress { get; init; }
    public int CurrentProgress { get; set; }
    public List<ItemStaticData> Rewards { get; init; } = [];
}
