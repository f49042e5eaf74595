/*
 * Joins a text editor, which holds the text, caret and selection, to a label that displays them.
 * Keys, typed text and pointer presses pass through Edit, which changes the editor, calls Show and
 * raises Changed if the text differs. Show copies the editor's state to the label and its marks,
 * so a change made outside Edit must call it too. Text that an input method is still composing is
 * displayed but stays out of the editor. Late in each frame a focused field scrolls to a caret
 * that has moved and tells the text service where it is.
 */
using System.Diagnostics.CodeAnalysis;
using Brim.Platform.Drawing;
using Brim.Platform.Scenes;
using Brim.Platform.Text;

namespace Brim.Platform.UI;

/// <summary>A box to type in. It needs a size and draws no background; style it through its two labels.</summary>
public sealed class TextField : Component, IPressHandler, IDragHandler, IWheelHandler, IKeyboardHandler
{
    private readonly Input input = Engine.Current.Input;
    private readonly TextEditor editor = new();
    private readonly SceneObject viewport = new("Viewport");
    private readonly TextMarks marks;
    /// <summary>
    /// The unfinished text of an input method, shown in place of the selection. While it is not
    /// empty, keys and the pointer leave the editor alone.
    /// </summary>
    private string composition = "";
    /// <summary>
    /// The caret in world space as the text service last heard of it; null makes the next focused
    /// frame announce it again.
    /// </summary>
    private Rect? announcedCaret;
    /// <summary>
    /// The caret in the label's own space when the text was last scrolled to it; null makes the
    /// next focused frame scroll again.
    /// </summary>
    private Rect? followedCaret;

    public TextField()
    {
        viewport.Add(new Clip { Margin = (4, 0) });
        Placeholder = AddLabel("Placeholder", Color.Black.WithAlpha(0.4f));
        Label = AddLabel("Text", Color.Black);
        Label.Wraps = false;
        marks = Label.Owner.Add(new TextMarks(Label) { IsEnabled = false });
        Padding = (24, 12);
    }

    /// <summary>The player has changed the text; setting <see cref="Text"/> raises nothing.</summary>
    public event Action<string>? Changed;

    /// <summary>Enter was pressed in a field of one line.</summary>
    public event Action<string>? Submitted;

    /// <summary>It has gained or lost the keyboard.</summary>
    public event Action<bool>? FocusChanged;

    public Label Label { get; }

    /// <summary>Shows while the field is empty.</summary>
    public Label Placeholder { get; }

    [AllowNull]
    public string Text
    {
        get => editor.Text;
        set
        {
            // Inserting over a full selection replaces the whole text, and going past Edit keeps
            // Changed silent.
            editor.SelectAll();
            editor.Insert(value ?? "");
            Show();
        }
    }

    public int MaxLength { get => editor.MaxLength; set => editor.MaxLength = value; }

    public bool IsMultiline
    {
        get => editor.IsMultiline;
        set
        {
            editor.IsMultiline = Label.Wraps = value;
            Label.AlignY = Placeholder.AlignY = value ? Align.Start : Align.Center;
        }
    }

    public Insets Padding
    {
        get;
        set
        {
            field = value;
            viewport.Stretch(value.Left, value.Top, value.Right, value.Bottom);
        }
    }

    public bool IsFocused => input.Focus == this;

    public void Focus()
    {
        if (IsFocused || !IsRunning)
            return;

        // Focus is taken before Show, which reads IsFocused to decide whether the marks are
        // visible.
        input.TakeFocus(this);
        Show();
        FocusChanged?.Invoke(true);
    }

    /// <summary>
    /// An unfinished composition is dropped, not inserted. Focus goes before Show runs, so that
    /// Show hides the marks and scrolls the text back to its start.
    /// </summary>
    public void Unfocus()
    {
        if (!IsFocused)
            return;

        (composition, announcedCaret) = ("", null);
        input.DropFocus(this);
        input.TextService.StopTyping();
        Show();
        FocusChanged?.Invoke(false);
    }

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        Focus();
        PointCaret(pointer, extends: false);
    }

    void IDragHandler.OnDrag(PointerEvent pointer) => PointCaret(pointer, extends: true);

    // A field of several lines scrolls by whole lines, so that none is cut at the top; the caret may leave the view meanwhile.
    void IWheelHandler.OnWheel(float notches)
    {
        var pitch = Label.Placed.Pitch;
        // A field of one line, or one whose text fits, hands the wheel to the nearest handler
        // above it, so a list around it still scrolls.
        if (!IsMultiline || LastScroll(pitch) == 0)
        {
            Owner.Parent?.GetInParents<IWheelHandler>()?.OnWheel(notches);
            return;
        }

        var lines = MathF.Round(Label.Owner.Offset.Y / pitch) - MathF.Round(notches);
        Label.Owner.Offset = new Vector2(0, Math.Clamp(lines * pitch, 0, LastScroll(pitch)));
    }

    void IKeyboardHandler.OnText(string text)
    {
        // Finished text replaces the composition, which must be gone before Show draws the
        // editor's text.
        composition = "";
        Edit(() => editor.Insert(text));
    }

    void IKeyboardHandler.OnComposition(string text)
    {
        composition = text;
        Show();
    }

    // While an input method composes, the keys are its own.
    void IKeyboardHandler.OnKey(Key key, KeyModifiers modifiers)
    {
        if (composition.Length == 0)
            Edit(() => Obey(key, modifiers.HasFlag(KeyModifiers.Control), modifiers.HasFlag(KeyModifiers.Shift)));
    }

    protected override void OnAttach() => Owner.AddChild(viewport);

    protected override void OnLateUpdate()
    {
        // A press that hits nothing gives null, which also counts as outside.
        if (IsFocused && input.WasPressed && input.HitTest(input.PressPosition)?.IsWithin(Owner) != true)
            Unfocus();
        // Asked again, because the lines above may just have given up the focus, and following the
        // caret would start typing anew.
        if (IsFocused)
            FollowCaret();
    }

    protected override void OnDisable() => Unfocus();

    private Label AddLabel(string name, Color color) => viewport.AddChild(new SceneObject(name)).Stretch()
        .Add(new Label { Color = color, AlignX = Align.Start, Weight = FontWeight.SemiBold, BestFit = false });

    private void Obey(Key key, bool control, bool shift)
    {
        switch (key)
        {
            case Key.Left or Key.Right:
                editor.Step(forward: key == Key.Right, byWord: control, extends: shift);
                break;
            case Key.Up or Key.Down or Key.Home or Key.End:
                editor.MoveTo(Destination(key), extends: shift);
                break;
            case Key.Backspace or Key.Delete:
                editor.Erase(forward: key == Key.Delete, byWord: control);
                break;
            case Key.A when control:
                editor.SelectAll();
                break;
            // Without a selection no case matches, so the clipboard keeps what it had.
            case Key.C or Key.X when control && editor.Selection.Length > 0:
                input.TextService.Clipboard = editor.Selection;
                // Inserting nothing over the selection deletes it.
                if (key == Key.X)
                    editor.Insert("");
                break;
            case Key.V when control:
                editor.Insert(input.TextService.Clipboard);
                break;
            case Key.Enter when IsMultiline:
                editor.Insert("\n");
                break;
            // Reached only in a field of one line. Focus is given up before Submitted is raised,
            // so a listener may focus a field again without that being undone.
            case Key.Enter:
                Unfocus();
                Submitted?.Invoke(Text);
                break;
            case Key.Escape:
                Unfocus();
                break;
            case Key.Tab:
                FocusNext(shift ? -1 : 1);
                break;
        }
    }

    /// <summary>
    /// Finds the target by position on the laid-out text, so wrapped lines count as lines. Y grows
    /// upwards, so Up adds one pitch; End aims a pitch beyond the right edge, to land past the last
    /// character.
    /// </summary>
    private int Destination(Key key)
    {
        var text = Label.Placed;
        var caret = text.CaretAt(editor.Caret).Center;
        return text.IndexAt(key switch
        {
            Key.Up => caret + new Vector2(0, text.Pitch),
            Key.Down => caret - new Vector2(0, text.Pitch),
            Key.Home => caret with { X = text.Bounds.Left },
            _ => caret with { X = text.Bounds.Right + text.Pitch },
        });
    }

    private void FocusNext(int step)
    {
        // Tab stays within the nearest canvas above, or covers the whole scene if there is none.
        var form = Owner.GetInParents<Canvas>()?.Owner ?? Engine.Current.Scene.Root;
        var fields = form.GetAllInChildren<TextField>().Where(other => other.IsRunning).ToList();
        // Adding the count keeps the index from going negative: of three fields, a step back from
        // the first gives (0 - 1 + 3) % 3 = 2, the last.
        fields[(fields.IndexOf(this) + step + fields.Count) % fields.Count].Focus();
    }

    private void PointCaret(PointerEvent pointer, bool extends)
    {
        if (composition.Length == 0)
            Edit(() => editor.MoveTo(Label.Placed.IndexAt(Label.Owner.FromWorld(pointer.Position)), extends));
    }

    /// <summary>The scroll rounded up to whole lines, unless that would take the caret's line out at the top.</summary>
    private float WholeLines(float scroll, float mostForCaret)
    {
        var pitch = Label.Placed.Pitch;
        // At a pitch of 40, a scroll of 50 becomes 80. The small allowance keeps a rounding error
        // just above 80 from adding another line.
        var whole = MathF.Ceiling(scroll / pitch - 0.001f) * pitch;
        return whole <= mostForCaret + 0.5f ? whole : scroll;
    }

    /// <summary>
    /// Comparing the text before and after means that moving the caret or selecting raises no
    /// Changed.
    /// </summary>
    private void Edit(Action change)
    {
        var before = Text;
        change();
        Show();
        if (Text != before)
            Changed?.Invoke(Text);
    }

    private void Show()
    {
        var (start, end) = (editor.SelectionStart, editor.SelectionEnd);
        var isComposing = composition.Length > 0;
        // With "abcd", a selection from 1 to 3 and a composition of "x", the label reads "axd"
        // while Text stays "abcd".
        Label.Text = isComposing ? Text[..start] + composition + Text[end..] : Text;
        // Judged by the label and not by Text, so the placeholder also hides during a composition
        // in an empty field.
        Placeholder.SetActive(Label.Text.Length == 0);
        marks.IsEnabled = IsFocused;
        if (isComposing)
            marks.Mark(start, start + composition.Length, caret: start + composition.Length, asUnderline: true);
        else
            marks.Mark(start, end, editor.Caret, asUnderline: false);
        if (!IsFocused)
            (Label.Owner.Offset, followedCaret) = (default, null);
    }

    /// <summary>How far a field of several lines scrolls at most: whole lines, so that the top one stays whole.</summary>
    private float LastScroll(float pitch) =>
        MathF.Ceiling(Math.Max(0, Label.Owner.Rect.Bottom - Label.TextRect.Bottom) / pitch) * pitch;

    // Only a caret that has moved is followed, so that the wheel may take the text elsewhere meanwhile.
    private void FollowCaret()
    {
        var (view, text, caret) = (Label.Owner.Rect, Label.TextRect, marks.Caret);
        if (caret != followedCaret)
        {
            followedCaret = caret;
            var farthest = new Vector2(Math.Min(0, view.Right - text.Right), Math.Max(0, view.Bottom - text.Bottom));
            // Moves the text no further than the caret needs: in a view from 0 to 200, a caret
            // ending at 252 turns an offset of 0 into -52, and one already in view changes
            // nothing.
            var inView = Vector2.Min(Vector2.Max(Label.Owner.Offset, view.Min - caret.Min), view.Max - caret.Max);
            // The limits pull the text back when it has become shorter, so no needless gap stays
            // at its end; on one line, a caret beyond the text's edge still gets its room.
            Label.Owner.Offset = IsMultiline
                ? new Vector2(0, Math.Clamp(WholeLines(inView.Y, view.Max.Y - caret.Max.Y), 0, LastScroll(Label.Placed.Pitch)))
                : new Vector2(Math.Clamp(inView.X, Math.Min(farthest.X, view.Right - caret.Right), 0), 0);
        }

        // Compared in world space, because the field itself may move or scroll while the caret
        // stays put in its text.
        var inWorld = caret.Transform(Label.Owner.WorldMatrix);
        if (inWorld == announcedCaret)
            return;

        announcedCaret = inWorld;
        var screen = Engine.Current.Screen;
        var top = screen.WorldToWindow(new Vector2(inWorld.Left, inWorld.Top));
        input.TextService.StartTyping(top, inWorld.Height * screen.PixelsPerUnit);
    }
}
