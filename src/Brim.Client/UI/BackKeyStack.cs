namespace Brim.Client.UI;

/// <summary>Something that the back key can close.</summary>
public interface IClosable
{
    void Close();
}

/// <summary>The shown windows and popups, each once, with the most recently shown on top.</summary>
public sealed class BackKeyStack
{
    private readonly List<IClosable> entries = [];

    public int Count => entries.Count;

    public IClosable? Top => entries.LastOrDefault();

    /// <summary>An entry that is already there keeps its place.</summary>
    public void Push(IClosable entry)
    {
        if (!entries.Contains(entry))
            entries.Add(entry);
    }

    public void Remove(IClosable entry) => entries.Remove(entry);
}
