using System.Numerics;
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
        target.Position = new Vector2(10, 0);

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

        Assert.Equal([5, 10, 10, 0, 5, 10, 10, 0, 0], Watch(seconds: 9));
        Assert.Equal(2, calls);
    }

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
        engine.Time.Scale = 0;
        Tween.Delay(1, () => calls++).Looped(Tween.Forever);

        engine.Tick(3.5f);

        Assert.Equal(3, calls);
    }

    [Fact]
    public void Every_easing_runs_without_a_jump_from_zero_to_one()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            var values = Enumerable.Range(0, 2001).Select(step => ease.Apply(step / 2000f)).ToArray();
            Assert.True(values.Zip(values.Skip(1)).All(pair => Math.Abs(pair.First - pair.Second) < 0.04f), ease.ToString());
        }
    }

    private float[] Watch(int seconds) =>
    [
        .. Enumerable.Range(0, seconds).Select(_ =>
        {
            engine.Tick(1);
            return target.Position.X;
        }),
    ];
}
