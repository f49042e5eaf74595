/*
 * Cuts the width into equal cells and walks the children in steps of Columns, one row at a time.
 * Measuring and arranging both take row heights from RowHeight, so they agree as long as the width
 * is the same. Extra height stays empty below the last row.
 */
using Brim.Platform.Scenes;

namespace Brim.Platform.UI;

/// <summary>Fills columns of equal width row by row, from the top. A row is as tall as its tallest child.</summary>
public sealed class GridLayout() : Layout(Align.Stretch, Align.Stretch)
{
    /// <summary>
    /// At least 1, since CellWidth divides by it and the row loops advance by it.
    /// </summary>
    public int Columns { get; set => field = Math.Max(1, value); } = 3;

    public Vector2 Gap { get; set; }

    /// <summary>Where the children of a last row that is not full go.</summary>
    public Align LastRow { get; set; }

    private float GapsAcross => Gap.X * (Columns - 1);

    private protected override Measure MeasureWidth(List<LayoutChild> members)
    {
        var cell = Widest(members);
        return new Measure(cell.Min * Columns, cell.Preferred * Columns).Plus(GapsAcross);
    }

    private protected override Measure MeasureHeight(List<LayoutChild> members, float room)
    {
        var height = 0f;
        for (var first = 0; first < members.Count; first += Columns)
            height += RowHeight(members, first, CellWidth(room)) + (first > 0 ? Gap.Y : 0);
        return new Measure(height, height);
    }

    private protected override void Arrange(List<LayoutChild> members, Rect room)
    {
        var width = CellWidth(room.Width);
        var top = room.Top;
        for (var first = 0; first < members.Count; first += Columns)
        {
            var height = RowHeight(members, first, width);
            var count = Math.Min(Columns, members.Count - first);
            // Only a short last row has spare room: 2 children in 3 columns of width 100 with a
            // gap of 10 leave 110, so Center moves them by 55.
            var left = room.Left + LastRow.Before((Columns - count) * (width + Gap.X));
            for (var i = 0; i < count; i++)
                members[first + i].PlaceIn(new Rect(left + i * (width + Gap.X), top - height, width, height), AlignX, AlignY);
            top -= height + Gap.Y;
        }
    }

    /// <summary>
    /// A room of 320 with 3 columns and gaps of 10 gives (320 - 20) / 3 = 100; a room narrower than
    /// the gaps gives 0.
    /// </summary>
    private float CellWidth(float room) => Math.Max(0, room - GapsAcross) / Columns;

    private float RowHeight(List<LayoutChild> members, int first, float cellWidth)
    {
        var tallest = 0f;
        for (var i = first; i < Math.Min(first + Columns, members.Count); i++)
            tallest = Math.Max(tallest, members[i].MeasureHeight(members[i].WidthIn(cellWidth, AlignX)).Preferred);
        return tallest;
    }
}
