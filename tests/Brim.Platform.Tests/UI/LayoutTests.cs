/*
 * Checks the rectangles that row, column, grid and stack layouts give their children, and how
 * text, scroll views and limits affect them. Tests build a tree with Node, show it and compare
 * world rectangles, which start at the lower left corner with the parent centred on zero. After a
 * later change a frame has to run before sizes are read. A width or height of 0 given to Node
 * leaves that side to the layout or the content.
 */
using System.Numerics;
using Brim.Platform.Drawing;
using Brim.Platform.Scenes;
using Brim.Platform.Text;
using Brim.Platform.UI;

namespace Brim.Platform.Tests.UI;

public sealed class LayoutTests : StageTest
{
    private const string LongText = "The tide goes out at six, and she would rather not be late for it again this week.";

    [Fact]
    public void A_row_shares_what_is_left_by_weight_and_passes_on_what_a_limit_refuses()
    {
        // Padding, gaps and the fixed 100 leave 800 for weights 1, 2 and 5. The last would get 500
        // but stops at 200, so the other 600 is split 1 to 2 into 200 and 400. The first child
        // keeps its given height of 40 despite Stretch.
        var row = Show(Node(1000, 100, new RowLayout { Padding = 20, Gap = 20, AlignY = Align.Stretch },
            Node(100, 40), Flexible(1), Flexible(2), Node(0, 0, new LayoutItem { Flex = 5, MaxWidth = 200 })));

        AssertChildren(row, new(-480, -20, 100, 40), new(-360, -30, 200, 60), new(-140, -30, 400, 60), new(280, -30, 200, 60));
    }

    /// <summary>
    /// The children leave 200 of the 400 spare; Stretch puts it between them.
    /// </summary>
    [Theory]
    [InlineData(Align.Start, -200, -100)]
    [InlineData(Align.Center, -100, 0)]
    [InlineData(Align.End, 0, 100)]
    [InlineData(Align.Stretch, -200, 100)]
    public void A_row_aligns_its_children_in_the_spare_room(Align align, float first, float second) => AssertChildren(
        Show(Node(400, 100, new RowLayout { AlignX = align }, Node(100, 100), Node(100, 100))),
        new(first, -50, 100, 100), new(second, -50, 100, 100));

    [Fact]
    public void A_column_fits_its_content_and_keeps_no_room_for_children_that_are_off_or_opt_out()
    {
        var (hidden, badge) = (Node(500, 500), Node(50, 50).Pin(1, 1));
        var column = Show(Node(0, 0, new ColumnLayout { Padding = 10, Gap = 20 },
            Node(200, 100), hidden, badge, Node(900, 900, new LayoutItem { Floats = true }), Node(0, 60)));

        hidden.SetActive(false);
        Run();

        // The width is 200 plus twice 10; the height is 100 + 60, one gap of 20 and twice 10. The
        // badge sits in the corner, over the padding.
        Assert.Equal(new Vector2(220, 200), column.Size);
        Assert.Equal(new Rect(-100, -90, 200, 60), column.Children[^1].WorldRect);
        Assert.Equal(new Rect(60, 50, 50, 50), badge.WorldRect);
    }

    [Fact]
    public void Nested_text_is_measured_at_the_width_it_gets_and_a_short_word_does_not_give_way()
    {
        Label word = new() { Text = "Tomorrow" }, text = new() { Text = LongText };
        var card = Show(Node(800, 0, new ColumnLayout { Padding = 24 },
            Node(0, 0, new RowLayout(), Node(100, 100), Node(0, 0, word), Node(0, 0, new ColumnLayout(), Node(0, 0, text)))));

        Assert.Equal(1, word.LineCount);
        Assert.Equal(752 - 100 - word.PreferredSize.X, text.Owner.Width, 0.1f);
        Assert.True(text.LineCount > 2);
        Assert.Equal((40, false), (text.ShownFontSize, text.Overflows));
        // Each line is 50 high and the padding adds 48. With one line, the neighbour of 100 sets
        // the row's height instead, hence 148 below.
        Assert.Equal(text.LineCount * 50 + 48, card.Height);

        text.Text = "Yes";
        Run();
        Assert.Equal(148, card.Height);
    }

    [Fact]
    public void A_list_grows_with_its_content_until_the_column_is_full_and_then_scrolls()
    {
        var list = new ScrollView();
        var popup = Show(Node(600, 0, new ColumnLayout(), new LayoutItem { MaxHeight = 500 }, Node(0, 100), Node(0, 0, list)));
        list.Content.Add<ColumnLayout>();

        list.Content.AddChild(Node(0, 300));
        Run();
        Assert.Equal((400, 0), (popup.Height, list.Range));

        // Header and content now want 700. The limit of 500 leaves the list 400 for its 600, so
        // 200 is left to scroll.
        list.Content.AddChild(Node(0, 300));
        Run();
        Assert.Equal((500, 200), (popup.Height, list.Range));
        Assert.Equal(600, list.Content.Children[0].Width);
    }

    /// <summary>
    /// Each column is (420 - 20) / 2 = 200 wide, and the aspect ratio makes the first row 100 high.
    /// The 50 by 50 child is centred in its cell rather than stretched.
    /// </summary>
    [Fact]
    public void A_grid_shares_its_width_and_can_centre_its_last_row() => AssertChildren(
        Show(Node(420, 0, new GridLayout { Columns = 2, Gap = new Vector2(20, 10), LastRow = Align.Center },
            Node(0, 0, new LayoutItem { AspectRatio = 2 }), Node(50, 50), Node(0, 90))),
        new(-210, 0, 200, 100), new(85, 25, 50, 50), new(-100, -100, 200, 90));

    [Fact]
    public void A_stack_stretches_boxes_but_not_pictures_and_honours_a_childs_own_corner() => AssertChildren(
        Show(Node(400, 400, new StackLayout(),
            Node(0, 0, new Box()),
            Node(0, 0, new Image { Sprite = Svg("") }),
            Node(0, 40, new Image { Sprite = Svg("") },
                new LayoutItem { AlignX = Align.End, AlignY = Align.Start, Margin = 10 }))),
        new(-200, -200, 400, 400), new(-50, -50, 100, 100), new(150, 150, 40, 40));

    [Fact]
    public void A_layout_leaves_offset_scale_and_rotation_to_tweens()
    {
        var row = Show(Node(0, 0, new RowLayout(), Node(100, 100), Node(100, 100)));
        var moved = row.Children[0];

        (moved.Offset, moved.Scale, moved.Rotation) = (new Vector2(0, 30), new Vector2(2), 90);
        Run();

        // The moved child still takes 100 in the row, so its neighbour stays put; its own
        // rectangle doubles about its centre, 30 higher.
        AssertChildren(row, new(-150, -70, 200, 200), new(0, -50, 100, 100));
    }

    [Fact]
    public void A_given_size_that_passes_through_zero_does_not_become_the_contents()
    {
        var bar = Show(Node(300, 20, new Image { Sprite = Svg("") }));

        // Unlike a 0 given at the start, this one must not fall back to the picture's width.
        bar.Width = 0;
        Run();

        Assert.Equal(new Vector2(0, 20), bar.Size);
    }

    private static SceneObject Flexible(float weight) => Node(0, 0, new LayoutItem { Flex = weight });

    /// <summary>
    /// Rounds to whole units so that small floating errors do not fail the comparison.
    /// </summary>
    private static void AssertChildren(SceneObject parent, params Rect[] expected) => Assert.Equal(
        expected,
        parent.Children.Select(child => child.WorldRect)
            .Select(rect => new Rect(Vector2.Round(rect.Min), Vector2.Round(rect.Size))));
}
