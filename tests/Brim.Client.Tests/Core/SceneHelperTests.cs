/*
 * Checks the helpers that tie game code to the scene: singletons, work passed to the main thread,
 * routines with a completion callback, delayed calls, text measuring and waiting animations.
 * Nothing moves until a test ticks the engine, mostly through Run, which turns seconds into fixed
 * frames. Every log line is collected, so tests can also require silence.
 */
using Brim.Backend;
using Brim.Client.Content.Localization;
using Brim.Client.Core;
using Brim.Client.UI.Widgets;
using Brim.Harness;
using Brim.Platform;
using Brim.Platform.Drawing;
using Brim.Platform.Routines;
using Brim.Platform.Text;

namespace Brim.Client.Tests.Core;

public sealed class SceneHelperTests : IDisposable
{
    private const float Frame = 0.025f;

    private readonly List<string> logged = [];
    private readonly Engine engine = new();

    public SceneHelperTests() => engine.Log.Written += line => logged.Add(line.Text);

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_manager_is_found_in_the_scene_or_made_once_and_again_after_it_is_destroyed()
    {
        var placed = engine.Scene.Create("Placed").Add<Manager>();
        Assert.Same(placed, Manager.Instance);

        // Destroying the placed manager forces the next access to make a new one. Only that making
        // is logged, which is why a single line is expected.
        placed.Owner.Destroy();
        var made = Manager.Instance;

        Assert.NotSame(placed, made);
        Assert.Same(made, Manager.Instance);
        Assert.Equal(typeof(Manager).FullName, made.Owner.Name);
        Assert.Equal([$"Creating singleton {typeof(Manager).FullName}"], logged);
    }

    [Fact]
    public void Work_handed_over_from_another_thread_runs_in_the_next_frame_on_the_main_one()
    {
        var (game, main, ranOn) = (MainInterface.Instance, Environment.CurrentManagedThreadId, 0);
        var other = new Thread(() => game.ExecuteInMainThread(() => ranOn = Environment.CurrentManagedThreadId));
        other.Start();
        // Joining proves that the work was handed over before the check, so the 0 means it is
        // waiting for a frame and not that the thread was late.
        other.Join();
        Assert.Equal(0, ranOn);

        engine.Tick(Frame);

        Assert.Equal(main, ranOn);
    }

    [Fact]
    public void Only_a_routine_that_reaches_its_end_completes()
    {
        List<string> completed = [];
        var other = engine.Scene.Create("Other").Add<Manager>();
        // A routine given its own host needs no AsyncTool, but it stops with that host: switching
        // it off below means the callback never runs.
        AsyncUtil.Execute(OneFrame(), other, () => completed.Add("switched off"));
        Assert.Null(engine.Scene.Find<AsyncTool>());
        AsyncUtil.Execute(OneFrame(), () => completed.Add("sound"));
        AsyncUtil.Execute(OneFrame(fails: true), () => completed.Add("failed"));

        other.SetActive(false);
        // The calls without a host have already made an AsyncTool, so this second one is expected
        // to be destroyed.
        var secondHost = engine.Scene.Create("Second").Add<AsyncTool>();
        Run(1);

        Assert.Equal(["sound"], completed);
        Assert.Contains("On purpose", Assert.Single(logged), StringComparison.Ordinal);
        Assert.True(secondHost.IsDestroyed);
    }

    [Fact]
    public void A_delayed_call_waits_in_game_time_and_for_a_frame_at_least()
    {
        List<float> called = [];
        AsyncUtil.DelayerCall(() => called.Add(0), 0);
        AsyncUtil.DelayerCall(() => called.Add(1), 1);
        AsyncUtil.DelayerCall(null, 0);
        Assert.Empty(called);

        // With game time frozen, the call with delay 0 still runs, as it needs only a frame, while
        // the one-second call waits for the scale to return.
        engine.Time.Scale = 0;
        Run(2);
        Assert.Equal([0], called);

        engine.Time.Scale = 1;
        Run(2);
        Assert.Equal([0, 1], called);
        Assert.Empty(logged);
    }

    [Fact]
    public void A_text_is_measured_on_one_line_at_its_own_size()
    {
        var word = StringUtil.CalculateLength("harbour", FontWeight.Bold, 40);
        var line = new Label { Text = string.Concat(Enumerable.Repeat("harbour", 20)), Weight = FontWeight.Bold, FontSize = 80 };

        // Twenty words at twice the size should be 20 * 2 = 40 times as wide; wrapping onto
        // several lines would give far less.
        Assert.InRange(StringUtil.CalculateLength(line) / word, 39, 41);
    }

    [Fact]
    public void A_waiting_picture_turns_in_steps_until_it_is_stopped_and_a_spinner_on_every_frame()
    {
        var picture = engine.Scene.Create("Picture").Add<Image>();
        var spinner = engine.Scene.Create("Spinner").Add<Loading>();
        var waiting = picture.Owner.Add(new WaitSceen(new Label(), picture) { SetAnimate = true });

        waiting.Init();
        Run(0.3f);
        // 0.3 seconds is 12 frames, so the spinner averages 10 degrees a frame.
        Assert.Equal((135, -120), (picture.Owner.Rotation, spinner.Owner.Rotation));

        waiting.SetAnimate = false;
        Run(0.3f);
        // Setting the flag again does not restart a stopped animation, so the picture stays at
        // 135.
        waiting.SetAnimate = true;
        Run(0.3f);
        Assert.Equal(135, picture.Owner.Rotation);
    }

    [Fact]
    public void A_waiting_text_counts_its_dots()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial);
        var label = game.Engine.Scene.Create("Waiting").Add<Label>();
        var text = Locale.Get("wait_4_response");

        label.Owner.Add(new WaitSceen(label) { SetAnimate = true }).Init();

        // The text is compared before each wait, so the first dot must be there straight after
        // Init; the cycle then has four states, one of them without dots.
        foreach (var dots in (string[])[".", "..", "...", "", "."])
        {
            Assert.Equal(text + dots, label.Text);
            game.Run(0.85f);
        }
    }

    private static IEnumerator<Wait> OneFrame(bool fails = false)
    {
        yield return Wait.NextFrame;
        if (fails)
            throw new InvalidOperationException("On purpose");
    }

    private void Run(float seconds)
    {
        // Rounding matters because a quotient slightly above 12 would leave a remainder above zero
        // and cost a thirteenth tick.
        for (var left = MathF.Round(seconds / Frame); left > 0; left--)
            engine.Tick(Frame);
    }

    private sealed class Manager : Singleton<Manager>;
}
