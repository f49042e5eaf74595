namespace Brim.Client.UI.Widgets;

/// <summary>
/// Marks where won things that have no counter on the screen are tallied while it is shown, for a screen whose foot is taken.
/// </summary>
public sealed class TallyPlace : Component
{
    protected override void OnEnable() => Enlist(RewardFlights.Instance.TallyPlaces, Owner);
}
