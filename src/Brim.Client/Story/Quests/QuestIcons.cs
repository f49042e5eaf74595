/*
 * Maps a quest's group, or a reward's type, to a resource id through two stateless switches that
 * share a name. QuestManager loads the sprite for a group's id, while its income tooltips and the
 * item flights of UIQuestElement take a reward's id and leave the reward out when it is null. An
 * item's picture comes from its static data, so an item that is not found there also gives null.
 */
using static Brim.Client.Core.StaticConsts;

namespace Brim.Client.Story.Quests;

/// <summary>The resource ids of the pictures that stand for quests and their rewards.</summary>
public static class QuestIcons
{
    /// <summary>
    /// A group without an arm of its own gets the general picture, so a new one needs no change
    /// here to show something. GirlUpgrade shares the items picture.
    /// </summary>
    public static string Of(QuestGroup group) => group switch
    {
        QuestGroup.SpendHardCurrency => QUEST_SPEND_HARD_CURRENCY_ICON_RES_ID,
        QuestGroup.Date => QUEST_DATE_ICON_RES_ID,
        QuestGroup.Dialog => QUEST_DIALOG_ICON_RES_ID,
        QuestGroup.Items or QuestGroup.GirlUpgrade => QUEST_ITEMS_ICON_RES_ID,
        QuestGroup.Gifts => QUEST_GIFTS_ICON_RES_ID,
        QuestGroup.Daily => QUEST_DAILY_ICON_RES_ID,
        QuestGroup.SuperDate => QUEST_SUPER_DATE_ICON_RES_ID,
        QuestGroup.OpenPhoto => QUEST_OPEN_PHOTO_ICON_RES_ID,
        QuestGroup.UnlockZone => QUEST_UNLOCK_ZONE_ICON_RES_ID,
        QuestGroup.UpgradeUserSkill => QUEST_SKILL_UPGRADE_ICON_RES_ID,
        QuestGroup.EventHalloween => QUEST_EVENT_HALLOWEEN_ICON_RES_ID,
        QuestGroup.EventValdoro => QUEST_EVENT_VALDORO_ICON_RES_ID,
        QuestGroup.EventQuorbel => QUEST_EVENT_QUORBEL_ICON_RES_ID,
        QuestGroup.EventMirelio => QUEST_EVENT_MIRELIO_ICON_RES_ID,
        QuestGroup.CompleteAllQuests => QUEST_COMPLETE_ALL_QUESTS_ICON_RES_ID,
        _ => QUEST_OTHER_ICON_RES_ID,
    };

    /// <summary>Null for photos and secrets, which are not announced by a toast.</summary>
    public static string? Of(QuestRewardInfo reward) => reward.Type switch
    {
        QuestRewardType.SoftCurrency => SOFT_CURRENCY_RES_ID,
        QuestRewardType.HardCurrency => HARD_CURRENCY_RES_ID,
        QuestRewardType.Item => StaticData.Data.FindItem(reward.IntParameter)?.IconResourceId,
        QuestRewardType.Girl => QUEST_NEW_GIRL_RES_ID,
        _ => null,
    };
}
