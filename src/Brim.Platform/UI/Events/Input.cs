using Brim.Platform.Drawing;
using Brim.Platform.Scenes;

namespace Brim.Platform.UI;

/// <summary>
/// The pointer and the keys: it hands the queued events to their handlers, and answers those who ask each frame.
/// </summary>
public sealed class Input
{
    private readonly Engine engine;
    private readonly DrawList targets = new(isForDrawing: false);
    private readonly PointerRouter router;
    private readonly List<Vector2> path = [];
    private readonly HashSet<Key> keysPressed = [];
    private readonly HashSet<Key> keysReleased = [];
    private bool isEscapeTaken;

    internal Input(Engine engine) => (this.engine, router) = (engine, new PointerRouter(targets));

    /// <summary>Any button was clicked; raised before the button's own listeners run.</summary>
    public event Action<Button>? ButtonClicked;

    public InputQueue Queue { get; } = new();

    public ITextService TextService { get; set; } = new WindowlessTextService();

    /// <summary>The pointer's world point.</summary>
    public Vector2 Position => router.Pointer.Position;

    /// <summary>The world point at which it last went down; in the frame of a press, it may have moved on since.</summary>
    public Vector2 PressPosition => router.Pointer.PressPosition;

    public Vector2 ScreenPosition => engine.Screen.WorldToScreen(Position);

    public Vector2 ScreenPressPosition => engine.Screen.WorldToScreen(PressPosition);

    public bool IsPressed => router.Pointer.IsPressed;

    /// <summary>The pointer went down in this frame. It may have come up again, too.</summary>
    public bool WasPressed { get; private set; }

    public bool WasReleased { get; private set; }

    /// <summary>When the player last touched, clicked, scrolled or typed, in unscaled seconds of game time.</summary>
    public double LastInputAt { get; private set; }

    /// <summary>The player's own events are being handed to their handlers: whatever runs now, the player did.</summary>
    public bool IsHandling { get; private set; }

    /// <summary>Every world point that the pointer has reported since the last frame, in order.</summary>
    public IReadOnlyList<Vector2> Path => path;

    /// <summary>The field or the open list that has the keyboard.</summary>
    internal IKeyboardHandler? Focus { get; private set; }

    /// <summary>
    /// When a layer last went away from over the others, as a closed popup does. What it uncovered counts as shown anew, so
    /// that the rest of a double click meant for the layer does not land on what lay under it.
    /// </summary>
    public double UncoveredAt { get; private set; } = double.NegativeInfinity;

    public void Uncover() => UncoveredAt = engine.Time.UnscaledElapsed;

    public bool WasKeyPressed(Key key) => keysPressed.Contains(key);

    public bool WasKeyReleased(Key key) => keysReleased.Contains(key);

    /// <summary>The object that a press at a world point would land on.</summary>
    public SceneObject? HitTest(Vector2 point)
    {
        FindTargets();
        return targets.HitTest(point);
    }

    /// <summary>
    /// Handles the queue up to the first release, so that each click has a frame of its own and sees the last one's result.
    /// </summary>
    internal void BeginFrame()
    {
        (WasPressed, WasReleased) = (false, false);
        path.Clear();
        keysPressed.Clear();
        keysReleased.Clear();
        if (!Queue.IsEmpty)
        {
            FindTargets();
            LastInputAt = engine.Time.UnscaledElapsed;
        }

        IsHandling = true;
        try
        {
            while (!WasReleased && keysReleased.Count == 0 && Queue.Events.TryDequeue(out var next))
                Log.Guard((input: this, next), static call => call.input.Handle(call.next));
        }
        finally
        {
            IsHandling = false;
        }
    }

    internal void TakeFocus(IKeyboardHandler handler)
    {
        Focus?.Unfocus();
        Focus = handler;
    }

    internal void DropFocus(IKeyboardHandler handler) => Focus = Focus == handler ? null : Focus;

    internal void AnnounceClick(Button button) => ButtonClicked?.Invoke(button);

    private void FindTargets()
    {
        Layout.Refresh(engine.Scene.Root);
        targets.Build(engine.Scene.Root, engine.Screen.Bounds);
    }

    private void Handle(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.PointerMove:
                MoveTo(input.Position);
                break;
            case InputKind.PointerDown:
                Release(mayClick: false);
                MoveTo(input.Position);
                WasPressed = true;
                router.Press();
                break;
            case InputKind.PointerUp:
                MoveTo(input.Position);
                Release(mayClick: true);
                break;
            case InputKind.PointerCancel:
                Release(mayClick: false);
                break;
            case InputKind.Wheel:
                MoveTo(input.Position);
                router.Wheel(input.Notches);
                break;
            case InputKind.KeyDown:
                PressKey(input.Key, input.Modifiers);
                break;
            case InputKind.KeyUp:
                ReleaseKey(input.Key);
                break;
            case InputKind.Text:
                Focus?.OnText(input.Text);
                break;
            case InputKind.Composition:
                Focus?.OnComposition(input.Text);
                break;
        }
    }

    private void MoveTo(Vector2 windowPoint)
    {
        path.Add(engine.Screen.WindowToWorld(windowPoint));
        router.Move(path[^1]);
    }

    private void Release(bool mayClick)
    {
        if (!IsPressed)
            return;

        WasReleased = true;
        router.Release(mayClick);
    }

    // An Escape that leaves a field or a list must not also close the popup, and lose what was typed.
    private void PressKey(Key key, KeyModifiers modifiers)
    {
        isEscapeTaken |= key == Key.Escape && Focus is not null;
        if (Focus is null)
            keysPressed.Add(key);
        else
            Focus.OnKey(key, modifiers);
    }

    private void ReleaseKey(Key key)
    {
        if (key == Key.Escape && isEscapeTaken)
            isEscapeTaken = false;
        else if (Focus is null)
            keysReleased.Add(key);
    }
}
