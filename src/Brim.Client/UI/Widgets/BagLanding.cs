namespace Brim.Client.UI.Widgets;

/// <summary>Marks the button of the page that holds the bag as where won items fly to.</summary>
public sealed class BagLanding : Component
{
    protected override void OnEnable() => Enlist(RewardFlights.Instance.Bags, Owner);
}
