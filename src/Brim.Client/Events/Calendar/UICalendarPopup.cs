/*
 * Shows the daily rewards and lets the player claim the one that is ready. Refresh picks that day
 * and fills the cells; a press on a ready cell notes where it was and calls OnClaimDoubleReward.
 * That marks the day as claimed, sends the request, credits the reward locally without waiting for
 * the answer, and closes the popup at once or after the reward's flight. A girl is introduced only
 * through the callback given to the request.
 */
using Brim.Client.Girls;
using Brim.Client.UI;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tooltips;
using Brim.Client.UI.Widgets;

namespace Brim.Client.Events.Calendar;

/// <summary>The week of daily rewards. Pressing today's claims it.</summary>
public sealed class UICalendarPopup : UIBasePopup
{
    private Button closeButton = null!, shadowButton = null!;
    private Label hint = null!;
    private SceneObject daysTransform = null!, lastDayTransform = null!;
    /// <summary>
    /// The day that can be claimed, chosen anew by each Refresh; null when none is ready.
    /// </summary>
    private DailyRewardInfo? currentRewardInfo;
    /// <summary>
    /// Centre of the pressed cell, from which the reward flies; null until a cell is pressed for a
    /// claim.
    /// </summary>
    private Vector2? claimedAt;

    private static StaticData Store => StaticData.Data;

    public override void Init(PopupOpening opening)
    {
        base.Init(opening);
        closeButton.SetClick(OnCancel);
        shadowButton.SetClick(OnCancel);
        // Init fills no cells itself; it leaves that to the follower, which is handed Refresh.
        Owner.Add(new ModelFollower(Refresh, catchesUp: true));
    }

    public override void Refresh()
    {
        var days = Store.DailyRewards.OrderBy(day => day.Day).ToList();
        currentRewardInfo = days.Find(day => day.State == DailyRewardState.ReadyForClaim);
        hint.ShowKey(currentRewardInfo is null ? "calendar_come_back" : "calendar_ready");
        // The last day by number goes to its own row: of seven days, 1 to 6 fill two rows of the
        // three-column grid and 7 stands below. With no days both stay empty.
        daysTransform.ShowRows<DailyRewardInfo, UICalendarDayElement>(days.SkipLast(1), Fill);
        lastDayTransform.ShowRows<DailyRewardInfo, UILastCalendarDayElement>(days.TakeLast(1), Fill);

        // Serves both kinds of cell, since the last day's cell derives from the ordinary one. The
        // position is noted before the claim because Credit reads it.
        void Fill(UICalendarDayElement cell, DailyRewardInfo day) => cell.Init(day, _ =>
        {
            claimedAt = cell.Owner.WorldRect.Center;
            OnClaimDoubleReward(doubled: false);
        });
    }

    /// <summary>Claims the day that is ready, and closes once what it gave has landed. Only money is ever doubled.</summary>
    public void OnClaimDoubleReward(bool doubled)
    {
        if (currentRewardInfo is not { State: DailyRewardState.ReadyForClaim } day)
            return;

        // Marked before anything is sent or credited, so a second press stops at the check above
        // instead of claiming twice.
        day.State = DailyRewardState.Claimed;
        Log.Warning("Send TakeDailyReward request to server");
        Log.Warning("Get TakeDailyReward response from server");
        // The server gets the plain count and the `doubled` flag, while the local credit below
        // uses the multiplied amount: a count of 50 is sent as 50 and credited as 100 when
        // doubled.
        NewServerManager.Instance.TakeDailyReward(day.Type, day.Count, day.Parameter, day.Day, doubled, () => IntroduceGirl(day));
        SoundManager.Instance.PlaySound("take_money");
        var landing = Credit(day, doubled ? 2 * day.Count : day.Count);
        // Zero means that nothing flies, as with a girl, so the popup closes at once.
        if (landing > 0)
        {
            LiftDimmer();
            Tween.Delay(landing + RewardFlights.AfterLanding, OnCancel).BoundTo(Owner);
        }
        else
            OnCancel();
    }

    protected override SceneObject Layout() =>
        Kit.Popup("calendar_title", out closeButton,
                Kit.Paragraph(out hint),
                Kit.Grid(3).As(out daysTransform),
                Kit.Column().As(out lastDayTransform))
            .WithShadowButton(out shadowButton);

    // Answers how long what was won takes to land.
    private float Credit(DailyRewardInfo day, int amount)
    {
        if (day.IconId is { } icon)
            TooltipManager.Instance.ShowIncomeTooltip(amount, icon);

        switch (day.Type)
        {
            case DailyRewardType.HardCurrency: Store.ChangeHard(amount); break;
            case DailyRewardType.SoftCurrency: Store.ChangeSoft(amount); break;
            case DailyRewardType.Item: Store.ChangeItemCount(day.Parameter, day.Count); break;
        }

        // Falls back to the middle of the popup when the claim did not come from a cell.
        var from = claimedAt ?? Owner.WorldRect.Center;
        return day switch
        {
            { Type: DailyRewardType.HardCurrency } => RewardFlights.Instance.Send(CurrencyType.Hard, amount, from),
            { Type: DailyRewardType.SoftCurrency } => RewardFlights.Instance.Send(CurrencyType.Soft, amount, from),
            { Type: DailyRewardType.Item, IconId: { } picture } =>
                RewardFlights.Instance.SendItem(picture, day.Count, from, held: Store.FindItem(day.Parameter)?.Count),
            _ => 0,
        };
    }

    /// <summary>
    /// Does nothing for other rewards or an unknown girl, so the claim can pass it along for every
    /// type of day.
    /// </summary>
    private static void IntroduceGirl(DailyRewardInfo day)
    {
        if (day.Type != DailyRewardType.Girl || Store.FindGirl(day.Parameter) is not { } girl)
            return;

        TooltipManager.Instance.ShowFloatingTooltip(Locale.Get("new_girl_calendar"));
        UIPopupManager.Instance.ShowPopup(GirlPopups.NewGirlPopup, girl, weight: 2);
    }
}
