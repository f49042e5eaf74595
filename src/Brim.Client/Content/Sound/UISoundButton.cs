using Brim.Platform.UI;

namespace Brim.Client.Content.Sound;

/// <summary>Plays a sound whenever a button is clicked: the given one, or else the one beside it.</summary>
public sealed class UISoundButton(string soundId, Button? button = null) : Component
{
    protected override void OnCreate() => (button ?? Owner.Require<Button>()).Clicking += Play;

    private void Play()
    {
        Log.Info("Play sound " + soundId);
        SoundManager.Instance.PlaySound(soundId);
    }
}
