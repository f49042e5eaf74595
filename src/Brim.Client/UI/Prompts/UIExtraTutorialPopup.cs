using Brim.Client.UI.Popups;

namespace Brim.Client.UI.Prompts;

/// <summary>After a lost date, suggests a look at the skills.</summary>
public sealed partial class UIExtraTutorialPopup : UIBasePopup
{
    public override void Init(PopupOpening opening)
    {
        base.Init(opening);
        closeButton.Clicked += OnCancel;
        shadowButton.Clicked += OnCancel;
        confirmButton.Clicked += OnConfirm;
    }
}
