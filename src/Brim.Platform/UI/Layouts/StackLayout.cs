using Brim.Platform.Scenes;

namespace Brim.Platform.UI;

/// <summary>
/// Lays its children over one another, each at its full size unless told otherwise. It is as large as the largest.
/// </summary>
public sealed class StackLayout() : Layout(Align.Stretch, Align.Stretch)
{
    private protected override Measure MeasureWidth(List<LayoutChild> members) => Widest(members);

    private protected override Measure MeasureHeight(List<LayoutChild> members, float room)
    {
        Measure tallest = default;
        foreach (var member in members)
            tallest = Measure.Larger(tallest, member.MeasureHeight(member.WidthIn(room, AlignX)));
        return tallest;
    }

    private protected override void Arrange(List<LayoutChild> members, Rect room)
    {
        foreach (var member in members)
            member.PlaceIn(room, AlignX, AlignY);
    }
}
