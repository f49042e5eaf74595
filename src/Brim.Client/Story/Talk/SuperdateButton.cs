using Brim.Client.UI;

namespace Brim.Client.Story.Talk;

/// <summary>What keeps the super date, as the offer decides it.</summary>
public readonly record struct SuperdateButtonData(DateBar Bar);

/// <summary>Asks her on a super date, once all her dates are won.</summary>
public sealed class SuperdateButton : CustomButton<SuperdateButtonData>
{
    private SceneObject @lock = null!;

    public override void Refresh(SuperdateButtonData data)
    {
        ShowFace(data.Bar == DateBar.None);
        @lock.SetActive(data.Bar == DateBar.Locked);
        wait_label.SetActive(data.Bar == DateBar.Tired);
        energyLabel.SetActive(data.Bar == DateBar.NoEnergy);
    }

    protected override SceneObject Layout() => Faces("talk_super_date", "star", Tone.Coral, Kit.Icon("lock", 64).As(out @lock));
}
