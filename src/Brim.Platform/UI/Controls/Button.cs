using Brim.Platform.Assets.Templates;
using Brim.Platform.Drawing;
using Brim.Platform.Scenes;

namespace Brim.Platform.UI;

/// <summary>
/// Raises <see cref="Clicked"/>. With everything below it, it sinks while pressed and turns grey while it is not interactable.
/// </summary>
[TemplateComponent]
public sealed class Button : Component, IPressHandler, IHoverHandler, IPassesDown, IGuardsPresses
{
    private const float SinkSeconds = 0.06f;
    private const float PressedShade = 0.88f;

    // Further than this the pointer was swiping the page, and only happened to stay on a wide button.
    private const float LongestClick = 270;

    private bool isHeld;
    private PressGuard guard;
    private double pressedAt = double.NegativeInfinity;
    private bool isHovered;
    private float sunk;

    public event Action? Clicked;

    /// <summary>Raised just before <see cref="Clicked"/>, and left alone by <see cref="SetClick"/>: for a sound.</summary>
    public event Action? Clicking;

    /// <summary>
    /// Raised just after <see cref="Clicked"/>, and left alone by <see cref="SetClick"/>: for one who watches the button
    /// while its owner may set its action again, as a lesson does.
    /// </summary>
    public Signal Watched { get; } = new();

    /// <summary><see cref="IsPressed"/> or <see cref="IsInteractable"/> has changed: for a look that swaps pictures.</summary>
    public event Action? StateChanged;

    /// <summary>A button that is not interactable still keeps the pointer from what lies below.</summary>
    public bool IsInteractable { get; set => Change(ref field, value); } = true;

    public bool IsPressed => isHeld && isHovered && IsInteractable;

    /// <summary>Whether a press that began now would click it: it has been on the screen long enough.</summary>
    public bool TakesPresses => guard.TakesPresses;

    /// <summary>How large it is drawn while pressed. At 1 it shows no press at all, as a backdrop should not.</summary>
    public float PressedScale { get; set; } = 0.95f;

    public bool GreysWhenDisabled { get; set; } = true;

    /// <summary>Makes <paramref name="action"/> the only thing that a click does.</summary>
    public void SetClick(Action? action) => Clicked = action;

    /// <summary>Does what a click does. A listener that throws does not keep the others from running.</summary>
    public void Click()
    {
        if (!IsInteractable)
            return;

        Engine.Current.Input.AnnounceClick(this);
        Log.Guard(Clicking);
        foreach (var listener in Delegate.EnumerateInvocationList(Clicked))
            Log.Guard(listener);
        Log.Guard(Watched.Invoke);
    }

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        if (!TakesPresses)
            return;

        pressedAt = Time.UnscaledElapsed;
        isHovered = true;
        Change(ref isHeld, true);

        // A click that is over within the frame should still be seen.
        sunk = IsInteractable ? 1 : 0;
    }

    void IPressHandler.OnPointerUp(PointerEvent pointer) => Change(ref isHeld, false);

    // A press that began before the button was last shown, or in its first moments, was not meant for it.
    void IPressHandler.OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Travel.Length() < LongestClick && guard.Took(pressedAt))
            Click();
    }

    void IHoverHandler.OnPointerEnter(PointerEvent pointer) => Change(ref isHovered, true);

    void IHoverHandler.OnPointerExit(PointerEvent pointer) => Change(ref isHovered, false);

    // The press is only drawn: it neither disturbs a tween of the scale nor moves the edge from under the pointer.
    void IPassesDown.PassDown(ref Inherited inherited, bool isDrawing)
    {
        inherited.IsGrey |= GreysWhenDisabled && !IsInteractable;
        if (!isDrawing || sunk == 0 || PressedScale == 1)
            return;

        var shade = float.Lerp(1, PressedShade, sunk);
        inherited.Tint *= new Color(shade, shade, shade);
        inherited.ToWorld = Matrix3x2.CreateScale(float.Lerp(1, PressedScale, sunk), Owner.Rect.Center) * inherited.ToWorld;
    }

    protected override void OnUpdate() =>
        sunk = Math.Clamp(sunk + (IsPressed ? 1 : -1) * Time.UnscaledDelta / SinkSeconds, 0, 1);

    protected override void OnEnable() => guard.Shown();

    protected override void OnDisable()
    {
        sunk = 0;
        pressedAt = double.NegativeInfinity;
        Change(ref isHeld, false);
    }

    private void Change(ref bool state, bool value)
    {
        if (state == value)
            return;

        state = value;
        StateChanged?.Invoke();
    }
}
