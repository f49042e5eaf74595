/*
 * Builds a single page that shows reward cells, unlock cells and price buttons side by side in
 * differing states. Layout picks one item from the static data and feeds it to most cells, while
 * Filled creates each view and hands it to a callback that sets it up.
 */
using Brim.Client.Core.Model;
using Brim.Client.UI;
using Brim.Client.UI.Cells;
using Brim.Client.UI.Prompts;
using Brim.Client.UI.Tutorials;
using Brim.Client.UI.Widgets;
using Brim.Platform.Scenes;
using Brim.Protocol;

namespace Brim.Workbench.Screens;

/// <summary>The cells and price buttons in each of their states.</summary>
internal sealed class WidgetSampler : View
{
    protected override SceneObject Layout()
    {
        // First throws if no collectable has a positive Count. With a Count of 4, the Needed cells
        // below ask for 6, 4 and 1, the last already unlocked.
        var item = StaticData.Data.Items.First(item => item is { Type: ItemType.Collectable, Count: > 0 });
        return Kit.Page(
            Kit.Panel(Surface.Card,
                Kit.Row(
                    Filled<RewardElement>(cell => cell.Init(new ZoneReward { ItemId = item.Id, Count = 3 })),
                    Filled<RewardElement>(cell => cell.Init("berry_icon", 0, tooltipKey: null)),
                    Filled<UIFacebookPromo>(icon => TutorialManager.Instance.SpawnHand(icon.Owner))),
                Kit.Row(Needed(item.Count + 2), Needed(item.Count), Needed(1, isUnlocked: true)),
                Filled<UIItemToUnlockElement>(row => row.Init(new ItemToUnlock { ItemsId = item.Id, Count = 5 }, callback: null)),
                Kit.Row(Price(ButtonState.Default), Price(ButtonState.PromoDiscount)).Gap(Sizes.Small).Margin(Sizes.Gap)));

        SceneObject Needed(int count, bool isUnlocked = false) => Filled<UIItemToUnlockElementNew>(
            cell => cell.Init(new ItemToUnlock { ItemsId = item.Id, Count = count, Unlocked = isUnlocked }, null, null));
    }

    /// <summary>
    /// Both buttons get the same 25, so they differ only by state.
    /// </summary>
    private static SceneObject Price(ButtonState state) => Filled<UIMultyStateButton>(button =>
    {
        button.Init(new MultyStateButtonInfo(25, Callback: null));
        button.SetState(state);
    });

    /// <summary>
    /// Kit.View assigns view before the lambda is created, so fill receives the very instance made
    /// here.
    /// </summary>
    private static SceneObject Filled<T>(Action<T> fill) where T : View, new() => Kit.View(out T view).Also(() => fill(view));
}
