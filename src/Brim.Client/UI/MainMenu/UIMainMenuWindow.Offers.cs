/*
 * Keeps the offers at the map's edge in step with the static data. A refresh walks the promotions
 * and events, places their icons in two groups and removes what is left over, then restarts the
 * countdown of the first active girl pack. The girl packs sit in a grid that one button opens and
 * closes. Apart from that, one pending promotion or event may open by itself.
 */
using Brim.Client.UI.Pages;
using Brim.Client.UI.Tutorials;

namespace Brim.Client.UI.MainMenu;

// The icons of what is on in town, at the edge of the map.
public sealed partial class UIMainMenuWindow
{
    private const int PROMO_IN_LINE = 4;

    private Tween? timerDelayedCall;
    private bool isRequested;

    private static IMenuShop Shop => Seam<IMenuShop>.Instance;

    private static PromoInfo? FirstGirlPromo =>
        StaticData.Data.Promo.Find(promo => promo is { IsActive: true, Type: PromoType.GirlPack });

    /// <summary>Opens the one promotion or event that may introduce itself, if there is one.</summary>
    public void ShowPromoOrEventsPopup()
    {
        if (TutorialManager.Instance.HaveUncompletedTutorial())
            return;

        // A promotion goes before an event, and only one of them opens per call.
        if (Shop.Pending is { } promo)
        {
            Shop.Open(promo, isAutomatic: true, tab => _subwindows.ShowSubwindow(UIMainMenuButtonType.Shop, tab));
        }
        else if (Profile.CurrentEvent is { AllowEventPopup: true } current)
        {
            // Cleared before the event opens, so that coming back to the menu does not introduce
            // it again.
            current.AllowEventPopup = false;
            Controller.OnEventClick(current);
            NewServerManager.Instance.HideCurrentEventPopup();
        }
    }

    // The icons of offers that stay are kept, so that a refresh remakes only what changed: a new icon has its pictures, texts
    // and layer to make again, and a list of them would cost the frame in which the refresh comes.
    private void RefreshPromoAndEvents()
    {
        // Each group counts its own icons, and the count is the next free index. With two ordinary
        // promotions, one girl pack and one event, the counts end at 3 and 1, the event standing
        // at index 2.
        var (promoAndEvents, girlPromos) = (0, 0);
        foreach (var promo in StaticData.Data.Promo)
        {
            if (!promo.IsActive)
                continue;

            var isGirls = promo.Type == PromoType.GirlPack;
            var group = isGirls ? girlPromoTransform : promoAndEventTransform;
            Place(Shop.ShowIcon(group, promo, Controller.OnPromoClick), isGirls ? girlPromos++ : promoAndEvents++);
        }

        foreach (var running in StaticData.Data.Events)
        {
            if (running.IsActive)
                Place(Seam<IMenuEvents>.Instance.ShowIcon(promoAndEventTransform, running, Controller.OnEventClick),
                    promoAndEvents++);
        }

        // Runs after both loops, when the icons still wanted fill the front of each group and the
        // stale ones have been pushed behind them.
        DestroyAfter(promoAndEventTransform, promoAndEvents);
        DestroyAfter(girlPromoTransform, girlPromos);
        // Three girl packs make three columns; six make four, and wrap into a second row.
        girlGridLayoutGroup.Columns = Math.Min(girlPromoTransform.Children.Count, PROMO_IN_LINE);
        calendarButton.SetActive(StaticData.Data.DailyRewards.Count > 0);
        calendarNews.SetActive(StaticData.Data.DailyRewards.Exists(day => day.State == DailyRewardState.ReadyForClaim));
        CheckGirlPromoCount();

        static void Place(SceneObject icon, int index)
        {
            if (icon.SiblingIndex != index)
                icon.SiblingIndex = index;
        }

        static void DestroyAfter(SceneObject group, int count)
        {
            // Goes from the end, so the indexes still to come stay valid if a destroyed child
            // leaves the list at once.
            for (var i = group.Children.Count - 1; i >= count; i--)
                group.Children[i].Destroy();
        }
    }

    private void CheckGirlPromoCount()
    {
        // Every refresh comes through here, so without this the timers would pile up. It stands
        // before the early return, so no timer runs on without a girl pack.
        timerDelayedCall?.Kill();
        mainGirlPromoGO.SetActive(FirstGirlPromo is not null);
        if (FirstGirlPromo is not { } promo)
        {
            // Closes the grid too, since the button that toggles it has just been hidden.
            ShowOffers(false);
            return;
        }

        girlsTimer.Text = Shop.Countdown(promo);
        timerDelayedCall = Owner.Every(1, UpdateTimer);
    }

    private void UpdateTimer()
    {
        // The pack may have ended since the timer began; the next refresh stops the timer.
        if (FirstGirlPromo is not { } promo)
            return;

        girlsTimer.Text = Shop.Countdown(promo);
        if (promo.TimeToEnd > 0 || isRequested)
            return;

        // The countdown stays at its end while the answer is awaited, and this keeps each further
        // tick from asking again.
        isRequested = true;
        NewServerManager.Instance.UpdatePromo(promo.Id, hide: false);
    }

    private void OnGirlPromoGroupButtonClick() => ShowOffers(!girlPromoTransform.IsActive);

    private void ShowOffers(bool areShown)
    {
        girlPromoTransform.SetActive(areShown);
        invisibleBack.SetActive(areShown);
    }
}
