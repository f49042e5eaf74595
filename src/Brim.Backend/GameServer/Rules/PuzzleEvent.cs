using Brim.Backend.GameServer.State;
using Brim.Protocol;

namespace Brim.Backend.GameServer.Rules;

/// <summary>The puzzle event: points for dates and spending, a leaderboard of rivals, and prizes by place.</summary>
public static class PuzzleEvent
{
    /// <summary>Rivals have a head start of this much of a run, so that a newcomer climbs from the bottom.</summary>
    private const double HeadStart = 0.02;

    extension(Play play)
    {
        private SRIStaticDataResponsePuzzleEvent? PuzzleTerms => play.Content.puzzle_event?.Values.FirstOrDefault();

        /// <summary>The run of the puzzle event that the player is in and whose prizes are still to come, if any.</summary>
        public PuzzleRun? RunningPuzzle => play.Player.Puzzle is { PrizesGiven: false } run ? run : null;

        /// <summary>
        /// Pays for a run that has ended, and enters the player in one that is on and later than any had, once the tutorial
        /// is over. A clock put back never enters the player in a run again.
        /// </summary>
        public void FollowPuzzleEvent()
        {
            if (play.RunningPuzzle is { } ended && play.Now >= ended.End)
            {
                play.Player.Puzzle = ended with { PrizesGiven = true };
                play.GivePuzzlePrizes(ended);
            }

            if (play.RunningPuzzle is null && play.TutorialDone && play.RunOf(play.World.PuzzleEvent.Schedule) is { } run
                && run.Number > (play.Player.Puzzle?.Number ?? 0))
                play.Player.Puzzle = new PuzzleRun(run.Number, run.Start, run.End);
        }

        public void ScoreDate(bool superDate) =>
            play.AddPoints(superDate ? play.World.PuzzleEvent.PointsPerSuperDate : play.World.PuzzleEvent.PointsPerDate);

        public void ScoreCrystalsSpent(int crystals) => play.AddPoints((int)(crystals * (play.PuzzleTerms?.score_per_hard ?? 0)));

        public void ScorePack(SRIStaticDataShopPack pack) =>
            play.AddPoints((int)((play.PuzzleTerms?.score_per_dollars ?? 0) * pack.int_price / 100));

        /// <summary>The rivals as they stand now. Each has its own form and pace in a run, and never loses points.</summary>
        public IEnumerable<(string Name, int Score)> Rivals(PuzzleRun run)
        {
            var elapsed = HeadStart + (1 - HeadStart) * Math.Clamp((play.Now - run.Start) / (run.End - run.Start), 0, 1);
            return play.World.PuzzleEvent.Rivals.Select((rival, index) =>
            {
                var form = 0.9 + 0.2 * Scatter(run.Number * 101 + index);
                var pace = 0.7 + 0.5 * Scatter(run.Number * 37 + index * 7);
                return (rival.Name, (int)Math.Ceiling(rival.FinalScore * form * Math.Pow(elapsed, pace)));
            });
        }

        private void AddPoints(int points)
        {
            if (play.RunningPuzzle is { } run)
                play.Player.Puzzle = run with { Score = Math.Min(run.Score + points, Wallet.MostOfAnything) };
        }

        private void GivePuzzlePrizes(PuzzleRun run)
        {
            if (run.Score == 0)
                return;

            var place = 1 + play.Rivals(run).Count(rival => rival.Score > run.Score);
            foreach (var prize in play.PuzzleTerms?.rewards ?? [])
            {
                if (prize is not { parameter: { } id, place: [var first, ..] places } || place < first || place > places[^1])
                    continue;

                if (prize.reward_type == RewardType.Girl)
                    play.Meet(id);
                else
                    play.Give(id, prize.count);
            }
        }
    }

    /// <summary>Spreads whole numbers evenly over 0 to 1, by steps of the golden ratio.</summary>
    private static double Scatter(int number) => number * 0.6180339887 % 1;
}
