namespace Brim.Client.UI;

/// <summary>Keeps its object gently alive: turning, bobbing or breathing.</summary>
public sealed class Idle : Component
{
    private float time;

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
        time = (time + Time.Delta) % Period;
        var wave = MathF.Sin(time / Period * MathF.Tau);
        if (Turn != 0)
            Owner.Rotation = (Owner.Rotation + Turn * Time.Delta) % 360;
        if (Bob != 0)
            Owner.Offset = new Vector2(0, Bob * wave);
        if (Pulse != 0)
            Owner.Scale = new Vector2(1 + Pulse * wave);
    }
}
