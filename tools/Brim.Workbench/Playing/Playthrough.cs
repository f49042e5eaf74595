using Brim.Harness;

namespace Brim.Workbench.Playing;

/// <summary>How far a play goes.</summary>
internal enum Milestone
{
    /// <summary>Until everything that a player can reach has been reached.</summary>
    End,

    /// <summary>To the end of the last tutorial of the menus.</summary>
    Tutorial,
}

/// <summary>One player's game: through the tutorial as a newcomer, and from there on as a resident.</summary>
internal sealed class Playthrough(GameSetup setup)
{
    private const float FastFrame = 0.05f;

    private int steps;

    public Milestone Until { get; init; }

    public bool MeetsFaults { get; init; }

    /// <summary>Whether each step is printed, and photographed into <see cref="Shots"/>.</summary>
    public bool KeepsDiary { get; init; }

    public DirectoryInfo? Shots { get; init; }

    public IReadOnlyList<PlayedDate> Dates { get; private set; } = [];

    /// <returns>Whether the player got there.</returns>
    public bool Run()
    {
        using var game = HeadlessGame.Start(setup);
        try
        {
            FinishTutorial(game);
            if (Until == Milestone.End)
                PlayOn(game);
            return true;
        }
        catch (PlayException failure)
        {
            Console.Error.WriteLine($"Seed {setup.Seed}: {failure.Message}");
            Note(game, "Stuck");
            return false;
        }
    }

    private void FinishTutorial(HeadlessGame game)
    {
        var newcomer = new Newcomer(game);
        newcomer.Reading += stage => Note(game, stage.Id.ToString());
        newcomer.FinishTutorial();
        Note(game, nameof(Milestone.Tutorial));
        Console.WriteLine($"Seed {setup.Seed} reached the end of the tutorial in {steps} steps.");
    }

    private void PlayOn(HeadlessGame game)
    {
        game.FrameSeconds = FastFrame;
        var resident = new Resident(game) { Storms = MeetsFaults ? new Storms(game, setup.Seed) : null };
        resident.Did += deed => Note(game, deed);
        resident.PlayToTheEnd();
        Dates = resident.Rates.Dates;

        var weathered = resident.Storms is { } storms ? $" through {storms.FaultsMet} faults" : "";
        Console.WriteLine($"Seed {setup.Seed} reached the end of the game{weathered}: {string.Join(", ", resident.Reached)}.");
    }

    private void Note(HeadlessGame game, string step)
    {
        steps++;
        if (!KeepsDiary)
            return;

        Console.WriteLine($@"{game.Clock.GetUtcNow() - setup.StartTime:d\.hh\:mm\:ss}  {step}");
        if (Shots is not null)
            game.SaveScreenshot(Path.Combine(Shots.FullName, $"{steps:000}-{step}.png"));
    }
}
