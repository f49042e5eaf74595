/*
 * Checks the drawn picture by building small scenes and reading colours at chosen points.
 * Positions are in units from the centre of the game, y upwards, with the root 1080 units wide
 * whatever the window's size. Show puts a node on the stage, Draw renders a frame, and ColorsAt
 * gives the colours at the points as hex text in the order asked. Other tests look at the layout,
 * at the renderer's own counts and at memory use.
 */
using System.Numerics;
using Brim.Platform.Drawing;
using Brim.Platform.Scenes;
using Brim.Platform.Text;
using Brim.Platform.Tweens;
using Brim.Platform.UI;
using SkiaSharp;

namespace Brim.Platform.Tests.Drawing;

public sealed class RendererTests : StageTest
{
    /// <summary>
    /// Red above and blue below, so a crop, a partial fill or a flip shows in the colours read.
    /// </summary>
    private const string RedOverBlue =
        "<rect width='100' height='50' fill='red'/><rect y='50' width='100' height='50' fill='blue'/>";

    private static readonly Color Red = new(1, 0, 0);

    public RendererTests() => Engine.Renderer.Background = Color.Black;

    /// <summary>
    /// The height stays between 1920 and 2400 units. A window of 1920 by 960 is too wide, so the
    /// game takes 540 pixels with bars of 690 on either side; one of 540 by 2000 is too tall, so it
    /// takes 1200 with bars of 400 above and below.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 540, 960, 1920)]
    [InlineData(1080, 2340, 1080, 2340, 2340)]
    [InlineData(1920, 960, 540, 960, 1920)]
    [InlineData(540, 2000, 540, 1200, 2400)]
    public void The_game_is_centred_between_bars_where_the_window_has_another_shape(
        int windowWidth, int windowHeight, int width, int height, float unitsHigh)
    {
        var screen = Engine.Screen;

        screen.Resize(windowWidth, windowHeight);

        Assert.Equal((width, height, new Vector2(1080, unitsHigh)), (screen.Width, screen.Height, Engine.Scene.Root.Size));
        // The top left corner of the game lies just inside the bars.
        Assert.Equal(new Vector2(windowWidth - width, windowHeight - height) / 2, At(-540, unitsHigh / 2));
    }

    [Fact]
    public void The_safe_area_keeps_clear_of_a_notch()
    {
        Engine.Screen.Resize(1080, 2340);
        Engine.Screen.SafeInsets = new Insets(Top: 80);

        var panel = Show(Node(0, 0, new SafeArea()));

        // At one pixel a unit the top edge is 2340 / 2 = 1170, less the notch of 80; the bottom
        // edge stays where it was.
        Assert.Equal(1090, panel.WorldRect.Top, 0.01f);
        Assert.Equal(-1170, panel.WorldRect.Bottom, 0.01f);
    }

    [Fact]
    public void Order_clips_and_group_alpha_compose_and_nothing_reaches_the_bars()
    {
        Engine.Screen.Resize(1000, 960);
        Show(Node(200, 200, new Clip { Shape = Shape.Ellipse }, new Canvas { SortingOrder = 1 },
            Node(900, 900, new Box { Color = Red })));
        Show(Node(0, 0, new Group { Alpha = 0.5f }, Node(2000, 400, new Box(), new Group { Alpha = 0.5f })));

        // The red box was shown first but lies on top through its sorting order. The point (90,
        // 90) is about 127 units from the centre, outside the circle of radius 100, and there
        // white at 0.5 * 0.5 = 0.25 gives 40 in hex. The last point is past the game's edge at
        // 540, on a bar.
        Assert.Equal("ff0000 404040 000000", ColorsAt((0, 0), (90, 90), (600, 0)));
    }

    /// <summary>
    /// The square sprite fits 200 by 200 into the node, so the third point, at x = 110, is just
    /// outside it. Only covering, the window on the lower half, which is twice as wide as high, and
    /// the 20 unit outline reach that far.
    /// </summary>
    [Theory]
    [InlineData("plain", "ff0000 0000ff 000000")]
    [InlineData("cover", "ff0000 0000ff ff0000")]
    [InlineData("window", "0000ff 0000ff 0000ff")]
    [InlineData("filled", "000000 0000ff 000000")]
    [InlineData("tinted", "800000 0000ff 000000")]
    [InlineData("grey", "65606c 3e3946 000000")]
    [InlineData("outlined", "ff0000 0000ff ffffff")]
    public void An_image_shows_its_sprite_as_it_is_told(string how, string expected)
    {
        Show(Node(400, 200, new Image
        {
            Sprite = Svg(RedOverBlue),
            Fit = how == "cover" ? ImageFit.Cover : ImageFit.Contain,
            Window = new Rect(0, 0, 1, how == "window" ? 0.5f : 1),
            FillOrigin = FillOrigin.Bottom,
            FillAmount = how == "filled" ? 0.5f : 1,
            Color = how == "tinted" ? new Color(0.5f, 1, 1) : Color.White,
            IsGrey = how == "grey",
            Outline = new Outline(Color.White, how == "outlined" ? 20 : 0),
        }));

        Assert.Equal(expected, ColorsAt((0, 50), (0, -50), (110, 50)));
    }

    [Fact]
    public void A_sliced_bar_keeps_its_ends_while_it_fills()
    {
        var bar = Svg(
            "<rect width='100' height='100' fill='red'/><rect x='20' width='60' height='100' fill='blue'/>",
            "viewBox='0 0 100 100' data-slice='30 30 30 30'");

        Show(Node(800, 100, new Image { Sprite = bar, FillAmount = 0.5f }));

        // Half full, the bar ends at 0. Its red ends stay 20 units wide: plain stretching would
        // make -370 red, and plain cropping would make -10 blue.
        Assert.Equal("ff0000 0000ff ff0000 000000", ColorsAt((-390, 0), (-370, 0), (-10, 0), (10, 0)));
    }

    [Theory]
    [InlineData(1, 1, "0000ff")]
    [InlineData(0.2f, 1, "cc0033")]
    [InlineData(1, 0.2f, "cc0033")]
    public void What_lies_under_a_large_panel_shows_wherever_the_panel_lets_it(float paint, float group, string middle)
    {
        // Invariant formatting keeps the point in 0.2 where the machine's culture would write a
        // comma and spoil the SVG.
        var panel = Svg(FormattableString.Invariant($"<circle cx='50' cy='50' r='50' fill='blue' opacity='{paint}'/>"),
            "viewBox='0 0 100 100' data-slice='40 40 40 40'");
        Show(Node(1080, 1920, new Box { Color = Red }));
        Show(Node(900, 1200, new Image { Sprite = panel }, new Group { Alpha = group }), y: 100);
        Draw().Dispose();

        // At a fifth of full strength, blue over red leaves 204 red and 51 blue, cc0033, whether
        // the paint or the group is thin. The second point is inside the panel's rectangle but
        // outside its round corner, and the other four lie 20 units beyond its edges.
        Assert.Equal($"{middle} ff0000 ff0000 ff0000 ff0000 ff0000",
            ColorsAt((0, 0), (447, 697), (0, 720), (0, -520), (-470, 0), (470, 0)));
    }

    [Fact]
    public void A_picture_cut_to_round_corners_hides_what_lies_under_it_but_its_corners()
    {
        // Stretch makes the square sprite fill its node to the edges, so each picture covers its
        // whole rectangle.
        Image Solid(string colour) =>
            new() { Sprite = Svg($"<rect width='100' height='100' fill='{colour}'/>"), Fit = ImageFit.Stretch };
        Show(Node(1080, 1920, Solid("red")));
        Show(Node(1000, 1400, Solid("blue")));
        Show(Node(800, 1000, new Clip { Shape = Shape.Rounded(200) }, Node(800, 1000, Solid("lime"))));
        Draw().Dispose();

        // Just inside each corner of the cut, outside its arc; then its middle, and beside it.
        Assert.Equal("0000ff 0000ff 0000ff 0000ff 00ff00 0000ff ff0000",
            ColorsAt((-395, 495), (395, 495), (-395, -495), (395, -495), (0, 0), (450, 0), (0, 900)));
    }

    [Fact]
    public void A_frame_tells_how_much_of_it_still_waits_for_pixels()
    {
        Show(Node(540, 1920, new Image { Sprite = Svg(RedOverBlue), Fit = ImageFit.Stretch }));
        // The canvas throws its pixels away; only the renderer's count matters here. The picture
        // covers half the width, so half the frame is blank until its pixels are ready.
        using var canvas = new SKNoDrawCanvas(1, 1);

        Engine.Renderer.Draw(canvas);
        Assert.Equal(0.5f, Engine.Renderer.BlankShare, 0.01f);

        Draw().Dispose();
        Assert.Equal(0, Engine.Renderer.BlankShare);
    }

    [Fact]
    public void Particles_fly_from_their_emitter_in_its_colour_and_die()
    {
        var emitter = new ParticleEmitter { Burst = 3, Speed = 600, Direction = 90, Lifetime = 1, Size = 80, Color = Red };
        Show(Node(0, 0, emitter));

        Run(frames: 29);
        // At sixty frames a second, 29 frames carry the particles some 290 units up, and their
        // size of 80 covers the point at 300 while the emitter's own place is clear again.
        Assert.Equal("ff0000 000000", ColorsAt((0, 300), (0, 0)));

        // Makes 61 frames in all, just past the lifetime of one second.
        Run(frames: 32);
        Assert.Equal(0, emitter.Count);
    }

    [Fact]
    public void A_camera_fits_its_stage_to_the_screen()
    {
        var marker = Node(1, 1);
        marker.Position = new Vector2(0, 12);

        Show(Node(0, 0, marker)).Add(new Camera { HalfHeight = 10, Center = new Vector2(0, 2) });

        // The marker is 10 above the camera's centre at y = 2, which is exactly the half height,
        // so it lands on the top edge, halfway across.
        Assert.Equal(new Vector2(0.5f, 1), Engine.Screen.WorldToViewport(marker.WorldPosition));
    }

    [Fact]
    public void A_row_of_a_list_follows_the_list_as_one_picture_and_shows_every_change()
    {
        var (list, dot) = (new ScrollView(), new Box { Color = new Color(0, 0, 1) });
        var picture = new Image { Sprite = Svg(RedOverBlue) };
        list.Content.Add<ColumnLayout>();
        for (var row = 0; row < 8; row++)
        {
            // Row 1 holds the two parts that the test changes later; the other rows only fill the
            // list.
            list.Content.AddChild(Node(0, 100, new RowLayout(), new Box { Color = Red },
                Node(80, 80, row == 1 ? dot : new Box(), new Clip { Shape = Shape.Ellipse }),
                Node(80, 80, row == 1 ? picture : new Image { Sprite = Svg(RedOverBlue) })));
        }

        Show(Node(600, 480, list));
        Assert.Equal("0000ff ff0000 ff0000 0000ff", Look());

        // A row becomes one picture once it has held still for a few frames.
        for (var frame = 0; frame < 4; frame++)
            Draw().Dispose();
        list.Offset = 60;
        Run();
        Assert.Equal("0000ff ff0000 ff0000 0000ff", Look());

        // The row is by now kept as one picture, so a stale copy would still show the old colours.
        dot.Color = new Color(0, 1, 0);
        picture.Sprite = Svg("<rect width='100' height='50' fill='blue'/><rect y='50' width='100' height='50' fill='red'/>");
        Assert.Equal("00ff00 ff0000 0000ff ff0000", Look());

        // The middle of the dot, a corner of its square outside the circle, and the halves of the picture.
        string Look()
        {
            // The points are worked out from where the parts are now, so the same call serves
            // before and after scrolling.
            var (round, halves) = (dot.Owner.WorldRect, picture.Owner.WorldRect);
            return ColorsAt((round.Center.X, round.Center.Y), (round.Right - 4, round.Top - 4),
                (halves.Center.X, halves.Center.Y + 20), (halves.Center.X, halves.Center.Y - 20));
        }
    }

    [Fact]
    public void A_long_list_draws_only_what_is_in_view_and_a_warm_frame_allocates_nothing()
    {
        var (list, icon) = (new ScrollView(), Svg(RedOverBlue));
        list.Content.Add<ColumnLayout>();
        for (var row = 0; row < 100; row++)
        {
            var picture = Node(80, 80, new Image { Sprite = icon, Color = Red }, new Clip { Shape = Shape.Ellipse });
            // Endless scaling keeps every frame busy, so the measurement does not cover an idle
            // screen.
            picture.ScaleTo(0.9f, 0.1f).Looped(Tween.Forever, LoopType.PingPong);
            list.Content.AddChild(Node(0, 100, new RowLayout(), new Box { Radius = 20 }, new Button(),
                picture, Node(0, 0, new Label { Text = $"Row {row}" }, new LayoutItem { Flex = 1 })));
        }

        Show(Node(600, 480, list));
        using var frame = Draw();
        using var canvas = new SKCanvas(frame);

        // The first frames may allocate while caches fill, so they run before the count is taken.
        // The count covers this thread only.
        Play(frames: 60);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(frames: 20);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // A view 480 high shows five rows of 100, the last in part, each with a box, a picture and
        // a label: 5 * 3 = 15.
        Assert.Equal(15, Engine.Renderer.DrawnCount);

        void Play(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                Queue.PointerMove(At(0, i));
                Run();
                Engine.Renderer.Draw(canvas);
            }
        }
    }
}
