using System.Globalization;
using Brim.Protocol;

namespace Brim.Backend.GameServer.Rules;

/// <summary>Unlocking zones and collecting their income.</summary>
public static class Zones
{
    /// <summary>The client counts down in frames, and may get there a moment before the server's clock does.</summary>
    private static readonly TimeSpan CountdownSlack = TimeSpan.FromSeconds(3);

    extension(Play play)
    {
        public void UnlockZone(int zoneId)
        {
            var zone = play.Content.zone.Named(zoneId, "zone");
            Refuse.Unless(!play.Player.Zones.ContainsKey(zoneId), "That zone is already unlocked.");
            Refuse.Unless(
                !zone.available_soon && zone.open_conditions.Values.All(play.Meets), "That zone cannot be unlocked yet.");
            play.OpenZone(zoneId);
        }

        /// <summary>Opens a zone, with the women who come with it.</summary>
        public void OpenZone(int zoneId)
        {
            var zone = play.Content.zone[zoneId];
            play.Player.Zones.TryAdd(zoneId, play.Now);
            foreach (var girlId in zone.unlocked_girls_ids ?? (zone.unlocked_girl_id is { } only ? [only] : []))
                play.Meet(girlId);
        }

        public void CollectIncome(int zoneId)
        {
            var zone = play.Content.zone.Named(zoneId, "zone");
            Refuse.Unless(play.Player.Zones.TryGetValue(zoneId, out var since), "That zone is not unlocked.");
            var due = since.AddSeconds(zone.interval);
            if (play.Now + CountdownSlack < due)
            {
                // A client whose clock runs ahead shows the coin early; it is told what to count down instead.
                throw new RefusedException("That income is not due yet.")
                {
                    Answer = new SRIGetZoneRevenue { seconds_to_profit = play.SecondsUntil(due) },
                };
            }

            play.Player.Zones[zoneId] = play.Now;
            play.AddCoins(zone.revenue);
        }

        /// <summary>Income collected while the clock ran ahead waits no longer than a period once it is put back.</summary>
        public void BringIncomeWithinReach()
        {
            foreach (var zoneId in play.Player.Zones.Where(zone => zone.Value > play.Now).Select(zone => zone.Key).ToList())
                play.Player.Zones[zoneId] = play.Now;
        }

        private bool Meets(SRIStaticDataZoneOpenCodition condition)
        {
            var subject = int.TryParse(condition.parameter, CultureInfo.InvariantCulture, out var id) ? id : 0;
            var girl = play.Player.Girls.GetValueOrDefault(subject);
            return condition.value <= condition.type switch
            {
                ZoneOpenConditionType.DateGirl => girl?.DateLevel,
                ZoneOpenConditionType.SuperDate => girl?.SuperDateLevel,
                ZoneOpenConditionType.ReachDay => play.Player.Day,
                ZoneOpenConditionType.Items => play.CountOf(subject),
                ZoneOpenConditionType.DateCount => play.Player.Dates.Played,
                _ => null,
            };
        }
    }
}
