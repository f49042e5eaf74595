namespace Brim.Client.Content.Catalogue;

/// <summary>A catalogue entry that also says how its sound is played.</summary>
public sealed class SoundResourceData : BaseResourceData
{
    public float Volume;

    /// <summary>In seconds; 0 for the clip's own length.</summary>
    public float Duration;

    public SoundType SoundType;
    public SoundPlaymode PlayMode;

    /// <summary>The seconds of delay before it plays.</summary>
    public float Offset;

    public float FadeTime;
    public Vector3 Position;

    public SoundResourceData Copy() => CopyWithoutAtlas<SoundResourceData>();
}
