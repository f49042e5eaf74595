/*
 * Draws an affection task as a row and lets the player claim its rewards from it. Init sorts the
 * task into under way, due or done, and those three flags decide the surface and which parts are
 * visible. A claim goes through GirlActions.TakeReward, after which each reward flies off from the
 * cell that showed it. The reward cells are views of their own, made anew from the task's list by
 * Init.
 */
using Brim.Client.UI;
using Brim.Client.UI.Cells;
using Brim.Client.UI.Widgets;

namespace Brim.Client.Girls.Menu;

/// <summary>An affection task: how far it has come, what it gives, and the button that takes that.</summary>
public sealed class UIAffectionElement : View
{
    private Image icon = null!;
    private Label title = null!, progressValue = null!;
    private UIProgressBar questProgressBar = null!;
    private SceneObject rewardsTransform = null!, collectedIcon = null!, progress = null!;
    private Button takeRewardButton = null!;

    public AffectionInfo? Info { get; private set; }

    public void Init(AffectionInfo task)
    {
        Info = task;
        icon.Show(task.Icon);
        title.ShowKey(task.Title);
        progressValue.Show(task.CurrentProgress, task.MaxProgress);
        questProgressBar.SetProgress(task.CurrentProgress, task.MaxProgress);
        var rewards =
            rewardsTransform.ShowRows(task.Rewards, (UIAffectionRewardElement cell, ItemStaticData item) => cell.Init(item));

        var isUnderWay = task.CompleteState == AffectionCompleteState.InProgress;
        // Due needs something to claim: a complete task with two rewards is due, while a complete
        // one with none falls through to done below.
        var isDue = task is { CompleteState: AffectionCompleteState.Complete, Rewards.Count: > 0 };
        // The "or" joins the two states inside the pattern, so "not due" applies to both of them.
        var isDone = !isDue && task.CompleteState is AffectionCompleteState.Complete or AffectionCompleteState.RewardTaken;
        Owner.SetSurface(isDue ? Surface.CardGold : isDone ? Surface.CardMint : Surface.Card);
        questProgressBar.SetActive(isUnderWay);
        // The count stays visible once the task is done, though the bar goes; while a reward is
        // due both give way to the claim button.
        progress.SetActive(isUnderWay || isDone);
        rewardsTransform.SetActive(isUnderWay || isDue || isDone);
        collectedIcon.SetActive(isDone);
        takeRewardButton.SetActive(isDue);
        takeRewardButton.SetClick(() =>
        {
            // The state is tested again at the tap, because the task may have changed since the
            // row was drawn.
            if (task.CompleteState != AffectionCompleteState.Complete)
                return;

            // The cells' centres are measured before the reward is taken, so a redraw that this
            // sets off can't move the starting points. They are in the order of task.Rewards,
            // which the Zip below relies on.
            var places = rewards.ConvertAll(cell => cell.Owner.WorldRect.Center);
            GirlActions.TakeReward(task);
            // Her menu hides the bag, so each item lands on a tally of its own that counts up to what the player now holds.
            foreach (var (item, from) in task.Rewards.Zip(places))
            {
                // Read after TakeReward, so the count already includes the reward: holding 5 and
                // gaining 2 gives 7. It is null when the item isn't found.
                var held = StaticData.Data.FindItem(item.Id)?.Count;
                RewardFlights.Instance.SendItem(item.IconResourceId, item.Count, from, held);
            }
        });
    }

    protected override SceneObject Layout() =>
        Kit.Panel(Surface.Card,
            Kit.Row(
                Kit.Picture(out icon, Sizes.Touch - Sizes.Gap),
                Kit.Column(Kit.Text(out title, align: Align.Start), Kit.Bar(out questProgressBar, Tone.Coral)).Gap(6).Flex(),
                Kit.Pill(out progressValue).As(out progress)),
            Kit.Row(
                Kit.Row().Gap(Sizes.HalfGap).As(out rewardsTransform),
                Kit.Spacer(),
                Kit.Button("claim", out takeRewardButton, Tone.Gold).Pulsing(),
                Kit.Icon("done", Sizes.Touch - Sizes.Gap).With(new Entrance()).As(out collectedIcon))
            .Gap(0));
}

/// <summary>One reward of an affection task, which names itself when tapped.</summary>
public sealed class UIAffectionRewardElement : View
{
    private Image rewardIcon = null!;
    private Label rewardCount = null!;
    private Button button = null!;

    /// <summary>
    /// The count shown is the amount that the task gives, not what the player holds.
    /// </summary>
    public void Init(ItemStaticData item)
    {
        rewardIcon.Show(item.IconResourceId);
        rewardCount.Show(item.Count);
        button.SetClick(() => ItemTooltips.Show(item, Owner));
    }

    protected override SceneObject Layout() => Kit.CountedCell(out rewardIcon, out rewardCount, out _)
        .Sized(Sizes.Medium, Sizes.Touch + Sizes.HalfGap).Pressable(out button);
}
