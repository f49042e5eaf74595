/*
 * Picks one step at a time from what the screen shows, and tells the caller whether a step was
 * taken. Act tries the cases from the most pressing down: a technical works popup, a running
 * lesson, a locked interface, a popup, a dialog, a match, then a window to leave. Talks and
 * lessons go to the newcomer, and finished dates to the win rates.
 */
using Brim.Client.Girls.Gallery;
using Brim.Client.Girls.Menu;
using Brim.Client.Girls.Outfits;
using Brim.Client.Match3;
using Brim.Client.Match3.Popups;
using Brim.Client.Story.Talk;
using Brim.Client.UI;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tutorials;
using Brim.Harness;

namespace Brim.Workbench.Playing;

/// <summary>What the player does unasked: sees a date, a dialog or a lesson through, and deals with each popup.</summary>
internal sealed class Reflexes(HeadlessGame game, WinRates rates)
{
    private readonly Newcomer newcomer = new(game);
    /// <summary>
    /// Flips at each standard popup, so confirm and cancel take turns, beginning with confirm.
    /// </summary>
    private bool hasSentAgain;

    /// <returns>False when the screen asks for nothing just now.</returns>
    public bool Act()
    {
        // The first popup in the list counts as the front one. A result may be met again on a
        // later act, and Note passes over the match that it noted last.
        var popup = UIPopupManager.Instance.CurrentPopups is [var front, ..] ? front : null;
        if (popup is MatchResultPopup result)
            rates.Note(result.Info, game.Match);

        if (popup is UITechnicalWorksPopup)
            game.Press(popup.Element("confirmButton"));
        else if (TutorialManager.Instance is { IsTutorialActive: true, IsWaitingForTrigger: false })
            return newcomer.Act();
        else if (UIManager.Instance.IsLocked)
            return false;
        else if (popup is { Owner.IsActiveInScene: true })
            game.Press(popup.Element(Choose(popup)));
        else if (game.IsInDialog)
            return newcomer.Act();
        else if (game.Match.IsMatch3Active)
            return Move();
        else
            return Leave<UIOutfitWindow>() || Leave<UIDialogWindow>();
        return true;
    }

    /// <summary>
    /// Extra moves that are not worth it, and a gallery popup while MakeRoom has no offer, fall
    /// through to the plain close button.
    /// </summary>
    private string Choose(UIBasePopup popup) => popup switch
    {
        MatchResultPopup => "confirmButton",
        UIStartMatchPopup { Info.isClosable: false } => "startButton",
        UIExtraMovesPopup offer when IsWorthIt(offer.Info) => "buyButton",
        UINewPhotoPopup => "viewButton",
        UIBuyGalleryPopup when Errands.MakeRoom.Offer is { } offer => $"items.{offer}.buyButton",
        UIStandartPopup => (hasSentAgain = !hasSentAgain) ? "confirmButton" : "cancelButton",
        UIGirlMenuPopup => "_closeButton",
        _ => "closeButton",
    };

    // Gifts come first, and a date that is measured must be won or lost on its own moves.
    private bool IsWorthIt(ExtraMovesInfo offer) =>
        Seen.Crystals >= Errands.GiveGifts.Outstanding + offer.cost && WinRates.IsRepeat(game.Match);

    private bool Move()
    {
        if (!game.CanMove)
            return false;

        if (!game.TapPointPowerUp())
            game.PlayChain(game.LongestChain());
        return true;
    }

    private bool Leave<TWindow>() where TWindow : View
    {
        // Without the window there is no button, and the false lets Act try the next window.
        var back = game.Find<TWindow>()?.Element("backButton");
        if (back is null || !game.CanPress(back))
            return false;

        game.Press(back);
        return true;
    }
}
