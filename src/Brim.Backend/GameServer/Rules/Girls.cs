/*
 * Decides which women the player knows and sells or changes what belongs to them. Knows accepts a
 * woman who has been met or is on loan, and KnownGirl turns that into a refusal or her record, so
 * the methods for gifts, outfits and gem skills call it first. A refusal part-way through a
 * purchase drops the transaction, which is why BuyGift may add the gift before it charges.
 */
using Brim.Backend.GameServer.State;
using Brim.Protocol;

namespace Brim.Backend.GameServer.Rules;

/// <summary>Meeting the women, and their gifts, outfits and gem skills.</summary>
public static class Girls
{
    extension(Play play)
    {
        /// <summary>Whether she has been met, or is lent by an event.</summary>
        public bool Knows(int girlId) =>
            play.Player.Girls.GetValueOrDefault(girlId)?.Met == true || play.Player.BorrowedGirl == girlId;

        public GirlProgress KnownGirl(int girlId)
        {
            play.Content.girl.Named(girlId, "girl");
            Refuse.Unless(play.Knows(girlId), "She has not been met yet.");
            return play.Player.Girls[girlId];
        }

        // The order matters: a woman who is both tired and asleep is reported as tired.
        public GirlState StateOf(int girlId) =>
            !play.Knows(girlId) ? GirlState.Locked
            : play.IsTired(play.Player.Girls[girlId]) ? GirlState.Tired
            : play.IsAsleep(girlId) ? GirlState.NotAvaliable
            : GirlState.Avaliable;

        /// <summary>Introduces a woman, if the world has her and she is not known yet.</summary>
        public void Meet(int girlId)
        {
            // A missing record and one already met both end here. A woman on loan still has Met
            // false, so she can be met for good.
            if (play.Player.Girls.GetValueOrDefault(girlId) is not { Met: false } girl)
                return;

            girl.Met = true;
            play.SendHome(girlId);
        }

        public void BuyGift(int girlId, int giftId)
        {
            play.KnownGirl(girlId);
            var gift = play.Content.girl[girlId].gifts.Named(giftId, "gift");
            Refuse.Unless(play.Player.Gifts.Add(new GirlGift(girlId, giftId)), "She already has that gift.");
            play.Charge(gift.currency, play.Discounted(gift.currency, gift.cost));
        }

        /// <summary>Coins raised by her gifts, in the same single-precision steps as on the talk screen.</summary>
        public int WithGiftBonus(int girlId, GiftModifierType type, int coins)
        {
            // Percentages of the gifts she owns are added up, not compounded, and only the first
            // modifier of the type counts in each gift. The result is cut, not rounded: gifts of 5
            // and 10 percent turn 50 coins into 57.
            var percent = play.Content.girl[girlId].gifts.Values
                .Where(gift => play.Player.Gifts.Contains(new GirlGift(girlId, gift.id)))
                .Sum(gift => gift.gift_modifiers.Values.FirstOrDefault(modifier => modifier.type == type)?.percent_value ?? 0);
            return (int)((percent / 100f + 1f) * coins);
        }

        public void WearOutfit(int girlId, int itemId)
        {
            var girl = play.KnownGirl(girlId);
            play.Content.girl[girlId].girl_outfits.Named(itemId, "outfit");
            Refuse.Unless(play.CountOf(itemId) > 0, "That outfit has not been won yet.");
            girl.Outfit = itemId;
        }

        public void UpgradeGemSkill(int girlId, GemType gem, bool force)
        {
            play.KnownGirl(girlId);
            var current = play.Player.GemUpgrades.Find(upgrade => upgrade.Girl == girlId && upgrade.Gem == gem);
            // Levels are bought one at a time: from level 2 only the entry for level 3 will do,
            // and past the last level none is found.
            var next = play.Content.girl[girlId].girl_upgrades.Values
                .FirstOrDefault(upgrade => upgrade.gem_id == gem && upgrade.upgrade_level == current.Level + 1);
            Refuse.Unless(next is not null, "That skill has no further level.");

            var crystals = play.HandOver(next.item_id, next.items_to_next_level, force);
            play.Charge(CurrencyType.Hard, play.Discounted(CurrencyType.Hard, crystals));
            // One entry may remain per woman and gem, because AffectionProgress sums the levels:
            // keeping level 2 beside level 3 would count 5.
            play.Player.GemUpgrades.Remove(current);
            play.Player.GemUpgrades.Add(new GemUpgrade(girlId, gem, next.upgrade_level));
        }
    }
}
