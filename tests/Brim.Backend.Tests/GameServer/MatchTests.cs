/*
 * Plays dates from start_game to complete_game and checks their cost in energy, their pay and the
 * rules about when and where they may happen. A match id ties the two requests together: a result
 * counts only for the match that was started, and a repeated result is answered again without a
 * second payment. Around this the tests cover losses, farming, extra moves, energy, the opening
 * dialog, the zones women stand in, and super dates. Client sends the requests, while Backend
 * edits the stored player or restarts the server. The tests rely on a full meter of 20 energy and
 * a price of 4 for a date.
 */
using System.Text.Json.Nodes;
using Brim.Backend.GameServer.Rules;
using Brim.Backend.GameServer.State;
using Brim.Protocol;

namespace Brim.Backend.Tests.GameServer;

public sealed class MatchTests : BackendTest
{
    [Fact]
    public void The_first_date_takes_energy_and_time_and_pays_once()
    {
        Start();
        Assert.False(Client.Profile().is_first_scenario_complete);
        // Counted before the power-up is used, so that the check at the end can show exactly one
        // gone.
        var powerUps = CountOf(TestWorld.SmallTalk);
        var end = new { match_id = "first", girl_id = 1, zone_id = 1, is_win = true };
        Client.Refused("not running", "complete_game", end);

        Client.Do("use_item", new { item_id = TestWorld.SmallTalk, count = 1, girl_id = 1 });
        var started = Client.Do("start_game", new { match_id = "first", girl_id = 1 });
        Assert.Equal((16, 300, DayTimeType.Day), (started.current_energy, started.energy_update_next_time, started.time_of_day));
        // A reply carries only what changed. Starting a date touches neither coins, quests nor
        // items, so these stay null.
        Assert.True(started is { soft_currency_count: null, player_quest: null, player_item: null });
        // The next two refusals must leave the match running, because the same result is accepted
        // right after them.
        Client.Refused("not running", "complete_game", end with { match_id = "another" });
        Client.Refused("not unlocked", "complete_game", end with { zone_id = 2 });

        var won = Client.Ask<SRICompleteGame>("complete_game", end);
        Assert.Equal((100, 1, 1), (won.soft, Assert.Single(won.photos!).photo_id, Assert.Single(won.messages!).message_id));
        Assert.NotEmpty(won.items!);
        // This works because a new player holds none of the dropped items, so the count afterwards
        // equals the drop.
        Assert.All(won.items!, drop => Assert.Equal(drop.count, CountOf(drop.item_id)));
        Assert.Equal((400, 1, powerUps - 1), (Coins, Girl(1).dating_level, CountOf(TestWorld.SmallTalk)));
        Assert.True(Client.Profile().is_first_scenario_complete);

        // A match id stays used after its match has ended, and cannot open a second one.
        Client.Refused("already been started", "start_game", new { match_id = "first", girl_id = 1 });
    }

    [Fact]
    public void A_result_sent_again_is_answered_the_same_and_not_paid_again_also_after_a_restart()
    {
        Start();
        var end = new { match_id = Client.StartDate(girl: 1), girl_id = 1, zone_id = 1, is_win = true };
        var first = WireJson.Write(Client.Try("complete_game", end));
        var paid = WireJson.Write(Client.Profile());

        // The server is taken down and started again, so the answer must come from what was
        // stored, not from memory.
        Backend.Dispose();
        Restart();
        var again = WireJson.Write(Client.Try("complete_game", end));

        // The reply may tell more of the profile than the first did, but nothing less and nothing else.
        var (told, toldAgain) = (JsonNode.Parse(first)!, JsonNode.Parse(again)!);
        Assert.True(JsonNode.DeepEquals(told["response"], toldAgain["response"]));
        // Only members that the first reply filled are compared, and the key is passed along so
        // that a failure names the member.
        Assert.All(
            told["diff"]!.AsObject().Where(member => member.Value is not null),
            member => Assert.True(JsonNode.DeepEquals(member.Value, toldAgain["diff"]![member.Key]), member.Key));
        // The whole profile is compared as text, so any second payment or counter would show.
        Assert.Equal(paid, WireJson.Write(Client.Profile()));
    }

    [Fact]
    public void A_loss_pays_little_and_a_win_at_the_top_is_farmed()
    {
        Start(Saves.MidGame);
        var before = Client.Profile();

        var lost = Client.Date(girl: 2, win: false);
        var farmed = Client.Date(girl: 1);

        var after = Client.Profile();
        Assert.True(lost is { soft: 25, items: [], photos: [] });
        Assert.True(farmed is { soft: 100, photos: [] });
        Assert.Equal(before.current_date_count + 2, after.current_date_count);
        // Woman 1 is at her top level, so the win counts as farming: it raises the total of wins
        // and the farm count, but not the wins without farming.
        Assert.Equal((before.match_win_count + 1, 1), (after.match_win_count, after.farm_count));
        Assert.Equal(before.match_win_count_without_farm, after.match_win_count_without_farm);

        // The last win paid 100, so 101 is more than can be claimed. The 100 may be claimed once
        // and is then used up.
        Client.Refused("no such winnings", "add_additional_currency_for_win_and_ads", new { count = 101 });
        Client.Do("add_additional_currency_for_win_and_ads", new { count = 100 });
        Client.Refused("no such winnings", "add_additional_currency_for_win_and_ads", new { count = 100 });
        // The 225 is made of 25 for the loss, 100 for the win and 100 for the extra claim.
        Assert.Equal(before.soft_currency_count + 225, Coins);
    }

    [Fact]
    public void Extra_moves_get_dearer_whatever_the_client_counts()
    {
        Start(Saves.MidGame);
        Backend.EditPlayer(player => player.Crystals = 10 + 15 + 22 + 32);
        var offer = new { match_id = Client.StartDate(girl: 1), girl_id = 1, power = 0 };

        // The client sends a power of 0 each time, yet the prices are 10, 15 and 22, taking 79
        // down to 69, 54 and 32. The server must therefore count the purchases itself.
        Assert.Equal([69, 54, 32], Enumerable.Range(0, 3).Select(_ => Client.Do("buy_extra_turns", offer).hard_currency_count));
        // The fourth purchase costs more than the 32 crystals left.
        Client.Refused("Not enough crystals", "buy_extra_turns", offer with { power = 3 });

        // A new match starts again at 10, so 32 becomes 22.
        Assert.Equal(22, Client.Do("buy_extra_turns", offer with { match_id = Client.StartDate(girl: 1) }).hard_currency_count);
    }

    [Fact]
    public void Energy_returns_a_point_at_a_time_up_to_the_top()
    {
        Start(Saves.AfterTutorial);
        // Five dates at 4 energy each empty the full meter of 20.
        foreach (var girl in new[] { 1, 1, 1, 1, 1 })
            Client.StartDate(girl);
        Assert.Equal((2, DayTimeType.Day), (Client.Profile().days_from_start, Client.Profile().time_of_day));
        Client.Refused("Not enough energy", "start_game", new { match_id = "more", girl_id = 2 });

        // The steps add up on one player. After 299 seconds a point is one second away; one more
        // second gives it. Then 750 seconds give two points and leave 150 towards the next. The
        // last wait far exceeds what is needed, so energy stops at 20 and no next time is given.
        foreach (var (seconds, energy, next) in new[] { (299, 0, 1), (1, 1, 300), (750, 3, 150), (100_000, 20, 0) })
        {
            Clock.Advance(TimeSpan.FromSeconds(seconds));
            Assert.Equal((energy, next), (Client.Profile().current_energy, Client.Profile().energy_update_next_time));
        }
    }

    [Fact]
    public void Refills_are_bought_for_the_player_and_for_a_tired_woman()
    {
        Start(Saves.AfterTutorial);
        Backend.EditPlayer(player => (player.Energy, player.Girls[1].Energy) = (new Meter(1), new Meter(1)));

        Assert.True(Client.Do("refill_energy") is { current_energy: 20, hard_currency_count: 10 });
        // The first refill took 20 of the 30 crystals, and the 10 left do not pay for another.
        Client.Refused("Not enough crystals", "refill_energy");

        // Refilling the player does nothing for the woman, who has a meter of her own.
        Assert.Equal(GirlState.Tired, Girl(1).available_status);
        Client.Refused("too tired", "start_game", new { match_id = "m", girl_id = 1 });
        Client.Refused("no adverts", "refill_girl_energy", new { girl_id = 1, is_ads = true });
        Assert.Equal(200, Client.Do("refill_girl_energy", new { girl_id = 1 }).soft_currency_count);
        Client.StartDate(girl: 1);
    }

    [Fact]
    public void Quitting_the_opening_again_and_again_leaves_a_date_that_can_be_played()
    {
        Start();
        // At 4 energy each, eight starts would take 32, more than a full meter holds. Quitting the
        // opening must not use energy up like that.
        for (var attempt = 0; attempt < 8; attempt++)
        {
            Client.StartDate(girl: 1);
            Client.Do("complete_girl_start_dialog", new { girl_id = 1 });
        }

        Assert.Single(Client.Date(girl: 1).photos!);
        // The player starts with 300 coins and the date pays 100. Each opening question pays 15
        // once, although the dialog was completed eight times.
        Assert.Equal(400 + 15 * TestWorld.Pinned.World.Girls[1].QuestionsBeforeFirstDate, Coins);
    }

    [Fact]
    public void Every_woman_who_is_awake_stands_in_an_open_zone()
    {
        Start(Saves.Everything);
        var (asleep, places) = (0, new HashSet<(int, ZoneType)>());
        for (var date = 0; date < 24; date++)
        {
            // Energy is restored before each date, since 24 dates would otherwise run out of it.
            Rest();
            Client.StartDate(girl: 1);
            var girls = Client.Profile().player_girl!.Values.ToLookup(girl => girl.available_status);
            Assert.NotEmpty(girls[GirlState.Avaliable]);
            // The zone is checked inside the backend, as the profile tells where a woman stands
            // but not whether that zone is open.
            Backend.Arrange(
                play => Assert.All(girls[GirlState.Avaliable], girl => Assert.True(play.IsOpenNow(girl.current_zone_id))));
            asleep += girls[GirlState.NotAvaliable].Count();
            places.UnionWith(girls[GirlState.Avaliable].Select(girl => (girl.girl_id, girl.current_zone_id)));
        }

        // Guards against an empty success: some women must have slept, and more pairs of woman and
        // zone than women means that at least one has moved.
        Assert.True(asleep > 0 && places.Count > Tables.girl.Count);
    }

    [Fact]
    public void A_super_date_is_unlocked_item_by_item_at_three_crystals_for_each_one_missing()
    {
        Start(Saves.MidGame);
        var needs = Tables.girl[1].super_dating_items.Values.Where(need => need.super_dating_level == 1).ToList();
        Backend.EditPlayer(player => needs.ForEach(need => player.Items[need.item_id] = need.item_count + 1));
        // Must come after the edit above, which gave the first item one more than needed. Now it
        // is two short.
        Backend.EditPlayer(player => player.Items[needs[0].item_id] = needs[0].item_count - 2);
        var first = new { girl_id = 1, item_id = needs[0].item_id, is_force = false };
        var end = new { match_id = Client.StartDate(girl: 1), girl_id = 1, zone_id = 1, is_win = true, is_super_dating = true };

        Client.Refused("not unlocked", "complete_game", end);
        Client.Refused("not free", "open_girl_super_game_free", new { girl_id = 1, superdate_level = 1 });
        Client.Refused("dates come first", "open_girl_super_game", first with { girl_id = 2 });
        Client.Refused("Not enough items", "open_girl_super_game", first);
        // Two missing items at 3 crystals each take 120 down to 114.
        Assert.Equal(114, Client.Do("open_girl_super_game", first with { is_force = true }).hard_currency_count);
        Client.Refused("does not need", "open_girl_super_game", first with { is_force = true });
        var handedOver =
            needs.Skip(1).Select(need => Client.Do("open_girl_super_game", first with { item_id = need.item_id })).ToList();

        Assert.Equal(needs.Count, handedOver[^1].player_super_dating_item!.Count);
        // The forced item is used up to nothing, while the second had one more than needed and
        // keeps that one.
        Assert.Equal((0, 1), (CountOf(needs[0].item_id), CountOf(needs[1].item_id)));
        // This is the same match whose result was refused above. It passes now that the last item
        // has been handed over.
        Assert.Equal(needs[0].photo_id, Assert.Single(Client.Ask<SRICompleteGame>("complete_game", end).photos!).photo_id);
        Assert.Equal(1, Girl(1).super_dating_level);
    }

    [Fact]
    public void Free_super_dates_open_in_order_and_the_last_can_be_repeated()
    {
        Start(Saves.MidGame, TestWorld.With(tables => tables.ab_group_config.is_free_super_date = true));
        Client.Refused("not next", "open_girl_super_game_free", new { girl_id = 1, superdate_level = 2 });
        for (var level = 1; level <= 3; level++)
        {
            Client.Do("open_girl_super_game_free", new { girl_id = 1, superdate_level = level });
            Assert.Single(Client.Date(girl: 1, super: true).photos!);
        }

        // A fourth super date is allowed but has no new photo to give, and the level stays at 3.
        Assert.Empty(Client.Date(girl: 1, super: true).photos!);
        Assert.Equal((3, 120), (Girl(1).super_dating_level, Crystals));
    }
}
