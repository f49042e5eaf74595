namespace Brim.Client.UI.MainMenu;

// The icons of what is on in town, at the edge of the map.
public sealed partial class UIMainMenuWindow
{
    private const int PROMO_IN_LINE = 4;

    private Tween? timerDelayedCall;
    private bool isRequested;

    private static PromoInfo? FirstGirlPromo => StaticData.Data.Promo.Find(promo => promo is { IsActive: true, Type: PromoType.GirlPack });

    /// <summary>Opens the one promotion or event that may introduce itself, if there is one.</summary>
    public void ShowPromoOrEventsPopup()
    {
        if (TutorialManager.Instance.HaveUncompletedTutorial())
            return;

        // JOIN(PromoOffer): open PromoOffer.Pending, if there is one, and return
        if (Profile.CurrentEvent is { AllowEventPopup: true } current)
        {
            current.AllowEventPopup = false;
            Controller.OnEventClick(current);
            NewServerManager.Instance.HideCurrentEventPopup();
        }
    }

    private void RefreshPromoAndEvents()
    {
        promoAndEventTransform.DestroyChildren();
        girlPromoTransform.DestroyChildren();
        // JOIN(UIPromoElement): one for each active promotion; those of girl packs go to girlPromoTransform
        // JOIN(UIEventElement): one for each active event, under promoAndEventTransform, with Controller.OnEventClick

        girlGridLayoutGroup.Columns = Math.Min(girlPromoTransform.Children.Count, PROMO_IN_LINE);
        calendarButton.SetActive(StaticData.Data.DailyRewards.Count > 0);
        calendarNews.SetActive(StaticData.Data.DailyRewards.Exists(day => day.State == DailyRewardState.ReadyForClaim));
        CheckGirlPromoCount();
    }

    private void CheckGirlPromoCount()
    {
        timerDelayedCall?.Kill();
        mainGirlPromoGO.SetActive(FirstGirlPromo is not null);
        if (FirstGirlPromo is not { } promo)
        {
            ShowOffers(false);
            return;
        }

        ShowTimeLeft(promo.TimeToEnd);
        timerDelayedCall = Tween.Delay(1, UpdateTimer).Looped(Tween.Forever).BoundTo(Owner);
    }

    private void UpdateTimer()
    {
        if (FirstGirlPromo is not { } promo)
            return;

        ShowTimeLeft(promo.TimeToEnd);
        if (promo.TimeToEnd > 0 || isRequested)
            return;

        isRequested = true;
        NewServerManager.Instance.UpdatePromo(promo.Id, hide: false);
    }

    private void ShowTimeLeft(int seconds) => girlsTimer.Text = $"{seconds / 3600:D2}:{seconds / 60 % 60:D2}:{seconds % 60:D2}";

    private void OnGirlPromoGroupButtonClick() => ShowOffers(!girlPromoTransform.IsActive);

    private void ShowOffers(bool areShown)
    {
        girlPromoTransform.SetActive(areShown);
        invisibleBack.SetActive(areShown);
    }
}
