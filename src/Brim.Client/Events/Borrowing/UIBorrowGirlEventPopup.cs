/*
 * Shows the visiting girl's progress, her picture and a countdown. Init looks up the running
 * event, then the girl it names, and passes both on; either may be missing, and then the marks are
 * unlit and fallback texts stand in. The countdown does not use what Init found: each tick looks
 * the event up again, so it follows a change of status while the popup is open.
 */
using Brim.Client.UI;
using Brim.Client.UI.Figure;
using Brim.Client.UI.Popups;

namespace Brim.Client.Events.Borrowing;

/// <summary>How far the player has come with the girl who is in town for a while, and how long she stays.</summary>
public sealed partial class UIBorrowGirlEventPopup : UIBasePopup
{
    private static IEnumerable<BorrowGirlEventInfo> Events => StaticData.Data.BorrowGirlEvent.Values;

    public override void Init(PopupOpening opening)
    {
        base.Init(opening);
        closeButton.SetClick(OnCloseButtonClick);
        var running = Events.FirstOrDefault(each => each.Status == SpecialEventStatus.InProgress);
        var girl = StaticData.Data.FindGirl(running?.GirlToOpen);
        CheckHeartsAndStars(girl);
        ShowGuest(running, girl);
        StartTimer();
    }

    /// <summary>Closing is the only answer that the popup has, so it confirms.</summary>
    private void OnCloseButtonClick() => OnConfirm();

    /// <summary>
    /// Lights the first `count` marks: with 3, indexes 0 to 2 are on and the rest off. A count
    /// above the number of marks lights them all.
    /// </summary>
    private static void Light(SceneObject[] marks, int count)
    {
        foreach (var (index, mark) in marks.Index())
            mark.SetActive(index < count);
    }

    private void CheckHeartsAndStars(GirlStaticData? girl)
    {
        Light(hearts, girl?.CurrentDate ?? 0);
        Light(stars, girl?.CurrentSuperDate ?? 0);
    }

    private void ShowGuest(BorrowGirlEventInfo? running, GirlStaticData? girl)
    {
        title.ShowTitle(running?.Title ?? "borrow_girl_title");
        description.ShowKey(running?.Description ?? "borrow_girl_nobody");
        place.Show("zone_1_popup_image");
        if (girl is not null)
            figure.Show(girl, AnimationData.Idle);
    }

    private void StartTimer()
    {
        UpdateTimer();
        Owner.Every(1, UpdateTimer);
    }

    /// <summary>
    /// Goes on only if the first event that is not hidden is in progress; otherwise the pill and
    /// its text stay as they are.
    /// </summary>
    private void UpdateTimer()
    {
        if (Events.FirstOrDefault(each => each.Status != SpecialEventStatus.Hidden)
            is not { Status: SpecialEventStatus.InProgress } running)
            return;

        var left = TimeSpan.FromSeconds(Deadline.SecondsTo(running.UTCEndTime));
        // GetString drops whole days, so from one hour up Clock is used: 26 hours read 26:00:00,
        // not 02:00:00. Below an hour the hours are left out, as in 59:05.
        timer.Text = left.TotalHours >= 1 ? TimeSpanUtil.Clock((int)left.TotalSeconds) : TimeSpanUtil.GetString(left);
        timerPill.SetActive(true);
    }
}
