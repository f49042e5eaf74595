/*
 * Turns the two buttons into the popup's answers and copies the opener's texts into the labels as
 * they stand, with no lookup of keys.
 */
namespace Brim.Client.UI.Popups;

public enum StandartPopupType
{
    SingleButton = 0,
    DoubleButton = 1,
}

/// <summary>Ready texts, not keys.</summary>
public sealed record StandartPopupInfo(
    StandartPopupType Type, string TitleText, string DescriptionText, string ConfirmButtonText, string CancelButtonText = "");

/// <summary>A notice whose opener words everything, its buttons too.</summary>
public sealed partial class UIStandartPopup : UIBasePopup<StandartPopupInfo>
{
    public override void Init(PopupOpening opening)
    {
        base.Init(opening);
        confirmButton.Clicked += OnConfirm;
        cancelButton.Clicked += OnCancel;
        // With SingleButton only the confirm button is left, though the back key still cancels
        // through Close.
        cancelButton.SetActive(Info.Type == StandartPopupType.DoubleButton);

        titleText.Text = Info.TitleText;
        descriptionText.Text = Info.DescriptionText;
        confirmText.Text = Info.ConfirmButtonText;
        cancelText.Text = Info.CancelButtonText;
    }
}
