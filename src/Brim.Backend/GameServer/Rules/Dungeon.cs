using Brim.Backend.GameServer.State;
using Brim.Protocol;

namespace Brim.Backend.GameServer.Rules;

/// <summary>The dungeon event: a row of levels, each of which can be paid for once all before it have been.</summary>
public static class Dungeon
{
    extension(Play play)
    {
        public SRIStaticDataDungeonEvent? DungeonTable =>
            play.Content.dungeon_event?.GetValueOrDefault(play.World.DungeonEvent.Id);

        /// <summary>The run of the dungeon event that is on, if any.</summary>
        public DungeonRun? RunningDungeon => play.Player.Dungeon is { Over: false } run ? run : null;

        /// <summary>Begins a run that the player has not had; the last one is over while the clock is outside it.</summary>
        public void FollowDungeonEvent()
        {
            var run = play.RunOf(play.World.DungeonEvent.Schedule);
            var had = play.Player.Dungeon;
            if (run is { } begun && begun.Number > (had?.Number ?? 0))
                play.Player.Dungeon = new DungeonRun(begun.Number, begun.End, []);
            else if (had is not null && had.Over != (run?.Number != had.Number))
                play.Player.Dungeon = had with { Over = !had.Over };
        }

        public bool IsPaid(DungeonPart part) => play.RunningDungeon?.Paid.Contains(part) == true;

        /// <summary>The state of every level, by id.</summary>
        public Dictionary<int, DungeonLevelState> DungeonLevels()
        {
            var states = new Dictionary<int, DungeonLevelState>();
            var reached = play.RunningDungeon is not null;
            foreach (var (id, level) in (play.DungeonTable?.levels ?? []).OrderBy(level => level.Value.global_order))
            {
                var paid = level.unlock_conditions.Keys.All(condition => play.IsPaid(new DungeonPart(id, condition)));
                states[id] =
                    !reached ? DungeonLevelState.NotAvaliable : paid ? DungeonLevelState.Unlocked : DungeonLevelState.Locked;
                reached &= paid;
            }

            return states;
        }

        public void PayDungeonPart(int eventId, DungeonPart part, bool force)
        {
            var level = play.DungeonLevel(eventId, part.Level, DungeonLevelState.Locked);
            var condition = level.unlock_conditions.Named(part.Condition, "unlock condition");
            Refuse.Unless(play.RunningDungeon?.Paid.Add(part) == true, "That part has been paid.");
            play.Charge(CurrencyType.Hard, play.HandOver(condition.parameter, condition.count, force));
        }

        /// <summary>A dungeon match starts like any other, but the client does not name it by the same id here.</summary>
        public void BuyDungeonExtraMoves(int eventId, int levelId, int clientCount)
        {
            play.DungeonLevel(eventId, levelId, DungeonLevelState.Unlocked);
            Refuse.Unless(play.Player.Match is not null, "No match is running.");
            play.BuyExtraMoves(play.Player.Match, clientCount);
        }

        private SRIStaticDataDungeonEventLevel DungeonLevel(int eventId, int levelId, DungeonLevelState expected)
        {
            Refuse.Unless(eventId == play.World.DungeonEvent.Id && play.RunningDungeon is not null, "That event is not running.");
            Refuse.Unless(play.DungeonLevels().Named(levelId, "level") == expected, "That level is not ready for this.");
            return play.DungeonTable!.levels[levelId];
        }
    }
}
