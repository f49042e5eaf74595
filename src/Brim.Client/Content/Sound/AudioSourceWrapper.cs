using Brim.Platform.Audio;

namespace Brim.Client.Content.Sound;

/// <summary>Silences an object's own player when it is created while sound is switched off.</summary>
public sealed class AudioSourceWrapper : Component
{
    protected override void OnCreate() => Owner.Require<AudioPlayer>().Volume = StaticData.Data.SettingsData.IsSoundOn ? 1 : 0;
}
