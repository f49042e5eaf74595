namespace Brim.Client.Story.Quests;

/// <summary>What the player has achieved so far, for the kinds of goal that can be read off the model.</summary>
public static class QuestTotals
{
    public static int? Of(QuestGoalType goal, StaticData store) => goal switch
    {
        QuestGoalType.Date => store.Girls.Sum(girl => Math.Min(girl.CurrentDate, StaticConsts.MAX_DATE_LEVEL)),
        QuestGoalType.SuperDate => store.Girls.Sum(girl => Math.Min(girl.CurrentSuperDate, StaticConsts.MAX_SUPER_DATE_LEVEL)),
        QuestGoalType.OpenFact => store.Girls.Sum(girl => girl.Facts.Count(fact => fact.IsOpen)),
        QuestGoalType.BuyGirlGift => store.Girls.Sum(girl => girl.Gifts.Count(gift => gift.Owned)),
        QuestGoalType.UpgradeUserSkill => store.UserSkills.Sum(skill => skill.CurrentUpgradeLevel?.Level ?? 0),
        QuestGoalType.UpgradeGirlSkill => store.Girls.Sum(girl => girl.Affections.Sum(task => task.CurrentProgress)),
        QuestGoalType.OpenPhoto => store.Photos.Count(photo => photo.IsOpen),
        _ => null,
    };
}
