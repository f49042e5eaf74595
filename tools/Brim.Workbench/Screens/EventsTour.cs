/*
 * Photographs the puzzle event, the calendar and the dungeon event, along with popups and widgets
 * filled by hand. Each of the three methods starts its own game from the mid-game save, because
 * each needs a different score or day, and disposes of it on return. Within a method the steps
 * depend on one another: a popup has to be closed before what lies beneath it can be pressed. The
 * nested Widgets view collects loose elements on one page for the final puzzle picture.
 */
using Brim.Backend;
using Brim.Client.Core.Model;
using Brim.Client.Events.Calendar;
using Brim.Client.Events.Dungeon;
using Brim.Client.Events.Puzzle;
using Brim.Client.Events.Puzzle.Leaderboard;
using Brim.Client.Events.Puzzle.Prizes;
using Brim.Client.Events.Puzzle.Rules;
using Brim.Client.Events.Puzzle.Widget;
using Brim.Client.Events.Timed;
using Brim.Client.Events;
using Brim.Client.UI;
using Brim.Client.UI.MainMenu;
using Brim.Client.UI.Popups;
using Brim.Harness;
using Brim.Platform.Scenes;
using Brim.Protocol;

namespace Brim.Workbench.Screens;

/// <summary>The puzzle event, the timed event and the calendar, and the events' popups that nothing opens.</summary>
internal sealed class EventsTour : ITour
{
    public void Take(Photographer photographer)
    {
        PuzzleEvent(photographer);
        Calendar(photographer);
        Dungeon(photographer);
    }

    private static void PuzzleEvent(Photographer photographer)
    {
        using var game = photographer.Start(Saves.MidGame, play => play.ScoreInPuzzleEvent(12));
        // Runs until the rating control exists and is open. While it is missing, the
        // null-conditional gives null, which does not equal true, so the game keeps running.
        photographer.Shoot(game.RunUntil(() => game.Find<UIPuzzleEventRatingControl>()?.IsOpened == true), "widget", after: 1.2f);
        photographer.Shoot(game, "hub", after: 3);
        photographer.Shoot(game.OpenLeaderboard(), "leaderboard", after: 2);
        photographer.Shoot(game.Press<UIPuzzleEventRatingPopup>("insets.0"), "leaderboard-gold", after: 1.2f);
        photographer.Shoot(game.Press<UIPuzzleEventRatingPopup>("insets.3"), "leaderboard-all", after: 1.2f);
        photographer.Shoot(game.Press<UIPuzzleEventRatingPopup>("infoButton"), "prizes");
        // The prize list lies over the leaderboard and is closed before the rules button is
        // pressed. The line after the shot closes the rules and then the leaderboard, leaving the
        // screen free for the popups shown directly.
        photographer.Shoot(game.Press<UIPuzzleEventRewardListPopup>("closeButton")
            .Press<UIPuzzleEventRatingPopup>("rulesButton"), "rules");
        game.Press<UIEventPuzzlePopup>("closeButton").Press<UIPuzzleEventRatingPopup>("closeButton");

        var changed = EventPopups.PuzzleEventLeagueChangedPopup;
        photographer.ShootPopup(game, "league-up", changed, new LeagueChangedData(RatingType.Silver, RatingType.Gold));
        photographer.ShootPopup(game, "league-down", changed, new LeagueChangedData(RatingType.Gold, RatingType.Bronze));
        // Turns the Silver league's rewards into the item form the popup takes. The same list
        // fills all three chests below, so the Gold chest also shows Silver prizes and only the
        // reason differs.
        var prizes = League.Silver.Rewards.ConvertAll(prize =>
            new ProfileRewardItemData(prize.Item.Id, prize.Count, RewardType.Item));
        foreach (var reason in (RewardReason[])[RewardReason.PuzzleEventSilverChest, RewardReason.DungeonEventWinGameEpic])
            photographer.ShootPopup(game, $"chest-{reason}", EventPopups.PuzzleEventRewardPopup,
                new ProfileRewardData(1, reason, prizes));

        // Opened by hand and not with ShootPopup, since the button has to be pressed between
        // opening and shooting. The popup gets 0.5 to open, and the picture is taken 0.45 after
        // the press, in mid-claim.
        UIPopupManager.Instance.ShowPopup(EventPopups.PuzzleEventRewardPopup,
            new ProfileRewardData(1, RewardReason.PuzzleEventGoldChest, prizes), weight: 1, confirm: _ => { });
        photographer.Shoot(game.Run(0.5f).Press<UIPuzzleEventRewardPopup>("takeItButton"), "chest-claim-in-flight", after: 0.45f);
        // Lets the claim play out, so that the event element pressed next is not still behind the
        // chest.
        game.Run(2);

        photographer.Shoot(game.Press(game.WaitFor<UIEventElement>()), "festival");
        game.Press<UIEventPopup>("closeButton");
        View.Create<Widgets>(UIManager.Instance.Owner).Fill();
        photographer.Shoot(game, "widgets");
    }

    private static void Calendar(Photographer photographer)
    {
        // Two setup steps are passed, one moving to day 3 and the other marking rewards as claimed
        // up to 3.
        using var game = photographer.Start(Saves.MidGame, play => play.MoveToDay(3), play => play.ClaimedUpTo(3));
        photographer.Shoot(game.Press<UIMainMenuWindow>("calendarButton"), "calendar");
        game.Press<UICalendarPopup>("closeButton");
        // The borrowed girl's date is set before the popup opens. The popup is given no data here,
        // so it has to find her in the shared static data.
        StaticData.Data.FindGirl(StaticData.Data.BorrowGirlEvent[1].GirlToOpen)!.CurrentDate = 3;
        photographer.ShootPopup(game, "guest", EventPopups.BorrowGirlPopup);
    }

    private static void Dungeon(Photographer photographer)
    {
        // A game of its own on day 10. It is run for 2 before the first popup, so that whatever
        // opens at the start has time to do so.
        using var game = photographer.Start(Saves.MidGame, play => play.MoveToDay(10));
        photographer.ShootPopup(game.Run(2), "dungeon", EventPopups.DungeonEventPopup, StaticData.Data.DungeonEvents[1]);
        photographer.Shoot(game.OpenDungeonZone(DungeonEventZoneType.Final), "dungeon-final");
        // The final zone is closed before the next is opened. The Envy popup stays open, since the
        // last picture comes from pressing a level's button in it.
        game.Press<UIDungeonEventZonePopup>("closeButton");
        photographer.Shoot(game.OpenDungeonZone(DungeonEventZoneType.Envy), "dungeon-zone");
        photographer.Shoot(game.Press<UiDungeonLevel>("button"), "dungeon-unlock");
    }

    private sealed class Widgets : View
    {
        /// <summary>
        /// These fields stay null until Layout assigns them through its out arguments. Fill may
        /// therefore be called only on a view that View.Create has already laid out.
        /// </summary>
        private UIPuzzleEventButton button = null!;
        private UIPuzzleEventRewardListItem item = null!;
        private UIPuzzleEventReward girl = null!;
        private UICalendar calendar = null!;

        public void Fill()
        {
            button.ShowNotification();
            item.Init(StaticData.Data.Items[3]);
            girl.Init(StaticData.Data.Girls[0]);
            calendar.Init(() => { });
        }

        protected override SceneObject Layout() =>
            Kit.Page(Kit.Row(Kit.View(out button), Kit.View(out item), Kit.View(out girl), Kit.View(out calendar)));
    }
}
