namespace Brim.Client.UI;

/// <summary>The typewriter that every speech bubble uses.</summary>
public static class Typing
{
    /// <summary>Reveals the label's text one character at a time, in real time.</summary>
    public static Tween Typed(this Label label, float secondsPerCharacter)
    {
        var length = label.Text.Length;
        label.VisibleCharacters = 0;
        return Tween.Value(0, length, length * secondsPerCharacter, typed => label.VisibleCharacters = (int)typed)
            .Eased(Ease.Linear).Unscaled().BoundTo(label.Owner);
    }
}
