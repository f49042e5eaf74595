using Brim.Protocol;

namespace Brim.Backend.World.Reading;

/// <summary>Small shapes that several tables share.</summary>
internal static class Rows
{
    /// <summary>A served map whose records are numbered from 1 in the order given.</summary>
    public static OrderedDictionary<int, TRow> Numbered<T, TRow>(this IEnumerable<T> source, Func<T, int, TRow> row) =>
        new(source.Select((item, index) => KeyValuePair.Create(index + 1, row(item, index + 1))));

    /// <summary>Adds a record under an id that a writer chose.</summary>
    public static void Add<TRow>(this OrderedDictionary<int, TRow> table, Entry definition, int id, TRow row)
    {
        if (!table.TryAdd(id, row))
            throw definition.Error($"the id {id} is used twice");
    }

    /// <summary>Reads the key "coins" or "crystals" of a map.</summary>
    public static (CurrencyType Currency, int Cost) AsPrice(this Entry price) =>
        price.Find("coins") is { } coins ? (CurrencyType.Soft, coins.Int) : (CurrencyType.Hard, price["crystals"].Int);

    public static Schedule AsSchedule(this Entry entry)
    {
        var schedule = new Schedule(entry["after"].Number, entry["lasts"].Number, entry["every"].Number);
        return schedule.Lasts > 0 && schedule.Lasts <= schedule.Every
            ? schedule
            : throw entry.Error("a run must last a while, and end before the next starts");
    }
}
