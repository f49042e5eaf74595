/*
 * Compares the prizes of Gold, Silver and Bronze in three columns. Layout makes a shelf for each
 * league, with its cup, its places and an empty container, and Init then fills the containers from
 * the league's rewards. The close button and the shadow behind the popup both end in OnCancel.
 */
using Brim.Client.UI;
using Brim.Client.UI.Popups;

namespace Brim.Client.Events.Puzzle.Prizes;

/// <summary>What the three best leagues win, side by side.</summary>
public sealed class UIPuzzleEventRewardListPopup : UIBasePopup
{
    private Button closeButton = null!, shadow = null!;
    private SceneObject goldRewardsContainer = null!, silverRewardsContainer = null!, bronzeRewardsContainer = null!;

    public override void Init(PopupOpening opening)
    {
        base.Init(opening);
        closeButton.SetClick(OnCloseButtonClick);
        shadow.SetClick(OnCloseButtonClick);
        setupRewards(League.Gold, goldRewardsContainer);
        setupRewards(League.Silver, silverRewardsContainer);
        setupRewards(League.Bronze, bronzeRewardsContainer);
    }

    protected override SceneObject Layout() =>
        Kit.Popup("rewards", out closeButton,
                Kit.Grid(3,
                    Shelf(League.Gold, out goldRewardsContainer),
                    Shelf(League.Silver, out silverRewardsContainer),
                    Shelf(League.Bronze, out bronzeRewardsContainer)),
                Kit.Text("puzzle_event_prizes_note", TextStyle.Note))
            .WithShadowButton(out shadow);

    /// <summary>
    /// The places are written here because they come from the league's fixed range, 4 and 20 for
    /// Silver. The prizes wait for Init, so the container is handed out empty.
    /// </summary>
    private static SceneObject Shelf(League league, out SceneObject container) =>
        Kit.Column(
                Kit.Picture(league.Word + "_cup", Sizes.Cell).Placed(Align.Center),
                Kit.Text(out var places, TextStyle.Note with { Color = league.Color }).Also(() => places.Text = league.RankText),
                Kit.Column().Gap(Sizes.HalfGap).Aligned(Align.Center).As(out container))
            .Gap(Sizes.HalfGap).Plated(league.Word).Padded((8, Sizes.Gap));

    private void OnCloseButtonClick() => OnCancel();

    /// <summary>
    /// Rewards with an equal Order keep the sequence of the data. A league without rewards leaves
    /// its shelf empty. The cells are given no league, so they show amounts without badge or
    /// checkmark.
    /// </summary>
    private static void setupRewards(League league, SceneObject container) =>
        container.ShowRows(league.Rewards.OrderBy(reward => reward.Order),
            (UIPuzzleEventRewardRatingElement cell, PuzzleEventRangeReward reward) => cell.Init(reward.Item, reward.Count));
}
