using Brim.Client.UI.Popups;

namespace Brim.Client.Match3;

/// <summary>
/// The offer of a date, made alike by every way into a match: the start-match popup with the kind of date, and the match once
/// the player takes it. The girl and the zone are chosen before.
/// </summary>
public static class DateOffer
{
    /// <param name="mode">The kind of date.</param>
    /// <param name="start">Starts the match, once the popup has closed.</param>
    /// <param name="isClosable">Whether the player may turn the date down.</param>
    /// <param name="weight">The popup's weight; by default it lies above every open popup.</param>
    public static void Make(MatchGameMode mode, Action start, bool isClosable = true, int? weight = null)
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
            weight ?? popups.MaxPopupWeight() + 1, _ => start());

        void OfferAgain()
        {
            if (!isClosable)
                Make(mode, start, isClosable, weight);
        }
    }
}
