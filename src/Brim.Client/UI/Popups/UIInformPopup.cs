namespace Brim.Client.UI.Popups;

public enum InformPopupType
{
    JUST_CONFIRM = 0,
    CONFIRM_CANCEL = 1,
}

/// <summary>A notice's texts. A description that is no key is shown as it stands.</summary>
public sealed record InformPopupInfo(string TitleKey, string DescriptionKey, InformPopupType Type = InformPopupType.JUST_CONFIRM)
{
    /// <summary>The description is a text already, which no language has a translation of.</summary>
    public bool IsDescriptionText { get; init; }
}

/// <summary>Tells the player something, or asks a question of yes or no.</summary>
public sealed partial class UIInformPopup : UIBasePopup<InformPopupInfo>
{
    public override void Init(PopupOpening opening)
    {
        base.Init(opening);

        var isQuestion = Info.Type == InformPopupType.CONFIRM_CANCEL;
        cancelButton.SetActive(isQuestion);
        closeButton.SetActive(!isQuestion);
        cancelButton.Clicked += OnCancel;
        closeButton.Clicked += OnCancel;
        confirmButton.Clicked += OnConfirm;

        title.ShowTitle(Info.TitleKey);
        if (Info.IsDescriptionText)
            descriptionText.Text = Info.DescriptionKey;
        else
            descriptionText.ShowKey(Info.DescriptionKey);
    }
}
