/*
 * Moves a test clock through the calendar, promotions and timed events, and checks what each
 * gives, charges and takes away. Tests load a save, advance Clock to a start such as UntilEvents
 * or UntilPromotions, and then send requests. Backend.EditPlayer changes the stored player
 * directly, to set up balances and scores or to shift FirstDay, the date from which the player's
 * days are counted. The runs tested here last two days and come round ten days after they began.
 * Several outcomes appear only once a request is made after the clock has moved, so the order of
 * advances and requests matters.
 */
using Brim.Backend.GameServer.State;
using Brim.Backend.World;
using Brim.Protocol;

namespace Brim.Backend.Tests.GameServer;

public sealed class EventTests : BackendTest
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    private static GameWorld World => TestWorld.Pinned.World;

    [Fact]
    public void The_calendar_pays_once_a_day_waits_for_a_late_player_and_goes_round()
    {
        Start(Saves.AfterTutorial);
        var days = Tables.daily_rewards!.Values.ToList();
        foreach (var reward in days)
        {
            // Read before the claim: the day on offer is still the expected one, however long the
            // player stayed away.
            Assert.Equal((reward.day, true), (Client.Profile().daily_reward_next_day, Client.Profile().can_get_daily_reward));
            var claimed = Client.Do("take_daily_reward", new { is_doubled = false });
            Assert.Equal((reward.day + 1, false), (claimed.daily_reward_next_day, claimed.can_get_daily_reward));
            // The clock moves only by whole days here, so a claim falls at the start of a day and
            // a full 86,400 seconds remain.
            Assert.Equal(86_400, claimed.time_to_next_reward);
            Client.Refused("has been taken", "take_daily_reward", new { is_doubled = false });
            // The wait grows with the day number: one day after the first claim, two after the
            // second. From then on the player is late, and the calendar must still offer the next
            // day in turn.
            Clock.Advance(Day * reward.day);
        }

        // The claim on the last day still answered with that day plus one. The return to day 1
        // shows only once time has passed.
        Assert.Equal(1, Client.Profile().daily_reward_next_day);
        Assert.Equal(300 + days.Where(day => day.type == DailyRewardType.SoftCurrency).Sum(day => day.count), Coins);
        Assert.Equal(30 + days.Where(day => day.type == DailyRewardType.HardCurrency).Sum(day => day.count), Crystals);
    }

    [Fact]
    public void What_a_day_ahead_gave_waits_no_longer_than_a_day_once_the_clock_is_put_back()
    {
        Start(Saves.AfterTutorial);
        Client.Do("take_daily_reward", new { is_doubled = false });
        Clock.Advance(TimeSpan.FromHours(1));
        // As a claim and the day's quests look that were made while the clock ran a day ahead of this hour.
        Backend.EditPlayer(player =>
        {
            player.Calendar = player.Calendar with { ClaimedOn = player.Calendar.ClaimedOn + 1 };
            player.DailyQuestsDay++;
        });

        // A claim dated tomorrow would put the next one at the end of tomorrow, 47 hours away at
        // this hour. The wait must stay within one day.
        Assert.InRange(Client.Profile().time_to_next_reward!.Value, 1, 86_400);
        Clock.Advance(Day);

        Assert.True(Client.Profile().can_get_daily_reward);
        Client.Do("take_daily_reward", new { is_doubled = false });
        Assert.Equal(2, Backend.ReadPlayer().DailyQuestsDay);
    }

    [Fact]
    public void Prices_are_halved_for_as_long_as_the_client_can_believe_that_they_are()
    {
        Start(Saves.MidGame);
        Clock.Advance(TestWorld.UntilPromotions);
        // The promotions are running, but no profile has listed them to the client yet, so the
        // full 75 is charged.
        Assert.Equal(2500 - 75, Buy(TestWorld.SmallTalk).soft_currency_count);

        Assert.Equal(Tables.promo!.Count, Client.Profile().player_promo!.Count);
        // The profile above has listed the promotions, so half the price applies. Half of 75 is
        // 37.5, and the fraction is dropped.
        Assert.Equal(2425 - 37, Buy(TestWorld.SmallTalk).soft_currency_count);
        Clock.Advance(2 * Day + TimeSpan.FromSeconds(20));
        // The two days are over by 20 seconds and the discount still holds: 9 crystals halved and
        // rounded down are 4.
        Assert.Equal(120 - 4, Buy(TestWorld.Rainbow).hard_currency_count);

        Clock.Advance(TimeSpan.FromMinutes(1));
        // Now 80 seconds past the end, the full 9 is charged again. The period of grace therefore
        // ends somewhere between 20 and 80 seconds.
        Assert.Equal(116 - 9, Buy(TestWorld.Rainbow).hard_currency_count);
        Assert.Empty(Client.Do("update_promo", new { current_promo_id = 1 }).player_promo!);

        SRIProfile Buy(int item) => Client.Do("purchase_item", new { item_id = item, count = 1 });
    }

    [Fact]
    public void A_promotion_pops_up_once_a_run_and_one_speeds_up_energy()
    {
        Start(Saves.AfterTutorial);
        Clock.Advance(TestWorld.UntilPromotions - TimeSpan.FromSeconds(300));
        Backend.EditPlayer(player => player.Energy = new Meter(0));
        Client.Profile();
        Clock.Advance(TimeSpan.FromSeconds(600));
        // The 600 seconds straddle the start of the promotion. The first 300 give one point at the
        // usual rate and the last 300 give two at the faster one.
        Assert.Equal(1 + 2, Client.Profile().current_energy);

        Assert.False(Client.Do("hide_promo_popup", new { promo_id = 1 }).player_promo![1].allow_popup);
        // The run is 300 seconds old, so that much is gone from its two days. The dismissal must
        // survive into a later profile.
        Assert.True(Client.Profile().player_promo![1] is { allow_popup: false, time_to_end: 2 * 86_400 - 300 });
        // Ten days on, the next run is equally far along, and the dismissal of the earlier run no
        // longer counts.
        Clock.Advance(10 * Day);
        Assert.True(Client.Profile().player_promo![1].allow_popup);
    }

    [Fact]
    public void The_timed_event_brings_its_drop_and_its_quests_and_takes_them_away()
    {
        var quest = World.TimedEvent.Quests[0];
        // The values are set so that the cost of skipping has a fraction to round. The goal's key
        // within the quest is the same number as the quest's id.
        Start(Saves.MidGame, TestWorld.With(tables =>
            (tables.quest[quest].goals[quest].goal_value, tables.quest[quest].goals[quest].skip_cost) = (10, 2.5f)));
        Clock.Advance(TestWorld.UntilEvents);

        Assert.Equal(
            (World.TimedEvent.Id, 2 * 86_400), (Client.Profile().current_event_id, Client.Profile().current_event_end_time));
        Assert.True(Client.Profile().json_data!["allow_event_popup"].GetBoolean());
        Assert.False(Client.Do("hide_event_popup", new { }).json_data!["allow_event_popup"].GetBoolean());
        Assert.Contains(Client.Date(girl: 1).items!, drop => drop.item_id == World.TimedEvent.Drop.Item);

        Client.Do("update_quest_goal", new { goal_id = quest, goal_progress = 3 });
        Client.Do("take_quest_reward", new { quest_id = quest, is_force = true });
        var paid = Tables.quest[quest].rewards.Values.Where(it => it.type == QuestRewardType.HardCurrency).Sum(it => it.count);
        // Progress stands at 3 of 10, so 7 steps are skipped at 2.5 each. That is 17.5, rounded up
        // to 18, and the quest's own crystals are added back.
        Assert.Equal(120 - 18 + paid, Crystals);

        Clock.Advance(2 * Day);
        Assert.Equal(0, Client.Profile().current_event_id);
        Assert.DoesNotContain(quest, Client.Profile().player_quest!.Keys);
        // Two days of running and eight of pause bring the next run, where the quest already
        // rewarded starts again as InProgress.
        Clock.Advance(8 * Day);
        Assert.Equal(QuestCompleteState.InProgress, Client.Profile().player_quest![quest].complete_state);
    }

    [Fact]
    public void Dates_and_crystals_score_in_the_puzzle_event_while_the_rivals_move()
    {
        Start(Saves.MidGame);
        Assert.Equal(0, Client.Profile().puzzle_event!.event_id);
        Clock.Advance(TestWorld.UntilEvents);

        Client.Date(girl: 1);
        var early = Client.Do("purchase_item", new { item_id = TestWorld.Rainbow, count = 1 }).puzzle_event!.rating!;
        Clock.Advance(Day);
        var late = Client.Profile().puzzle_event!.rating!;

        // The player is entry 0. The date scores 20 and each of the 9 crystals spent scores 2,
        // which makes 38.
        Assert.Equal((100, 20 + 2 * 9), (late.Count, late[0].score));
        // Skipping the first key leaves the player out. Each rival must have gained since the
        // reply of the day before.
        Assert.All(late.Keys.Skip(1), rival => Assert.True(late[rival].score > early[rival].score));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(20)]
    [InlineData(21)]
    [InlineData(51)]
    public void The_prize_of_the_final_place_is_credited_once_even_long_after(int place)
    {
        Start(Saves.MidGame);
        // One millisecond before the end the rivals' scores are as good as final, so a place can
        // be chosen from them.
        Clock.Advance(TestWorld.UntilEvents + 2 * Day - TimeSpan.FromMilliseconds(1));
        var scores = Client.Profile().puzzle_event!.rating!.Values.Select(entry => entry.score).OrderDescending().ToList();
        Backend.EditPlayer(player => player.Puzzle = player.Puzzle! with { Score = scores[place - 1] });
        // Equal scores share the better place. With 90, 80, 80, 70 and a place of 3, the score is
        // 80, its first index is 1, and the place reached is 2.
        var reached = 1 + scores.IndexOf(scores[place - 1]);
        // A prize row covers a range of places. If no row covers the place reached, the sum is 0
        // and the balance has to stay at 2500.
        var prize = Tables.puzzle_event!.GetAt(0).Value.rewards!
            .Where(prize => prize.parameter == 1 && prize.place!.Min() <= reached && reached <= prize.place!.Max());

        // No request is made between the end of the run and this point, which already lies in the
        // next run. The prize must still arrive, while the new score starts at 0.
        Clock.Advance(9 * Day);
        Assert.Equal(2500 + prize.Sum(coins => coins.count), Coins);
        Assert.Equal(0, Client.Profile().puzzle_event!.rating![0].score);
        Clock.Advance(30 * Day);
        Assert.Equal(2500 + prize.Sum(coins => coins.count), Coins);
    }

    [Fact]
    public void Dungeon_levels_are_paid_for_in_order_while_the_event_runs()
    {
        Start(Saves.MidGame);
        var eventId = World.DungeonEvent.Id;
        var levels = Tables.dungeon_event![eventId].levels.OrderBy(level => level.Value.global_order).ToList();
        var (partId, condition) = Assert.Single(levels[0].Value.unlock_conditions);
        var part = new { event_id = eventId, level_id = levels[0].Key, part_id = partId, is_force = true };
        var moves = new { event_id = eventId, level_id = levels[0].Key, power = 0 };
        Client.Refused("not running", "unlock_dungeon_level_part", part);
        Clock.Advance(TestWorld.UntilEvents);
        // With none of the needed items left, the whole condition is paid in crystals and the
        // price is exactly 3 for each.
        Backend.EditPlayer(player => player.Items[condition.parameter] = 0);
        Client.Refused("not ready", "unlock_dungeon_level_part", part with { level_id = levels[1].Key });

        var paid = Client.Do("unlock_dungeon_level_part", part);

        var dungeon = WireJson.Read<Dictionary<int, SRIProfileDungeonEvent>>(paid.json_data!["dungeon_event"])![eventId];
        Assert.Equal(120 - 3 * condition.count, paid.hard_currency_count);
        // Paying for the first level moves only the second to Locked. The third stays out of reach
        // until its turn.
        Assert.Equal(
            [DungeonLevelState.Unlocked, DungeonLevelState.Locked, DungeonLevelState.NotAvaliable],
            levels.Take(3).Select(level => dungeon.levels![level.Key].status));
        Client.Refused("not ready", "unlock_dungeon_level_part", part);
        Client.Refused("No match", "dungeon_event_buy_extra_turns", moves);
        // Extra turns need a running match, so the same request that was just refused now costs 10
        // crystals.
        Client.StartDate(girl: 1);
        Assert.Equal(paid.hard_currency_count - 10, Client.Do("dungeon_event_buy_extra_turns", moves).hard_currency_count);
    }

    [Fact]
    public void A_clock_put_back_into_a_run_that_was_had_neither_charges_nor_pays_for_it_again()
    {
        var quest = World.TimedEvent.Quests[0];
        Start(Saves.MidGame);
        var eventId = World.DungeonEvent.Id;
        var level = Tables.dungeon_event![eventId].levels.MinBy(level => level.Value.global_order);
        var (partId, condition) = Assert.Single(level.Value.unlock_conditions);
        var part = new { event_id = eventId, level_id = level.Key, part_id = partId, is_force = true };
        Clock.Advance(TestWorld.UntilEvents);
        Backend.EditPlayer(player => player.Items[condition.parameter] = 0);
        Client.Do("unlock_dungeon_level_part", part);
        Client.Do("take_quest_reward", new { quest_id = quest, is_force = true });
        Client.Date(girl: 1);

        // Three days ahead lies past the end of the two-day run, so the puzzle event is settled
        // here. Going back then puts the player inside a run already settled.
        MoveClock(3 * Day);
        var paidOnce = Coins;
        MoveClock(-3 * Day);

        Assert.Equal(World.TimedEvent.Id, Client.Profile().current_event_id);
        var crystals = Crystals;
        Client.Refused("not ready", "unlock_dungeon_level_part", part);
        Client.Refused("no reward", "take_quest_reward", new { quest_id = quest, is_force = true });
        Assert.Equal(crystals, Crystals);
        // A second date scores in the settled run again. Its pay is in the balance before the end
        // is passed once more, so any further change would be a second prize.
        Client.Date(girl: 1);
        var beforeSecondEnd = Coins;
        MoveClock(3 * Day);
        Assert.Equal(beforeSecondEnd, Coins);
        Assert.True(paidOnce > 2500, "The first end of the puzzle run paid its prize.");

        // As the clock looks from the player's first day when it jumps; the next request catches up with it.
        void MoveClock(TimeSpan ahead)
        {
            // An earlier first day makes the player's calendar run ahead, and a negative span
            // brings it back.
            Backend.EditPlayer(player => player.FirstDay -= ahead);
            Client.Profile();
        }
    }

    [Fact]
    public void A_promotion_dismissed_while_the_clock_ran_ahead_comes_when_its_run_really_comes()
    {
        Start(Saves.MidGame);
        Clock.Advance(TestWorld.UntilPromotions - Day);
        // Shifting the first day brings the promotion a day early, so it can be dismissed before
        // its real start.
        Backend.EditPlayer(player => player.FirstDay -= Day);
        Assert.Contains(1, Client.Profile().player_promo!.Keys);
        Client.Do("update_promo", new { current_promo_id = 1, hide = true });
        Backend.EditPlayer(player => player.FirstDay += Day);
        // This request is made while the player is back before the run. Only then does the clock
        // reach the real start, where promotion 1 must be listed despite the dismissal.
        Client.Profile();

        Clock.Advance(Day);

        Assert.Contains(1, Client.Profile().player_promo!.Keys);
    }

    [Fact]
    public void A_borrowed_woman_can_be_dated_until_she_goes_back()
    {
        Start(Saves.AfterTutorial);
        var girl = Tables.borrow_girl_event![World.BorrowGirlEvent.Id].girl_to_open_id;
        Clock.Advance(TestWorld.UntilEvents);
        Client.Date(girl);

        Clock.Advance(2 * Day);

        // She is locked again when the event ends, but the level reached while she was borrowed is
        // kept.
        Assert.True(Girl(girl) is { available_status: GirlState.Locked, dating_level: 1 });
        Client.Refused("not been met", "start_game", new { match_id = "late", girl_id = girl });
    }

    [Fact]
    public void The_cross_promotion_gives_its_photo_once_and_the_photo_takes_no_slot()
    {
        Start(Saves.AfterTutorial);
        var offer = Tables.cross_promo[World.CrossPromo.Id];
        Client.Refused("not on offer", "complete_cross_promo_game", new { offer.project_type });
        Clock.Advance(TestWorld.UntilEvents);
        Assert.Equal(offer.id, Client.Profile().json_data!["cross_promo_id"].GetInt32());

        Assert.Contains(offer.photo_id, Client.Do("complete_cross_promo_game", new { offer.project_type }).player_photo!.Keys);

        Client.Refused("not on offer", "complete_cross_promo_game", new { offer.project_type });
        Client.Date(girl: 1);
        // The gift and the photo won on the later date both carry 2: the gift does not move the
        // count on, so the next photo gets the same number.
        Assert.Equal([0, 1, 2, 2], Client.Profile().player_photo!.Values.Select(photo => photo.getting_order));
    }
}
