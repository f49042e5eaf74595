/*
 * Runs the real program on a virtual X server and checks its pixels, its log lines and its exit
 * codes. Each test has a temporary data folder of its own, which programs started one after
 * another or side by side in that test share. A test usually waits for a log line, acts, then
 * terminates the program and reads how it ended.
 */
using Brim.Backend;
using Brim.Client.UI.Popups;
using Brim.Harness;

namespace Brim.Desktop.Tests;

public sealed class RealWindowTests : IDisposable
{
    /// <summary>
    /// Matched against the program's output letter for letter.
    /// </summary>
    private const string Loaded = "Game was succesfully loaded";
    private const string Maintenance = "Technical work in progress";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("brim-");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_window_shows_what_the_headless_game_draws_and_answers_an_instant_click(bool hasGl)
    {
        // The headless twin is put into the same state and draws the picture to expect. The real
        // program is pointed at the twin's backend, so both see the same maintenance.
        using var twin = HeadlessGame.Prepare(Saves.AfterTutorial);
        twin.Log.Allow(Maintenance);
        twin.Backend.Maintenance = true;
        var confirmButton = twin.Launch().WaitFor<UITechnicalWorksPopup>().Element("confirmButton");
        twin.Run(seconds: 2);

        using var screen = new VirtualScreen(hasGl);
        // The program talks to the twin's server, so it is given the key from that server's folder
        // and not from its own.
        var key = Path.Combine(twin.DataDirectory, "server", StorefrontKey.FileName);
        using var game = Start(
            screen, "--window", "540x960", "--content-server", twin.Backend.Address.AbsoluteUri, "--storefront-key", key);
        var window = screen.TakeWindow("Brim");
        game.WaitForLog(hasGl ? "drawing with GL" : "drawing on the CPU");
        WaitForSamePicture();

        // Both are resized alike, or neither the pictures nor the button's position would match.
        screen.Do($"windowsize {window} 900 800");
        twin.Engine.Screen.Resize(900, 800);
        WaitForSamePicture();

        // Lifted before the click, so that confirming leads on to a loaded game and not back to
        // the popup.
        twin.Backend.Maintenance = false;
        var spot = twin.Engine.Screen.WorldToWindow(twin.Reach(confirmButton));
        // Press and release go out in one command with no pause between them, perhaps within a
        // single frame of the game.
        screen.Do($"mousemove {(int)spot.X} {(int)spot.Y} mousedown 1 mouseup 1");
        game.WaitForLog(Loaded);
        Assert.Equal(0, game.Terminate());

        void WaitForSamePicture()
        {
            using var expected = twin.Step().Screenshot();
            // A blank picture would match a blank window and prove nothing.
            Assert.True(expected.Pixels.Distinct().Count() > 500, "The picture to compare with is blank.");
            // The window is polled until less than 2% of the pixels differ clearly, which leaves
            // room for small differences in drawing.
            game.WaitUntil(() => screen.DifferenceFrom(expected) < 0.02, "the maintenance popup");
        }
    }

    [Fact]
    public void The_game_starts_its_own_backend_keeps_its_folder_to_itself_and_starts_again_from_the_cache()
    {
        using var screen = new VirtualScreen();
        using (var first = Start(screen))
        {
            first.WaitForLog(Loaded);
            // Uses the same folder while the first program is still running in it.
            using var intruder = Start(screen);
            AssertRefused(intruder, "already running");
            Assert.Equal(0, first.Terminate());
            Assert.Equal(0, first.Count(" Error "));
        }

        using var second = Start(screen);
        second.WaitForLog(Loaded);
        Assert.Equal(1, second.Count("Loaded cached content"));
    }

    [Fact]
    public void An_emptied_save_is_told_in_the_window_and_the_log_and_left_as_it_is()
    {
        const string complaint = "brim.db is empty and has been left as it is.";
        var save = Path.Combine(Directory.CreateDirectory(Path.Combine(folder.FullName, "server")).FullName, "brim.db");
        // The empty file has to be there before the program starts.
        File.WriteAllBytes(save, []);
        using var screen = new VirtualScreen();

        using var game = Start(screen);
        game.WaitForLog(complaint);

        Assert.Equal(1, game.Terminate());
        Assert.Contains(complaint, game.Output.Last(), StringComparison.Ordinal);
        Assert.Contains(complaint, File.ReadAllText(Path.Combine(folder.FullName, "logs", "game.log")), StringComparison.Ordinal);
        // Still zero bytes: the program has not put a new save in its place.
        Assert.Equal(0, new FileInfo(save).Length);
        Assert.Equal(0, game.Count(Loaded));
    }

    /// <summary>
    /// No case has a display, so the last three also show that arguments are judged before the
    /// display is looked for. The first has no arguments and gets as far as the display.
    /// </summary>
    [Theory]
    [InlineData("no display")]
    [InlineData("--colour", "--colour")]
    [InlineData("--window needs", "--window", "tall")]
    [InlineData("http or https", "--content-server", "file:///etc")]
    public void Bad_input_and_a_missing_display_end_with_one_line(string complaint, params string[] arguments)
    {
        using var game = Start(screen: null, arguments);
        AssertRefused(game, complaint);
    }

    // Without a screen it can only be said on standard error.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_unwritable_data_folder_is_told_in_the_window_and_ends_with_one_line(bool hasScreen)
    {
        const string complaint = "Brim cannot write to its data folder '/dev/null/brim'";
        using var screen = hasScreen ? new VirtualScreen() : null;
        // /dev/null is no directory, so nothing can be created beneath it, whatever rights the
        // tests run with.
        using var game = new GameProcess(screen, "--data-dir", "/dev/null/brim");
        if (!hasScreen)
        {
            AssertRefused(game, complaint);
            return;
        }

        // The line that the window shows is the one that is logged as it is shown.
        screen!.TakeWindow("Brim");
        // With a window the program stays up to show the message, so it has to be terminated, and
        // it still ends with 1.
        game.WaitForLog($"Error   {complaint}");

        Assert.Equal(1, game.Terminate());
        Assert.StartsWith($"brim: {complaint}", game.Output.Last(), StringComparison.Ordinal);
    }

    private static void AssertRefused(GameProcess game, string complaint)
    {
        // Waiting first makes sure that the output is complete before its lines are counted;
        // standard output and error together may hold just one.
        Assert.NotEqual(0, game.WaitForExit());
        Assert.Contains(complaint, Assert.Single(game.Output), StringComparison.Ordinal);
    }

    private GameProcess Start(VirtualScreen? screen, params string[] arguments) =>
        new(screen, ["--data-dir", folder.FullName, .. arguments]);
}
