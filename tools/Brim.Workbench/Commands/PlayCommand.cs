/*
 * Runs playthroughs side by side and judges them in two stages. A stuck player fails the command
 * at once; otherwise, only players who went to the end without faults have their dates held
 * against the bands. Describe builds the playthroughs, and Play runs them and picks the exit code.
 */
using System.CommandLine;
using Brim.Harness;
using Brim.Workbench.Playing;

namespace Brim.Workbench.Commands;

/// <summary>Plays a new player from the splash on, by presses and drags alone, and fails where a player would be stuck.</summary>
internal sealed class PlayCommand : IWorkbenchCommand
{
    public Command Describe()
    {
        var until = new Option<Milestone>("--until") { Description = "Where to stop." };
        var shots = new Option<DirectoryInfo>("--shots") { Description = "A folder for a picture of each step." };
        var language = new Option<string>("--language") { DefaultValueFactory = _ => "en" };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var players = new Option<int>("--players")
        {
            Description = "How many play side by side, on consecutive seeds. One player's win rates are a small sample.",
            DefaultValueFactory = _ => 1,
        };
        var faults = new Option<bool>("--faults") { Description = "Meet spells of lost, late, broken and refused replies." };
        var command = new Command("play", "Play the game as a new player would.")
        {
            until, shots, language.AcceptOnlyFromAmong("en", "ru", "ja", "zh"), seed, players, faults,
        };
        // At least one player is made, since Play reads the settings from the first. Seed 5 with 3
        // players gives seeds 5, 6 and 7, and only the first keeps a diary.
        command.SetAction(parsed => Play(
        [
            .. Enumerable.Range(0, Math.Max(1, parsed.GetValue(players))).Select(index => new Playthrough(
                new GameSetup { Language = parsed.GetRequiredValue(language), Seed = parsed.GetValue(seed) + index })
            {
                Until = parsed.GetValue(until),
                MeetsFaults = parsed.GetValue(faults),
                KeepsDiary = index == 0,
                Shots = parsed.GetValue(shots),
            }),
        ]));
        return command;
    }

    private static int Play(Playthrough[] plays)
    {
        // Counting runs every playthrough to its end, so no dates are read while a game is still
        // going.
        var stuck = plays.AsParallel().Count(play => !play.Run());
        if (stuck > 0)
            return 1;

        // Dates that a fault has cut short would spoil the rates.
        if (plays[0] is not { Until: Milestone.End, MeetsFaults: false })
            return 0;

        // The dates of all players are pooled, so each band judges one larger sample. Every
        // verdict is printed before any of them decides the exit code.
        var verdicts = Band.All.Select(band => band.Judge(plays.SelectMany(play => play.Dates))).ToList();
        verdicts.ForEach(verdict => Console.WriteLine(verdict.Line));
        return verdicts.TrueForAll(verdict => verdict.Holds) ? 0 : 1;
    }
}
