/*
 * Shortcuts into the events, from two sides. Those on Play edit the player's state directly,
 * without the client taking part. Those on HeadlessGame work the running client and return the
 * game, so that calls can be chained.
 */
using Brim.Backend.GameServer;
using Brim.Backend.GameServer.Rules;
using Brim.Client.Core.Model;
using Brim.Client.Events.Dungeon;
using Brim.Client.Events.Puzzle.Leaderboard;
using Brim.Client.Events.Puzzle.Widget;
using Brim.Client.Events;
using Brim.Client.UI.Popups;
using Brim.Protocol;

namespace Brim.Harness;

/// <summary>Takes part in the events.</summary>
public static class Competing
{
    extension(Play play)
    {
        public void ScoreInPuzzleEvent(int score)
        {
            // The event has to be followed first, as the next line copies the Puzzle it expects to
            // find.
            play.FollowPuzzleEvent();
            play.Player.Puzzle = play.Player.Puzzle! with { Score = score };
        }

        /// <summary>The calendar's days up to this one were claimed before today.</summary>
        public void ClaimedUpTo(int day) => play.Player.Calendar = play.Player.Calendar with { LastClaimed = day };
    }

    extension(HeadlessGame game)
    {
        public HeadlessGame OpenLeaderboard()
        {
            // An open leaderboard gets no press; otherwise it presses again after each 0.4 seconds
            // until the popup shows.
            while (!game.Shows<UIPuzzleEventRatingPopup>())
                game.Run(0.4f).Press<UIPuzzleEventRatingControl>("mainButton");
            return game;
        }

        public HeadlessGame OpenDungeonZone(DungeonEventZoneType zone, Action? confirmed = null)
        {
            // Only the first dungeon event in the static data counts. The popup is then shown
            // directly, not by way of the menu.
            var levels = StaticData.Data.DungeonEvents.Values.First().Levels.Where(level => level.Value.Zone == zone);
            UIPopupManager.Instance.ShowPopup(
                EventPopups.DungeonEventZonePopup, new DungeonEventPopupInfo([.. levels]),
                weight: 1, confirm: _ => confirmed?.Invoke());
            return game.Run(0.3f);
        }
    }
}
