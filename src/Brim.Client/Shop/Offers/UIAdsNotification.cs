/*
 * Counts down to the end of the pause in adverts, then shows a fixed text instead. Initialize
 * chooses the wording and the visibility and starts the countdown; losing focus stops it, and
 * regaining focus starts a new one. The running routine is kept in _timer so that it can be
 * stopped.
 */
using System.Globalization;
using Brim.Client.UI;

namespace Brim.Client.Shop;

/// <summary>A line under the bank's lists that counts down to the end of the pause in adverts.</summary>
public sealed class UIAdsNotification : View
{
    private Label timeText = null!;
    private LocalizedText descriptionText = null!;
    private Routine? _timer;

    public void Initialize()
    {
        var (consts, profile) = (StaticData.Data.Consts, StaticData.Data.Profile);
        descriptionText.SetLocalizationKey(consts.IsGeneralGroup ? "sale_ads_notification_3" : "sale_ads_notification_3_b");
        // Has to precede the start of the timer, which does nothing while the owner is inactive.
        SetActive(consts.InterstitialAds && !profile.InterstitialIsDisabled);
        StartTimerRoutine();
    }

    public void StartTimerRoutine()
    {
        // Stopping first keeps a second start from leaving two countdowns writing to the same
        // label.
        StopTimer();
        if (Owner.IsActiveInScene)
            _timer = StartRoutine(CountDown());
    }

    public void StopTimer()
    {
        _timer?.Stop();
        _timer = null;
    }

    protected override SceneObject Layout() =>
        Kit.Row(Kit.Text(out _, TextStyle.LightNote, Align.Start).With(out descriptionText).Flex(), Kit.Timer(out timeText))
            .On(Surface.Ink);

    protected override void OnEnable() => StopTimer();

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
            StartTimerRoutine();
        else
            StopTimer();
    }

    private IEnumerator<Wait> CountDown()
    {
        var profile = StaticData.Data.Profile;
        // The time left is worked out afresh each round from the profile's clock, not counted down
        // by ones, so a countdown restarted after a loss of focus resumes at the right time.
        while (profile.AllowInterstitialAfterDatetime - profile.UtcNow is { Ticks: > 0 } left)
        {
            timeText.Text = left.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
            yield return Wait.Seconds(1);
        }

        timeText.Text = Locale.Get("sale_ads_notification_2");
    }
}
