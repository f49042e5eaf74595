/*
 * Fills the popup in two steps: Init sets what stays fixed for this result, while Refresh, which
 * the base Init already calls, redoes the photo and rewards.
 */
using Brim.Client.UI;
using Brim.Client.UI.Popups;

namespace Brim.Client.Match3.Popups;

/// <summary>The short form of a date's result: won or lost, the photo and the pay.</summary>
public sealed partial class UIBrimCompleteMatchPopup : MatchResultPopup
{
    public override void Init(PopupOpening opening)
    {
        base.Init(opening);

        title.ShowTitle(Info.IsWin ? "result_win" : "result_lost");
        winTransform.SetActive(Info.IsWin);
        loseTransform.SetActive(!Info.IsWin);
    }

    public override void Refresh()
    {
        photoMainTransform.SetActive(HasNewPhoto);
        if (HasNewPhoto)
            photoIcon.Show(Info.newPhotoRes);
        if (!Info.IsWin && Store.Profile.LoseRefillEnergyCount <= 0)
            adsLoseButton.Show(InactiveButton);
        // The flag has no effect here, since the inherited method lists Info.ZoneRewards for
        // either outcome.
        SetUpRewardsData(isWin: false);
    }
}
