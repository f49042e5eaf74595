using Brim.Backend.GameServer.State;
using Brim.Backend.World;
using Brim.Protocol;

namespace Brim.Backend.GameServer.Rules;

/// <summary>The timed event with its quests, the woman on loan, and the cross-promotion.</summary>
public static class Events
{
    extension(Play play)
    {
        /// <summary>The run of the timed event that is on, if any.</summary>
        public TimedEventRun? RunningTimedEvent => play.Player.TimedEvent is { Over: false } run ? run : null;

        /// <summary>
        /// Begins a run that the player has not had, and ends or resumes the last one as the clock leaves or comes back into
        /// it. A clock put back never begins a run again, so nothing in it is paid or charged twice.
        /// </summary>
        public void FollowTimedEvent()
        {
            var rules = play.World.TimedEvent;
            var run = play.RunOf(rules.Schedule);
            var had = play.Player.TimedEvent;
            var quests = play.Player.Quests;
            if (run is { } begun && begun.Number > (had?.Number ?? 0))
            {
                foreach (var id in EventQuests())
                    quests.Remove(id);
                play.Player.TimedEvent = new TimedEventRun(begun.Number, begun.End);
                play.StartQuests(rules.Quests);
            }
            else if (had is { Over: false } && run?.Number != had.Number)
            {
                var kept = EventQuests().Where(quests.ContainsKey).ToDictionary(id => id, id => quests[id]);
                foreach (var id in kept.Keys)
                    quests.Remove(id);
                play.Player.TimedEvent = had with { Over = true, KeptQuests = kept };
            }
            else if (had is { Over: true } && run?.Number == had.Number)
            {
                foreach (var (id, progress) in had.KeptQuests ?? [])
                    quests[id] = progress;
                play.Player.TimedEvent = had with { Over = false, KeptQuests = null };
            }

            IEnumerable<int> EventQuests() =>
                play.Content.quest.Values.Where(quest => quest.type == QuestType.Event).Select(quest => quest.id);
        }

        public void HideEventPopup()
        {
            var run = play.RunningTimedEvent;
            Refuse.Unless(run is not null, "No event is running.");
            play.Player.TimedEvent = run with { PopupShown = true };
        }

        /// <summary>What the running events add to every zone's drops.</summary>
        public IEnumerable<Drop> EventDrops()
        {
            if (play.RunningTimedEvent is not null)
                yield return play.World.TimedEvent.Drop;
            if (play.RunningDungeon is not null && play.DungeonTable is { } dungeon)
                yield return new Drop(dungeon.zone_drop_item_id, Chance: 1, Min: 1, Max: 1);
        }

        /// <summary>Lends a woman for the length of a run. What was won with her stays for when she is met for good.</summary>
        public void FollowBorrowGirlEvent()
        {
            var (id, schedule) = play.World.BorrowGirlEvent;
            var lent =
                play.RunOf(schedule) is null ? null : play.Content.borrow_girl_event?.GetValueOrDefault(id)?.girl_to_open_id;
            if (lent is { } girlId && play.Player.Girls.ContainsKey(girlId) && !play.Knows(girlId))
                play.SendHome(girlId);
            play.Player.BorrowedGirl = lent;
        }

        /// <summary>The cross-promotion that is on and whose photo has not been won, with its end.</summary>
        public (SRIStaticDataCrosspromoData Offer, DateTimeOffset End)? CrossPromotion() =>
            play.RunOf(play.World.CrossPromo.Schedule) is { } run
            && play.Content.cross_promo.GetValueOrDefault(play.World.CrossPromo.Id) is { } offer
            && !play.Player.Photos.Contains(offer.photo_id)
                ? (offer, run.End)
                : null;

        public void CompleteCrossPromotion(ProjectType project)
        {
            var offer = play.CrossPromotion()?.Offer;
            Refuse.Unless(offer is not null && offer.project_type == project, "That cross-promotion is not on offer.");
            play.OpenPhoto(offer.photo_id);
        }
    }
}
