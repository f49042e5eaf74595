/*
 * Asks the player to choose between an advert and the other way, either to refill a girl's energy
 * or to take a calendar reward. Init shows the matching panel and passes on to OfferCalendarReward
 * or OfferGirlEnergy, which set the texts and the figure and connect their two buttons through
 * Bind. Both buttons lead to Choose, which reports to the callback and then closes the popup.
 */
using Brim.Client.UI;
using Brim.Client.UI.Figure;
using Brim.Client.UI.Popups;

namespace Brim.Client.Shop;

public enum AdsOfferPopupType
{
    RefillGirlEnergy = 0,
    CalendarReward = 1,
}

/// <summary>What is on offer, and whom to tell the choice: true for the advert, false for paying.</summary>
public sealed record AdsOfferPopupInfo(
    AdsOfferPopupType Type, string TitleKey, GirlStaticData? SelectedGirl = null, Action<bool>? callback = null);

/// <summary>Lets the player choose between an advert and paying. It only reports the choice; the opener acts on it.</summary>
public sealed partial class UIAdsOfferPopup : UIBasePopup<AdsOfferPopupInfo>
{
    private const int CalendarHostess = 4;
    private const string TakeKey = "ads_offer_popup_girl_energy_buttons_take";

    public override void Init(PopupOpening opening)
    {
        base.Init(opening);

        title.ShowTitle("attention_title");
        closeButton.Clicked += OnCancel;
        calendarPanel.SetActive(Info.Type == AdsOfferPopupType.CalendarReward);
        refillEnergyPanel.SetActive(Info.Type == AdsOfferPopupType.RefillGirlEnergy);
        if (Info.Type == AdsOfferPopupType.CalendarReward)
            OfferCalendarReward();
        else
            OfferGirlEnergy();
    }

    private void OfferCalendarReward()
    {
        Bind(adCalendarButton, standartCalendarButton);
        descriptionText.ShowKey("ads_offer_popup_calendar_description");
        // If no girl has this id the popup still opens and works, only without a figure.
        if (StaticData.Data.FindGirl(CalendarHostess) is { } girl)
            SetUpGirlData(girl, OutfitType.MAIN);
    }

    private void OfferGirlEnergy()
    {
        Bind(adGirlEnergyButton, standartGirlEnergyButton);
        // With adverts switched off, paying is the one choice left on this panel.
        adGirlEnergyButton.SetActive(StaticData.Data.Consts.IsShowAds);
        descriptionText.ShowKey("ads_offer_popup_girl_energy_description");
        buyGiveTextCalendar.Text = Caption("ads_offer_popup_girl_energy_pay_button_giive", StaticConsts.REFILL_GIRL_ENERGY_PRICE);
        // The 10 here and the 1 below are only captions: the callback hands over a bool, so
        // whoever grants the energy must keep to the same amounts.
        buyTakeTextCalendar.Text = Caption(TakeKey, 10);
        adsTakeTextEnergy.Text = Caption(TakeKey, 1);
        if (Info.SelectedGirl is { } girl)
            SetUpGirlData(girl, girl.CurrentOutfit?.Type);
        else
            Log.Info("UIAdsOfferPopup - SetUpPanel - info.SelectedGirl is null");

        // The amount follows the text and the whole is put in capitals: a text "Take" with 10
        // becomes "TAKE 10".
        static string Caption(string key, int amount) => $"{Locale.Get(key)} {amount}".ToUpperInvariant();
    }

    private void Bind(Button advert, Button pay)
    {
        advert.Clicked += () => Choose(isAdvert: true);
        // The choice to pay is reported from inside Spending.Press, whereas the advert is reported
        // straight from the click.
        pay.Clicked += () => Spending.Press(pay, () => Choose(isAdvert: false));
    }

    private void Choose(bool isAdvert)
    {
        // Without a callback a press changes nothing, and the popup stays until it is closed by
        // its own button.
        if (Info.callback is not { } callback)
            return;

        callback(isAdvert);
        OnCancel();
    }

    /// <summary>
    /// The with expression makes a copy, so the shared Idle animation keeps its own outfit; a null
    /// outfit is passed on as it is.
    /// </summary>
    private void SetUpGirlData(GirlStaticData girl, OutfitType? outfit) =>
        visitGirlGirlTransform.Show(girl, AnimationData.Idle with { Outfit = outfit });
}
