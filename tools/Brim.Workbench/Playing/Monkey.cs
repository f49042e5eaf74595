/*
 * Plays at random from a seed and turns the outcome into a MonkeyRun, whether it went well or not.
 * Run starts the game from the chosen Beginning, alternates Antics with WayHome, and has WatchLock
 * check the end of each frame, so that a stuck screen throws out of whatever step is under way.
 * Its catch block has Report describe and photograph the game, which must happen before the game
 * is disposed. The game and the antics both draw on the one seed, which is what lets a failure be
 * repeated.
 */
using System.Diagnostics;
using Brim.Backend;
using Brim.Backend.GameServer;
using Brim.Client.Core;
using Brim.Client.UI;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tutorials;
using Brim.Harness;
using static System.FormattableString;

namespace Brim.Workbench.Playing;

/// <summary>Where a run begins. The seed chooses, so that every kind of player is met over a few seeds.</summary>
internal sealed record Beginning(string Name, params Action<Play>[] Arranged)
{
    /// <summary>
    /// The order matters: Of picks by position, so adding or moving an entry gives existing seeds
    /// another beginning.
    /// </summary>
    private static readonly Beginning[] All =
    [
        new("a new player"), new("after the tutorial", Saves.AfterTutorial), new("in the middle of the game", Saves.MidGame),
        new("with everything", Saves.Everything),
    ];

    /// <summary>
    /// The remainder picks the entry: seed 6 of four entries gives index 2, the middle of the game.
    /// </summary>
    public static Beginning Of(int seed) => All[(int)((uint)seed % All.Length)];
}

/// <summary>How a run ended.</summary>
internal sealed record MonkeyRun(int Seed, Beginning Beginning, int Steps, TimeSpan Time, int WalksHome, string? Failure)
{
    /// <summary>
    /// The floor of a millisecond keeps a run that took no measurable time from dividing by zero.
    /// </summary>
    public double StepsASecond => Steps / Math.Max(Time.TotalSeconds, 1e-3);
}

/// <summary>
/// One seed's random play: antics, and every so often the way home, which must reach the map. It fails on an exception, a
/// logged error, a lock that is never lifted, or a dead end; then it says what was on the screen and keeps a picture of it.
/// </summary>
internal sealed class Monkey(int seed, int steps, int checkEvery, DirectoryInfo output)
{
    private const float Frame = 0.05f;
    /// <summary>
    /// In seconds of game time, which at this frame length is about 1,200 locked frames in a row.
    /// </summary>
    private const float LongestLock = 60;

    /// <summary>Whether each step is printed, to follow a failure up to its cause.</summary>
    public bool KeepsDiary { get; init; }

    public MonkeyRun Run()
    {
        var beginning = Beginning.Of(seed);
        var watch = Stopwatch.StartNew();
        // Declared outside the try block so that a failure can still tell how far the run came.
        // Step 0 means that it failed before the first antic.
        var (step, walks) = (0, 0);
        HeadlessGame? game = null;
        try
        {
            game = HeadlessGame.Start(new GameSetup { Seed = seed }, beginning.Arranged);
            game.FrameSeconds = Frame;
            game.FrameEnded += WatchLock(game);
            // The antics get their own generator, derived from the seed: seed 1 gives 7936.
            // Unchecked lets a large seed wrap around instead of throwing.
            var antics = new Antics(game, new Random(unchecked((seed * 7919) + 17)));
            var wayHome = new WayHome(game)
            {
                Told = KeepsDiary ? deed => Console.WriteLine($"  {deed}: {Describe(game)}") : null,
            };
            for (step = 1; step <= steps; step++)
            {
                antics.Next();
                if (KeepsDiary)
                    Console.WriteLine($"{step} {antics.Done}: {Describe(game)}");
                // The last step ends with a walk home too: 10 steps with a check every 4 walk at
                // 4, 8 and 10. A walk is counted only once it has succeeded.
                if (step % checkEvery == 0 || step == steps)
                {
                    wayHome.Walk();
                    walks++;
                }
            }

            // The loop leaves step one too high. Disposing can itself fail the run, so step is put
            // right first, and game is cleared so that the catch block neither describes nor
            // disposes it again.
            step = steps;
            var ending = game;
            game = null;
            ending.Dispose();
            return new MonkeyRun(seed, beginning, steps, watch.Elapsed, walks, Failure: null);
        }
        catch (Exception failure)
        {
            var report = Report(failure, game, beginning, step);
            try
            {
                game?.Dispose();
            }
            catch (PlayException)
            {
                // Its faults are in the report already.
            }

            return new MonkeyRun(seed, beginning, step, watch.Elapsed, walks, report);
        }
    }

    /// <summary>Fails a frame once the screen has been locked for too long.</summary>
    private static Action WatchLock(HeadlessGame game)
    {
        // The returned closure keeps this sum between frames. One unlocked frame, or one without a
        // UIManager, sets it back to zero, so only an unbroken lock counts.
        var lockedFor = 0f;
        return () =>
        {
            lockedFor = UIManager.Existing is { IsLocked: true } ? lockedFor + game.FrameSeconds : 0;
            if (lockedFor > LongestLock)
                throw new DeadEndException(Invariant($"The screen has been locked for {LongestLock} seconds."));
        };
    }

    private string Report(Exception failure, HeadlessGame? game, Beginning beginning, int step)
    {
        // The two expected kinds of failure explain themselves by their message; anything else is
        // written out with its stack trace.
        var what = failure is PlayException or DeadEndException ? failure.Message : failure.ToString();
        // The command keeps the check interval, since the walks home are part of the play and
        // another interval would change what follows.
        var lines = new List<string>
        {
            $"Seed {seed}, {beginning.Name}, failed at step {step} of {steps}: {what}",
            $"It repeats with: workbench monkey --seed {seed} --steps {step} --every {checkEvery}",
        };
        if (game is not null)
        {
            lines.Add($"On the screen: {Describe(game)}");
            var picture = Path.Combine(output.FullName, $"monkey-{seed}-{step}.png");
            // A picture that cannot be taken becomes a line of the report, so that it does not
            // hide the failure being reported.
            try
            {
                game.SaveScreenshot(picture);
                lines.Add($"Its picture: {picture}");
            }
            catch (Exception unseen) when (unseen is PlayException or InvalidOperationException)
            {
                lines.Add($"No picture: {unseen.Message}");
            }
        }

        return string.Join('\n', lines);
    }

    private static string Describe(HeadlessGame game)
    {
        try
        {
            // The managers below are reached through static instances, so this game's engine is
            // made current before they are read.
            game.Engine.MakeCurrent();
            var ui = UIManager.Instance;
            var popups = string.Join(", ", UIPopupManager.Instance.CurrentPopups.Select(popup => popup.GetType().Name));
            var screen = game.Engine.Screen;
            return string.Join("; ",
                $"window {ui.CurrentMainController?.GetType().Name ?? "none"}",
                $"page {game.Find<SubwindowManager>()?.CurrentPage.ToString() ?? "none"}",
                $"back key closes {ui.WindowsAndPopups.Top?.GetType().Name ?? "nothing"}",
                $"popups [{popups}]",
                $"lesson {TutorialManager.Instance.CurrentStageType}",
                $"date {(game.Match.IsMatch3Active ? "on" : "off")}",
                $"locked {ui.IsLocked}",
                $"starting {MainInterface.Instance.IsStartingUp}",
                $"window {screen.WindowWidth}x{screen.WindowHeight}");
        }
        catch (InvalidOperationException gone)
        {
            // What is left of the game after a failure may be unreadable; the message then takes
            // the place of the description.
            return gone.Message;
        }
    }
}
