/*
 * Shows a super date as a photo over a button that hands the date to the callback. Only the label
 * depends on whether the date is open, so the callback must deal with closed dates too.
 */
using Brim.Client.UI;

namespace Brim.Client.Events.SuperDates;

/// <summary>A plain tile for a super date: its photo over a button.</summary>
public sealed class UISuperGameLevelNew : View
{
    private Image photo = null!;
    private Button button = null!;
    private Label buttonText = null!;

    public void Init(SuperDateStaticData data, Action<SuperDateStaticData> callback)
    {
        // Without a photo record the sprite is left as it was.
        if (StaticData.Data.FindPhoto(data.PhotoId) is { } record)
            photo.Sprite = record.Icon;
        buttonText.ShowKey(data.IsOpen ? "start_match" : "unlock");
        button.SetClick(() => callback(data));
    }

    protected override SceneObject Layout() =>
        Kit.Panel(Surface.Card, Kit.Print(out photo, Sizes.Large).Placed(Align.Center), Kit.Button(out button, out buttonText));
}
