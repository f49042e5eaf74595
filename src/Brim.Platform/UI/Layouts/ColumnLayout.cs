/*
 * Stacks children downward: Claim measures each height at the width that the child will get, and
 * the shared track then either totals them for measuring or divides the real height for arranging.
 */
using Brim.Platform.Scenes;

namespace Brim.Platform.UI;

/// <summary>Puts its children one below the other, from the top and at its full width unless told otherwise.</summary>
public sealed class ColumnLayout() : Layout(Align.Stretch, Align.Start)
{
    private readonly Track heights = new();

    public float Gap { get; set; }

    private protected override Measure MeasureWidth(List<LayoutChild> members) => Widest(members);

    private protected override Measure MeasureHeight(List<LayoutChild> members, float room) => Claim(members, room).Total(Gap);

    private protected override void Arrange(List<LayoutChild> members, Rect room)
    {
        var (y, gap) = Claim(members, room.Width).Share(room.Height, Gap, AlignY);
        for (var i = 0; i < members.Count; i++)
        {
            var size = new Vector2(members[i].WidthIn(room.Width, AlignX), heights[i]);
            // Here y counts down from the top, while a rectangle's Y is its lower edge: with top
            // 100, y 40 and height 20, Y is 40.
            members[i].Place(room with { Y = room.Top - y - size.Y, Height = size.Y }, size, AlignX, AlignY);
            y += size.Y + gap;
        }
    }

    private Track Claim(List<LayoutChild> members, float width)
    {
        // Refilled on each call, so that entry i belongs to member i.
        heights.Clear();
        foreach (var member in members)
            heights.Add(member.MeasureHeight(member.WidthIn(width, AlignX)), member.Wishes.Flex);
        return heights;
    }
}
