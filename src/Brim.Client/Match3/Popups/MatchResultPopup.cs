using Brim.Client.Match3.Rules;
using Brim.Client.UI;
using Brim.Client.UI.Cells;
using Brim.Client.UI.Popups;

namespace Brim.Client.Match3.Popups;

/// <summary>What both result popups do: list the pay, and end a won repeat date with a talk about her.</summary>
public abstract class MatchResultPopup : UIBasePopup<Match3ResultPopupInfo>
{
    protected const string InactiveButton = "button_inactive";

    protected Button confirmButton = null!, closeButton = null!;
    protected SceneObject rewardTransform = null!;
    protected List<RewardElement> rewards = [];

    private bool isTalking;

    /// <summary>Whether the player chose an advert. This edition has no adverts.</summary>
    public bool IsAdsConfirm => false;

    protected static StaticData Store => StaticData.Data;

    protected static Match3Data Match => MainInterface.Instance.PlayerData.Match3Data;

    protected bool HasNewPhoto => Info.IsWin && !string.IsNullOrEmpty(Info.newPhotoRes);

    // With every fact known the player would have nothing to ask, and the dialog would never end. A result paid late may
    // come while another date is played, which her talk would end; the fact then waits for the next repeat date.
    private bool LeadsToFact =>
        Info.IsWin
        && DateTerms.IsRepeat(Info.Mode, Info.Girl.PreviousDate, Info.Girl.PreviousSuperDate)
        && Info.Girl.Facts.Exists(fact => !fact.IsOpen)
        && !Match.IsMatch3Active;

    public override void Init(PopupOpening opening)
    {
        base.Init(opening);

        confirmButton.Clicked += OnConfirm;
        closeButton.Clicked += OnConfirm;
        if (!Store.Consts.IsShowAds)
            DoubleCoins();
        Refresh();
        Owner.Add(new ModelFollower(Refresh));
    }

    public override void Close() => OnConfirm();

    /// <summary>It stays out of sight during the talk, also when another popup comes and goes.</summary>
    public override void Show()
    {
        if (!isTalking)
            base.Show();
    }

    public override void OnConfirm()
    {
        if (isTalking)
            return;

        if (LeadsToFact)
            StartTalk();
        else
            base.OnConfirm();
    }

    public virtual void SetUpRewardsData(bool isWin) => rewards = rewardTransform.ShowRewards(Info.ZoneRewards);

    /// <summary>Where there are no adverts to watch, the bonus for watching one comes free.</summary>
    private void DoubleCoins()
    {
        var row = Info.ZoneRewards.FindIndex(reward => Store.FindItem(reward.ItemId)?.Type == ItemType.SoftCurrency);
        if (row < 0 || Info.ZoneRewards[row] is not { Count: > 0 } coins)
            return;

        NewServerManager.Instance.AddAdditionalCurrencyForWinAndAds(coins.Count, () => MainLogger.LogFormat(
            LogErrorType.Debug, "After win ads. Send API to server: AddAdditionalCurrencyForWinAndAds({0})", coins.Count));
        Info.ZoneRewards[row] = new ZoneReward { ItemId = coins.ItemId, Count = coins.Count * 2 };
    }

    private void StartTalk()
    {
        isTalking = true;
        Hide();

        // Made while out of sight, the wait lasts until the talk ends or the popup goes.
        SubscribeOnce(Seam<IDialogs>.Instance.OnDialogEnded, OnTalkEnded);
        Seam<IDialogs>.Instance.OpenFact();
    }

    private void OnTalkEnded()
    {
        UIManager.Instance.HideAllWindows();
        base.OnConfirm();
    }
}
