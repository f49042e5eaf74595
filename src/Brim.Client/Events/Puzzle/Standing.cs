namespace Brim.Client.Events.Puzzle;

/// <summary>What the widget and the popups ask of the player's standing in the puzzle event.</summary>
public static class Standing
{
    public static ProfilePuzzleEventData Current => StaticData.Data.Profile.PuzzleEventData;

    extension(ProfilePuzzleEventData standing)
    {
        /// <summary>The best score first; equal scores stay in the order in which they came.</summary>
        public List<ProfilePuzzleEventBotData> Ranked() => [.. standing.rating.Values.OrderByDescending(entry => entry.score)];

        /// <summary>Everyone but the player, the best score first.</summary>
        public List<ProfilePuzzleEventBotData> Rivals() =>
            [.. standing.Ranked().Where(entry => entry.id != ProfilePuzzleEventData.PlayerId)];

        /// <summary>How far the next league is; empty when nobody stands in the way.</summary>
        public string NextGoal()
        {
            var league = League.GetRatingTypeByPlace(standing.place);
            if (league == League.Gold)
                return Locale.Get("puzzle_event_gold_description");

            var next = standing.place > league.Last ? league : League.GetRatingTypeByPlace(league.First - 1);
            var ranked = standing.Ranked();
            return ranked.Count > next.Last && standing.playerScore is { } player
                ? Locale.Format("puzzle_event_collect_more",
                    ranked[next.Last - 1].score - player.score, next.GetRatingLocale())
                : "";
        }
    }
}
