/*
 * Computes the coins for an answer from its kind and from the talk bonuses of the girl's owned
 * gifts.
 */
namespace Brim.Client.Story.Talk;

/// <summary>The coins that an answer earns.</summary>
public static class TalkReward
{
    public static int For(ChosenAnswer answer, GirlStaticData girl, ConstsData consts)
    {
        // IsFact is tested first because answers about facts are also marked correct.
        var coins = answer.IsFact ? consts.FactTalkSoftReward
            : answer.IsCorrect ? consts.WinTalkSoftReward : consts.LoseTalkSoftReward;
        // Bonuses are percentages that add up, one Talk modifier per gift, and the cast drops the
        // fraction. With 10 coins and gifts of 15 and 10, the result is 1.25 * 10 = 12.5, so 12.
        var bonus = girl.Gifts.Where(gift => gift.Owned)
            .Sum(gift => gift.Modifiers.Find(each => each.Type == GiftModifierType.Talk)?.Value ?? 0);
        return (int)((bonus / 100f + 1) * coins);
    }
}
