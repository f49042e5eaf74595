namespace Brim.Client.UI;

/// <summary>
/// Keeps its object gently alive: turning, bobbing or breathing. Left alone for a while, the game comes to rest, and so does
/// it, until the player is back.
/// </summary>
public sealed class Idle : Component
{
    /// <summary>A screen that nobody has touched for so long holds still, and costs nothing to show.</summary>
    private const double SecondsBeforeRest = 20;

    private float time;
    private bool isResting;

    /// <summary>Degrees a second.</summary>
    public float Turn { get; init; }

    /// <summary>Units up and down.</summary>
    public float Bob { get; init; }

    /// <summary>A fraction of its size.</summary>
    public float Pulse { get; init; }

    /// <summary>The seconds that one bob or pulse takes.</summary>
    public float Period { get; init; } = 2.4f;

    protected override void OnUpdate()
    {
        var next = (time + Time.Delta) % Period;
        if (Time.UnscaledElapsed - Input.LastInputAt > SecondsBeforeRest)
        {
            if (isResting)
                return;

            // It stops where its wave crosses the middle, so that it does not jump, now or when it starts again.
            var half = Period / 2;
            var hasCrossed = next < time || (time < half && next >= half);
            if ((Bob == 0 && Pulse == 0) || hasCrossed)
            {
                (time, isResting) = (next < time ? 0 : half, true);
                Place();
                return;
            }
        }

        isResting = false;
        time = next;
        if (Turn != 0)
            Owner.Rotation = (Owner.Rotation + Turn * Time.Delta) % 360;
        Place();
    }

    private void Place()
    {
        var wave = MathF.Sin(time / Period * MathF.Tau);
        if (Bob != 0)
            Owner.Offset = new Vector2(0, Bob * wave);
        if (Pulse != 0)
            Owner.Scale = new Vector2(1 + Pulse * wave);
    }

    private static Brim.Platform.UI.Input Input => Engine.Current.Input;
}
