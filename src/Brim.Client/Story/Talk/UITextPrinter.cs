/*
 * Types a list of texts one after another into the label on the same owner, which must have one.
 * Type chains itself through the tween's completion and raises OnComplete after the last text.
 */
using Brim.Client.UI;

namespace Brim.Client.Story.Talk;

/// <summary>Types texts into the label beside it, each in place of the one before.</summary>
public sealed class UITextPrinter : Component
{
    private const float SecondsPerCharacter = 0.03f;

    private Tween? typewriter;

    public event Action? OnComplete;

    private Label text => Owner.Require<Label>();

    public void StartPrinting(IReadOnlyList<string> texts)
    {
        ClearText();
        if (texts is [])
            return;

        Clear();
        Type(texts, 0);
    }

    /// <summary>
    /// Finishes only the current text; with three texts, completing the first starts the second.
    /// </summary>
    public void ForceComplete() => typewriter?.Complete();

    public void Clear() => typewriter?.Kill();

    public void ClearText() => text.Text = "";

    private void Type(IReadOnlyList<string> texts, int index)
    {
        text.Text = texts[index];
        typewriter = text.Typed(SecondsPerCharacter).OnComplete(() =>
        {
            if (index + 1 < texts.Count)
                Type(texts, index + 1);
            else
                OnComplete?.Invoke();
        });
    }
}
