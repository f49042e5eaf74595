namespace Brim.Client.UI.Cells;

/// <summary>Owned items in rows of four, the last row filled up with empty cells.</summary>
public sealed class UIInventoryGroup : View
{
    private const int Columns = 4;

    public void Init(IReadOnlyList<ItemStaticData> items)
    {
        var cells = (items.Count + Columns - 1) / Columns * Columns;
        Owner.ShowRows(Enumerable.Range(0, cells),
            (UIInventoryElement cell, int index) => cell.Init(items.ElementAtOrDefault(index)));
    }

    protected override SceneObject Layout() => Kit.Grid(Columns);
}
