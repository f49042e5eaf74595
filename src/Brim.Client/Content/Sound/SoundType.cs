namespace Brim.Client.Content.Sound;

/// <summary>The channel that a sound plays on. A replica is a girl's voice line.</summary>
public enum SoundType
{
    SFX = 0,
    Music = 1,
    Ambient = 2,
    Replica = 3,
}

/// <summary>Whether a sound repeats until it is stopped. The two that do not play alike.</summary>
public enum SoundPlaymode
{
    Single = 0,
    Loop = 1,
    Stretch = 2,
}
