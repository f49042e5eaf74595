/*
 * Builds the widgets of the advert offer and fills the fields that Init and its helpers work on.
 * The energy panel and the calendar panel are both built here, and Init then shows the one that
 * fits the offer's type.
 */
using Brim.Client.UI;
using Brim.Client.UI.Figure;

namespace Brim.Client.Shop;

public sealed partial class UIAdsOfferPopup
{
    private Button closeButton = null!, adGirlEnergyButton = null!, standartGirlEnergyButton = null!;
    private Button adCalendarButton = null!, standartCalendarButton = null!;
    /// <summary>
    /// Despite their names, buyGiveTextCalendar and buyTakeTextCalendar sit on the energy panel's
    /// pay button: the price in soft currency first, the energy received after it.
    /// </summary>
    private Label title = null!, descriptionText = null!, adsTakeTextEnergy = null!, buyTakeTextCalendar = null!,
        buyGiveTextCalendar = null!;
    private FigureSlot visitGirlGirlTransform = null!;
    private SceneObject refillEnergyPanel = null!, calendarPanel = null!;

    /// <summary>
    /// The calendar's advert button starts hidden, and OfferCalendarReward binds its click without
    /// showing it, so that panel opens with the take button alone.
    /// </summary>
    protected override SceneObject Layout() =>
        Kit.Popup(out title, out closeButton,
            Kit.Framed(out var scene, Kit.Figure(out visitGirlGirlTransform, FigureCut.Waist))
                .Also(() => scene.Show("zone_3_popup_image")).Shaped(4, 3),
            Kit.Paragraph(out descriptionText),
            Kit.Column(
                Kit.Button(out standartGirlEnergyButton, Tone.Teal,
                    Kit.Text(out buyGiveTextCalendar, TextStyle.On(Tone.Teal, 38)), Kit.Icon(CurrencyType.Soft, Sizes.Tiny),
                    Kit.Spacer(),
                    Kit.Text(out buyTakeTextCalendar, TextStyle.On(Tone.Teal, 38)), Kit.Icon("energy", Sizes.Tiny)),
                Kit.Button(out adGirlEnergyButton, Tone.Cream,
                    Kit.Text("watch_ad", TextStyle.On(Tone.Cream, 38)), Kit.Spacer(),
                    Kit.Text(out adsTakeTextEnergy, TextStyle.On(Tone.Cream, 38)), Kit.Icon("energy", Sizes.Tiny)))
            .As(out refillEnergyPanel),
            Kit.Actions(
                Kit.Button("watch_ad", out adCalendarButton, Tone.Cream).Hidden(),
                Kit.Button("ads_offer_popup_calendar_take", out standartCalendarButton))
            .As(out calendarPanel));
}
