/*
 * Photographs the town map in three saves: just after the tutorial, mid-game and with everything
 * open. The middle game does most of the work. It steps through the times of day, then shows the
 * income toast, a zone warning and the unlock popup. It changes the shared StaticData and player
 * data directly, so each change carries over into the later pictures of that game.
 */
using Brim.Backend;
using Brim.Client.Core;
using Brim.Client.Core.Model;
using Brim.Client.Story.Map;
using Brim.Client.Story;
using Brim.Client.UI;
using Brim.Client.UI.Popups;
using Brim.Harness;
using Brim.Protocol;

namespace Brim.Workbench.Screens;

/// <summary>The town through a day, its income and its locked zones.</summary>
internal sealed class MapTour : ITour
{
    public void Take(Photographer photographer)
    {
        using (var early = photographer.Start(Saves.AfterTutorial))
            photographer.Shoot(early, "early");

        using var game = photographer.Start(Saves.MidGame);
        var session = MainInterface.Instance.PlayerData;
        game.StayAway(TimeSpan.FromMinutes(12));
        StaticData.Data.FindGirl(3)!.State = GirlState.NotAvaliable;
        foreach (var time in Enum.GetValues<DayTimeType>())
        {
            // The time of day is written first and Update called after it, so the data is brought
            // up to date before the picture. The value also names the file, in lower case.
            session.MainData.DayTime = time;
            StaticData.Data.Update();
            photographer.Shoot(game, time.ToString().ToLowerInvariant(), after: 1.2f);
        }

        game.Press(game.ZoneView(ZoneType.Zone1).Element("profit._coin"));
        // The toast is given one second and photographed after 0.3, while it is still due to be
        // up.
        var toast = View.Create<UICashIncomeTooltip>(UIManager.Instance.Owner);
        toast.Init("+20", Kit.BuiltIn("Icons/coin"), duration: 1);
        toast.Show();
        photographer.Shoot(game, "income", after: 0.3f);

        // Nothing shows a locked zone's warning in play, so it is shown here by hand to be looked at.
        game.Run(1).ZoneView(ZoneType.Zone5).Element("warningSkeletonGraphic").SetActive(true);
        photographer.Shoot(game, "warning", after: 0);
        // Hidden again so that the warning does not stand behind the popup that follows.
        game.ZoneView(ZoneType.Zone5).HideWarning();

        photographer.ShootPopup(game, "conditions", StoryPopups.UnlockZonePopup,
            new UnlockZoneData(StaticData.Data.FindGirl(6), session.ZonesData[ZoneType.Zone5]));

        using var late = photographer.Start(Saves.Everything);
        photographer.Shoot(late.StayAway(TimeSpan.FromHours(1)), "everything", after: 1.5f);
    }
}
