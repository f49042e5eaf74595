/*
 * Shows a title and a description by key and makes an answer of each button: trying again
 * confirms, so what a retry does is up to the opener's callback, while closing cancels.
 */
namespace Brim.Client.UI.Popups;

public sealed record TechWorksPopupInfo(string TitleKey, string DescriptionKey)
{
    public static readonly TechWorksPopupInfo ServerWorks = new("Warning", "server_works_in_progress");
}

/// <summary>Says that the servers are being worked on.</summary>
public sealed partial class UITechnicalWorksPopup : UIBasePopup<TechWorksPopupInfo>
{
    public override void Init(PopupOpening opening)
    {
        base.Init(opening);
        closeButton.Clicked += OnCancel;
        confirmButton.Clicked += OnConfirm;
        title.ShowTitle(Info.TitleKey);
        descriptionText.ShowKey(Info.DescriptionKey);
    }
}
