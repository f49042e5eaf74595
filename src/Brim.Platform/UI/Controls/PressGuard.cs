namespace Brim.Platform.UI;

/// <summary>
/// Keeps a control from taking a press that began before it was last shown, or in its first moments on screen. A control
/// that appears where the player was tapping, as the answers of a question or a popup do, would otherwise take a tap that
/// was meant for what was there before. Every button of the kit holds one.
/// </summary>
public struct PressGuard
{
    /// <summary>How long a control refuses presses once it has been shown.</summary>
    public const float WakeSeconds = 0.3f;

    private double shownAt;

    /// <summary>To be called as the control is shown.</summary>
    public void Shown() => shownAt = Time.UnscaledElapsed;

    /// <summary>Whether a press that begins now was meant for the control.</summary>
    public readonly bool TakesPresses => Took(Time.UnscaledElapsed);

    /// <summary>Whether a press that began at <paramref name="pressedAt"/> was meant for the control.</summary>
    public readonly bool Took(double pressedAt) => pressedAt >= ShownAt + WakeSeconds;

    // Uncovered counts as shown.
    private readonly double ShownAt => Math.Max(shownAt, Engine.Current.Input.UncoveredAt);
}

/// <summary>A control that holds a <see cref="PressGuard"/>: for one who waits until it takes presses.</summary>
public interface IGuardsPresses
{
    bool TakesPresses { get; }
}
