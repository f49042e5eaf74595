/*
 * Checks how a Skeleton turns the keys of its animations into poses and how those poses are
 * painted. The constructor writes a small sheet, a file of shared motions and a rig that ties them
 * together, then loads the rig. Tests play an animation, advance time by hand and read PoseOf, or
 * draw into a bitmap and compare colours at a few points.
 */
using Brim.Platform.Assets.Templates;
using Brim.Platform.Drawing;
using Brim.Platform.Skeletons;
using Brim.Platform.Tests.Assets;
using SkiaSharp;

namespace Brim.Platform.Tests.Skeletons;

public sealed class SkeletonTests : AssetFixture
{
    private readonly Skeleton skeleton;

    public SkeletonTests()
    {
        // The hand comes before the body it hangs from, so a parent may follow its child in the
        // sheet.
        Write("sheet.svg", Svg("""
            <g id="hand" data-parent="body">
              <rect data-variant="default" x="80" width="20" height="20" fill="lime"/>
              <rect data-variant="fist" x="80" width="20" height="20" fill="yellow"/>
            </g>
            <g id="body" data-pivot="50 50">
              <rect data-skin="main" width="20" height="20" fill="red"/>
              <rect data-skin="party" width="20" height="20" fill="blue"/>
            </g>
            """));
        // The sheet has no tail, and the rig must load all the same. In slide the body repeats
        // every 4 seconds while the animation lasts 0.5.
        Write("shared.yaml", """
            spin: { length: 2, body: { turn: { 0: 0, 1: 90 } }, tail: { turn: 5 } }
            slide: { length: 0.5, body: { every: 4, ease: linear, move: { 0: [0, 0], 4: [40, 0] } } }
            """);
        // The rig's own spin adds the hand to the body's turn from the shared file; both play
        // together.
        Write("doll.rig.yaml", """
            sheet: sheet.svg
            motions: shared.yaml
            animations:
              spin: { hand: { variant: { 0: default, 0.9: fist } } }
            """);
        skeleton = new Skeleton(Load<Rig>("doll"));
    }

    /// <summary>
    /// At 0.25 the smooth curve 3t² - 2t³ gives 0.15625, and 90 times that is 14.0625. From 1 to 2
    /// the turn eases back to the first key, so 1.5 gives 45, and 2.5 wraps round to 0.5. Variants
    /// do not blend: each holds until the next key.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 14.0625f, "default")]
    [InlineData(1, 90, "fist")]
    [InlineData(1.5f, 45, "fist")]
    [InlineData(2.5f, 45, "default")]
    public void Values_ease_between_keys_and_back_to_the_first(float seconds, float turn, string variant)
    {
        skeleton.Play("spin", loops: true);

        skeleton.Advance(seconds);

        Assert.Equal((turn, variant), (skeleton.PoseOf("body").Turn, skeleton.PoseOf("hand").Variant));
    }

    /// <summary>
    /// Eight steps of 0.25 make 2 seconds: 4 rounds of 0.5, and half of the body's 4-second path of
    /// 40, hence 20. Without looping it stops at 0.5 seconds, an eighth of the path.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 4, 20)]
    [InlineData(false, 1, 1, 5)]
    [InlineData(true, 0, 0, 0)]
    public void Each_round_completes_while_a_part_keeps_its_own_period(bool loops, float speed, int rounds, float moved)
    {
        var completed = 0;
        var entry = skeleton.Play("slide", loops);
        entry.TimeScale = speed;
        entry.Completed += _ => completed++;

        for (var frame = 0; frame < 8; frame++)
            skeleton.Advance(0.25f);

        Assert.Equal((rounds, moved), (completed, skeleton.PoseOf("body").Move.X));
    }

    [Fact]
    public void An_animation_started_on_completion_eases_in_from_the_present_pose()
    {
        skeleton.Play("slide", loops: true).Completed += _ => skeleton.Play("spin", loops: true);
        skeleton.Advance(0.375f);

        skeleton.Advance(0.125f);
        // The new animation starts from the pose of the previous step, 40 × 0.375 / 4 = 3.75, not
        // from the 5 that slide would have reached.
        Assert.Equal(("spin", 3.75f), (skeleton.Playing()!.Animation.Name, skeleton.PoseOf("body").Move.X));

        skeleton.Advance(0.5f);
        // Spin has no move for the body, so the offset fades out to 0.
        Assert.Equal(0, skeleton.PoseOf("body").Move.X);
    }

    [Fact]
    public void Parts_follow_their_parents_and_a_new_look_shows_only_once_all_of_it_is_ready()
    {
        var painter = new SkeletonPainter(skeleton);
        string Draw()
        {
            using var pixels = new SKBitmap(100, 100);
            using var canvas = new SKCanvas(pixels);
            using var paint = new SKPaint();
            canvas.Clear();
            painter.Draw(canvas, 1, paint);
            // Waiting comes after painting, so images requested by this pass can show in the next
            // one at the earliest.
            Engine.Assets.Rasteriser.WaitUntilIdle();
            return string.Join(' ', new[] { (10, 10), (90, 10), (90, 90) }.Select(at
                => SpriteTests.ColorAt(pixels, at.Item1, at.Item2)));
        }

        Assert.Equal(["none none none", "red lime none"], [Draw(), Draw()]);

        skeleton.Play("spin", loops: false);
        skeleton.Advance(1);
        // A quarter turn about (50, 50) carries the body from (10, 10) to (90, 10) and the hand
        // from there to (90, 90).
        Assert.Equal("none red yellow", Draw());

        skeleton.Skin = "party";
        // Until the new skin is ready, the first pass keeps the old look whole.
        Assert.Equal(["none red yellow", "none blue yellow"], [Draw(), Draw()]);
    }

    [Fact]
    public void A_figure_from_a_template_plays_fits_its_object_and_fades_as_one_piece()
    {
        Write("pair.svg", Svg("""
            <rect id="below" width="50" height="50" fill="red"/><rect id="above" width="50" height="50" fill="lime"/>
            """));
        Write("pair.rig.yaml", "{ sheet: pair.svg, animations: { idle: { length: 1, root: { move: [50, 0] } } } }");
        Write("pair.template.yaml", """
            size: 400
            components: { SkeletonGraphic: { rig: pair.rig.yaml, animation: idle, alpha: 0.5 } }
            """);
        Engine.Screen.Resize(540, 960);
        Engine.Renderer.Background = Color.Black;
        Load<Template>("pair").Create(Engine.Scene.Root);
        Engine.Tick(0.1f);

        using var pixels = new SKBitmap(540, 960);
        using var canvas = new SKCanvas(pixels);
        do Engine.Renderer.Draw(canvas);
        while (Engine.Assets.Rasteriser.WaitUntilIdle());

        // Were the squares faded one by one, red would show through the lime; a red of 0 proves
        // that they fade together.
        Assert.True(pixels.GetPixel(360, 390) is { Red: 0, Green: 127 or 128 }, $"{pixels.GetPixel(360, 390)}");
        // The idle animation has moved the squares to the right, off this point.
        Assert.Equal(SKColors.Black, pixels.GetPixel(260, 390));
    }
}
