
namespace Brim.Platform.UI;

/// <summary>What the window, or a test, has reported and no frame has handled yet. Positions are window points.</summary>
public sealed class InputQueue
{
    internal Queue<InputEvent> Events { get; } = new();

    public bool IsEmpty => Events.Count == 0;

    public void PointerDown(Vector2 position) => Events.Enqueue(new(InputKind.PointerDown, position));

    public void PointerMove(Vector2 position) => Events.Enqueue(new(InputKind.PointerMove, position));

    public void PointerUp(Vector2 position) => Events.Enqueue(new(InputKind.PointerUp, position));

    /// <summary>Ends a press without a click, as when the window loses the pointer.</summary>
    public void PointerCancel() => Events.Enqueue(new(InputKind.PointerCancel));

    /// <summary>Notches are positive when the wheel turns away from the player.</summary>
    public void Wheel(Vector2 position, float notches) => Events.Enqueue(new(InputKind.Wheel, position, notches));

    public void KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        Events.Enqueue(new(InputKind.KeyDown, Key: key, Modifiers: modifiers));

    public void KeyUp(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        Events.Enqueue(new(InputKind.KeyUp, Key: key, Modifiers: modifiers));

    public void Text(string text) => Events.Enqueue(new(InputKind.Text, Text: text));

    /// <summary>The text that an input method is still putting together; empty when it has finished or given up.</summary>
    public void Composition(string text) => Events.Enqueue(new(InputKind.Composition, Text: text));
}

internal enum InputKind { PointerDown, PointerMove, PointerUp, PointerCancel, Wheel, KeyDown, KeyUp, Text, Composition }

internal readonly record struct InputEvent(
    InputKind Kind,
    Vector2 Position = default,
    float Notches = 0,
    Key Key = default,
    KeyModifiers Modifiers = default,
    string Text = "");
