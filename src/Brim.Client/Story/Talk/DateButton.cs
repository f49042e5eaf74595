using Brim.Client.UI;

namespace Brim.Client.Story.Talk;

/// <summary>What keeps the date, as the offer decides it.</summary>
public readonly record struct DateButtonData(DateBar Bar);

/// <summary>Asks her out. While a tutorial runs, nothing stands in its way.</summary>
public sealed class DateButton : CustomButton<DateButtonData>
{
    public override void Refresh(DateButtonData data)
    {
        ShowFace(data.Bar == DateBar.None);
        wait_label.SetActive(data.Bar == DateBar.Tired);
        energyLabel.SetActive(data.Bar == DateBar.NoEnergy);
    }

    protected override SceneObject Layout() => Faces("talk_date", "heart", Tone.Teal);
}
