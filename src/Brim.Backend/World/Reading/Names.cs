namespace Brim.Backend.World.Reading;

/// <summary>The ids of one kind of thing, by the names that the files use for them.</summary>
internal sealed class Names(string kind)
{
    private readonly Dictionary<string, int> ids = [];

    /// <summary>The id of the thing that an entry's value names.</summary>
    public int this[Entry reference] => Find(reference.Text, reference);

    /// <summary>The id of the thing that an entry's key names.</summary>
    public int OfKey(Entry reference) => Find(reference.Name, reference);

    public int Find(string name, Entry reference) =>
        ids.TryGetValue(name, out var id) ? id : throw reference.Error($"there is no {kind} called \"{name}\"");

    public void Add(Entry definition, int id, string? name = null)
    {
        if (ids.ContainsValue(id) || !ids.TryAdd(name ?? definition.Name, id))
            throw definition.Error($"another {kind} has the id {id} or the name \"{name ?? definition.Name}\"");
    }
}
