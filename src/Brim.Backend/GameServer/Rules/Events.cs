using Brim.Backend.GameServer.State;
using Brim.Backend.World;
using Brim.Protocol;

namespace Brim.Backend.GameServer.Rules;

/// <summary>The timed event with its quests, the woman on loan, and the cross-promotion.</summary>
public static class Events
{
    extension(Play play)
    {
        public void FollowTimedEvent()
        {
            var rules = play.World.TimedEvent;
            var run = play.RunOf(rules.Schedule);
            if (run?.Number == play.Player.TimedEvent?.Number)
                return;

            foreach (var id in play.Content.quest.Values.Where(quest => quest.type == QuestType.Event).Select(quest => quest.id))
                play.Player.Quests.Remove(id);

            play.Player.TimedEvent = run is { } begun ? new TimedEventRun(begun.Number, begun.End) : null;
            if (run is not null)
                play.StartQuests(rules.Quests);
        }

        public void HideEventPopup()
        {
            Refuse.Unless(play.Player.TimedEvent is not null, "No event is running.");
            play.Player.TimedEvent = play.Player.TimedEvent with { PopupShown = true };
        }

        /// <summary>What the running events add to every zone's drops.</summary>
        public IEnumerable<Drop> EventDrops()
        {
            if (play.Player.TimedEvent is not null)
                yield return play.World.TimedEvent.Drop;
            if (play.Player.Dungeon is not null && play.DungeonTable is { } dungeon)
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
