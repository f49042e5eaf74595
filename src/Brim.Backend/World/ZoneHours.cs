/*
 * Picks the zone's availability flag by time of day; any value other than morning, day or evening
 * falls to the night flag.
 */
using Brim.Protocol;

namespace Brim.Backend.World;

/// <summary>Reads a zone's opening hours.</summary>
public static class ZoneHours
{
    public static bool IsOpenAt(this SRIStaticDataZone zone, DayTimeType time) => time switch
    {
        DayTimeType.Morning => zone.is_available_in_morning,
        DayTimeType.Day => zone.is_available_in_day,
        DayTimeType.Evening => zone.is_available_in_evening,
        _ => zone.is_available_in_night,
    };
}
