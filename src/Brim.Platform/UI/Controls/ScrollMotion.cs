/*
 * Works out offsets for a caller that keeps the offset itself and passes it in with the range.
 * Grab, Drag and LetGo follow the finger, Wheel queues a distance, and Advance, called once a
 * frame, turns what is left of the drag, wheel and velocity into the next offset.
 */
namespace Brim.Platform.UI;

/// <summary>
/// How a scrolled list moves along one axis: with the finger, coasting after it, and springing back from its ends.
/// </summary>
internal sealed class ScrollMotion
{
    private const float Friction = 3;
    private const float OvershootFriction = 28;
    private const float SpringRate = 14;
    private const float WheelRate = 18;
    private const float VelocityRate = 30;
    private const float OvershootGive = 0.35f;
    private const float RestingSpeed = 12;
    private const float Near = 0.5f;

    private float velocity;
    private float wheelLeft;
    private float grabbedAt;
    private float draggedThisFrame;

    public bool IsHeld { get; private set; }

    public float Speed => Math.Abs(velocity);

    public void Stop() => (velocity, wheelLeft, draggedThisFrame) = (0, 0, 0);

    public void Grab(float offset, float range)
    {
        Stop();
        // Undoes the damping of Drag, so that a list caught past its end does not jump: an offset
        // of -35 is held as -100, which Drag turns back into -35.
        var inside = Math.Clamp(offset, 0, range);
        (IsHeld, grabbedAt) = (true, inside + (offset - inside) / OvershootGive);
    }

    public float Drag(float distance, float range)
    {
        draggedThisFrame += distance;
        grabbedAt += distance;
        var inside = Math.Clamp(grabbedAt, 0, range);
        return inside + (grabbedAt - inside) * OvershootGive;
    }

    public void LetGo() => IsHeld = false;

    /// <summary>
    /// The queued distance ends within the range: at offset 900 of 1000, a turn of 200 queues only
    /// 100.
    /// </summary>
    public void Wheel(float distance, float offset, float range) =>
        (velocity, wheelLeft) = (0, Math.Clamp(offset + wheelLeft + distance, 0, range) - offset);

    public float Advance(float offset, float range, float seconds)
    {
        // A drag that arrived just before the release still counts here, so its speed is not lost.
        if ((IsHeld || draggedThisFrame != 0) && seconds > 0)
        {
            // The weight depends on the frame's length, so smoothing is alike at any frame rate. A
            // finger that rests brings the speed down before it lets go.
            velocity = float.Lerp(draggedThisFrame / seconds, velocity, MathF.Exp(-VelocityRate * seconds));
            draggedThisFrame = 0;
            return offset;
        }

        var wheeled = wheelLeft - Decay(wheelLeft, WheelRate, seconds, Near);
        wheelLeft -= wheeled;
        offset += wheeled + velocity * seconds;

        var inside = Math.Clamp(offset, 0, range);
        velocity = Decay(velocity, offset == inside ? Friction : OvershootFriction, seconds, RestingSpeed);
        return inside + Decay(offset - inside, SpringRate, seconds, Near);
    }

    /// <summary>
    /// Exponential decay never reaches zero, so a value below the least is cut to 0 and the motion
    /// ends.
    /// </summary>
    private static float Decay(float value, float rate, float seconds, float least) =>
        Math.Abs(value) < least ? 0 : value * MathF.Exp(-rate * seconds);
}
