using Brim.Client.UI.Popups;

namespace Brim.Client.UI.Profile;

public sealed record ResetPopupInfo(string TitleKey, string DescriptionKey);

/// <summary>Asks before all progress is thrown away, and makes the player think it over for a few seconds.</summary>
public sealed partial class UIResetPopup : UIBasePopup<ResetPopupInfo>
{
    private const int SecondsToThink = 5;

    public override void Init(PopupOpening opening)
    {
        base.Init(opening);
        closeButton.Clicked += OnCancel;
        cancelButton.Clicked += OnCancel;
        confirmButton.Clicked += OnConfirm;
        confirmButton.IsInteractable = false;

        title.ShowTitle(Info.TitleKey);
        descriptionText.ShowKey(Info.DescriptionKey);
        yesButtonText.ShowTitle("yes");

        // A tween and no routine, which would end if a heavier popup hid this one for a moment.
        var (yes, left) = (yesButtonText.Text, SecondsToThink);
        Tween.Delay(1, () =>
        {
            yesButtonText.Text = --left > 0 ? $"{yes} ({left})" : yes;
            confirmButton.IsInteractable = left == 0;
        }).Looped(SecondsToThink).BoundTo(Owner);
    }
}
