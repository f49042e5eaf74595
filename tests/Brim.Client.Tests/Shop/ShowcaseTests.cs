/*
 * Exercises the cross-promotion with its packing game, the gatcha, the advert offer and the advert
 * notice on a running headless game. The test framework builds a new instance of the class for
 * each test case, so the game field is started afresh every time and closed by Dispose. Tests put
 * the static data or the profile into the wanted state first, then show a view or popup and check
 * the screen, the server's player or the requests. Those about the cross-promotion begin with
 * ShowIcon, which needs a current cross-promotion in the profile.
 */
using System.Numerics;
using Brim.Backend;
using Brim.Client.Core.Model;
using Brim.Client.Shop;
using Brim.Client.UI;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tooltips;
using Brim.Harness;
using Brim.Protocol;

namespace Brim.Client.Tests.Shop;

/// <summary>The offers, the gatcha and the cross-promotion.</summary>
public sealed class ShowcaseTests : IDisposable
{
    private const int PicnicPhoto = 902;

    /// <summary>
    /// The store page has to be part of the setup because the last step of the offer test expects
    /// exactly this address to be opened.
    /// </summary>
    private readonly HeadlessGame game =
        HeadlessGame.Start(new GameSetup { Settings = new() { OtherGameStorePage = "https://example.com/other" } },
            Saves.MidGame);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Packing_the_picnic_wins_its_photo_whatever_else_was_tried()
    {
        var icon = ShowIcon();
        game.Press(icon).Run(0.5f).DragThing("clock").DragThing("loaf").Run(0.6f).DragThing("ledger").DragThing("honey").Run(2);
        // Four things have been dragged and the photo is still missing, so it is the lemonade
        // below that completes the picnic.
        Assert.DoesNotContain(PicnicPhoto, game.Backend.ReadPlayer().Photos);

        // Emptying the list before the last drag shows that winning does not depend on what the
        // checkboxes hold.
        game.WaitFor<DragItemsCrosspromoGame>().Field<System.Collections.IList>("_checkboxes").Clear();
        game.DragThing("lemonade");
        // The interface is locked from the winning drop on; the check after the popup has gone
        // makes sure that the lock is released again.
        Assert.True(UIManager.Instance.IsLocked);
        game.WaitUntilGone<UICrosspromoGamePopup>().Settle();

        Assert.Contains(PicnicPhoto, game.Backend.ReadPlayer().Photos);
        Assert.True(UIPopupManager.Instance.IsCurrentPopup(UIpopupType.PhotoPopup));
        // Negating the whole condition demands both at once: a hidden icon and an unlocked
        // interface.
        Assert.False(icon.Owner.IsActive || UIManager.Instance.IsLocked);
        Assert.Null(StaticData.Data.Profile.CurrentCrosspromoId);
    }

    [Fact]
    public void A_thing_flies_back_from_a_short_drag_or_from_outside_and_otherwise_stays()
    {
        var icon = ShowIcon();
        var loaf = game.Press(icon).Run(0.5f).Thing("loaf");
        // Taken before the first drag, as the targets below are measured from it in world
        // coordinates, while the checks read the local position, which is zero at home.
        var home = loaf.WorldPosition;

        // The first target is only 80 to the left of home, the second a fixed point off the
        // playing area; after either one the loaf must be back at zero.
        foreach (var astray in new[] { home - new Vector2(80, 0), new Vector2(-530, 0) })
            Assert.Equal(Vector2.Zero, game.DragThing("loaf", astray).Run(0.6f).Thing("loaf").Position);
        // A drag of 400 is long enough and ends inside, so the loaf keeps its place at about -400.
        game.DragThing("loaf", home - new Vector2(400, 0)).Run(0.6f);
        Assert.Equal(-400, loaf.Position.X, tolerance: 3f);

        game.Press<UICrosspromoGamePopup>("_closeButton");
        Assert.True(icon.Owner.IsActive);
        // Leaving without a win brings the icon back and must not report the game as completed.
        Assert.Equal(0, game.Network.Count("complete_cross_promo_game"));
    }

    [Fact]
    public void The_icon_of_an_ended_or_unknown_cross_promotion_stays_hidden()
    {
        game.Log.Allow("There is no crosspromo with id 77");
        var icon = ShowIcon();
        // The icon is shown while the promotion still runs, because ShowIcon waits for it to
        // appear; only then is the end moved one second into the past.
        StaticData.Data.Crosspromo[0].EndTime = StaticData.Data.Profile.UtcNow.AddSeconds(-1);

        // Covers the ended promotion, an id that does not exist and no id at all.
        foreach (var id in new int?[] { 1, 77, null })
        {
            icon.Initialize(id);
            Assert.False(game.Run(0.2f).Shows<UICrosspromoIcon>());
        }

        // One complaint for three attempts: the unknown id is logged, while the ended promotion
        // and the null pass quietly.
        Assert.Equal(1, game.Log.Count("There is no crosspromo"));
    }

    [Fact]
    public void The_gatcha_lists_real_prizes_on_screen_and_marks_those_gained()
    {
        // The test prize is the only one of its type, so a single group on screen proves that it
        // was left out. Of the two girls the first is already gained and the other is not.
        StaticData.Data.GatchaRewards =
        [
            new() { Type = GatchaRewardType.Item, Parameter = 1, IsTest = true },
            new() { Type = GatchaRewardType.Girl, Parameter = 1 },
            new() { Type = GatchaRewardType.Girl, Parameter = 8 },
        ];
        UIPopupManager.Instance.ShowPopup(ShopPopups.GatchaPopup, weight: 1);
        game.Press(Assert.Single(game.Step().All<UIGatchaRewardGroupElement>())).Run(1);
        Assert.Equal([true, false], game.All<UIGatchaRewardItem>().Select(cell => cell.Element("gainedIcon").IsActive));
        Assert.Equal("Mara", game.Press(game.WaitFor<UIGatchaRewardItem>()).WaitFor<UITooltip>().Text);

        // The old bubble has to go first, or the search below could find it in place of the new
        // one.
        game.WaitFor<UIGatchaGroupTooltip>().Owner.Destroy();
        TooltipManager.Instance.ShowGatchaGroupTooltip(GatchaRewardType.Girl, new Vector2(500, 0));
        var bubble = game.Run(1).WaitFor<UIGatchaGroupTooltip>().Element("tooltipWindow").WorldRect;
        // Centre plus half the width is the right edge, which must land on 540 although the bubble
        // was asked for at 500.
        Assert.Equal(540, bubble.Center.X + bubble.Size.X / 2, tolerance: 1f);
    }

    [Theory]
    [InlineData("1", 0, true)]
    [InlineData("1", 1, false)]
    [InlineData("nobody", 1, true)]
    public void The_gatcha_opens_when_no_condition_is_known_to_fail(string girl, int datesShort, bool isOpen)
    {
        var button = View.Create<UIGatcha>();
        // With 0 dates short the condition is just met and with 1 it fails. The girl "nobody"
        // cannot be looked up, so her condition counts as passed even though a date is missing.
        var dates = StaticData.Data.FindGirl(1)!.CurrentDate + datesShort;

        button.openConditions = [new() { Type = ZoneOpenConditionType.DateGirl, Parameter = girl, Count = dates }];

        Assert.Equal(isOpen, button.CheckZoneConditions());
    }

    [Fact]
    public void The_offer_reports_the_choice_and_the_other_game_opens_its_page()
    {
        bool? isAdvert = null;
        StaticData.Data.Consts = new ConstsData { IsShowAds = false };
        var offer = new AdsOfferPopupInfo(AdsOfferPopupType.RefillGirlEnergy, "", StaticData.Data.FindGirl(1),
            choice => isAdvert = choice);
        // Both popups are requested at once; the heavier offer is answered first and the other one
        // after it.
        UIPopupManager.Instance.ShowPopup(ShopPopups.AdsOfferPopup, offer, weight: 2);
        UIPopupManager.Instance.ShowPopup(ShopPopups.VeskPopup, weight: 1);
        Assert.False(game.WaitFor<UIAdsOfferPopup>().Element("adGirlEnergyButton").IsActive);

        game.Press<UIAdsOfferPopup>("standartGirlEnergyButton").Press<UIVeskPopup>("openButton");

        // The variable starts as null, and this assertion rejects null as well, so it also proves
        // that the callback ran.
        Assert.False(isAdvert);
        Assert.Equal("https://example.com/other", Assert.Single(game.OpenedPages).ToString());
        Assert.Empty(UIPopupManager.Instance.CurrentPopups);
    }

    [Fact]
    public void The_advert_notice_drops_whole_days_and_stops_at_the_end()
    {
        var profile = StaticData.Data.Profile;
        StaticData.Data.Consts = new ConstsData { InterstitialAds = true };
        profile.InterstitialIsDisabled = false;
        // One day, 2:03:04 and a half second: the day is dropped from the text, and the half
        // second keeps the display at 04 while the first step passes.
        profile.AllowInterstitialAfterDatetime = profile.UtcNow + new TimeSpan(1, 2, 3, 4, 500);

        View.Create<UIAdsNotification>(UIManager.Instance.Owner).Initialize();
        Assert.Equal("02:03:04", game.Step().TextOf<UIAdsNotification>("timeText"));

        profile.AllowInterstitialAfterDatetime = profile.UtcNow;
        Assert.Equal("Over", game.Run(1.1f).TextOf<UIAdsNotification>("timeText"));
    }

    /// <summary>
    /// Initializes a new icon with the profile's current cross-promotion and returns it once it is
    /// visible.
    /// </summary>
    private UICrosspromoIcon ShowIcon()
    {
        View.Create<UICrosspromoIcon>(UIManager.Instance.Owner).Initialize(StaticData.Data.Profile.CurrentCrosspromoId);
        return game.WaitFor<UICrosspromoIcon>();
    }
}
