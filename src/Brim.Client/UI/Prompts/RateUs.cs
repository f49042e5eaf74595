/*
 * Opens the rating popup when the profile allows it and the player has at least WinsToShowRateUs
 * wins, then passes false to ChangeShowRateUs and reports the showing to analytics.
 */
using Brim.Client.UI.Popups;

namespace Brim.Client.UI.Prompts;

/// <summary>Decides when to ask for a rating.</summary>
public static class RateUs
{
    public static void Check()
    {
        var profile = StaticData.Data.Profile;
        if (!profile.AllowShowRateUs || profile.MatchWinCount < StaticData.Data.Consts.WinsToShowRateUs)
            return;

        UIPopupManager.Instance.ShowPopup(PopupKinds.RateUsPopup, weight: 1);
        NewServerManager.Instance.ChangeShowRateUs(false);
        NewServerManager.Instance.SendEvent(new AnalyticShowRateMeData());
    }
}
