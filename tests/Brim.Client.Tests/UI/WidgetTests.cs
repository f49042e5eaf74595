/*
 * Builds single widgets of the client inside a headless game and checks what they show, where they
 * sit and what a click on them does. xUnit makes a new instance of the class for each test, so
 * every test starts from the mid-game save and disposes its game at the end. The usual path is to
 * create a widget under the owner of UIManager.Instance, initialise it, let frames pass with Step
 * or Run, and then read the scene. Positions, fades and tooltips are read only after such frames.
 * Profile, promotions and items come from the static data that the running game uses, and a test
 * changes them before the widget reads them.
 */
using System.Numerics;
using Brim.Backend;
using Brim.Client.Core;
using Brim.Client.Shop;
using Brim.Client.Girls.Menu;
using Brim.Client.Events.SuperDates;
using Brim.Client.Content.Localization;
using Brim.Client.Core.Model;
using Brim.Client.Story.Map;
using Brim.Client.UI;
using Brim.Client.UI.Cells;
using Brim.Client.UI.Tooltips;
using Brim.Client.UI.Prompts;
using Brim.Client.UI.Widgets;
using Brim.Harness;
using Brim.Platform.Drawing;
using Brim.Platform.Scenes;
using Brim.Platform.UI;
using Brim.Protocol;

namespace Brim.Client.Tests.UI;

public sealed class WidgetTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.Start(Saves.MidGame);

    /// <summary>
    /// Looked up at each use, so that a test works on what Data holds now and not on an object kept
    /// from an earlier game.
    /// </summary>
    private static StaticData Store => StaticData.Data;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The argument is height over width. 1920 / 1080 = 1.78 gives 23.11 and 2340 / 1080 = 2.17
    /// gives 28.17, both 13 times the ratio. At 1440 / 1080 = 1.33 that proportion would give only
    /// 17.33, yet 27.73 is expected, so squat screens follow another branch.
    /// </summary>
    [Theory]
    [InlineData(1920, 23.11)]
    [InlineData(2340, 28.17)]
    [InlineData(1440, 27.73)]
    public void The_camera_widens_for_screens_taller_and_shorter_than_the_usual(float height, double size) =>
        Assert.Equal(size, CameraScaler.Fit(height / 1080).Size, tolerance: 0.01);

    [Fact]
    public void A_scaled_camera_follows_the_shape_of_the_screen()
    {
        // The first size is read before any frame has passed, so the scaler has to fit the camera
        // as soon as it is added.
        var camera = game.Engine.Scene.Create("camera").Add<Camera>();
        camera.Owner.Add(new CameraScaler());
        Assert.Equal(23.11, camera.HalfHeight, tolerance: 0.01);

        // 540 by 1170 has the shape of 1080 by 2340 at half the size, so the expected 28.17 also
        // shows that only the shape counts. The step gives the scaler a frame in which to notice
        // the change.
        game.Engine.Screen.Resize(540, 1170);
        game.Step();

        Assert.Equal(28.17, camera.HalfHeight, tolerance: 0.01);
        Assert.Equal(0, camera.Center.Y);
    }

    [Fact]
    public void A_fade_out_takes_its_time_and_then_hides_the_object()
    {
        var panel = UIManager.Instance.Owner.AddChild(Kit.Text(out var label, TextStyle.Body));
        label.Text = "bye";
        // The fade is started and not awaited; it advances only with the frames that the test
        // runs.
        AsyncUtil.Execute(FadeUtil.FadeOut(panel, duration: 1, isChildrens: true));

        // Halfway through the one second the alpha should be near a half; the wide tolerance
        // leaves room for whole frames. The panel has to stay active until the end, or the fade
        // would be cut short.
        game.Run(0.5f);
        Assert.True(panel.IsActive);
        Assert.Equal(0.5, label.Alpha, tolerance: 0.1);

        game.Run(0.6f);
        Assert.Equal((false, 0f), (panel.IsActive, label.Alpha));
    }

    [Fact]
    public void Points_badges_of_the_energy_and_the_moves_sit_alike_and_an_unknown_place_moves_none()
    {
        var badges = Enumerable.Range(0, 3).Select(_ => View.Create<UIBerryCountElement>(UIManager.Instance.Owner)).ToList();
        badges[0].SetPlace(BerryPlace.BuyEnergy);
        badges[1].SetPlace(BerryPlace.BuyTurns);
        badges[2].SetPlace(BerryPlace.GirlGifts);
        // The places take effect in the layout, so a frame has to pass before the rectangles are
        // read.
        game.Step();
        var gifts = badges[2].Owner.WorldRect.Center;

        // The cast passes a place that SetPlace has no position for, and the badge has to stay
        // where the gifts put it.
        badges[2].SetPlace((BerryPlace)8);
        game.Step();

        Assert.Equal(badges[0].Owner.WorldRect.Center, badges[1].Owner.WorldRect.Center);
        // Without this check, badges that never moved at all would pass the other two.
        Assert.NotEqual(badges[0].Owner.WorldRect.Center, gifts);
        Assert.Equal(gifts, badges[2].Owner.WorldRect.Center);
    }

    [Fact]
    public void The_social_icon_calls_back_and_goes_once_its_reward_is_taken()
    {
        var (icon, clicks) = (View.Create<UIFacebookPromo>(UIManager.Instance.Owner), 0);
        icon.Init(() => clicks++);
        icon.Element("mainButton").Require<Button>().Click();
        Assert.True(icon.ResetIfItShould());

        Store.Profile.FacebookRewardTaken = true;

        // The tuple is evaluated from left to right: the first call reports false, the icon is
        // then inactive, and a second call reports true again. Reordering the elements would
        // change what is tested.
        Assert.Equal((false, false, true), (icon.ResetIfItShould(), icon.Owner.IsActive, icon.ResetIfItShould()));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_page_container_offers_only_the_neighbours_that_there_are()
    {
        var (pages, row) = (new[] { Kit.Area(), Kit.Area(), Kit.Area() }, Kit.Row(
            Kit.Button("cancel", out var previous), Kit.Button("ok", out var next)));
        UIManager.Instance.Owner.AddChild(Kit.Overlay(row).Layered(SortingOrders.Popup))
            .Add(new UIPageContainer(pages, previous, next)).Init();
        Assert.False(previous.Owner.IsActive);

        // Two presses lead from the first page over the second to the third, where no next page is
        // left to offer.
        game.Step().Press(next).Press(next);

        Assert.Equal([false, false, true], pages.Select(page => page.IsActive));
        Assert.Equal((true, false), (previous.Owner.IsActive, next.Owner.IsActive));
    }

    [Fact]
    public void Toasts_start_newest_first_half_a_life_apart_whatever_their_duration()
    {
        foreach (var text in new[] { "a", "b", "c" })
            TooltipManager.Instance.ShowFloatingTooltip(text, duration: 6);

        // The samples fall at 0.4, 1.15, 1.9, 2.65 and 3.4 seconds, away from the moments of
        // change. They fit a life of 1.5 seconds and starts 0.75 apart: c from 0 to 1.5, b from
        // 0.75 to 2.25, a from 1.5 to 3. Had the duration of 6 been heeded, toasts would still be
        // there at the last sample.
        game.Run(0.4f);
        foreach (var shown in new[] { "c", "bc", "ab", "a", "" })
        {
            Assert.Equal(shown, string.Concat(game.All<UIFloatingTooltip>().Select(toast => toast.Text)));
            game.Run(0.75f);
        }
    }

    [Fact]
    public void A_tooltip_in_a_corner_slides_into_view_opens_its_link_and_closes_at_a_tap()
    {
        var screen = game.Engine.Screen.Bounds;
        // The point lies ten units inside the upper right corner, so a bubble centred on it would
        // stick out; its edges have to end flush with the screen's.
        var corner = UIManager.Instance.Owner.AddChild(Kit.Point().At(1, 1, -10, -10));
        var closed = 0;
        TooltipManager.Instance.ShowTooltip("Rather far up on the right", corner, "https://example.org/", "ok", () => closed++);

        var bubble = game.Run(0.3f).WaitFor<UITooltip>().Element("bubble").WorldRect;
        Assert.Equal(screen.Right, bubble.Right, tolerance: 1);
        Assert.Equal(screen.Top, bubble.Top, tolerance: 1);

        // The link is pressed while the bubble is still open, and the tap comes after it. The
        // count of one shows that the two together close it just once.
        game.Press<UITooltip>("linkTextButton").Tap(Vector2.Zero);
        Assert.Equal([new Uri("https://example.org/")], game.OpenedPages);
        Assert.Equal((1, false), (closed, game.Shows<UITooltip>()));
    }

    /// <summary>
    /// Half of 25 is shown as 12, rounded down. The points in the first case are 25, where 12 times
    /// 2 would give 24, so they are not counted from the rounded price. A promotion of the other
    /// currency leaves 25 and no old price, and a soft price earns no points at all.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.Hard, PromoType.HardHalfSpending, "12", "25", "25")]
    [InlineData(CurrencyType.Hard, PromoType.SoftHalfSpending, "25", "", "50")]
    [InlineData(CurrencyType.Soft, PromoType.SoftHalfSpending, "12", "25", null)]
    public void A_price_button_follows_the_promotion_of_its_currency_and_the_puzzle_event(
        CurrencyType currency, PromoType promotion, string price, string oldPrice, string? points)
    {
        Store.Promo = [new PromoInfo { Type = promotion, IsActive = true }];
        Store.PuzzleEventData = new PuzzleEventData { ScorePerHard = 2 };
        (Store.Profile.PuzzleEventData.isActive, Store.Profile.PuzzleEventData.isConditoinFulfilled) = (true, true);
        var (button, clicks) = (View.Create<UIMultyStateButton>(UIManager.Instance.Owner), 0);

        // Initialising twice must not leave two click handlers behind; the single click has to be
        // counted once.
        for (var times = 0; times < 2; times++)
            button.Init(new MultyStateButtonInfo(25, () => clicks++, currency));
        button.MainButton.Click();

        Assert.Equal((price, oldPrice), (button.Element("mainText").Text, button.Element("discountTag").Text));
        // A button without a points badge yields null here, which is what the soft case expects.
        Assert.Equal((points, 1), (button.Owner.GetInChildren<UIBerryCountElement>()?.Owner.Text, clicks));
    }

    [Fact]
    public void An_item_says_what_it_is_for_and_names_the_zones_where_dates_turn_it_up()
    {
        var (tart, boost) = (Store.FindItem(21)!, Store.Items.First(item => item.Type == ItemType.PowerUp));

        Assert.Equal(
            "Lemon Tart\nDates leave keepsakes behind, and super dates ask for them.\nTurns up on dates at:\nHarbour Café",
            ItemTooltips.WithZones(tart));
        // A power-up says what it does, with the points that the player's flirt skill (a fifth more here) gives it.
        Assert.Equal("Small Talk\nTurns up on the board now and then. Tap it for 300 points.", ItemTooltips.WithZones(boost));
    }

    [Fact]
    public void Every_cell_of_an_item_names_it_and_says_what_it_is_for_when_tapped()
    {
        var root = UIManager.Instance.Owner;
        // Takes the first super date that asks for an item, since the level's cell would otherwise
        // have nothing to show or tap.
        var (girl, date) = Store.Girls.SelectMany(girl => girl.SuperDateData.Select(date => (girl, date)))
            .First(pair => pair.date.ItemsToUnlock.Count > 0);
        var (tart, needed) = (Store.FindItem(21)!, Store.FindItem(date.ItemsToUnlock[0].ItemsId)!);
        var affection = View.Create<UIAffectionRewardElement>(root);
        affection.Init(tart);
        var prize = View.Create<UIGatchaRewardElement>(root);
        prize.Init(tart, 2);
        var condition = View.Create<UIZoneOpenCoditionElement>(root);
        condition.Init(new ZoneOpenCondition { Type = ZoneOpenConditionType.Items, Count = 3, Parameter = "21" });
        var level = View.Create<UISuperGameLevel>(root);
        level.Init(date, girl, _ => { });
        (SceneObject Cell, ItemStaticData Item, string Tip)[] cases =
        [
            (affection.Owner, tart, ItemTooltips.WithGirls(tart)),
            (prize.Owner, tart, ItemTooltips.WithGirls(tart)),
            (condition.Owner, tart, ItemTooltips.WithZones(tart)),
            (level.Element("items").Children[0], needed, ItemTooltips.WithZones(needed)),
        ];

        foreach (var (cell, item, tip) in cases)
        {
            cell.Require<Button>().Click();
            // Tooltips of earlier taps may still be around, so the last one is read.
            Assert.Equal(tip, game.Run(0.3f).All<UITooltip>().Last().Text);
            // The expected tips come from the same helper as the shown ones; this catches a
            // purpose missing from both.
            Assert.Contains(ItemTooltips.Purpose(item)!, tip);
        }
    }

    [Theory]
    [InlineData(21, "item_use_keepsake")]
    [InlineData(24, "item_use_caves")]
    [InlineData(40, "item_use_festival")]
    public void A_collectable_says_what_it_is_for(int item, string purpose) =>
        Assert.Equal(Locale.Get(purpose), ItemTooltips.Purpose(Store.FindItem(item)!));

    [Fact]
    public void A_reward_cell_names_its_item_and_its_girls_or_else_its_own_key_when_tapped()
    {
        var cell = View.Create<RewardElement>(UIManager.Instance.Owner);
        List<string> said = [];
        // Both set-ups go to the same cell, so the second has to replace the first one's tip and,
        // with a count of 0, hide the pill that the count of 2 called for.
        Action[] setUps =
            [() => cell.Init(new ZoneReward { ItemId = 21, Count = 2 }), () => cell.Init("berry_icon", 0, "berry_item_title")];
        foreach (var setUp in setUps)
        {
            setUp();
            cell.Element("button").Require<Button>().Click();
            said.Add(game.Run(0.3f).All<UITooltip>().Last().Text);
        }

        Assert.Equal([ItemTooltips.WithGirls(Store.FindItem(21)!), Locale.Get("berry_item_title")], said);
        Assert.False(cell.Element("countPill").IsActive);
    }

    [Fact]
    public void The_inventory_fills_up_its_last_row_and_an_item_names_who_needs_it()
    {
        var group = View.Create<UIInventoryGroup>(UIManager.Instance.Owner);
        // Rows hold four cells: 9 items need three rows and so 12 cells, 8 fill two exactly, and
        // none need none. The group is reused, so only active cells are counted.
        foreach (var (items, cells) in new[] { (9, 12), (8, 8), (0, 0) })
        {
            group.Init(Store.Items[..items]);
            Assert.Equal(cells, group.Owner.Children.Count(cell => cell.IsActive));
        }

        var needed = Store.FindItem(Store.FindGirl(1)!.SuperDateData[0].ItemsToUnlock[0].ItemsId)!;
        // The first two lines are the name and the purpose; the range takes the third and fourth.
        Assert.Equal(["Needed for a super date with:", "Mara"], ItemTooltips.WithGirls(needed).Split('\n')[2..4]);
        var boost = Store.Items.First(item => item.Type == ItemType.PowerUp);
        Assert.Equal(ItemTooltips.Named(boost), ItemTooltips.WithGirls(boost));
    }

    [Theory]
    [InlineData("power_up_tact", "Tact\nHer least favourite colour scores in full.")]
    [InlineData("power_up_rainbow", "Rainbow Gem\nJoins any chain and lets it change colour.")]
    public void A_power_ups_tip_says_what_it_does_on_the_board(string key, string tip) =>
        Assert.Equal(tip, ItemTooltips.Named(Store.Items.Single(item => item.TitleKey == key)));
}
