namespace Brim.Client.Match3.Effects;

/// <summary>
/// The root of an effect. The manager keeps it when it ends, switched off, and shows it again as the next effect of its
/// template; so it starts its motion when it is shown, never when it is built.
/// </summary>
/// <param name="tinted">The parts that take the colour which the effect is asked for in.</param>
public sealed class VisualEffect(params Graphic[] tinted) : Component
{
    private long putAwayFrame = -1;

    /// <summary>How much white the tinted parts keep. A pure colour would be lost on the dark board.</summary>
    public float Paleness { get; init; }

    /// <summary>Puts the parts where the template leaves them and sets them moving, on every showing.</summary>
    public Action? Replay { get; init; }

    public int Uid { get; private set; }

    public VisualEffectResourceData Data { get; private set; } = null!;

    public double StartTimestamp { get; private set; }

    /// <summary>
    /// It ended before this frame. One that ends in this frame waits for the next: its emitter keeps its old turn among the
    /// frame's emitters until the frame is over, and would draw its chances before those of effects shown earlier.
    /// </summary>
    public bool IsFree => !Owner.IsActive && putAwayFrame < Time.Frame;

    /// <summary>Shows it anew: nothing of its last showing goes with it.</summary>
    /// <param name="angle">Its whole rotation: a template's root is built unrotated.</param>
    public void Init(int uid, Vector2 position, VisualEffectResourceData data, Color color, float angle)
    {
        SetActive(true);
        (Uid, Data, StartTimestamp) = (uid, data, Time.Elapsed);
        Owner.WorldPosition = position;
        Owner.Rotation = angle;
        SetColor(color);
        Replay?.Invoke();
    }

    public void SetColor(Color color)
    {
        foreach (var graphic in tinted)
            graphic.Color = Color.Lerp(color, Color.White, Paleness);
    }

    /// <summary>Switches it off to wait for its next showing, with no motion left that would carry over to it.</summary>
    public void PutAway()
    {
        KillTweensBelow(Owner);
        SetActive(false);
        putAwayFrame = Time.Frame;
    }

    private static void KillTweensBelow(SceneObject part)
    {
        part.KillTweens();
        for (var i = 0; i < part.Children.Count; i++)
            KillTweensBelow(part.Children[i]);
    }
}
