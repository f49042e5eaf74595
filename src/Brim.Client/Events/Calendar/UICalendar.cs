using Brim.Client.UI;

namespace Brim.Client.Events.Calendar;

/// <summary>A button for the calendar, which is there only while a day can be claimed.</summary>
public sealed class UICalendar : View
{
    private Button mainButton = null!;
    private Label timer = null!;
    private int timerValue;
    private Action? callback;

    public void Init(Action onClick)
    {
        (timerValue, callback) = (StaticData.Data.Profile.TimeToNextCalendarReward, onClick);
        timer.ShowKey("claim");
        mainButton.SetClick(OnCalendarClick);
    }

    private void OnCalendarClick() => callback?.Invoke();

    public void Refresh() => SetActive(
        StaticData.Data.Profile.IsCalendarAvaliable
        && StaticData.Data.DailyRewards.Exists(day => day.State == DailyRewardState.ReadyForClaim));

    /// <summary>Takes one second off the countdown.</summary>
    public void UpdateTimer() => timer.Text = --timerValue > 0 ? TimeSpanUtil.Clock(timerValue) : Locale.Get("claim");

    protected override SceneObject Layout() => Kit.SideButton("calendar", out mainButton, Kit.Timer(out timer, hasClock: false));
}
