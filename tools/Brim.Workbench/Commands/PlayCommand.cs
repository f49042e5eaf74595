using System.CommandLine;
using Brim.Harness;
using Brim.Workbench.Playing;

namespace Brim.Workbench.Commands;

/// <summary>How far a play goes.</summary>
internal enum Milestone
{
    /// <summary>Until everything that a player can reach has been reached.</summary>
    End,

    /// <summary>To the end of the last tutorial of the menus.</summary>
    Tutorial,
}

/// <summary>Plays a new player from the splash on, by presses and drags alone, and fails where a player would be stuck.</summary>
internal sealed class PlayCommand : IWorkbenchCommand
{
    private const float FastFrame = 0.05f;

    public Command Describe()
    {
        var until = new Option<Milestone>("--until") { Description = "Where to stop." };
        var shots = new Option<DirectoryInfo>("--shots") { Description = "A folder for a picture of each step." };
        var language = new Option<string>("--language") { DefaultValueFactory = _ => "en" };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var faults = new Option<bool>("--faults") { Description = "Meet spells of lost, late, broken and refused replies." };
        var command = new Command("play", "Play the game as a new player would.")
        {
            until, shots, language.AcceptOnlyFromAmong("en", "ru", "ja", "zh"), seed, faults,
        };
        command.SetAction(parsed => Play(
            new GameSetup { Language = parsed.GetRequiredValue(language), Seed = parsed.GetValue(seed) },
            parsed.GetValue(until), parsed.GetValue(faults), parsed.GetValue(shots)));
        return command;
    }

    private static int Play(GameSetup setup, Milestone until, bool meetsFaults, DirectoryInfo? shots)
    {
        using var game = HeadlessGame.Start(setup);
        var steps = 0;
        var player = new Newcomer(game);
        player.Reading += stage => Note(stage.Id.ToString());
        try
        {
            player.FinishTutorial();
            Note(nameof(Milestone.Tutorial));
            Console.WriteLine($"Reached the end of the tutorial in {steps} steps.");
            return until == Milestone.Tutorial || PlayOn(game, meetsFaults, Note) ? 0 : 1;
        }
        catch (PlayException failure)
        {
            Console.Error.WriteLine(failure.Message);
            Note("Stuck");
            return 1;
        }

        void Note(string step)
        {
            Console.WriteLine($@"{game.Clock.GetUtcNow() - setup.StartTime:d\.hh\:mm\:ss}  {step}");
            steps++;
            if (shots is not null)
                game.SaveScreenshot(Path.Combine(shots.FullName, $"{steps:000}-{step}.png"));
        }
    }

    /// <returns>Whether the win rates hold. Dates that a fault has cut short would spoil them, so then they are not judged.</returns>
    private static bool PlayOn(HeadlessGame game, bool meetsFaults, Action<string> note)
    {
        game.FrameSeconds = FastFrame;
        var resident = new Resident(game) { Storms = meetsFaults ? new Storms(game, game.Setup.Seed) : null };
        resident.Did += note;
        resident.PlayToTheEnd();

        Console.WriteLine($"Reached the end of the game: {string.Join(", ", resident.Reached)}.");
        if (resident.Storms is { } storms)
        {
            Console.WriteLine($"Recovered from {storms.FaultsMet} faults.");
            return true;
        }

        var verdicts = Band.All.Select(band => band.Judge(resident.Rates.Dates)).ToList();
        verdicts.ForEach(verdict => Console.WriteLine(verdict.Line));
        return verdicts.TrueForAll(verdict => verdict.Holds);
    }
}
