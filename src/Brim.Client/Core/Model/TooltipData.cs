namespace Brim.Client.Core.Model;

/// <summary>A tooltip's text key under a name.</summary>
public sealed class TooltipData
{
    public string Id { get; init; } = "";
    public string DescriptionLocalizationId { get; init; } = "";
}
