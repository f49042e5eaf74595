/*
 * Checks how queued pointer events become hits, hovers, clicks, drags and scrolling. A test builds
 * a scene with Show and Node, puts events in Queue and runs frames to have them taken; button
 * handlers and Listener write what reaches them into heard, which is compared at the end.
 * Coordinates start at the middle of the stage with y pointing up. A newly shown button needs
 * Awaken before a press on it counts.
 */
using System.Numerics;
using Brim.Platform.Drawing;
using Brim.Platform.Scenes;
using Brim.Platform.UI;

namespace Brim.Platform.Tests.UI;

public sealed class InputTests : StageTest
{
    private readonly List<string> heard = [];

    [Fact]
    public void Clicks_that_arrive_within_one_frame_reach_both_handlers_and_polling()
    {
        Show(Button("a", 200, 200));
        Awaken();
        for (var click = 0; click < 20; click++)
        {
            Queue.PointerDown(At(0, 0));
            Queue.PointerUp(At(0, 0));
        }

        // A tick may take no more than one whole click: clicks merged into one frame would set the
        // polled flags once and be lost to the count.
        var polled = 0;
        while (!Queue.IsEmpty)
        {
            Engine.Tick(0.016f);
            polled += Engine.Input is { WasPressed: true, WasReleased: true } ? 1 : 0;
        }

        Assert.Equal((20, 20), (heard.Count, polled));
    }

    [Fact]
    public void A_hit_honours_order_clips_shapes_and_switches()
    {
        var (lifted, cover) = (Node(100, 100, new Box()), Node(400, 400, new Box()));
        var window = Show(Node(60, 60, new Clip(), lifted));
        Show(cover);
        Assert.Same(cover, Hit(0, 0));

        // The canvas lifts the node over the cover, but the window still clips it: x = 40 is
        // within the node's half width of 50 and outside the window's 30.
        lifted.Add(new Canvas { SortingOrder = 5 });
        Assert.Equal([lifted, cover], [Hit(0, 0), Hit(40, 0)]);

        // The group also switches off the node inside the window. The corner (190, 190) is in the
        // cover's square but outside its ellipse, as 190² + 190² exceeds 200².
        window.Add(new Group { CatchesPointer = false });
        cover.Require<Box>().HitShape = Shape.Ellipse;
        Assert.Equal([cover, null], [Hit(0, 0), Hit(190, 190)]);

        cover.Require<Box>().CatchesPointer = false;
        Assert.Null(Hit(0, 0));
    }

    [Fact]
    public void A_button_clicks_at_its_very_edge_but_not_when_left_cancelled_or_disabled()
    {
        Show(Button("below", 600, 600));
        var button = Show(Button("a", 200, 200)).Require<Button>();
        Awaken();

        // 98 is just inside the half width of 100. The later release at 150 is off this button but
        // over "below", and neither clicks, as press and release met different objects.
        Queue.PointerDown(At(98, 0));
        Run(frames: 20);
        Assert.True(button.IsPressed);
        Queue.PointerUp(At(98, 0));
        Queue.PointerDown(At(0, 0));
        Queue.PointerUp(At(150, 0));
        Queue.PointerDown(At(0, 0));
        Queue.PointerCancel();
        Run();
        button.IsInteractable = false;
        Click();

        Assert.Equal(["a"], heard);
    }

    [Fact]
    public void A_fast_stroke_enters_everything_on_its_way_and_releases_where_it_began()
    {
        foreach (var x in new[] { 0, 100, 200, 300 })
            Show(Node(100, 100, new Listener($"{x}", heard)), x);

        // The three events are queued together, so the nodes at 100 and 200 are found on the line
        // between two points. The release goes to the node that was pressed, without a click, and
        // Path holds just the reported points.
        Queue.PointerDown(At(0, 0));
        Queue.PointerMove(At(300, 0));
        Queue.PointerUp(At(300, 0));
        Run();

        Assert.Equal(["enter 0", "down 0", "enter 100", "enter 200", "enter 300", "up 0"], heard);
        Assert.Equal([0, 300, 300], Engine.Input.Path.Select(point => point.X));
    }

    [Fact]
    public void Dragging_a_list_clicks_no_row_and_it_coasts_and_springs_back_to_its_end()
    {
        var list = List();

        // Ten rows of 100 in a view of 400 leave a range of 600. The pointer rises from -150 to
        // 100, which gives the offset of 250 before the release is taken.
        Queue.PointerDown(At(0, -150));
        for (var y = -100; y <= 100; y += 50)
        {
            Queue.PointerMove(At(0, y));
            Run();
        }

        Queue.PointerUp(At(0, 100));
        Assert.Equal(250, list.Offset);
        Run(frames: 180);

        Assert.Equal(600, list.Offset);
        // At offset 600 the lowest row in view is 9. Row 3, where the drag began, must stay
        // unheard.
        Click(0, -150);
        Assert.Equal(["9"], heard);
    }

    [Fact]
    public void A_list_follows_the_wheel_and_its_owner_and_reports_each_change()
    {
        var list = List();
        var reported = -1f;
        list.Scrolled += () => reported = list.Offset;

        Queue.Wheel(At(0, 0), -2);
        Run(frames: 60);
        Assert.Equal(400, reported, 0.01f);

        list.ScrollTo(list.Content.Children[2], Align.Start);
        Run();
        Assert.Equal(200, reported, 0.01f);

        // The three rows left are 300 high in a view of 400, so the offset must return to 0.
        foreach (var row in list.Content.Children.Skip(3))
            row.SetActive(false);
        Run(frames: 60);
        Assert.Equal(0, reported);
    }

    [Fact]
    public void A_dropdown_opens_where_there_is_room_and_reports_only_a_new_choice()
    {
        var caption = new Platform.Text.Label();
        var dropdown = new Dropdown(caption, () => Node(0, 0, new Box()), (_, _) => Node(0, 100)) { Options = ["a", "b", "c"] };
        dropdown.Changed += index => heard.Add($"{index}");
        var button = Show(Node(300, 100, dropdown, Node(0, 0, caption)), y: -800);
        Awaken();

        // The button is so low that the list has to open above it. Picking 2 again must close the
        // list without a second report.
        foreach (var choice in new[] { 2, 2 })
        {
            Click(button);
            Assert.True(dropdown.Rows[^1].Owner.WorldRect.Bottom > button.WorldRect.Top);
            Awaken();
            Click(dropdown.Rows[choice].Owner);
        }

        Click(button);
        Awaken();
        Click(400, 400);

        Assert.Equal(["2"], heard);
        Assert.Equal(("c", false), (caption.Text, dropdown.IsOpen));
    }

    [Fact]
    public void A_button_takes_no_press_that_began_before_it_was_shown_or_in_its_first_moments()
    {
        var button = Show(Button("a", 200, 200));
        Click();
        Awaken();
        Queue.PointerDown(At(0, 0));
        Run();
        button.SetActive(false);
        Run();
        button.SetActive(true);
        Queue.PointerUp(At(0, 0));
        Run();
        Assert.Empty(heard);

        // Being shown again starts the wait anew, and this click still falls within it.
        Run(frames: (int)(PressGuard.WakeSeconds * 60) - 4);
        Click();
        Awaken();
        Click();

        Assert.Equal(["a"], heard);
    }

    [Fact]
    public void The_rest_of_a_double_click_on_a_layer_that_goes_away_does_not_press_what_it_uncovered()
    {
        Show(Button("below", 400, 400));
        var layer = Show(Button("layer", 200, 200));
        layer.Require<Button>().Clicked += () =>
        {
            layer.Destroy();
            Engine.Input.Uncover();
        };
        Awaken();

        // The lower button has been awake since before the first click, so its own wake time
        // cannot be what refuses the second.
        Queue.PointerDown(At(0, 0));
        Queue.PointerUp(At(0, 0));
        Run(frames: 4);
        Click();
        Assert.Equal(["layer"], heard);

        Awaken();
        Click();
        Assert.Equal(["layer", "below"], heard);
    }

    private SceneObject? Hit(float x, float y) => Engine.Input.HitTest(new Vector2(x, y));

    // Buttons refuse presses for a moment after they are shown.
    private void Awaken() => Run(frames: (int)(PressGuard.WakeSeconds * 60) + 1);

    private SceneObject Button(string name, float width, float height)
    {
        var button = new Button();
        button.Clicked += () => heard.Add(name);
        return Node(width, height, button);
    }

    private ScrollView List()
    {
        var list = new ScrollView();
        list.Content.Add<ColumnLayout>();
        for (var row = 0; row < 10; row++)
            list.Content.AddChild(Button($"{row}", 0, 100));
        Show(Node(400, 400, list));
        return list;
    }

    private sealed class Listener(string name, List<string> heard) : Component, IPressHandler, IHoverHandler
    {
        public void OnPointerDown(PointerEvent pointer) => heard.Add($"down {name}");

        public void OnPointerUp(PointerEvent pointer) => heard.Add($"up {name}");

        public void OnPointerClick(PointerEvent pointer) => heard.Add($"click {name}");

        public void OnPointerEnter(PointerEvent pointer) => heard.Add($"enter {name}");
    }
}
