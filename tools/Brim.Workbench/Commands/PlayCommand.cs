using System.CommandLine;
using Brim.Harness;

namespace Brim.Workbench.Commands;

/// <summary>How far a play goes.</summary>
internal enum Milestone
{
    /// <summary>To the end of the last tutorial of the menus.</summary>
    Tutorial,
}

/// <summary>Plays a new player from the splash on, by presses and drags alone, and fails where a player would be stuck.</summary>
internal sealed class PlayCommand : IWorkbenchCommand
{
    public Command Describe()
    {
        var until = new Option<Milestone>("--until") { Description = "Where to stop." };
        var shots = new Option<DirectoryInfo>("--shots") { Description = "A folder for a picture of each step." };
        var language = new Option<string>("--language") { DefaultValueFactory = _ => "en" };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var command = new Command("play", "Play the game as a new player would.")
        {
            until, shots, language.AcceptOnlyFromAmong("en", "ru", "ja", "zh"), seed,
        };
        command.SetAction(parsed => Play(
            new GameSetup { Language = parsed.GetRequiredValue(language), Seed = parsed.GetValue(seed) },
            parsed.GetValue(until), parsed.GetValue(shots)));
        return command;
    }

    private static int Play(GameSetup setup, Milestone until, DirectoryInfo? shots)
    {
        using var game = HeadlessGame.Start(setup);
        var steps = 0;
        var player = new Newcomer(game);
        player.Reading += stage => Note(stage.Id.ToString());
        try
        {
            player.FinishTutorial();
            Note(until.ToString());
            Console.WriteLine($"Reached the end of the tutorial in {steps} steps.");
            return 0;
        }
        catch (PlayException failure)
        {
            Console.Error.WriteLine(failure.Message);
            Note("Stuck");
            return 1;
        }

        void Note(string step)
        {
            Console.WriteLine($@"{game.Clock.GetUtcNow() - setup.StartTime:hh\:mm\:ss}  {step}");
            steps++;
            if (shots is not null)
                game.SaveScreenshot(Path.Combine(shots.FullName, $"{steps:000}-{step}.png"));
        }
    }
}
