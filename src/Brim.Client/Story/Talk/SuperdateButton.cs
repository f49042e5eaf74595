using Brim.Client.UI;

namespace Brim.Client.Story.Talk;

public readonly record struct SuperdateButtonData(bool IsSuperdateEnabled, bool HasEnoughEnergy, bool IsGirlTired);

/// <summary>Asks her on a super date, once all her dates are won.</summary>
public sealed class SuperdateButton : CustomButton<SuperdateButtonData>
{
    private SceneObject @lock = null!;

    public override void Refresh(SuperdateButtonData data)
    {
        ShowFace(data is { IsSuperdateEnabled: true, IsGirlTired: false, HasEnoughEnergy: true });
        @lock.SetActive(!data.IsSuperdateEnabled);
        wait_label.SetActive(data is { IsSuperdateEnabled: true, IsGirlTired: true });
        energyLabel.SetActive(data is { IsSuperdateEnabled: true, IsGirlTired: false });
    }

    protected override SceneObject Layout() => Faces("talk_super_date", "star", Tone.Coral, Kit.Icon("lock", 64).As(out @lock));
}
