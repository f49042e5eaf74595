/*
 * Checks that drawing only what changed leaves the same pixels as drawing the whole frame. The
 * constructor builds a scene and paints it once into a bitmap that keeps its pixels from frame to
 * frame, as a window does. Each test then alters the scene, runs a frame, lets FindChanges work
 * out the areas and has DrawChanges paint them. Difference compares the result with a fresh full
 * drawing.
 */
using System.Numerics;
using Brim.Platform.Drawing;
using Brim.Platform.Scenes;
using Brim.Platform.Text;
using SkiaSharp;

namespace Brim.Platform.Tests.Drawing;

public sealed class ChangesTests : StageTest
{
    private const string Sliced = "viewBox='0 0 100 100' data-slice='10 10 10 10'";

    private readonly SKBitmap window;
    private readonly SKCanvas canvas;
    private readonly SceneObject moving, covered, clipped, tinted, panel;
    private readonly Label text;

    /// <summary>
    /// The order of the Show calls is the stacking order: the backdrop is child 0, and the panel
    /// comes last, above the clipped box, the label and the covered box. It starts hidden, so they
    /// can be seen.
    /// </summary>
    public ChangesTests()
    {
        Engine.Renderer.Background = Color.Black;
        Show(Node(1080, 600, new Box { Color = new Color(0.2f, 0.3f, 0.4f) }), y: 600);
        moving = Show(Node(120, 120, new Box { Color = new Color(1, 0, 0), Radius = 30 }), x: -300, y: 600);
        tinted = Show(Node(300, 200, new Group(), Node(200, 100, new Image { Sprite = Svg("<circle cx='50' cy='50' r='50'/>") })),
            x: 200, y: 0);
        clipped = Show(Node(400, 100, new Clip(), Node(600, 100, new Box { Color = new Color(0, 1, 0), Radius = 50 })), y: -400);
        text = Show(Node(500, 80, new Label { Text = "12:00" }), y: -700).Require<Label>();
        covered = Show(Node(100, 100, new Box { Color = new Color(1, 1, 0) }), x: 300, y: -700);
        panel = Show(Node(1080, 900, new Image { Sprite = Svg("<rect width='100' height='100'/>", Sliced) }), y: -500);
        panel.SetActive(false);

        window = new SKBitmap(Engine.Screen.WindowWidth, Engine.Screen.WindowHeight);
        canvas = new SKCanvas(window);
        Draw().Dispose();
        // DrawChanges paints over what is already there, so the window first needs one whole
        // frame.
        Engine.Renderer.Draw(canvas);
        Settle();
    }

    /// <summary>
    /// Each name must match a case in Apply. One without a case would change nothing and fail the
    /// test, which expects changes.
    /// </summary>
    public static TheoryData<string> Edits =>
        ["move", "text", "tint", "hide", "add", "clip", "reorder", "scale", "come and go about the backdrop"];

    [Fact]
    public void A_screen_on_which_nothing_changes_draws_nothing()
    {
        Run(30);

        Assert.True(Engine.Renderer.FindChanges().IsEmpty);
    }

    [Theory]
    [MemberData(nameof(Edits))]
    public void A_change_draws_again_only_around_it_and_leaves_the_window_as_a_whole_frame_would(string edit)
    {
        Apply(edit);
        Run();

        var changes = Engine.Renderer.FindChanges();
        Assert.False(changes.IsEmpty);
        Assert.False(changes.IsWhole);
        Assert.True(changes.PixelCount < window.Width * window.Height / 4, $"{changes.PixelCount} pixels");
        // DrawChanges takes no areas: it relies on the FindChanges call just before it, and that
        // order holds throughout these tests.
        Engine.Renderer.DrawChanges(canvas);
        Settle();

        using var whole = Draw();
        Assert.Equal(0, Difference(whole));
    }

    [Fact]
    public void What_an_opaque_panel_covers_may_change_unseen_and_shows_when_the_panel_goes()
    {
        panel.SetActive(true);
        Settle();

        // The new colour and the move of 10 units both stay beneath the panel, so no visible pixel
        // differs.
        covered.Require<Box>().Color = new Color(0, 1, 1);
        covered.Position += new Vector2(10, 0);
        Run();
        Assert.True(Engine.Renderer.FindChanges().IsEmpty);

        panel.SetActive(false);
        Run();
        // The result is not needed, but without the call DrawChanges would not know what the panel
        // has laid bare.
        Engine.Renderer.FindChanges();
        Engine.Renderer.DrawChanges(canvas);

        using var whole = Draw();
        Assert.Equal(0, Difference(whole));
    }

    [Fact]
    public void Many_changes_about_the_window_are_drawn_in_a_few_blocks_and_a_change_of_most_of_it_draws_it_whole()
    {
        // Six columns 150 units apart and four rows 300 apart, spread so that one area for each
        // dot would give far more than eight.
        var dots = Enumerable.Range(0, 24)
            .Select(i => Show(Node(20, 20, new Box { Color = new Color(1, 1, 1) }), x: i % 6 * 150 - 400, y: i / 6 * 300 - 200))
            .ToList();
        Settle();

        dots.ForEach(dot => dot.Position += new Vector2(0, 10));
        Run();
        var changes = Engine.Renderer.FindChanges();
        Assert.InRange(changes.Areas.Count, 1, 8);
        // Areas must not overlap, or some pixels would be painted twice.
        Assert.All(changes.Areas, area =>
            Assert.DoesNotContain(changes.Areas, other => other != area && other.IntersectsWith(area)));
        Engine.Renderer.DrawChanges(canvas);
        using (var whole = Draw())
            Assert.Equal(0, Difference(whole));

        // The backdrop is 600 units high and the panel 900, both across the full width, so most of
        // the window changes at once.
        Engine.Scene.Root.Children[0].Require<Box>().Color = new Color(0, 0, 0.5f);
        panel.SetActive(true);
        Run();
        Assert.True(Engine.Renderer.FindChanges().IsWhole);
    }

    [Fact]
    public void A_new_size_or_a_lost_canvas_draws_the_whole_window()
    {
        Engine.Renderer.RedrawAll();
        Assert.True(Engine.Renderer.FindChanges().IsWhole);
        // Uses up the request made by RedrawAll, so that the next whole frame can come only from
        // the new size.
        Engine.Renderer.DrawChanges(canvas);

        Engine.Screen.Resize(600, 960);
        Run();
        Assert.True(Engine.Renderer.FindChanges().IsWhole);
    }

    private void Apply(string edit)
    {
        switch (edit)
        {
            case "move":
                moving.Position += new Vector2(7.5f, -20);
                break;
            case "text":
                text.Text = "12:01";
                break;
            case "tint":
                tinted.Require<Group>().Alpha = 0.5f;
                break;
            case "hide":
                moving.SetActive(false);
                break;
            case "add":
                var added = Engine.Scene.Root.AddChild(Node(90, 90, new Box { Color = new Color(1, 1, 1) }));
                (added.Position, added.SiblingIndex) = (new Vector2(-300, 0), 2);
                break;
            case "come and go about the backdrop":
                // As rows do at either end of a scrolling list: all that lies between them, the backdrop too, holds still.
                var first = Engine.Scene.Root.AddChild(Node(90, 90, new Box { Color = new Color(1, 1, 1) }));
                (first.Position, first.SiblingIndex) = (new Vector2(-300, -100), 0);
                text.Owner.SetActive(false);
                break;
            case "clip":
                clipped.Size = new Vector2(300, 100);
                break;
            case "reorder":
                moving.BringToFront();
                break;
            case "scale":
                tinted.Scale = new Vector2(0.8f);
                break;
        }
    }

    /// <summary>Draws what is left to draw once a change has come to rest: pictures that come later, a sharper one.</summary>
    private void Settle()
    {
        // Painting one change can be followed by another when a picture arrives late. Waiting for
        // the rasteriser makes each round repeatable, and the limit of 20 turns an endless redraw
        // into a failure.
        for (var frame = 0; frame < 20; frame++)
        {
            Engine.Assets.Rasteriser.WaitUntilIdle();
            Run();
            if (Engine.Renderer.FindChanges().IsEmpty)
                return;
            Engine.Renderer.DrawChanges(canvas);
        }

        Assert.Fail("The screen does not come to rest.");
    }

    /// <summary>
    /// Counts the pixels that differ, row by row: in a window 540 wide, i = 541 is the pixel (1,
    /// 1). Both bitmaps must have the same size.
    /// </summary>
    private int Difference(SKBitmap whole) => Enumerable.Range(0, window.Width * window.Height)
        .Count(i => window.GetPixel(i % window.Width, i / window.Width) != whole.GetPixel(i % window.Width, i / window.Width));
}
