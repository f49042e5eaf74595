using Brim.Backend.World;
using Brim.Protocol;

namespace Brim.Backend.GameServer.Rules;

/// <summary>The time of day, and where it finds each woman.</summary>
public static class Town
{
    extension(Play play)
    {
        /// <summary>Nobody sleeps through the tutorial, which points at certain women whatever the hour.</summary>
        public bool IsAsleep(int girlId) => play.TutorialDone && play.World.Girls[girlId].Sleeps.Contains(play.Player.TimeOfDay);

        public bool IsOpenNow(ZoneType zoneId) =>
            play.Player.Zones.ContainsKey((int)zoneId) && play.Content.zone[(int)zoneId].IsOpenAt(play.Player.TimeOfDay);

        /// <summary>Moves on by a quarter of a day. The woman on the date stays put while the place is open.</summary>
        public void AdvanceTimeOfDay(int dating)
        {
            var player = play.Player;
            player.TimeOfDay = player.TimeOfDay == DayTimeType.Night ? DayTimeType.Morning : player.TimeOfDay + 1;
            if (player.TimeOfDay == DayTimeType.Morning)
                player.Day++;

            foreach (var id in play.Content.girl.Keys.Where(play.Knows))
            {
                var girl = player.Girls[id];
                if (!play.TutorialDone || play.IsAsleep(id))
                    play.SendHome(id);
                else if (id != dating || !play.IsOpenNow(girl.Zone))
                    girl.Zone = play.PickHaunt(id) ?? play.HomeOrElsewhere(id);
            }
        }

        public void SendHome(int girlId) => play.Player.Girls[girlId].Zone = play.HomeOrElsewhere(girlId);

        /// <summary>Her own zone or, while that is shut, any open one: time only moves when someone can be dated.</summary>
        private ZoneType HomeOrElsewhere(int girlId)
        {
            var home = play.Content.girl[girlId].default_zone_id;
            return play.Content.zone.Values.Select(zone => zone.id).Prepend(home).FirstOrDefault(play.IsOpenNow, home);
        }

        /// <summary>One of her open haunts, by their weights.</summary>
        private ZoneType? PickHaunt(int girlId)
        {
            var haunts = play.Content.girl[girlId].girl_zones.Values.Where(haunt => play.IsOpenNow(haunt.zone_id)).ToList();
            var roll = play.Random.Next(haunts.Sum(haunt => haunt.weight));
            return haunts.Find(haunt => (roll -= haunt.weight) < 0)?.zone_id;
        }
    }
}
