/*
 * Photographs the quest window's lists, the skip question, a finished event quest and the lists
 * once every reward is taken. A second game then catches the coins of one claim in flight, since
 * the first has no rewards left to claim.
 */
using Brim.Backend;
using Brim.Backend.GameServer.State;
using Brim.Client.Core.Model;
using Brim.Client.Story.Quests;
using Brim.Client.UI;
using Brim.Harness;
using Brim.Protocol;

namespace Brim.Workbench.Screens;

/// <summary>The three lists of quests, and skipping one.</summary>
internal sealed class QuestsTour : ITour
{
    public void Take(Photographer photographer)
    {
        using var game = photographer.Start(Saves.MidGame);
        UIManager.Instance.ShowWindow<UIQuestsController>();
        photographer.Shoot(game, "story");
        photographer.Shoot(game.Press<UIQuestsWindow>("menuButtons.1"), "daily");
        photographer.Shoot(game.Press<UIQuestsWindow>("menuButtons.2"), "event");
        photographer.Shoot(game.Press<UIQuestElement>("mainQuestTakeOrSkipButton"), "skip");

        game.Press<UISkipQuestPopup>("closeButton");
        // Progress is reported to the manager directly, in place of playing until 40 items are
        // collected.
        QuestManager.Instance.UpdateQuestProgress(QuestGoalType.CollectItem, 40);
        photographer.Shoot(game, "event-done");

        foreach (var quest in StaticData.Data.Quests)
            StaticData.Data.TakeQuestReward(quest);
        // The rewards were taken in the data and not through the window, so the screen is
        // refreshed before its picture.
        UIManager.Instance.Refresh();
        photographer.Shoot(game, "nothing-left");
        ShootClaim(photographer);
    }

    // The coins of a quest on their way to the purse.
    private static void ShootClaim(Photographer photographer)
    {
        // Filled in by the callback while the game starts, and read afterwards to find the row.
        var questId = 0;
        using var game = photographer.Start(Saves.MidGame, play =>
        {
            // Picks the first normal quest that pays soft currency, so that there are coins to
            // show; First throws if the content has none.
            questId = play.Content.quest.Values.First(quest => quest.type == QuestType.Normal
                && quest.rewards.Values.Any(reward => reward.type == QuestRewardType.SoftCurrency)).id;
            play.Player.Quests[questId] = new QuestProgress(QuestCompleteState.Complete);
        });
        UIManager.Instance.ShowWindow<UIQuestsController>();
        var row = game.WaitFor<UIQuestElement>(each => each.Info.Id == questId);
        // At the usual 0.6 seconds the coins could have landed already, so this shot waits only
        // 0.15.
        photographer.Shoot(game.Press(row.Element("takeRewardButton")), "claim-in-flight", after: 0.15f);
    }
}
