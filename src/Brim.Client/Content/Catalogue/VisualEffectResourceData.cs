namespace Brim.Client.Content.Catalogue;

/// <summary>A catalogue entry that also says for how many seconds its effect lasts.</summary>
public sealed class VisualEffectResourceData : BaseResourceData
{
    public float Duration;

    public VisualEffectResourceData Copy() => CopyWithoutAtlas<VisualEffectResourceData>();
}
