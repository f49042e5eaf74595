/*
 * Lays children out along a line by adding each one's claim to a shared Track, which settles the
 * widths. Each pass claims afresh, since the track keeps only the latest claims and the latest
 * sharing. Widths are then read by index, in the order of the members.
 */
using Brim.Platform.Scenes;

namespace Brim.Platform.UI;

/// <summary>Puts its children side by side, centred both ways unless told otherwise.</summary>
public sealed class RowLayout() : Layout(Align.Center, Align.Center)
{
    private readonly Track widths = new();

    public float Gap { get; set; }

    private protected override Measure MeasureWidth(List<LayoutChild> members) => Claim(members).Total(Gap);

    private protected override Measure MeasureHeight(List<LayoutChild> members, float room)
    {
        Claim(members).Share(room, Gap, AlignX);
        Measure tallest = default;
        for (var i = 0; i < members.Count; i++)
            tallest = Measure.Larger(tallest, members[i].MeasureHeight(widths[i]));
        return tallest;
    }

    private protected override void Arrange(List<LayoutChild> members, Rect room)
    {
        // Stretch puts spare room into the gaps: 60 left over among three children widens each of
        // the two gaps by 30.
        var (x, gap) = Claim(members).Share(room.Width, Gap, AlignX);
        for (var i = 0; i < members.Count; i++)
        {
            var size = new Vector2(widths[i], members[i].HeightIn(room.Height, widths[i], AlignY));
            // The slot is exactly as wide as the child.
            members[i].Place(room with { X = room.X + x, Width = size.X }, size, AlignX, AlignY);
            x += size.X + gap;
        }
    }

    private Track Claim(List<LayoutChild> members)
    {
        widths.Clear();
        foreach (var member in members)
            widths.Add(member.MeasureWidth(), member.Wishes.Flex);
        return widths;
    }
}
