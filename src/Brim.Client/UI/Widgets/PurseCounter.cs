namespace Brim.Client.UI.Widgets;

/// <summary>
/// The amount of coins or crystals on a top bar. While winnings fly to it, it shows what has landed so far and counts up as
/// the rest comes in.
/// </summary>
public sealed class PurseCounter(CurrencyType currency, string icon, Label amount, SceneObject mark) : Component
{
    private const float CountSeconds = 0.35f;

    private int target;
    private int shown;
    private Tween? counting;

    public CurrencyType Currency => currency;

    /// <summary>The name of its built-in picture, which the winnings fly as.</summary>
    public string Icon => icon;

    /// <summary>Where winnings land: on the counter's icon, so that they pass over no digit.</summary>
    public Vector2 Landing => mark.WorldRect.Center;

    /// <summary>Shows the amount that the player has, less what is still on its way here.</summary>
    public void Show(int value)
    {
        target = value;
        if (counting is null && !RewardFlights.Instance.AreCountersHeld)
            Display(Landed);
    }

    /// <summary>Shows the amount last given, as once the counters are no longer held.</summary>
    internal void ShowAgain() => Show(target);

    /// <summary>Counts up to what has now landed, with a bump and a sound.</summary>
    public void CountIn()
    {
        // The count goes on from where the last one had come to; only the bump is finished at once.
        counting?.Kill();
        Owner.KillTweens(complete: true);
        Owner.Punch(0.12f, 0.25f);
        counting = Tween.Value(shown, Landed, CountSeconds, value => Display((int)MathF.Round(value)))
            .OnComplete(() => (counting, _) = (null, Display(Landed))).BoundTo(Owner);
        SoundManager.Instance.PlaySound(RewardFlights.LandingSound);
    }

    protected override void OnEnable() => Enlist(RewardFlights.Instance.Counters, this);

    private int Landed => target - RewardFlights.Instance.InAir(currency);

    private bool Display(int value)
    {
        amount.Show(shown = value);
        return true;
    }
}
