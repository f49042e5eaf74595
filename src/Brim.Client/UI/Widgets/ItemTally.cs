namespace Brim.Client.UI.Widgets;

/// <summary>
/// Where won items land when the bag is not on the screen: the item's picture at the foot of the screen with how many the
/// player holds, which counts up as they land and goes a moment after the last.
/// </summary>
public sealed class ItemTally : View
{
    private const float CountSeconds = 0.35f;
    private const float StaySeconds = 0.8f;
    private const float LeaveSeconds = 0.2f;

    private Image picture = null!;
    private Label count = null!;
    private int held, inAir, shown;
    private Tween? counting, leaving;

    public string Icon { get; private set; } = "";

    /// <summary>Where the items land.</summary>
    public Vector2 Landing => Owner.WorldRect.Center;

    /// <summary>How many it shows: what the player holds, less what is still on its way here.</summary>
    public int Shown => shown;

    public bool IsLeaving => leaving is not null;

    /// <summary>Waits for <paramref name="won"/> more of an item, of which the player holds <paramref name="total"/>.</summary>
    public void Expect(string icon, int won, int total)
    {
        Icon = icon;
        picture.Show(icon);
        (held, inAir) = (total, inAir + won);
        if (counting is null)
            Display(held - inAir);
    }

    /// <summary>Counts in what has landed, with a bump and a sound, and leaves once nothing more is on its way.</summary>
    public void Land(int share)
    {
        inAir = Math.Max(0, inAir - share);
        counting?.Kill();
        Owner.KillTweens(complete: true);
        Owner.Punch(0.12f, 0.25f);
        counting = Tween.Value(shown, held - inAir, CountSeconds, value => Display((int)MathF.Round(value)))
            .OnComplete(() => (counting, _) = (null, Display(held - inAir))).BoundTo(Owner);
        SoundManager.Instance.PlaySound(RewardFlights.LandingSound);
        if (inAir == 0)
            leaving = Tween.Delay(StaySeconds, () => Owner.ScaleTo(0, LeaveSeconds).OnComplete(Owner.Destroy)).BoundTo(Owner);
    }

    protected override SceneObject Layout() =>
        Kit.Stack(Kit.CountedCell(out picture, out count, out _).Sized(Sizes.Medium, Sizes.Touch + Sizes.HalfGap))
            .On(Surface.Toast).With(new Entrance());

    private bool Display(int value)
    {
        count.Show(shown = value);
        return true;
    }
}
