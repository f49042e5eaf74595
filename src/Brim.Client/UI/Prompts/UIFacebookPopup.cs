/*
 * Opens the social page on confirmation and pays FACEBOOK_REWARD if the profile does not yet have
 * it marked as taken. Init shows the reward row by the same flag that OnConfirm checks before
 * paying.
 */
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tooltips;
using Brim.Client.UI.Widgets;

namespace Brim.Client.UI.Prompts;

/// <summary>Invites the player to the game's social page, and pays for the first visit.</summary>
public sealed partial class UIFacebookPopup : UIBasePopup
{
    public override void Init(PopupOpening opening)
    {
        base.Init(opening);
        confirmButton.SetClick(OnConfirm);
        cancelButton.SetClick(OnCancel);
        description.ShowKey("fb_get_reward_label", "\n");
        rewardText.Text = $"+{StaticConsts.FACEBOOK_REWARD}";
        reward.SetActive(!StaticData.Data.Profile.FacebookRewardTaken);
    }

    public override void OnConfirm()
    {
        // Read before the base confirms, while the row still has its place on screen; the flight
        // at the end starts from here.
        var from = reward.WorldRect.Center;
        base.OnConfirm();
        Engine.Current.Device.OpenUrl(Engine.Current.Settings.SocialPage);
        MainLogger.Log(LogErrorType.Info, "Facebook window opened");
        // The page opens on every confirmation, but a reward already taken ends the work here.
        if (StaticData.Data.Profile.FacebookRewardTaken)
            return;

        NewServerManager.Instance.OpenFacebook();
        StaticData.Data.TakeFacebookReward();
        StaticData.Data.ChangeHard(StaticConsts.FACEBOOK_REWARD);
        TooltipManager.Instance.ShowIncomeTooltip(StaticConsts.FACEBOOK_REWARD, StaticConsts.HARD_CURRENCY_RES_ID);
        RewardFlights.Instance.Send(CurrencyType.Hard, StaticConsts.FACEBOOK_REWARD, from);
    }
}
