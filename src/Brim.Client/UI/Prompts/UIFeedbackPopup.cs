namespace Brim.Client.UI.Prompts;

/// <summary>A letter to the makers, with an address for their answer.</summary>
[Popup(UIpopupType.FeedbackPopup)]
public sealed partial class UIFeedbackPopup : UIBasePopup
{
    private bool IsEmailValid => StringUtil.IsEmail(emailInput.Text);

    private bool IsTextValid => !string.IsNullOrWhiteSpace(input.Text);

    public override void Init(PopupOpening opening)
    {
        base.Init(opening);
        confirmButton.Clicked += OnConfirmClick;
        closeButton.Clicked += OnCancel;
        shadowButton.Clicked += OnCancel;
        input.Changed += _ => Mark(textOutline, IsTextValid);
        emailInput.Changed += _ => Mark(emailOutline, IsEmailValid);
        emailInput.FocusChanged += hasFocus =>
        {
            if (!hasFocus)
                Mark(emailOutline, IsEmailValid);
        };
        TintConfirm();
    }

    public bool IsValidate() => IsEmailValid && IsTextValid;

    private void Mark(SceneObject outline, bool isValid)
    {
        outline.SetActive(!isValid);
        TintConfirm();
    }

    // It only looks disabled: a press shows what is missing.
    private void TintConfirm() =>
        confirmButton.Owner.Require<Image>().Color = ColorUtil.FromHex(IsValidate() ? "#FFFFFFFF" : "#C8C8C880");

    private void OnConfirmClick()
    {
        Mark(emailOutline, IsEmailValid);
        Mark(textOutline, IsTextValid);
        if (!IsValidate())
            return;

        var text = Letters.Clean(input.Text);
        if (Letters.IsWorthSending(text, Locale.Current))
            NewServerManager.Instance.SendEmail("Feedback", $"{text}\n\n{Letters.Signature}, email: {emailInput.Text}");
        OnCancel();
    }
}
