/*
 * Drives the phone's photo list, the full-screen viewer and the sale of gallery slots through
 * simulated touches. Each test starts from the same six photos and four slots, opens the phone or
 * calls the slot gate directly, and then compares what is shown with the client's profile and, for
 * purchases, with the backend's player. The two sides hold separate balances: a test that edits
 * just one of them provokes a refusal, and one that wants a purchase to pass edits both.
 */
using System.Numerics;
using Brim.Backend;
using Brim.Backend.GameServer.Rules;
using Brim.Client.Content.Localization;
using Brim.Client.Core.Model;
using Brim.Client.Girls.Gallery;
using Brim.Client.Girls.Phone;
using Brim.Client.Girls.Viewer;
using Brim.Client.Girls;
using Brim.Client.Shop;
using Brim.Client.UI;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Widgets;
using Brim.Harness;
using Brim.Platform.UI;
using Brim.Protocol;

namespace Brim.Client.Tests.Girls;

/// <summary>The phone, the viewer and the slots.</summary>
public sealed class GalleryTests : IDisposable
{
    private const int Comic = 901;
    private const int Picnic = 902;

    // The photos come in the order 1, 9, picnic, comic, 8, 2. The picnic takes no slot, so only the last is locked.
    private readonly HeadlessGame game = HeadlessGame.Start(Saves.AfterTutorial, play =>
    {
        // Opening order decides who gets a slot, so reordering this list changes which photo is
        // locked in the tests below.
        foreach (var photo in (int[])[Picnic, Comic, 8, 2])
            play.OpenPhoto(photo);
        (play.Player.GallerySize, play.Player.Coins, play.Player.Crystals) = (4, 500, 5);
    });

    /// <summary>
    /// Evaluated anew at each use, so it follows the filter chosen last.
    /// </summary>
    private IEnumerable<(int, bool)> Shown => game.Thumbnails.Select(thumbnail => (thumbnail.Info!.Id, thumbnail.IsLocked));

    private Dropdown Filter => game.WaitFor<UIPhoneWindow>().Field<Dropdown>("photoFilter");

    /// <summary>
    /// A zero offset means that no part of a drag is left over. Single also requires exactly one
    /// page to hold the viewed photo.
    /// </summary>
    private bool IsOnWholePage =>
        game.All<UIPhotoContent>().Single(page => page.Data?.Id == game.ViewedPhoto).Owner.Offset == Vector2.Zero;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_filter_changes_what_is_shown_and_never_what_is_locked()
    {
        game.OpenPhone();
        Assert.Equal([(1, false), (9, false), (Picnic, false), (Comic, false), (8, false), (2, true)], Shown);
        // Six photos are listed but five counted, since the picnic takes no slot.
        Assert.Equal("Photos: 5, slots: 4", game.TextOf<UIPhoneWindow>("scrollbar"));
        Assert.Equal(["ALL PHOTOS", "MINI GAMES", "COMICS", "MARA", "ELSIE"], Filter.Options);

        game.Press(Filter).Press(Filter.Rows[2]);
        Assert.Equal([(Comic, false)], Shown);
        game.Press(Filter).Press(Filter.Rows[3]);
        // Photo 2 is third in this list and there are four slots, yet it stays locked: locking
        // goes by the order over all photos, not by the filtered position.
        Assert.Equal([(1, false), (8, false), (2, true)], Shown);

        game.ViewPhoto(0).SwipePhoto().SwipePhoto();
        // The first swipe goes from 1 to 8, and the second stays there because 2 is locked.
        Assert.Equal(8, game.ViewedPhoto);
    }

    [Fact]
    public void The_photos_of_girl_10_give_girl_1_no_entry()
    {
        // "girl_1" is also the beginning of "girl_10_icon", so matching a girl by a bare prefix
        // would wrongly list Mara here.
        var store =
            new StaticData { Girls = StaticData.Data.Girls, Photos = [new() { IconPhotoResId = "girl_10_icon", IsOpen = true }] };

        Assert.Equal(["ALL PHOTOS", "MINI GAMES"], PhotoFilter.For(store).Select(filter => filter.Title));
    }

    [Fact]
    public void Swipes_reach_every_unlocked_photo_and_then_offer_slots_once()
    {
        // The first swipe goes back from the first photo, where nothing precedes it, and the
        // second is too short at 100. The swipes of 130 below are long enough to turn the page.
        game.OpenPhone().ViewPhoto(0).SwipePhoto(400).SwipePhoto(-100);
        Assert.Equal(1, game.ViewedPhoto);

        Assert.Equal([9, Picnic, Comic, 8, 8, 8], [.. Enumerable.Range(0, 6).Select(_ => game.SwipePhoto(-130).ViewedPhoto)]);
        Assert.True(IsOnWholePage);

        // Two of the six swipes ran past the last unlocked photo, but one offer waits once this
        // long vertical swipe has closed the viewer.
        game.SwipePhoto(0, -700).WaitUntilGone<UIPhotoPopup>();
        Assert.IsType<UIBuyGalleryPopup>(Assert.Single(UIPopupManager.Instance.CurrentPopups));
        Assert.False(UIManager.Instance.IsLocked);
    }

    [Fact]
    public void A_swipe_that_is_cut_short_or_goes_upwards_leaves_a_whole_page()
    {
        game.OpenPhone().ViewPhoto(1).PointerDown(Vector2.Zero).PointerMove(new Vector2(-300, 0)).Step();
        Assert.False(IsOnWholePage);
        // The absence ends the drag without a pointer release; the page must settle by itself, and
        // the late release below must not move it.
        game.StayAway(TimeSpan.FromSeconds(1)).Run(0.3f);
        Assert.True(IsOnWholePage);

        game.PointerUp(new Vector2(-300, 0)).SwipePhoto(0, 200).SwipePhoto(0, -300);
        Assert.True(IsOnWholePage);
        // Index 1 is photo 9, so arriving at 1 shows that the interrupted drag had not turned the
        // page.
        Assert.Equal(1, game.SwipePhoto(400).ViewedPhoto);
    }

    [Fact]
    public void A_tap_puts_bubbles_away_and_a_swipe_over_them_does_not()
    {
        var viewer = game.OpenPhone().ViewPhoto(3).WaitFor<UIPhotoPopup>();
        var (bubble, message) = (viewer.Owner.Find("bubble_1")!, viewer.Element("messageData"));

        // Both swipes are 80 long, too short to turn the page, so the bubbles of the same photo
        // can be checked.
        game.SwipePhoto(-80).Swipe(message.WorldPosition, new Vector2(-80, 0)).Run(0.3f);
        Assert.True(bubble.IsActive);
        Assert.Contains("Gerald", message.Text);

        game.Tap(Vector2.Zero).Press(message);
        Assert.False(bubble.IsActive || viewer.Element("closeButton").IsActive);
        // The first press on the message must bring the close button back, or there would be
        // nothing to press next.
        game.Press(message).Press<UIPhotoPopup>("closeButton").WaitUntilGone<UIPhotoPopup>();
    }

    [Fact]
    public void A_borrowed_photo_keeps_its_message_to_itself()
    {
        StaticData.Data.BorrowGirlEvent[99] = new BorrowGirlEventInfo { Status = SpecialEventStatus.InProgress, Photos = [1] };
        UIPopupManager.Instance.ShowPopup(GirlPopups.PhotoPopup, NewPhotoPopupData.Of(StaticData.Data.FindPhoto(1)!), weight: 5);

        Assert.Contains("stays blurred", game.TextOf<UIPhotoPopup>("messageData"));
    }

    [Fact]
    public void A_locked_thumbnail_sells_slots_once_to_a_double_click()
    {
        var buy = game.Reach(game.OpenPhone().ViewPhoto(5).WaitFor<UIBuyGalleryPopup>().Element("items.0.buyButton"));
        game.Tap(buy).Tap(buy);

        // One pack adds six slots for 400 of the 500 coins.
        Assert.Equal((10, 100), (game.Backend.ReadPlayer().GallerySize, game.Backend.ReadPlayer().Coins));
        Assert.Equal(100, StaticData.Data.Profile.SoftCurrency);
        Assert.DoesNotContain(game.Thumbnails, thumbnail => thumbnail.IsLocked);
    }

    [Fact]
    public void A_double_click_does_not_also_answer_the_offer_that_the_gate_makes_next()
    {
        // Both sides get coins to spare, so a second purchase would not fail for want of money and
        // the request count tests the double-click guard itself.
        game.Backend.EditPlayer(player => player.Coins = 5000);
        (StaticData.Data.Profile.PhotoMaxCount, StaticData.Data.Profile.SoftCurrency) = (-3, 5000);
        UIBuyGalleryPopup.CheckAndBuyPhotoMemory(null, null);

        var buy = game.Reach(game.Run(1).WaitFor<UIBuyGalleryPopup>().Element("items.0.buyButton"));
        game.Tap(buy).Run(0.2f).Tap(buy);

        Assert.Equal(1, game.Network.Count("update_gallery_size"));
        Assert.True(UIPopupManager.Instance.IsOpen(UIpopupType.BuyGalleryPopup));
    }

    [Fact]
    public void The_chosen_filter_outlives_a_change_of_language()
    {
        game.OpenPhone().Press(Filter).Press(Filter.Rows[2]);

        Locale.Change(LocalizationLanguage.Russian);
        game.WaitFor<UIPhoneWindow>().Refresh();

        // Shows that the titles did change, so the check below proves that the choice does not
        // hang on the title's text.
        Assert.NotEqual("COMICS", Filter.Options[2]);
        Assert.Equal([(Comic, false)], Shown);
    }

    [Fact]
    public void A_refused_purchase_unlocks_the_input_and_the_next_profile_locks_the_photo_again()
    {
        game.Log.Allow("update_gallery_size", "coins");
        // The backend loses its coins while the client still believes it has 500, so the request
        // is sent and refused.
        game.OpenPhone().ViewPhoto(5).Backend.EditPlayer(player => player.Coins = 0);
        game.Press<UIBuyGalleryPopup>("items.0.buyButton");
        Assert.False(UIManager.Instance.IsLocked);

        Assert.True(game.StayAway(TimeSpan.FromSeconds(1)).Thumbnails[5].IsLocked);
    }

    [Fact]
    public void The_gate_asks_until_the_photos_fit_and_cancels_when_the_bank_is_closed()
    {
        List<string> outcomes = [];
        // Six more slots would bring this to 3, still short of the five photos that count, so the
        // gate has to ask a second time.
        StaticData.Data.Profile.PhotoMaxCount = -3;

        UIBuyGalleryPopup.CheckAndBuyPhotoMemory(() => outcomes.Add("confirm"), () => outcomes.Add("cancel"));
        game.Press<UIBuyGalleryPopup>("items.0.buyButton").Run(Spending.HoldSeconds);
        Assert.Equal(2, game.WaitFor<UIBuyGalleryPopup>().Info.Count);

        // The second item costs more crystals than the player's five, so the bank opens; leaving
        // it with Escape must cancel the gate and not confirm it.
        game.Press<UIBuyGalleryPopup>("items.1.buyButton");
        Assert.True(UIPopupManager.Instance.IsCurrentPopup(UIpopupType.CrystallShopPopup));
        game.Escape();
        Assert.Equal(["cancel"], outcomes);

        game.Backend.EditPlayer(player => player.Crystals = 9);
        StaticData.Data.Profile.HardCurrency = 9;
        UIBuyGalleryPopup.CheckAndBuyPhotoMemory(() => outcomes.Add("confirm"), () => outcomes.Add("cancel"));
        game.Press<UIBuyGalleryPopup>("items.1.buyButton");
        // The list still holds the first run's "cancel", so one new "confirm" is expected behind
        // it.
        Assert.Equal(["cancel", "confirm"], outcomes);
    }
}
