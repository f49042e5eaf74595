
namespace Brim.Platform.UI;

/// <summary>What typing needs from the system: the clipboard, and a keyboard or an input method.</summary>
public interface ITextService
{
    string Clipboard { get; set; }

    /// <summary>Asks for text. Called again whenever the caret moves, so that an input method can open beside it.</summary>
    /// <param name="caretTop">A window point.</param>
    /// <param name="caretHeight">In pixels.</param>
    void StartTyping(Vector2 caretTop, float caretHeight);

    void StopTyping();
}

/// <summary>Serves a game that has no window: the clipboard is its own.</summary>
internal sealed class WindowlessTextService : ITextService
{
    public string Clipboard { get; set; } = "";

    public void StartTyping(Vector2 caretTop, float caretHeight) { }

    public void StopTyping() { }
}
