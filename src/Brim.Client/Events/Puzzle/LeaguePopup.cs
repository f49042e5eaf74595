/*
 * Keeps the tabs, the card and the prizes in step with one chosen league. Derived popups call
 * SwitchTab, which recolours the card, rebuilds the prizes, rewrites the texts and tells every tab
 * which one is chosen. The marker moves separately, through UpdateYouLabel, because the league on
 * show need not be the player's own.
 */
using System.Globalization;
using Brim.Client.Events.Puzzle.Prizes;
using Brim.Client.UI;
using Brim.Client.UI.Popups;

namespace Brim.Client.Events.Puzzle;

/// <summary>The spot above a league's tab where the player's marker can stand.</summary>
public sealed record YouLabelData(SceneObject transform, RatingType ratingType);

/// <summary>A popup with the four leagues' tabs, and a card with the places and the prizes of one of them.</summary>
public abstract partial class LeaguePopup : UIBasePopup
{
    private const string infoResId = "{0}_info", backgroundResId = "{0}_background";

    /// <summary>
    /// Null until the first SwitchTab, so that call always goes through.
    /// </summary>
    public League? currentRatingType { get; private set; }

    public override void Init(PopupOpening opening)
    {
        base.Init(opening);
        closeButton.SetClick(OnCancel);
        infoButton.SetClick(() => OpenAbove(EventPopups.PuzzleEventRewardListPopup));
    }

    /// <summary>
    /// One above this popup's own weight, so the new one ranks over it.
    /// </summary>
    protected void OpenAbove<TPopup>(PopupKind<TPopup> kind) where TPopup : UIBasePopup, new() =>
        UIPopupManager.Instance.ShowPopup(kind, Weight + 1);

    /// <summary>
    /// Throws if the league has no slot, as before Leagues has run.
    /// </summary>
    protected SceneObject SlotOf(League league) => youLabelData.First(slot => slot.ratingType == league.Type).transform;

    /// <summary>
    /// Choosing the league already on show does nothing, so callers may repeat it, as the
    /// leaderboard does on scrolling, without rebuilding the prizes.
    /// </summary>
    protected void SwitchTab(League league)
    {
        if (league == currentRatingType)
            return;

        currentRatingType = league;
        ApplyRatingStyles(league);
        MakeRewards(league);
        leaderboardTitleText.ShowKey(league.DescriptionKey);
        UpdateRankText(league);
        foreach (var tab in insets)
            tab.SetStateByType(league.Tab);
    }

    /// <summary>Moves the player's marker above the tab of her league.</summary>
    protected void UpdateYouLabel(League ratingType) => youLabel.SetParent(SlotOf(ratingType));

    /// <summary>
    /// Runs after currentRatingType is set and before the prizes are made. An override should call
    /// the base, or the card keeps the last league's look.
    /// </summary>
    protected virtual void ApplyRatingStyles(League league)
    {
        leaderboardTitleText.Color = rankText.Color = noRewardsText.Color = league.Color;
        ShowIfKnown(infoButtonImage, string.Format(CultureInfo.InvariantCulture, infoResId, league.Word));
        ShowIfKnown(backgroundImage, string.Format(CultureInfo.InvariantCulture, backgroundResId, league.Word));

        // An id such as "gold_info" may have no picture; the image then keeps the one it has.
        static void ShowIfKnown(Image image, string id) =>
            image.Sprite = ResourceManager.Instance.GetResource<Sprite>(id, ignoreNotFoundResource: true) ?? image.Sprite;
    }

    private void UpdateRankText(League league) => rankText.Text = league.RankText;

    private void MakeRewards(League league)
    {
        var cells = rewardsParent.ShowRows(league.Prizes(), (UIPuzzleEventRewardRatingElement cell, LeaguePrize prize) =>
            cell.Init(prize.Item, prize.Count, prize.WonFrom, league.Type));
        // The note shows only when no cell was made, as for a league other than All without
        // rewards.
        noRewardsText.SetActive(cells is []);
    }
}
