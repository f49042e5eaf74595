/*
 * Photographs the popups around a date: visiting a girl, super dates, date slots, the match's
 * start, its leave popups and its results. Take runs four steps on one mid-game save, and they
 * share that game's popups, windows and selected girl. Visits and Slots show their pieces with
 * data made up on the spot, while SuperDates and Date mostly press real buttons to reach the next
 * screen. Date comes last because it leaves the map and plays matches.
 */
using Brim.Backend;
using Brim.Client.Core;
using Brim.Client.Core.Model;
using Brim.Client.Events.SuperDates;
using Brim.Client.Events;
using Brim.Client.Girls.DateSlots;
using Brim.Client.Girls.Visits;
using Brim.Client.Girls;
using Brim.Client.Match3;
using Brim.Client.Match3.Popups;
using Brim.Client.Story.Map;
using Brim.Client.UI;
using Brim.Client.UI.Popups;
using Brim.Harness;
using Brim.Platform.Scenes;
using Brim.Protocol;

namespace Brim.Workbench.Screens;

/// <summary>The popups on the way to a date and back from it.</summary>
internal sealed class DatesTour : ITour
{
    private static UIPopupManager Popups => UIPopupManager.Instance;

    private static GirlStaticData Mara => StaticData.Data.FindGirl(1)!;

    public void Take(Photographer photographer)
    {
        // Four items are set to 0 in the setup, so the pictures that show items do not depend on
        // what the save holds for them.
        using var game = photographer.Start(Saves.MidGame, play =>
        {
            foreach (var item in (int[])[11, 12, 15, 21])
                play.Player.Items[item] = 0;
        });

        Visits(photographer, game);
        SuperDates(photographer, game);
        Slots(photographer, game);
        Date(photographer, game);
    }

    private static void Visits(Photographer photographer, HeadlessGame game)
    {
        // The type is given by hand and not worked out from the zone, so each variant can be shown
        // without bringing the player into that situation.
        Visit("visit", VisitGirlPopupType.VisitGirl, ZoneType.Zone2, [2, 1]);
        Visit("visit-locked", VisitGirlPopupType.Locked, ZoneType.Zone5,
            MapGameplayManager.Instance.GetGirlsAtZone(ZoneType.Zone5));
        Visit("visit-closed", VisitGirlPopupType.DayTimeLocked, ZoneType.Zone3, []);
        Visit("visit-empty", VisitGirlPopupType.NoGirlsAvaliable, ZoneType.Zone4, []);
        Visit("visit-soon", VisitGirlPopupType.AvailableSoon, ZoneType.Zone6, []);
        photographer.ShootPopup(game, "new-girl", GirlPopups.NewGirlPopup, StaticData.Data.FindGirl(8)!);

        // The first id in the list picks the girl passed with the popup: [2, 1] gives girl 2. An
        // empty list gives id 0, and the lookup is made with that.
        void Visit(string name, VisitGirlPopupType type, ZoneType zone, List<int> girls) =>
            photographer.ShootPopup(game, name, GirlPopups.VisitGirlPopup, new VisitGirlPopupInfo(
                type, MainInterface.Instance.PlayerData.ZonesData[zone], girls,
                StaticData.Data.FindGirl(girls.FirstOrDefault())));
    }

    private static void SuperDates(Photographer photographer, HeadlessGame game)
    {
        // Selects the girl the popup is about to be opened for. The three pictures that follow are
        // stages of one popup: its levels, the items after pressing a level's button, and the
        // state after unlocking them all.
        game.Select(girl: 1);
        Popups.ShowPopup(EventPopups.SuperGamePopup, Mara, weight: 1);
        photographer.Shoot(game, "super-levels");
        game.Press(game.WaitFor<UISuperGameLevel>().Element("button"));
        photographer.Shoot(game, "super-items");
        game.Press<UISuperGamePopup>("unlockAllButton");
        photographer.Shoot(game, "super-ready");
        Popups.HideAll();

        // ServedBy shows the same popup kind with another class. The first version has to be
        // hidden before this, or both would be open in one picture.
        Popups.ShowPopup(EventPopups.SuperGamePopup.ServedBy<UISuperGamePopupNew>(), Mara, weight: 1);
        photographer.Shoot(game, "super-direct");
        Popups.HideAll();
        photographer.ShootPopup(game, "start-super", Match3Popups.StartMatchPopup,
            new StartMatchPopupData(MatchGameMode.SuperGame, true));
    }

    private static void Slots(Photographer photographer, HeadlessGame game)
    {
        // Building the page's arguments already creates, builds and refreshes the date buttons in
        // Track. The two level elements come out of Kit.View empty and are initialised below,
        // before the page is attached.
        var page = Kit.Page(
            Track(StaticData.Data.FindGirl(2)!), Track(Mara),
            Kit.Row(Kit.View(out UISuperGameLevelNew open), Kit.View(out UISuperGameLevelNew locked)));
        open.Init(Mara.SuperDateData[0], _ => { });
        locked.Init(Mara.SuperDateData[1], _ => { });
        // The page is not a window, so open windows are hidden first to keep them out of the
        // picture.
        UIManager.Instance.HideAllWindows();
        UIManager.Instance.Owner.AddChild(page);
        photographer.Shoot(game, "slots");
        page.Destroy();

        static SceneObject Track(GirlStaticData girl)
        {
            var track = Kit.Grid(5).LastRowCentred();
            for (var photo = 1; photo <= 8; photo++)
            {
                // Photos 1 to 5 fill the first row of the five-wide grid as date buttons; 6 to 8
                // become super date buttons and form the centred last row. Build must come before
                // Initialize and Refresh, which work on the built slot.
                var slot = photo <= 5 ? new UIDateButton { _photoId = photo } : new UISuperDateButton { _photoId = photo };
                track.AddChild(slot.Build());
                slot.Initialize(callback: null, girl, StaticData.Data.Photos);
                slot.Refresh();
            }

            return track;
        }
    }

    private static void Date(Photographer photographer, HeadlessGame game)
    {
        game.Visit(girl: 2);
        // The visit above sets the selected girl and zone that StartMatch reads from here. The
        // same object is used again for the leave popups.
        var selected = MainInterface.Instance.PlayerData.MainData;
        UIStartMatchPopup.StartMatch(selected.SelectedGirl!, selected.SelectedZone, MatchGameMode.Game);
        game.Press<UIStartMatchPopup>("powerUps.1.buyItemButton");
        photographer.Shoot(game, "start");
        game.Press<UIStartMatchPopup>("startButton").WaitForBoard();

        photographer.ShootPopup(game, "leave", Match3Popups.LeaveMatchPopup, selected.SelectedGirl!);
        photographer.ShootPopup(game, "leave-dungeon", Match3Popups.DungeonEventLeaveMatchPopup, selected.SelectedGirl!);
        // Set outright after the two leave popups, so that winning the date does not depend on the
        // state in which they left the board.
        game.Match.Interactable = true;
        game.WinDate().WaitFor<UIMatch3ResultPopup>();
        // Caught at 1.05, while the result is still arriving; Result then photographs the same
        // popup once it has had 3 more to settle.
        photographer.Shoot(game, "won-arriving", after: 1.05f);
        Result("won");

        // Two turns are enough to run out quickly. That brings up the offer of extra moves, and
        // closing it leads to the lost result.
        game.StartDate().Match.TurnsLeft = 2;
        game.UseUpMoves();
        photographer.Shoot(game, "extra-moves");
        game.Press<UIExtraMovesPopup>("closeButton");
        Result("lost");

        void Result(string name)
        {
            // The result data is taken from the open popup before HideAll removes it, then given
            // to the short version, so both pictures show the same outcome.
            var info = game.WaitFor<UIMatch3ResultPopup>().Info;
            photographer.Shoot(game, name, after: 3);
            Popups.HideAll();
            Popups.ShowPopup(Match3Popups.Match3ResultPopup.ServedBy<UIBrimCompleteMatchPopup>(), info, weight: 1);
            photographer.Shoot(game, name + "-short");
            Popups.HideAll();
        }
    }
}
