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

    private string? EmailProblem => IsEmailValid ? null
        : string.IsNullOrWhiteSpace(emailInput.Text) ? "feedback_email_missing" : "feedback_email_invalid";

    private string? TextProblem => IsTextValid ? null : "feedback_text_missing";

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
            Object(textOutline, textObjection, TextProblem);
            ShowRoomLeft();
        };

        // An address is told off only once the player has left it, not at every letter of it, and cleared once it is good.
        emailInput.Changed += _ =>
        {
            if (IsEmailValid)
                Object(emailOutline, emailObjection, problem: null);
            TintConfirm();
        };
        emailInput.FocusChanged += hasFocus =>
        {
            if (!hasFocus)
                Object(emailOutline, emailObjection, EmailProblem);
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

    // What is wrong is outlined and said in words under the field, where no toast covers the other field.
    private void Object(SceneObject outline, Label said, string? problem)
    {
        outline.SetActive(problem is not null);
        said.Owner.SetActive(problem is not null);
        if (problem is not null)
            said.ShowKey(problem);
        TintConfirm();
    }

    // It only looks disabled: a press shows what is missing.
    private void TintConfirm() =>
        confirmButton.Owner.Require<Image>().Color = ColorUtil.FromHex(IsValidate() ? "#FFFFFFFF" : "#C8C8C880");

    private void OnConfirmClick()
    {
        Object(emailOutline, emailObjection, EmailProblem);
        Object(textOutline, textObjection, TextProblem);
        if (!IsValidate() || isSending)
            return;

        var text = Letters.Clean(input.Text);
        // A word or two would be dropped on the way, so the letter stays open for more, and the player is told so.
        if (!Letters.IsWorthSending(text, Locale.Current))
        {
            Object(textOutline, textObjection, "feedback_too_short");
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
