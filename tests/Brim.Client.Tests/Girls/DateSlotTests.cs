/*
 * Checks which state a date slot shows for a girl's progress, and that a button with unready
 * content answers with a tooltip. Slot builds a new slot under the UI root on each call, so a
 * repeated Track reads the data as changed in between.
 */
using Brim.Backend;
using Brim.Client.Core.Model;
using Brim.Client.Girls.DateSlots;
using Brim.Client.UI;
using Brim.Client.UI.Tooltips;
using Brim.Harness;
using static Brim.Client.Girls.DateSlots.DateButtonState;

namespace Brim.Client.Tests.Girls;

public sealed class DateSlotTests
{
    [Fact]
    public void A_track_shows_won_photos_and_then_the_next_date()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        var mara = StaticData.Data.FindGirl(1)!;
        // An order equal to the limit is already outside it, so photo 2 later shows as
        // PHOTO_LOCKED although its date is won.
        Slot(mara, 2).GetPhotoData()!.GettingOrder = StaticData.Data.Profile.PhotoMaxCount;

        Assert.Equal([PHOTO_UNLOCKED, NO_RESOURCES, INACTIVE], Track(5, 6, 7));
        mara.SuperDateData[0].IsOpen = true;
        Assert.Equal([ACTIVE], Track(6));
        mara.CurrentDate = 2;
        Assert.Equal([PHOTO_UNLOCKED, PHOTO_LOCKED, ACTIVE, INACTIVE, INACTIVE], Track(1, 2, 3, 4, 6));
        Assert.Equal("15", Slot(StaticData.Data.FindGirl(3)!, 5).Owner.Text);

        IEnumerable<DateButtonState> Track(params int[] photos) => photos.Select(photo => Slot(mara, photo).State);
    }

    [Fact]
    public void A_button_whose_content_is_not_ready_only_says_so()
    {
        using var game = HeadlessGame.Start(Saves.MidGame);
        UIManager.Instance.Owner.AddChild(Kit.Button("start", out var button).With(new EndButton()));
        // The handler is attached after EndButton, so this fails if the press still reaches it.
        button.Clicked += () => Assert.Fail("The button kept its handler.");

        game.Step(2).Press(button).WaitFor<UIFloatingTooltip>();
    }

    private static UIDateButton Slot(GirlStaticData girl, int photo)
    {
        // Photos up to 5 belong to ordinary dates, higher ones to super dates.
        var slot = photo <= 5 ? new UIDateButton { _photoId = photo } : new UISuperDateButton { _photoId = photo };
        UIManager.Instance.Owner.AddChild(slot.Build());
        slot.Initialize(callback: null, girl, StaticData.Data.Photos);
        slot.Refresh();
        return slot;
    }
}
