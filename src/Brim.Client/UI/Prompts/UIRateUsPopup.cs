/*
 * Leads the player from the stars either straight to the thanks or first through a form for the
 * reason. OnStarClicked picks the way by the rating, OnConfirmClick mails the reason, and both end
 * in Thank. SetState alone changes State, shows the parts that belong to it and animates the
 * change of height.
 */
using Brim.Client.UI.Popups;
using Brim.Client.UI.Widgets;

namespace Brim.Client.UI.Prompts;

public enum RateState
{
    /// <summary>
    /// The state before Init. It differs from rate, so the first SetState is not dropped as a
    /// repeat, and it tells that call to skip the resize.
    /// </summary>
    none = 0,
    rate = 1,
    feedback = 2,
    thx = 3,
}

/// <summary>Asks for stars, and after three or fewer for the reason.</summary>
public sealed partial class UIRateUsPopup : UIBasePopup
{
    private const int LeastHappyRating = 4;
    private const float FadeTime = 0.1f;
    private const float MoveTime = 0.2f;

    private int currentRating;

    public RateState State { get; private set; }

    public override void Init(PopupOpening opening)
    {
        base.Init(opening);
        SetState(RateState.rate);
        foreach (var (index, star) in stars.Index())
            star.Clicked += () => OnStarClicked(index);
        confirmButton.Clicked += OnConfirmClick;
        closeButton.Clicked += OnCancel;
        shadow.Clicked += OnCancel;
        confirmButton.IsInteractable = false;
        input.Changed += text => confirmButton.IsInteractable = !string.IsNullOrWhiteSpace(text);
    }

    private void OnStarClicked(int index)
    {
        // The index starts at 0, so the third star gives 3 and opens the form, while the fourth
        // gives 4 and goes to the thanks. The stars stay pressable beside the form, so the rating
        // can still change before sending.
        currentRating = index + 1;
        foreach (var (place, star) in stars.Index())
            star.Owner.Require<Image>().Sprite = Kit.BuiltIn(place <= index ? "Icons/star" : "Icons/star_empty");

        if (currentRating < LeastHappyRating)
            SetState(RateState.feedback);
        else
            Thank();
    }

    private void OnConfirmClick()
    {
        if (State != RateState.feedback)
            return;

        // The stars and signature are left out of the check below, since their words would make
        // any short text look long enough.
        var body = $"{new string('⭐', currentRating)}\n{input.Text}\n\n{Letters.Signature}";
        if (Letters.IsWorthSending(input.Text, Locale.Current))
            NewServerManager.Instance.SendEmail("Bad feedback 👻", body);
        // The player is thanked even when the text was too short to be mailed.
        Thank();
    }

    private void Thank()
    {
        SetState(RateState.thx);
        NewServerManager.Instance.ChangeShowRateUs(true);
        NewServerManager.Instance.SendEvent(new AnalyticSendRateMeData { stars = currentRating });
    }

    private void SetState(RateState state)
    {
        if (state == State)
            return;

        // The height must be read before the parts are switched, as the resize starts from it.
        var (isFirst, oldHeight) = (State == RateState.none, mainTransform.Height);
        State = state;
        ShowPart(description, state == RateState.rate);
        ShowPart(starsTransform, state != RateState.thx);
        ShowPart(form, state == RateState.feedback);
        ShowPart(thanks, state == RateState.thx);
        if (!isFirst)
            ResizeFrom(oldHeight);
    }

    private void ShowPart(SceneObject part, bool isShown)
    {
        // Only a part that was hidden fades in; the stars, shown in both rate and feedback, do not
        // blink between them.
        if (isShown && !part.IsActive)
            StartRoutine(FadeUtil.FadeIn(part, FadeTime, endAlpha: 1, isChildrens: true));
        part.SetActive(isShown);
    }

    private void ResizeFrom(float height)
    {
        // An older resize would go on writing the height while the new one is measured.
        mainTransform.KillTweens();
        mainTransform.FitContent(width: false);
        Owner.LayOutNow();
        // The target is read here, while the column still has its fitted height; only then is the
        // old height put back. From 400 to a fitted 700, the tween gets both numbers and the
        // column starts at 400 without a jump.
        Tween.Value(height, mainTransform.Height, MoveTime, value => mainTransform.Height = value).BoundTo(mainTransform);
        mainTransform.Height = height;
    }
}
