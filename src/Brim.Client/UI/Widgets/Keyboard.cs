namespace Brim.Client.UI.Widgets;

/// <summary>The on-screen keyboard.</summary>
public static class Keyboard
{
    /// <summary>The pixels that are covered from below: none on a desktop, whose keyboard is on the desk.</summary>
    public static int GetKeyboardSize() => (int)Engine.Current.Screen.SafeInsets.Bottom;
}
