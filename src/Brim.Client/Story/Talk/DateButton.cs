using Brim.Client.UI;
using Brim.Client.UI.Tutorials;

namespace Brim.Client.Story.Talk;

public readonly record struct DateButtonData(bool IsGirlTired, bool HasEnoughEnergy);

/// <summary>Asks her out. While a tutorial runs, nothing stands in its way.</summary>
public sealed class DateButton : CustomButton<DateButtonData>
{
    public override void Refresh(DateButtonData data)
    {
        ShowFace(TutorialManager.Instance.IsTutorialActive || data is { IsGirlTired: false, HasEnoughEnergy: true });
        wait_label.SetActive(data.IsGirlTired);
        energyLabel.SetActive(!data.IsGirlTired);
    }

    protected override SceneObject Layout() => Faces("talk_date", "heart", Tone.Teal);
}
