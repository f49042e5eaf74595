using System.Collections.ObjectModel;

namespace Brim.Client.UI;

/// <summary>Something that the back key can close.</summary>
public interface IClosable
{
    void Close();
}

/// <summary>The shown windows and popups, each once, with the most recently shown on top.</summary>
public sealed class BackKeyStack : Collection<IClosable>
{
    public IClosable? Top => Count > 0 ? this[^1] : null;

    /// <summary>An entry that is already there keeps its place.</summary>
    protected override void InsertItem(int index, IClosable item)
    {
        if (!Contains(item))
            base.InsertItem(index, item);
    }
}
