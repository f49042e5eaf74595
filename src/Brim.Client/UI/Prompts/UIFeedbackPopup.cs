using Brim.Client.UI.Popups;
using Brim.Client.UI.Tooltips;

namespace Brim.Client.UI.Prompts;

/// <summary>A letter to the makers, with an address for their answer.</summary>
public sealed partial class UIFeedbackPopup : UIBasePopup
{
    /// <summary>From this many characters left the field says how many.</summary>
    private const int RoomToWarnOf = 500;

    private bool isSending;

    private bool IsEmailValid => StringUtil.IsEmail(emailInput.Text);

    private bool IsTextValid => !string.IsNullOrWhiteSpace(input.Text);

    public override void Init(PopupOpening opening)
    {
        base.Init(opening);

        // The letter takes as much as the server keeps, with the lines that go under it and the longest address.
        input.MaxLength = ServerSendEmailRequestData.LongestBody - Letter("", new string(' ', emailInput.MaxLength)).Length;
        confirmButton.Clicked += OnConfirmClick;
        closeButton.Clicked += OnCancel;
        shadowButton.Clicked += OnCancel;
        input.Changed += _ =>
        {
            Mark(textOutline, IsTextValid);
            ShowRoomLeft();
        };
        emailInput.Changed += _ => Mark(emailOutline, IsEmailValid);
        emailInput.FocusChanged += hasFocus =>
        {
            if (!hasFocus)
                Mark(emailOutline, IsEmailValid);
        };
        ShowRoomLeft();
        TintConfirm();
    }

    public bool IsValidate() => IsEmailValid && IsTextValid;

    private static string Letter(string text, string email) => $"{text}\n\n{Letters.Signature}, email: {email}";

    private void ShowRoomLeft()
    {
        var left = input.MaxLength - input.Text.Length;
        roomText.Owner.SetActive(left <= RoomToWarnOf);
        roomText.Text = Locale.Format("feedback_room_left", left);
    }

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
        if (!IsValidate() || isSending)
            return;

        var text = Letters.Clean(input.Text);
        // A word or two would be dropped on the way, so the letter stays open for more, and the player is told so.
        if (!Letters.IsWorthSending(text, Locale.Current))
        {
            Mark(textOutline, false);
            TooltipManager.Instance.ShowFloatingTooltip(Locale.Get("feedback_too_short"));
            return;
        }

        // The letter stays open until the server has it, so that nothing that the player wrote is lost on the way.
        isSending = true;
        confirmButton.IsInteractable = false;
        NewServerManager.Instance.SendEmail("Feedback", Letter(text, emailInput.Text), () =>
        {
            TooltipManager.Instance.ShowFloatingTooltip(Locale.Get("feedback_sent"));
            if (!IsDestroyed)
                OnCancel();
        }).OnFailedTell(() =>
        {
            TooltipManager.Instance.ShowFloatingTooltip(Locale.Get("feedback_not_sent"));
            isSending = false;
            if (!IsDestroyed)
                confirmButton.IsInteractable = true;
        });
    }
}
