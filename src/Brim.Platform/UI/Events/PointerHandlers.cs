using Brim.Platform.Drawing;

namespace Brim.Platform.UI;

/// <summary>The pointer at one moment, in world points.</summary>
/// <param name="Position">Where it is.</param>
/// <param name="Delta">How far it has moved since the last event.</param>
/// <param name="PressPosition">Where it was last pressed.</param>
/// <param name="IsPressed">Whether it is held down.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition, bool IsPressed)
{
    public Vector2 Travel => Position - PressPosition;
}

// An event goes to the object under the pointer or, failing that, to its nearest ancestor with a handler of the kind.

/// <summary>Hears of presses. The release comes to the object that was pressed, wherever the pointer is by then.</summary>
public interface IPressHandler : IPointerTarget
{
    void OnPointerDown(PointerEvent pointer) { }

    /// <summary>Also when a scroll view takes the press over as a drag.</summary>
    void OnPointerUp(PointerEvent pointer) { }

    /// <summary>After the release, when the pointer is still on the object and nothing was dragged.</summary>
    void OnPointerClick(PointerEvent pointer) { }
}

/// <summary>
/// Hears of the pointer coming and going, pressed or not. A pressed pointer skips nothing, however fast it moves.
/// </summary>
public interface IHoverHandler : IPointerTarget
{
    void OnPointerEnter(PointerEvent pointer) { }

    void OnPointerExit(PointerEvent pointer) { }
}

/// <summary>Hears of a press that has moved far enough to be a drag.</summary>
public interface IDragHandler : IPointerTarget
{
    /// <summary>Refusing passes the drag on to an ancestor, as a list does with a sideways one.</summary>
    bool AcceptsDrag(PointerEvent pointer) => true;

    void OnDragStart(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer) { }
}

/// <summary>Hears of the mouse wheel. Notches are positive when it turns away from the player.</summary>
public interface IWheelHandler : IPointerTarget
{
    void OnWheel(float notches);
}

/// <summary>Gets the keyboard while it has the input's focus.</summary>
internal interface IKeyboardHandler
{
    void OnKey(Key key, KeyModifiers modifiers);

    void OnText(string text) { }

    void OnComposition(string text) { }

    /// <summary>Another handler wants the keyboard.</summary>
    void Unfocus();
}
