/*
 * Sends requests to a test backend and checks what a player can collect: gifts, facts, affection
 * rewards, skill levels, gallery slots and items. Each test loads a saved game with Start, in two
 * cases with altered tables, then acts through Client and compares replies, the profile, or the
 * Coins and Crystals balances. Refused requests are mixed in with the paid ones, so an exact
 * closing balance also shows that a refusal took nothing. The MidGame save opens with 2500 coins
 * and 120 crystals, and the expected sums count from there.
 */
using Brim.Protocol;

namespace Brim.Backend.Tests.GameServer;

public sealed class CollectionTests : BackendTest
{
    [Fact]
    public void Gifts_are_bought_once_and_raise_the_pay_for_talk_and_dates()
    {
        // The ids are picked before Start, because the callback that alters the tables needs them.
        var gifts = Tables.girl[1].gifts.Keys.Take(2).ToList();
        Start(Saves.MidGame, TestWorld.With(tables =>
        {
            // Zip gives the first gift 10 percent for talk and the second 15, so a total of 25 can
            // only come from both gifts together.
            foreach (var (gift, percent) in gifts.Select(id => tables.girl[1].gifts[id]).Zip([10, 15]))
            {
                gift.cost = 7;
                gift.gift_modifiers = new()
                {
                    [1] = new() { type = GiftModifierType.Talk, percent_value = percent },
                    [2] = new() { type = GiftModifierType.Date, percent_value = 25 },
                };
            }
        }));
        var answer =
            new { girl_id = 1, question_id = Tables.question.Values.First(it => it.girl_id == 1).id, is_correct = false };

        gifts.ForEach(gift => Client.Do("unlock_girl_gift", new { girl_id = 1, gift_id = gift }));

        Client.Refused("already has", "unlock_girl_gift", new { girl_id = 1, gift_id = gifts[0] });
        Client.Refused("not been met", "unlock_girl_gift", new { girl_id = 8, gift_id = Tables.girl[8].gifts.Keys.First() });
        // The question belongs to woman 1, so the same answer under woman 2 has to be refused.
        Client.Refused("does not ask", "complete_dialog", answer with { girl_id = 2 });
        Assert.Equal(25, Client.Ask<SRICompleteDialog>("complete_dialog", answer).soft);
        Assert.Equal(18, Client.Ask<SRICompleteDialog>("complete_dialog", answer with { is_correct = true }).soft);
        // Percentages are added, not compounded: two gifts at 25 percent turn 100 into 150, where
        // compounding would give 156. Woman 2 has no altered gifts and shows the plain 100.
        Assert.Equal((150, 100), (Client.Date(girl: 1).soft, Client.Date(girl: 2).soft));
        // 120 crystals less two gifts at 7 leave 106, so the refused repeat of the first gift was
        // free.
        Assert.Equal(106, Crystals);
    }

    [Fact]
    public void A_fact_opens_once_pays_once_and_counts_towards_affection()
    {
        Start(Saves.MidGame);
        var fact = new { girl_id = 1, fact_id = 2 };
        var answer = new { girl_id = 1, question_id = 2, is_correct = true, is_fact = true };
        var task = Tables.girl[1].affections!.Values.First(task => task.type == AffectionType.Facts);
        Client.Refused("not just been opened", "complete_dialog", answer);

        var opened = Client.Do("open_girl_fact", fact);

        Assert.True(Assert.Single(opened.player_girl_fact!.Values) is { girl_id: 1, girl_fact_id: 2 });
        Assert.Equal(1, opened.player_girl_affection![task.id].current_progress);
        // The balance stands 40 above the 2500 coins of the save. The answer uses up the opening,
        // so neither a second answer nor a second opening can pay again.
        Assert.Equal(2540, Client.Do("complete_dialog", answer).soft_currency_count);
        Client.Refused("not just been opened", "complete_dialog", answer);
        Client.Refused("already open", "open_girl_fact", fact);
    }

    [Fact]
    public void An_affection_reward_is_given_once_and_its_outfit_can_then_be_worn()
    {
        Start(Saves.MidGame);
        var girl = Tables.girl[2];
        var task = new { affection_id = girl.affections!.Values.First(task => task.type == AffectionType.Gifts).id };
        var outfit = new { girl_id = 2, item_id = girl.girl_outfits!.Values.First(it => it.type != OutfitType.MAIN).item_id };
        Client.Refused("no reward", "take_affection_reward", task);
        Client.Refused("not been won", "save_outfit", outfit);

        // The reward hangs on a task that counts gifts, so buying each of her gifts fills it.
        foreach (var gift in girl.gifts.Keys)
            Client.Do("unlock_girl_gift", new { girl_id = 2, gift_id = gift });
        Client.Do("take_affection_reward", task);

        Client.Refused("no reward", "take_affection_reward", task);
        // The outfit has been won by now, but its id is only valid together with the woman it
        // belongs to.
        Client.Refused("Unknown outfit", "save_outfit", outfit with { girl_id = 1 });
        Assert.Equal(outfit.item_id, Client.Do("save_outfit", outfit).player_girl![2].current_outfit_id);
    }

    [Fact]
    public void Skills_rise_a_level_at_a_time_to_their_top()
    {
        var personality = Tables.girl[1].affections!.Values.First().id;
        // One affection of woman 1 becomes a personality task. Its limit of 99 leaves room to
        // count every level bought below.
        Start(Saves.AfterTutorial, TestWorld.With(tables =>
            tables.girl[1].affections![personality] =
                new() { id = personality, type = AffectionType.Personality, max_progress = 99 }));
        var skill = Tables.skill.Values.First();
        var track = Tables.girl[1].girl_upgrades.Values.Where(level => level.gem_id == GemType.Red).ToList();
        var gem = new { girl_id = 1, gem_id = (int)GemType.Red, is_force = true };
        Backend.EditPlayer(player =>
        {
            player.Coins = skill.skill_upgrades.Values.Sum(level => level.cost) + 1;
            // One item is held and each missing one costs 3 crystals when forced. If the levels
            // needed 2 and 3 items, 4 would be missing and 12 crystals would be spent exactly.
            player.Crystals = 3 * (track.Sum(level => level.items_to_next_level) - 1);
            player.Items[track[0].item_id] = 1;
        });
        // Without is_force the missing items are not turned into crystals, so one item is too few.
        Client.Refused("Not enough items", "upgrade_girl_skill", gem with { is_force = false });

        foreach (var _ in skill.skill_upgrades)
            Client.Do("upgrade_user_skill", new { skill_id = skill.id });
        track.ForEach(_ => Client.Do("upgrade_girl_skill", gem));

        Client.Refused("no further level", "upgrade_user_skill", new { skill_id = skill.id });
        Client.Refused("no further level", "upgrade_girl_skill", gem);
        Assert.Equal((1, 0), (Coins, Crystals));
        Assert.Equal(track.Count, Assert.Single(Client.Profile().player_girl_upgrade!.Values).upgrade_level);
        // Each level of the red track adds one to the personality task, so its progress ends at
        // the number of levels.
        Assert.Equal(track.Count, Client.Profile().player_girl_affection![personality].current_progress);
    }

    [Fact]
    public void Each_gallery_offer_is_known_by_its_size()
    {
        Start(Saves.MidGame);
        foreach (var offer in Tables.ab_group_config.gallery_slot_prices.Values)
        {
            // Read afresh for each offer, since the purchases add up and each check is about one
            // step only.
            var before = Client.Profile();
            var bought = Client.Do("update_gallery_size", new { offer.size });

            Assert.Equal(before.max_photo_count + offer.size, bought.max_photo_count);
            Assert.Equal(
                offer.cost,
                offer.type == CurrencyType.Soft
                    ? before.soft_currency_count - bought.soft_currency_count
                    : before.hard_currency_count - bought.hard_currency_count);
        }
    }

    [Fact]
    public void Only_power_ups_are_sold_and_a_changed_inventory_is_sent_whole()
    {
        Start(Saves.MidGame);
        var keepsake = Tables.item.Values.First(item => item.type == ItemType.Collectable).id;
        Client.Refused("not for sale", "purchase_item", new { item_id = keepsake, count = 1 });
        // At 75 coins apiece this count would take the price far beyond the range of an int, so it
        // must be refused, not wrapped round to a small or negative sum.
        Client.Refused("cannot be bought", "purchase_item", new { item_id = TestWorld.SmallTalk, count = int.MaxValue });
        Client.Refused("Not enough items", "use_item", new { item_id = TestWorld.SmallTalk, count = 5, girl_id = 1 });

        var bought = Client.Do("purchase_item", new { item_id = TestWorld.SmallTalk, count = 2 });

        // Two at 75 take 2500 down to 2350. Six are held because the save has four, which is also
        // why using five was refused.
        Assert.Equal((2350, 6), (bought.soft_currency_count, bought.player_item![TestWorld.SmallTalk].count));
        // Only one item changed, yet the reply must hold the key of every item in the profile.
        Assert.Equal(Client.Profile().player_item!.Keys, bought.player_item.Keys);
    }
}
