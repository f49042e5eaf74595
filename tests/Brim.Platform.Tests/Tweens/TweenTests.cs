/*
 * Checks tweens of a scene object by ticking the engine and reading the object's values. Watch
 * ticks whole seconds and returns the x position after each one, which lets a test state a whole
 * course as a list. The field calls counts callbacks, to show that they run as often as they
 * should.
 */
using System.Numerics;
using Brim.Platform.Drawing;
using Brim.Platform.Scenes;
using Brim.Platform.Tweens;

namespace Brim.Platform.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    private readonly Engine engine = new();
    private readonly SceneObject target;
    private int calls;

    public TweenTests() => target = engine.Scene.Create("target");

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_delayed_ping_pong_reads_its_start_late_and_returns_to_it()
    {
        target.MoveXTo(30, 2).After(2).Eased(Ease.Linear).Looped(2, LoopType.PingPong).OnComplete(() => calls++);
        // Set after the tween was made, this must still become its start, because the start is
        // read when the delay is over.
        target.Position = new Vector2(10, 0);

        // Two seconds of delay at 10, two seconds up to 30, two back to 10, and then rest.
        Assert.Equal([10, 10, 20, 30, 20, 10, 10], Watch(seconds: 7));
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_sequence_plays_in_order_and_starts_over_on_a_loop()
    {
        Tween.Sequence()
            .Then(target.MoveXTo(10, 2).Eased(Ease.Linear))
            .ThenCall(() => calls++)
            .ThenWait(1)
            .Then(target.MoveXTo(0, 1))
            .Looped(2);

        // One round lasts 2 + 1 + 1 = 4 seconds. The second repeats the same values because the
        // first ends at 0, where it began.
        Assert.Equal([5, 10, 10, 0, 5, 10, 10, 0, 0], Watch(seconds: 9));
        Assert.Equal(2, calls);
    }

    /// <summary>
    /// Killing leaves the value alone and skips the callback; completing jumps to the end and calls
    /// it. A destroyed target counts as killed.
    /// </summary>
    [Theory]
    [InlineData("kill", 0, 0)]
    [InlineData("complete", 10, 1)]
    [InlineData("destroy", 0, 0)]
    public void A_tween_can_be_ended_early(string how, float x, int completions)
    {
        var tween = target.MoveXTo(10, 2).OnComplete(() => calls++);

        if (how == "destroy")
            target.Destroy();
        else
            target.KillTweens(complete: how == "complete");

        Assert.Equal(x, Watch(seconds: 3)[^1]);
        Assert.Equal(completions, calls);
        Assert.True(tween.IsDone);
    }

    [Fact]
    public void A_repeated_delay_misses_no_call_in_a_long_frame_and_ignores_the_time_scale()
    {
        // A scale of 0 stops scaled time, so the calls show that the delay runs on unscaled time.
        engine.Time.Scale = 0;
        Tween.Delay(1, () => calls++).Looped(Tween.Forever);

        engine.Tick(3.5f);

        // The delays end at 1, 2 and 3 seconds, all within the one frame of 3.5.
        Assert.Equal(3, calls);
    }

    /// <summary>
    /// Vector cases add x and y: from 2.5 + 2.5 = 5 to 4 + 6 = 10, so halfway is 7.5. Snapping
    /// rounds the halfway point (3.25, 4.25) to (3, 4), hence 7. The single axes go from 2.5 to
    /// 12.5, rotation from 5 to 10 and fade from 0.5 to 1.
    /// </summary>
    [Theory]
    [InlineData("move", 7.5f, 10)]
    [InlineData("snapped move", 7, 10)]
    [InlineData("x", 7.5f, 12.5f)]
    [InlineData("y", 7.5f, 12.5f)]
    [InlineData("world", 7.5f, 10)]
    [InlineData("shift", 7.5f, 10)]
    [InlineData("scale", 7.5f, 10)]
    [InlineData("size", 7.5f, 10)]
    [InlineData("rotation", 7.5f, 10)]
    [InlineData("fade", 0.75f, 1)]
    public void Each_property_tween_reads_its_own_start_late_and_lands_on_its_end(string property, float halfway, float end)
    {
        var fade = target.GetOrAdd<Group>();
        // A delegate, so that the value is read after each tick and not here.
        Func<float> read = property switch
        {
            "move" or "snapped move" => () => target.Position.X + target.Position.Y,
            "x" => () => target.Position.X,
            "y" => () => target.Position.Y,
            "world" => () => target.WorldPosition.X + target.WorldPosition.Y,
            "shift" => () => target.Offset.X + target.Offset.Y,
            "scale" => () => target.Scale.X + target.Scale.Y,
            "size" => () => target.Size.X + target.Size.Y,
            "rotation" => () => target.Rotation,
            _ => () => fade.Alpha,
        };
        var tween = property switch
        {
            "move" or "snapped move" => target.MoveTo(new Vector2(4, 6), 2, snap: property == "snapped move"),
            "x" => target.MoveXTo(12.5f, 2),
            "y" => target.MoveYTo(12.5f, 2),
            "world" => target.MoveInWorldTo(new Vector2(4, 6), 2),
            "shift" => target.ShiftTo(new Vector2(4, 6), 2),
            "scale" => target.ScaleTo(new Vector2(4, 6), 2),
            "size" => target.ResizeTo(new Vector2(4, 6), 2),
            "rotation" => target.RotateTo(10, 2),
            _ => fade.FadeTo(1, 2),
        };
        // With linear easing the value after 1 of 2 seconds is the plain mean of start and end.
        tween.Eased(Ease.Linear);

        // What each is set to after it was made is where it starts from: the other values of the object stay as they were.
        (target.Position, target.Offset, target.Scale, target.Size, target.Rotation, fade.Alpha) =
            (new Vector2(2.5f, 2.5f), new Vector2(2.5f, 2.5f), new Vector2(2.5f, 2.5f), new Vector2(2.5f, 2.5f), 5, 0.5f);
        engine.Tick(1);
        Assert.Equal(halfway, read(), 3);
        engine.Tick(1);
        Assert.Equal(end, read(), 3);
    }

    [Fact]
    public void Every_easing_runs_without_a_jump_from_zero_to_one()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            var values = Enumerable.Range(0, 2001).Select(step => ease.Apply(step / 2000f)).ToArray();
            // Neighbouring samples lie 1/2000 apart, so the limit of 0.04 leaves room for steep
            // curves, up to a slope of 80, but not for a larger jump.
            Assert.True(values.Zip(values.Skip(1)).All(pair => Math.Abs(pair.First - pair.Second) < 0.04f), ease.ToString());
        }
    }

    private float[] Watch(int seconds) =>
    [
        .. Enumerable.Range(0, seconds).Select(_ =>
        {
            // The tick comes before the reading, so the first element is the position after one
            // second and the starting value is not in the list.
            engine.Tick(1);
            return target.Position.X;
        }),
    ];
}
