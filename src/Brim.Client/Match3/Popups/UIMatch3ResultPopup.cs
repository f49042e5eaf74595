using Brim.Client.Girls.Gallery;
using Brim.Client.UI;
using Brim.Client.UI.Cells;
using Brim.Client.UI.Popups;

namespace Brim.Client.Match3.Popups;

/// <summary>The end of a date: her verdict, the heart or star that it earned, the photo and the pay.</summary>
public sealed partial class UIMatch3ResultPopup : MatchResultPopup
{
    private const string WIN_TITLE_KEY = "result_win";
    private const string LOST_TITLE_KEY = "result_lost";
    private const string GOLD_LOCAL_KEY = "gold";
    private const string BACK_LOCAL_KEY = "back";

    private bool isReplicaPlayed;
    private RewardElement? berries;

    private bool IsSuperDate => Info.Mode == MatchGameMode.SuperGame;

    private bool HasNewMark => Info.IsWin && (IsSuperDate
        ? Info.Girl.CurrentSuperDate > Info.Girl.PreviousSuperDate
        : Info.Girl.CurrentDate > Info.Girl.PreviousDate);

    public override void Init(PopupOpening opening)
    {
        base.Init(opening);

        girlTransform.ShowStill(Info.Girl.Id);
        zoneImage.ShowZone(MainInterface.Instance.PlayerData.MainData.SelectedZone);
        SetUpHeartsAndStars(Info.Girl);
    }

    public override void Refresh()
    {
        title.ShowTitle(Info.IsWin ? WIN_TITLE_KEY : LOST_TITLE_KEY);
        winTransform.SetActive(HasNewPhoto);
        loseTransform.SetActive(!HasNewPhoto);
        if (HasNewPhoto)
        {
            photoIcon.Show(Info.newPhotoRes);
            blur.SetActive(Store.FindPhoto(Info.PhotoId) is { IsBorrowed: true });
        }

        Say(Info.IsWin ? ReplicType.WinMatch : ReplicType.LostMatch, HasNewPhoto ? winGirlReplica : loseGirlReplica);
        ShowAdvertOffer();
        SetUpRewardsData(Info.IsWin);
    }

    public void SetUpHeartsAndStars(GirlStaticData girl) => marks.Show(girl, stars: IsSuperDate);

    public override void SetUpRewardsData(bool isWin)
    {
        base.SetUpRewardsData(isWin);
        ExplainFirstItem();
        if (!isWin || !Store.IsPuzzleEventOn || Match.Berries <= 0)
            return;

        berries ??= Create<RewardElement>(rewardTransform);
        berries.SetActive(true);
        berries.Init("berry_icon", Match.Berries, "berry_item_title", "berry_item_use");
        rewards.Add(berries);
    }

    // What the player has never had before is named, with what it is for: all that the player has is what was just won.
    private void ExplainFirstItem()
    {
        var first = Info.ZoneRewards
            .Select(reward => (reward, item: Store.FindItem(reward.ItemId)))
            .FirstOrDefault(won => won.item is { Type: not (ItemType.SoftCurrency or ItemType.HardCurrency) } item
                && won.reward.Count > 0 && item.Count == won.reward.Count && ItemTooltips.PurposeKey(item) is not null);
        firstItemNote.Owner.SetActive(first.item is not null);
        if (first.item is { } item)
        {
            var purpose = Locale.Get(ItemTooltips.PurposeKey(item));
            firstItemNote.Text = Locale.Format("item_first_time", Locale.Get(item.TitleKey), purpose);
        }
    }

    private void Say(ReplicType type, Label bubble)
    {
        var line = Info.Girl.Replics.Find(replic => replic.Type == type);
        bubble.ShowKey(line?.LocalizationKey ?? "result_no_words");
        if (line is null || isReplicaPlayed)
            return;

        isReplicaPlayed = true;
        SoundManager.Instance.PlayReplica(line.LocalizationKey, Info.Girl, shouldInterruptAnotherReplica: false);
    }

    private void ShowAdvertOffer()
    {
        adsButtonText.Text = Info.IsWin ? "X2" : "4";
        currencyForAdText.ShowTitle(Info.IsWin ? GOLD_LOCAL_KEY : BACK_LOCAL_KEY);
        onAdButtonEnergyImage.SetActive(!Info.IsWin);
        if (!Info.IsWin && Store.Profile.LoseRefillEnergyCount <= 0)
            adsButtonImage.Show(InactiveButton);
    }
}
