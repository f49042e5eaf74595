/*
 * Tracks what has been handed over for each woman's next super date, as entries of woman, level
 * and item in the player's SuperDateItems. StillNeeded lists the next level's items that have no
 * entry yet, and an empty list lets the date be played. Entries are added one at a time by
 * HandOverForSuperDate, or all together by WaiveSuperDateItems.
 */
using Brim.Backend.GameServer.State;
using Brim.Protocol;

namespace Brim.Backend.GameServer.Rules;

/// <summary>Unlocking a woman's next super date, once her ordinary dates are done.</summary>
public static class SuperDates
{
    extension(Play play)
    {
        public bool DatesDone(int girlId) => play.Player.Girls[girlId].DateLevel >= play.Content.girl[girlId].max_dating_level;

        /// <summary>Whether her next super date is paid for. The last can be repeated, with nothing more to pay.</summary>
        public bool MayPlaySuperDate(int girlId) => play.DatesDone(girlId) && !play.StillNeeded(girlId).Any();

        public void HandOverForSuperDate(int girlId, int itemId, bool force)
        {
            play.RequireDatesDone(girlId);
            // An item already handed over is no longer in the list, so a repeated request is
            // refused rather than paid twice.
            var need = play.StillNeeded(girlId).FirstOrDefault(need => need.item_id == itemId);
            Refuse.Unless(need is not null, "Her next super date does not need that item.");
            // With force, needing 5 and holding 2 takes both and charges 3 × 3 = 9 crystals;
            // without it, a shortfall is refused.
            play.Charge(CurrencyType.Hard, play.HandOver(itemId, need.item_count, force));
            play.Player.SuperDateItems.Add(Entry(girlId, need));
        }

        public void OpenFreeSuperDate(int girlId, int level)
        {
            play.RequireDatesDone(girlId);
            Refuse.Unless(play.Content.ab_group_config.is_free_super_date, "Super dates are not free.");
            Refuse.Unless(play.StillNeeded(girlId).Any(need => need.super_dating_level == level), "That level is not next.");
            play.WaiveSuperDateItems(girlId);
        }

        public void WaiveSuperDateItems(int girlId) =>
            play.Player.SuperDateItems.UnionWith([.. play.StillNeeded(girlId).Select(need => Entry(girlId, need))]);

        private void RequireDatesDone(int girlId)
        {
            // DatesDone indexes the player's girls directly, so she is looked up here first.
            play.KnownGirl(girlId);
            Refuse.Unless(play.DatesDone(girlId), "Her dates come first.");
        }

        private IEnumerable<SRIStaticDataSuperDatingItem> StillNeeded(int girlId) =>
            play.Content.girl[girlId].super_dating_items.Values
                .Where(need => need.super_dating_level == play.Player.Girls[girlId].SuperDateLevel + 1)
                .Where(need => !play.Player.SuperDateItems.Contains(Entry(girlId, need)));
    }

    private static SuperDateItem Entry(int girlId, SRIStaticDataSuperDatingItem need) =>
        new(girlId, need.super_dating_level, need.item_id);
}
