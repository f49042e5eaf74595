using Brim.Client.Shop;
using Brim.Client.UI;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tooltips;

namespace Brim.Client.Match3;

/// <summary>
/// The offer of a date, made alike by every way into a match: the girl and the zone chosen, energy offered where there is too
/// little, the start-match popup with the kind of date, and once the player takes it, the screen cleared and the match begun.
/// </summary>
public static class DateOffer
{
    private static Maindata MainData => MainInterface.Instance.PlayerData.MainData;

    /// <summary>Whether the player has the energy that a date costs.</summary>
    public static bool HasEnergy => StaticData.Data.Profile.CurrentEnergy >= StaticConsts.MATCH_ENERGY_COST;

    /// <summary>Makes <paramref name="girl"/> the one to date, in <paramref name="zone"/>.</summary>
    public static void Choose(GirlStaticData girl, ZoneData? zone) => MainData.Select(girl, zone);

    /// <summary>Runs <paramref name="offer"/> now, or once energy has been bought if there is too little for a date.</summary>
    public static void IfEnergy(Action offer)
    {
        if (HasEnergy)
            offer();
        else
            UIBuyEnergyPopup.TryBuyEnergy(offer);
    }

    /// <summary>Offers energy to a player who has too little for a date, and says so.</summary>
    /// <param name="weight">The weight of the energy's popup.</param>
    public static void OfferEnergy(int weight = 1)
    {
        UIBuyEnergyPopup.TryBuyEnergy(weight: weight);
        TooltipManager.Instance.ShowFloatingTooltip(Locale.Get("tired_tooltip"));
    }

    /// <param name="mode">The kind of date.</param>
    /// <param name="start">Begins the match, once the popup has closed; by default the match of <paramref name="mode"/>.</param>
    /// <param name="isClosable">Whether the player may turn the date down.</param>
    /// <param name="weight">The popup's weight; by default it lies above every open popup.</param>
    /// <param name="clears">What goes from the screen before the match begins.</param>
    /// <param name="before">Runs first when the player takes the date.</param>
    public static void Make(MatchGameMode mode, Action? start = null, bool isClosable = true, int? weight = null,
        DateClears clears = DateClears.Nothing, Action? before = null)
    {
        var popups = UIPopupManager.Instance;

        // While the last date's result waits to be saved, no other date is offered: the server would forget that match. A date
        // that cannot be turned down is offered again once the player has read why not yet.
        if (KeptResult.Waiting is not null)
        {
            KeptResult.SendAgain();
            popups.ShowPopup(PopupKinds.InformPopup, new InformPopupInfo("date_not_sent_title", "date_result_waiting"),
                weight ?? popups.MaxPopupWeight() + 1, _ => OfferAgain(), _ => OfferAgain());
            return;
        }

        popups.ShowPopup(Match3Popups.StartMatchPopup, new StartMatchPopupData(mode, isClosable),
            weight ?? popups.MaxPopupWeight() + 1, _ => Begin());

        void Begin()
        {
            before?.Invoke();
            if (clears != DateClears.Nothing)
                popups.HideAll();
            if (clears == DateClears.PopupsAndWindows)
                UIManager.Instance.HideAllWindows();
            if (start is null)
                Match3GameplayManager.Instance.StartGame(mode);
            else
                start();
        }

        void OfferAgain()
        {
            if (!isClosable)
                Make(mode, start, isClosable, weight, clears, before);
        }
    }
}
