using Brim.Client.Events.Puzzle.Prizes;

namespace Brim.Client.Events.Puzzle;

/// <summary>The spot above a league's tab where the player's marker can stand.</summary>
public sealed record YouLabelData(SceneObject transform, RatingType ratingType);

/// <summary>A popup with the four leagues' tabs, and a card with the places and the prizes of one of them.</summary>
public abstract partial class LeaguePopup : UIBasePopup
{
    public League? ShownLeague { get; private set; }

    public override void Init(PopupOpening opening)
    {
        base.Init(opening);
        closeButton.SetClick(OnCancel);
        infoButton.SetClick(() => OpenAbove(UIpopupType.PuzzleEventRewardListPopup));
    }

    protected void OpenAbove(UIpopupType type) => UIPopupManager.Instance.ShowPopup(type, data: null, Weight + 1);

    protected SceneObject SlotOf(League league) => youLabelData.First(slot => slot.ratingType == league.Type).transform;

    protected void SwitchTab(League league)
    {
        if (league == ShownLeague)
            return;

        ShownLeague = league;
        ApplyRatingStyles(league);
        MakeRewards(league);
        leaderboardTitleText.ShowKey(league.DescriptionKey);
        rankText.Text = league.RankText;
        foreach (var tab in insets)
            tab.SetStateByType(league.Tab);
    }

    protected virtual void ApplyRatingStyles(League league)
    {
        leaderboardTitleText.Color = rankText.Color = noRewardsText.Color = league.Color;
        ShowIfKnown(infoButtonImage, league.Word + "_info");
        ShowIfKnown(backgroundImage, league.Word + "_background");

        static void ShowIfKnown(Image image, string id) =>
            image.Sprite = ResourceManager.Instance.GetResource<Sprite>(id, ignoreNotFoundResource: true) ?? image.Sprite;
    }

    private void MakeRewards(League league)
    {
        var cells = rewardsParent.ShowRows(league.Prizes(), (UIPuzzleEventRewardRatingElement cell, LeaguePrize prize) =>
            cell.Init(prize.Item, prize.Count, prize.WonFrom, league.Type));
        noRewardsText.SetActive(cells is []);
    }
}
