namespace Brim.Client.Match3.Effects;

/// <summary>The root of a running effect.</summary>
/// <param name="tinted">The parts that take the colour which the effect is asked for in.</param>
public sealed class VisualEffect(params Graphic[] tinted) : Component
{
    /// <summary>How much white the tinted parts keep. A pure colour would be lost on the dark board.</summary>
    public float Paleness { get; init; }

    public int Uid { get; private set; }

    public VisualEffectResourceData Data { get; private set; } = null!;

    public double StartTimestamp { get; private set; }

    public void Init(int uid, Vector2 position, VisualEffectResourceData data, Color color, float angle)
    {
        (Uid, Data, StartTimestamp) = (uid, data, Time.Elapsed);
        Owner.WorldPosition = position;
        Owner.Rotation += angle;
        SetColor(color);
    }

    public void SetColor(Color color)
    {
        foreach (var graphic in tinted)
            graphic.Color = Color.Lerp(color, Color.White, Paleness);
    }

    public void RemoveEffect() => Owner.Destroy();
}
