/*
 * Reads the content without changing it and yields a sentence for each fault, which ContentImport
 * gathers before it writes anything. As an iterator it does no work until it is enumerated.
 */
namespace Brim.Client.Core.Import;

/// <summary>
/// Finds what would stop a content import halfway. Missing tables and null rows never get past the JSON reader.
/// </summary>
internal static class ContentCheck
{
    public static IEnumerable<string> FindFaults(SRIStaticData content)
    {
        if (content.main_balance.Count == 0)
            yield return "main_balance has no entry";

        // CountBy gives each id once with its number of rows, so a zone listed three times is
        // reported once.
        foreach (var (zone, _) in content.zone.Rows.CountBy(zone => zone.id).Where(times => times.Value > 1))
            yield return $"zone {(int)zone} is listed more than once";

        var facts = content.fact.Rows.Select(fact => fact.id).ToHashSet();
        var replicas = content.replica.Rows.Select(replica => replica.id).ToHashSet();
        foreach (var (girlId, girl) in content.girl)
        {
            foreach (var fact in girl.girl_facts.Rows)
            {
                // A girl's fact that the fact table lacks is passed over: only a known fact needs
                // its replica.
                if (facts.Contains(fact.fact_id) && !replicas.Contains(fact.replica_to_open_id))
                    yield return $"fact {fact.fact_id} of girl {girlId} names the missing replica {fact.replica_to_open_id}";
            }
        }

        foreach (var reward in content.puzzle_event.Rows.FirstOrDefault()?.rewards ?? [])
        {
            // A reward without a parameter is not reported, even if it has no place.
            if (reward is { parameter: { } prize, place: null or [] })
                yield return $"the puzzle event's reward {prize} is for no place";
        }
    }
}
