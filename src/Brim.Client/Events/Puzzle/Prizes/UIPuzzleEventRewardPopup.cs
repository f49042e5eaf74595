/*
 * Shows an opened chest and sends its contents flying when the player takes them. Init picks the
 * chest and title from the reason, makes a cell for each reward with a known item, and keeps the
 * pairs in shown. Both buttons lead to OnTakeItButtonClick, which starts a flight from each cell
 * and confirms the popup after the longest one. With nothing to fly, it confirms at once.
 */
using Brim.Client.UI;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Widgets;

namespace Brim.Client.Events.Puzzle.Prizes;

/// <summary>An opened chest of the puzzle event or the dungeon, and what was in it.</summary>
public sealed class UIPuzzleEventRewardPopup : UIBasePopup<ProfileRewardData>
{
    private Button closeButton = null!, takeItButton = null!;
    private Label title = null!, chestText = null!;
    private Image chestImage = null!;
    private SceneObject awesomeText = null!, rewardsTransform = null!;
    /// <summary>
    /// Each reward with its cell, which gives the point that its flight starts from.
    /// </summary>
    private List<(ProfileRewardItemData Reward, UIPuzzleEventRewardRatingElement Cell)> shown = [];

    public override void Init(PopupOpening opening)
    {
        base.Init(opening);
        closeButton.SetClick(OnTakeItButtonClick);
        takeItButton.SetClick(OnTakeItButtonClick);

        var (picture, nameKey) = ChestOf(Info.reason);
        // Compares the numeric values of the enum, so a reason placed between these two counts as
        // the dungeon's.
        var isFromDungeon = Info.reason is >= RewardReason.DungeonEventWinGameBronze and <= RewardReason.DungeonEventWinGameEpic;
        chestImage.Show(picture);
        chestText.ShowKey(nameKey);
        title.ShowTitle(isFromDungeon ? "dungeon_event_title" : "puzzle_event_name");
        awesomeText.SetActive(!isFromDungeon);

        // Rewards without a known item are left out of both the cells and the flights. The list is
        // made once, so that its order matches the cells when they are zipped.
        var rewards = Info.rewardItems.Where(reward => ItemOf(reward) is not null).ToList();
        var cells = rewardsTransform.ShowRows(rewards,
            (UIPuzzleEventRewardRatingElement cell, ProfileRewardItemData reward) => cell.Init(ItemOf(reward), reward.count));
        shown = [.. rewards.Zip(cells)];
        // The cells pop in one after another, at 0.2, 0.3 and 0.4 seconds and so on.
        foreach (var (index, cell) in cells.Index())
            cell.Owner.PopIn(after: 0.2f + 0.1f * index);
    }

    protected override SceneObject Layout() =>
        Kit.Popup(out title, out closeButton,
            Kit.Text("puzzle_event_awesome", TextStyle.Banner).As(out awesomeText),
            Kit.Showcase(Kit.Picture(out chestImage, Sizes.Large * 2).Floating(), Sizes.Tiny),
            Kit.Divider(out chestText, TextStyle.Heading),
            Kit.Row().As(out rewardsTransform),
            Kit.Actions(Kit.Button("claim", out takeItButton, Tone.Gold)));

    /// <summary>
    /// The puzzle event and the dungeon share pictures for three chests. Any reason not listed gets
    /// the plain event chest.
    /// </summary>
    private static (string Picture, string NameKey) ChestOf(RewardReason reason) => reason switch
    {
        RewardReason.PuzzleEventGoldChest or RewardReason.DungeonEventWinGameGold => ("golden_chest_opened", "golden_chest"),
        RewardReason.PuzzleEventSilverChest or RewardReason.DungeonEventWinGameSilver => ("silver_chest_opened", "silver_chest"),
        RewardReason.PuzzleEventBronzeChest or RewardReason.DungeonEventWinGameBronze => ("bronze_chest_opened", "bronze_chest"),
        RewardReason.DungeonEventWinGameEpic => ("de_epic_chest_open", "epic_chest"),
        _ => ("event_chest_opened", "rewards"),
    };

    private static ItemStaticData? ItemOf(ProfileRewardItemData reward) =>
        StaticData.Data.FindPrize(reward.rewardType, reward.parameter);

    // What was in the chest flies from its cells to the purse or the bag, and the chest closes once the last has landed.
    private void OnTakeItButtonClick()
    {
        // Closing takes the prizes too, so both buttons are locked after the first press; a second
        // would send the flights again.
        if (!takeItButton.IsInteractable)
            return;

        takeItButton.IsInteractable = closeButton.IsInteractable = false;
        // Max walks the rewards once, and that walk is what launches the flights. DefaultIfEmpty
        // yields 0 for an empty chest, where Max would otherwise throw.
        var landing = shown.Select(each => Fly(each.Reward, each.Cell.Owner.WorldRect.Center)).DefaultIfEmpty().Max();
        if (landing > 0)
        {
            LiftDimmer();
            Tween.Delay(landing + RewardFlights.AfterLanding, OnConfirm).BoundTo(Owner);
        }
        else
            OnConfirm();
    }

    /// <summary>
    /// Returns the time until landing, or 0 if nothing flies. Currency is matched first, by reward
    /// type or by item type, because the later case for any item would catch currency items as
    /// well.
    /// </summary>
    private static float Fly(ProfileRewardItemData reward, Vector2 from) => (reward.rewardType, ItemOf(reward)) switch
    {
        (RewardType.SoftCurrency, _) or (_, { Type: ItemType.SoftCurrency }) =>
            RewardFlights.Instance.Send(CurrencyType.Soft, reward.count, from),
        (RewardType.HardCurrency, _) or (_, { Type: ItemType.HardCurrency }) =>
            RewardFlights.Instance.Send(CurrencyType.Hard, reward.count, from),
        (_, { } item) => RewardFlights.Instance.SendItem(item.IconResourceId, reward.count, from, held: item.Count),
        _ => 0,
    };
}
