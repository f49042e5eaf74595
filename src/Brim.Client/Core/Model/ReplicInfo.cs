namespace Brim.Client.Core.Model;

/// <summary>A line of speech.</summary>
public sealed class ReplicInfo
{
    /// <summary>The key of its text, and also the id of its voice clip.</summary>
    public string LocalizationKey { get; init; } = "";

    public int Id { get; init; }
    public ReplicType Type { get; init; }

    public static ReplicInfo From(SRIStaticDataReplica row) =>
        new() { Id = row.id, LocalizationKey = row.value, Type = row.type };
}
