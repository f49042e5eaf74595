/*
 * Plays one date on a fixed board and photographs it from the first link to the refill, then
 * leaves it for a super date whose result fails to reach the server. All of it happens in one
 * game, so each step starts from the screen the last one left.
 */
using Brim.Backend;
using Brim.Client.Core.Model;
using Brim.Client.Match3;
using Brim.Client.Match3.Popups;
using Brim.Client.Match3.Rules;
using Brim.Client.UI.Popups;
using Brim.Harness;
using Brim.Protocol;

namespace Brim.Workbench.Screens;

/// <summary>A date: the board with every kind of gem, one long chain from first link to refill, and a super date.</summary>
internal sealed class MatchTour : ITour
{
    /// <summary>
    /// Each place is a column and a row counted from the top of the board laid out below, and each
    /// touches the one before it, diagonals included. The eleven cells read r r r r r * r r r r |,
    /// so board and chain must be changed together.
    /// </summary>
    private static readonly Place[] LongChain =
        [new(0, 6), new(0, 5), new(1, 5), new(1, 4), new(2, 3), new(3, 3), new(3, 4), new(4, 4), new(5, 4), new(5, 3), new(5, 2)];

    public void Take(Photographer photographer)
    {
        using var game = photographer.Start(Saves.MidGame);
        game.StartDate(girl: 1, powerUps: PowerUpType.Compliment).Match.GoalScore = 5000;
        game.LayOut(
            "g1bh2b+",
            "b-hgbra",
            "hgbbw|g",
            "3br*grb",
            "brgrrrh",
            "rrhbgbg",
            "rgbh@hb");
        photographer.Shoot(game, "board");
        photographer.Shoot(game.HoldChain(LongChain[..5]), "linking");
        // The pointer is still down from HoldChain, so these six moves lengthen the same chain
        // until LetGo.
        foreach (var place in LongChain[5..])
            game.PointerMove(game.PointOf(place));
        photographer.Shoot(game, "long-chain");

        game.LetGo();
        // The seconds are gaps, not times since the release, because each shot runs on from the
        // last: the pictures fall at 0.3, 0.7, 1.05, 1.2, 1.7, 2.4, 3.3 and 4.8 seconds.
        foreach (var (index, seconds) in new[] { 0.3f, 0.4f, 0.35f, 0.15f, 0.5f, 0.7f, 0.9f, 1.5f }.Index())
            photographer.Shoot(game, $"turn-{index + 1}", after: seconds);

        photographer.Shoot(game.WaitForBoard().Press<UIMatch3Window>("backButton"), "leaving");
        game.Press<UILeaveMatchPopup>("leaveButton").StartDate(girl: 2, MatchGameMode.SuperGame).PlayMove();
        photographer.Shoot(game, "super-date");

        // The message is allowed before the request is dropped, since winning the date sets the
        // failure off.
        game.Log.Allow("The connection was lost");
        game.Network.Break("complete_game", Fault.Dropped, times: 1);
        game.WinDate().WaitFor<UIBasePopup>();
        photographer.Shoot(game, "not-sent");
    }
}
