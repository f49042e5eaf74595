using Brim.Client.UI.Popups;

namespace Brim.Client.UI.Tutorials.Help;

/// <summary>The rules of a date on a few pages, with a dot for each.</summary>
public sealed partial class UITutorialPopup : UIBasePopup
{
    public override void Init(PopupOpening opening)
    {
        base.Init(opening);
        closeButton.Clicked += OnCancel;
        foreach (var page in tutorialSteps)
            page.Init(OnPageClick);
        OnPageClick(tutorialSteps[0]);
    }

    public void OnPageClick(UITutorialStep page)
    {
        foreach (var each in tutorialSteps)
            each.SetActive(each == page);
    }
}
