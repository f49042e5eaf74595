/*
 * Covers the ways to a visit: the girl picker with its arrows, the energy a first talk needs, a
 * sleeping girl, a locked zone, and a newly met girl. The picker tests open their popup through
 * Open, whose callback sets isConfirmed, so that flag tells whether the popup let the player
 * through. The client's data is set before the popup opens or the button is pressed, and the
 * outcome is read from the flag, the tooltip or the session.
 */
using Brim.Backend;
using Brim.Client.Content.Localization;
using Brim.Client.Core;
using Brim.Client.Core.Model;
using Brim.Backend.GameServer.Rules;
using Brim.Client.Girls.Visits;
using Brim.Client.Girls;
using Brim.Client.Shop;
using Brim.Client.Story.Map;
using Brim.Client.Story.Talk;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tooltips;
using Brim.Harness;
using Brim.Protocol;

namespace Brim.Client.Tests.Girls;

public sealed class VisitTests
{
    /// <summary>
    /// Starts false for each test and data row, because xUnit creates a new instance for each.
    /// </summary>
    private bool isConfirmed;

    private static DynamicData Session => MainInterface.Instance.PlayerData;

    [Fact]
    public void The_touched_girl_comes_first_and_the_one_in_view_is_visited()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        // Girl 2 was touched, so the order becomes 2, 3, 1. Two steps right reach 1 and one step
        // left returns to 3, who is then visited.
        var popup = Open(VisitGirlPopupType.VisitGirl, ZoneType.Zone1, [3, 2, 1], selected: 2);

        Assert.False(popup.Element("arrowLeft").IsActive);
        game.Press<UIVisitGirlPopup>("arrowRight").Press<UIVisitGirlPopup>("arrowRight");
        Assert.False(popup.Element("arrowRight").IsActive);
        game.Press<UIVisitGirlPopup>("arrowLeft").Press<UIVisitGirlPopup>("visitButton");

        Assert.Equal((true, 3), (isConfirmed, Session.MainData.SelectedGirl?.Id));
    }

    [Theory]
    [InlineData(4, false, null)]
    [InlineData(3, true, null)]
    [InlineData(3, false, "tired_tooltip")]
    public void Only_a_first_talk_needs_energy(int energy, bool hasTalked, string? toast)
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        (StaticData.Data.Profile.CurrentEnergy, StaticData.Data.FindGirl(1)!.IsFirstDialogFinished) = (energy, hasTalked);
        Open(VisitGirlPopupType.VisitGirl, ZoneType.Zone1, [1]);

        game.Press<UIVisitGirlPopup>("visitButton");

        Assert.Equal((toast is null, toast is not null), (isConfirmed, game.Shows<UIBuyEnergyPopup>()));
        Assert.Equal(toast is null ? null : Locale.Get(toast), game.Find<UIFloatingTooltip>()?.Owner.Text);
    }

    [Fact]
    public void A_sleeping_girl_is_left_to_sleep()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        StaticData.Data.FindGirl(1)!.State = GirlState.NotAvaliable;
        Open(VisitGirlPopupType.VisitGirl, ZoneType.Zone1, [1]);

        game.Press<UIVisitGirlPopup>("visitButton");

        Assert.False(isConfirmed);
        Assert.Equal(Locale.Format("sleeping_girl_tooltip", "Mara"), game.WaitFor<UIFloatingTooltip>().Owner.Text);
    }

    [Theory]
    [InlineData(3, "Dates to go: 3")]
    [InlineData(6, null)]
    public void A_locked_zone_opens_or_says_what_is_missing(int dates, string? missing)
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial);
        (StaticData.Data.Profile.CurrentDateCount, StaticData.Data.FindGirl(2)!.CurrentDate) = (dates, 2);
        var popup = Open(VisitGirlPopupType.Locked, ZoneType.Zone3, []);

        game.Run(0.3f).Tap(popup.Element("visitButton").WorldPosition);

        Assert.Equal(missing is null, isConfirmed);
        // Just the first line of the tooltip is compared. When the zone opens there is no tooltip,
        // and null equals null.
        Assert.Equal(missing, game.Find<UITooltip>()?.Owner.Text.Split('\r', '\n')[0]);
    }

    [Fact]
    public void A_new_girl_in_no_open_zone_is_met_in_her_own_after_a_refill()
    {
        using var game = HeadlessGame.Start(Saves.AfterTutorial, play =>
        {
            play.Meet(6);
            (play.Player.Girls[6].Zone, play.Player.Crystals) = (ZoneType.Zone5, 40);
        });
        // Too little for a first talk, so the visit has to pass through the refill, which costs 20
        // of the 40 crystals.
        StaticData.Data.Profile.CurrentEnergy = 3;
        var girl = StaticData.Data.FindGirl(6)!;
        Assert.Null(MapGameplayManager.Instance.FindGirlInZone(girl.Id));
        UIPopupManager.Instance.ShowPopup(GirlPopups.NewGirlPopup, girl, weight: 2);

        // The visit button is pressed once; after the refill the visit must go on by itself.
        game.Press<UINewGirlPopup>("visitButton").Press<UIBuyEnergyPopup>("buyButton").WaitFor<UIDialogWindow>();

        Assert.Equal((girl, girl.DefaultZone), (Session.MainData.SelectedGirl, Session.MainData.SelectedZone?.ZoneInfo.Id));
        Assert.Equal(20, game.Backend.ReadPlayer().Crystals);
        Assert.False(game.Shows<UIBasePopup>());
    }

    /// <summary>
    /// The callback ignores its argument, so any call to it counts as a confirmation.
    /// </summary>
    private UIBasePopup Open(VisitGirlPopupType type, ZoneType zone, List<int> girls, int? selected = null) =>
        UIPopupManager.Instance.ShowPopup(GirlPopups.VisitGirlPopup,
            new VisitGirlPopupInfo(type, Session.ZonesData[zone], girls, StaticData.Data.FindGirl(selected)),
            1, _ => isConfirmed = true)!;
}
