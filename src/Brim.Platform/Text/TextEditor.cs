using System.Globalization;

namespace Brim.Platform.Text;

/// <summary>A text with a caret and a selection, and the rules of changing it. It never cuts through a character.</summary>
internal sealed class TextEditor
{
    private int anchor;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public int MaxLength { get; set; } = int.MaxValue;

    public bool IsMultiline { get; set; }

    public int SelectionStart => Math.Min(anchor, Caret);

    public int SelectionEnd => Math.Max(anchor, Caret);

    public string Selection => Text[SelectionStart..SelectionEnd];

    public void Select(int from, int to) => (anchor, Caret) = (Snap(from), Snap(to));

    public void SelectAll() => Select(0, Text.Length);

    public void MoveTo(int index, bool extends) => Select(extends ? anchor : index, index);

    /// <summary>Moves by a character or a word. Without extending, a selection only closes towards that side.</summary>
    public void Step(bool forward, bool byWord, bool extends)
    {
        var closes = !extends && anchor != Caret;
        MoveTo(closes ? (forward ? SelectionEnd : SelectionStart) : Neighbour(forward, byWord), extends);
    }

    /// <summary>Erases the selection or, when there is none, the character or word beside the caret.</summary>
    public void Erase(bool forward, bool byWord)
    {
        if (anchor == Caret)
            MoveTo(Neighbour(forward, byWord), extends: true);
        Insert("");
    }

    /// <summary>Replaces the selection with as much of <paramref name="typed"/> as there is room for.</summary>
    public void Insert(string typed)
    {
        typed = typed.ReplaceLineEndings(IsMultiline ? "\n" : " ").Replace('\t', ' ');
        typed = string.Concat(typed.Where(character => character == '\n' || !char.IsControl(character)));
        typed = typed[..BoundaryAtOrBefore(typed, MaxLength - Text.Length + Selection.Length)];

        var start = SelectionStart;
        Text = Text[..start] + typed + Text[SelectionEnd..];
        anchor = Caret = start + typed.Length;
    }

    private static int BoundaryAtOrBefore(string text, int index) =>
        index >= text.Length ? text.Length : StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start <= index);

    private int Snap(int index) => BoundaryAtOrBefore(Text, index);

    private int Neighbour(bool forward, bool byWord)
    {
        var index = Caret;
        do
            index = forward ? index + StringInfo.GetNextTextElementLength(Text, index) : Snap(index - 1);
        while (byWord && index > 0 && index < Text.Length && !StartsWord(index));
        return index;
    }

    private bool StartsWord(int index) => char.IsWhiteSpace(Text[index - 1]) && !char.IsWhiteSpace(Text[index]);
}
