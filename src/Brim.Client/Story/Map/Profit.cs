using Brim.Client.UI;
using Brim.Client.UI.Tooltips;
using Brim.Client.UI.Widgets;

namespace Brim.Client.Story.Map;

/// <summary>A zone's income: a countdown, and at its end a coin to collect.</summary>
public sealed partial class Profit : View
{
    private const float RiseHeight = 100;
    private const float RiseSeconds = 1;

    private ZoneData? _zone;
    private Routine? _timer;
    private Tween? _getSoftTween;

    /// <summary>How far the collected coin has risen, from 0 to 1; null while none is being collected.</summary>
    private float? risen;

    public enum ProfitState
    {
        TIMER = 0,
        PROFIT = 1,
    }

    public void Initialize(ZoneData zone)
    {
        _zone = zone ?? throw new ArgumentNullException(nameof(zone));
        _coin.SetClick(OnCoinClick);
        _rewardValue.SetActive(false);
    }

    /// <summary>Starts the countdown, unless it runs already or a coin is on its way.</summary>
    public void Refresh()
    {
        if (_timer is not { IsDone: false } && risen is null)
            _timer = StartRoutine(CountDown());
    }

    public void StopTimer() => _timer?.Stop();

    public void SetState(ProfitState state)
    {
        _timerTransform.SetActive(state == ProfitState.TIMER);
        _profitTransform.SetActive(state == ProfitState.PROFIT);
    }

    public void ResetCoin()
    {
        Lift(0);
        _coin.IsInteractable = true;
    }

    public void OnCoinClick()
    {
        if (_zone is not { TimeToProfit: <= 0 } || risen is not null)
        {
            Refresh();
            return;
        }

        _coin.IsInteractable = false;
        _rewardValue.Show(_zone.ZoneInfo.Revenue);
        _rewardValue.SetActive(true);
        sparks.Emit(14);
        SoundManager.Instance.PlaySound("skill_up");
        Rise(from: 0);
    }

    protected override void OnEnable()
    {
        if (_zone is not null)
            Refresh();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (risen is not { } height)
            return;

        _getSoftTween?.Kill();
        if (hasFocus)
            Rise(from: height);
    }

    protected override void OnDestroy()
    {
        if (risen is not null)
            Collect();
    }

    private void Rise(float from)
    {
        risen = from;
        _getSoftTween = Tween.Value(from, 1, RiseSeconds * (1 - from), height => Lift((risen = height).Value))
            .Eased(Ease.Linear).OnComplete(Collect);
    }

    private void Lift(float height)
    {
        _coin.Owner.Position = new Vector2(0, RiseHeight * Ease.OutQuad.Apply(height));
        bubble.SetActive(height == 0);
    }

    private void Collect()
    {
        _getSoftTween?.Kill();
        risen = null;
        var zone = _zone!;
        var (before, isCounted) = (zone.TimeToProfit, false);
        zone.TimeToProfit = zone.ZoneInfo.TimeToProfitMax;

        // The server pays the income; once it has, the coins go on from the top of their rise to the purse.
        var (from, revenue) = (_coin.Owner.WorldRect.Center, zone.ZoneInfo.Revenue);
        NewServerManager.Instance.GetZoneRevenue(
            (int)zone.ZoneInfo.Id,
            // The server has just begun the next period, whatever the profile makes of it by a clock that runs ahead.
            callback: () =>
            {
                zone.TakeServerCountdown(zone.ZoneInfo.TimeToProfitMax);
                RewardFlights.Instance.Send(CurrencyType.Soft, revenue, from);
            },
            notDue: seconds =>
            {
                isCounted = true;
                zone.TakeServerCountdown(seconds);
                TooltipManager.Instance.ShowFloatingTooltip(Locale.Get("zone_income_not_ready"));
            }).OnFailedTell(() =>
            {
                // Nothing was paid and the server gave no countdown of its own, so the income waits to be collected again.
                if (isCounted)
                    return;
                zone.TimeToProfit = before;
                TooltipManager.Instance.ShowFloatingTooltip(Locale.Get("zone_income_not_collected"));
            });
        _rewardValue.SetActive(false);
        Refresh();
    }

    private IEnumerator<Wait> CountDown()
    {
        while (_zone is { TimeToProfit: > 0 })
        {
            SetState(ProfitState.TIMER);
            _timerText.Text = TimeSpanUtil.Clock((int)_zone.TimeToProfit);
            yield return Wait.Seconds(1);
        }

        ResetCoin();
        SetState(ProfitState.PROFIT);
    }
}
