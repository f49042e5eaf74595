/*
 * Fills the parts of the profile whose values hang on the present moment: the reward calendar,
 * promotions, the puzzle, and the flags with the other events. ProfileWriter calls the internal
 * methods, and each sets its own fields on the profile that it is handed. Ends go out as seconds
 * left, where a past moment gives 0; cross_promo_end alone is counted from the Unix epoch.
 */
using Brim.Backend.GameServer.Rules;
using Brim.Backend.GameServer.State;
using Brim.Protocol;
using static Brim.Backend.GameServer.Profiles.ProfileWriter;

namespace Brim.Backend.GameServer.Profiles;

/// <summary>Writes the parts of the profile that run against the clock.</summary>
internal static class EventWriter
{
    /// <summary>
    /// Numbered gives the rivals keys from 1, which leaves 0 free for the player.
    /// </summary>
    private const int PlayersOwnEntry = 0;

    public static void Calendar(SRIProfile to, Play play)
    {
        to.daily_reward_next_day = play.NextCalendarDay;
        to.can_get_daily_reward = play.MayClaimCalendar;
        // Play.Today counts the first day as 1, so adding n days to FirstDay gives the start of
        // day n + 1: with ClaimedOn at 3 the countdown runs to the start of day 4.
        to.time_to_next_reward = play.SecondsUntil(play.Player.FirstDay.AddDays(play.Player.Calendar.ClaimedOn));
    }

    public static void Promotions(SRIProfile to, Play play) => to.player_promo = Map(play.Player.Promotions, it => it.Key, run =>
        new SRIProfilePromo
        {
            promo_id = run.Key,
            time_to_end = play.SecondsUntil(run.Value.End),
            allow_popup = !run.Value.PopupShown,
        });

    public static void Puzzle(SRIProfile to, Play play)
    {
        // Set before the check, so that a reply without a running puzzle carries an empty record,
        // not a missing one.
        to.puzzle_event = new SRIProfilePuzzleEvent();
        if (play.RunningPuzzle is not { } run)
            return;

        to.puzzle_event.event_id = play.World.PuzzleEvent.Id;
        to.puzzle_event.is_active = true;
        to.puzzle_event.end_time = to.puzzle_event.next_reward_time = play.SecondsUntil(run.End);
        to.puzzle_event.rating = Numbered(play.Rivals(run)
            .Select(rival => new SRIProfilePuzzleEventBot { nickname = rival.Name, score = rival.Score }));

        // First, because the player ranks above rivals with the same score and the client's sort keeps this order.
        to.puzzle_event.rating.Insert(0, PlayersOwnEntry, new() { nickname = play.Player.Nickname, score = run.Score });
    }

    /// <summary>These travel together, since the event's popup is one of the flags. An event id of 0 ends the event.</summary>
    public static void TimedEventAndFlags(SRIProfile to, Play play)
    {
        var run = play.RunningTimedEvent;
        var crossPromotion = play.CrossPromotion();
        to.current_event_id = run is null ? 0 : play.World.TimedEvent.Id;
        // Without a run the present moment stands in for the end, which makes the countdown 0.
        to.current_event_end_time = play.SecondsUntil(run?.End ?? play.Now);
        // The values are of different types, so each is turned into a JSON element at the end.
        // With no run the popup pattern fails on null and gives false.
        to.json_data = new Dictionary<string, object>
        {
            ["allow_show_rate_us"] = play.MayAskForRating,
            ["interstitial_is_disabled"] = true,
            ["allow_interstitial_after_datetime"] = play.Player.FirstDay.UtcDateTime,
            ["allow_event_popup"] = run is { PopupShown: false },
            ["last_farm_girl_id"] = play.Player.Dates.LastFarmedGirl,
            ["cross_promo_id"] = crossPromotion?.Offer.id ?? 0,
            ["cross_promo_end"] = ((crossPromotion?.End ?? play.Now) - DateTimeOffset.UnixEpoch).TotalSeconds,
            ["dungeon_event"] = new Dictionary<int, SRIProfileDungeonEvent> { [play.World.DungeonEvent.Id] = DungeonEvent(play) },
            ["borrow_girl_event"] =
                new Dictionary<int, SRIProfileBorrowGirlEvent> { [play.World.BorrowGirlEvent.Id] = Loan(play) },
        }.ToDictionary(flag => flag.Key, flag => WireJson.ToElement(flag.Value));
    }

    private static SRIProfileDungeonEvent DungeonEvent(Play play)
    {
        var run = play.RunningDungeon;
        // The list is empty without a run, so the code below that takes DungeonTable to be present
        // is not reached then.
        var states = run is null ? [] : play.DungeonLevels();
        return new SRIProfileDungeonEvent
        {
            id = play.World.DungeonEvent.Id,
            status = run is null ? SpecialEventStatus.Hidden : SpecialEventStatus.InProgress,
            end_time = play.SecondsUntil(run?.End ?? play.Now),
            levels = Map(states, level => level.Key, level => new SRIProfileDungeonEventLevel
            {
                id = level.Key,
                status = level.Value,
                conditions = Map(play.DungeonTable!.levels[level.Key].unlock_conditions.Keys, id => id, id =>
                    new SRIProfileDungeonEventLevelOpenCondition { id = id, paid = play.IsPaid(new DungeonPart(level.Key, id)) }),
            }),
        };
    }

    private static SRIProfileBorrowGirlEvent Loan(Play play)
    {
        // The run follows from the schedule, the first day and the present moment, so the status
        // says that the event is open, not that a girl has been borrowed.
        var run = play.RunOf(play.World.BorrowGirlEvent.Schedule);
        return new SRIProfileBorrowGirlEvent
        {
            id = play.World.BorrowGirlEvent.Id,
            status = run is null ? SpecialEventStatus.Hidden : SpecialEventStatus.InProgress,
            end_time = play.SecondsUntil(run?.End ?? play.Now),
        };
    }
}
