/*
 * Turns the state of one super date into the look of its card. `Init` first derives a text key, a
 * tone and a surface from whether the date is open, done or next in line, then fills the photo,
 * star and items, and lastly applies the look to the button, which passes the date to the
 * callback.
 */
using Brim.Client.Girls.Gallery;
using Brim.Client.UI;
using Brim.Client.UI.Cells;

namespace Brim.Client.Events.SuperDates;

/// <summary>One super date in the list: a glimpse of its photo, what it needs, and a button that says where it stands.</summary>
public sealed partial class UISuperGameLevel : View
{
    public void Init(SuperDateStaticData data, GirlStaticData girlInfo, Action<SuperDateStaticData> callback)
    {
        var store = StaticData.Data;
        var isDone = girlInfo.CurrentSuperDate >= data.Level;
        // A level at or above the maximum never reads as completed, so its button stays usable
        // after it is done.
        var isReplayable = data.Level >= StaticConsts.MAX_SUPER_DATE_LEVEL;
        // With a `CurrentSuperDate` of 2, a closed level 3 offers to unlock, while a closed level
        // 4 is locked until 3 is done.
        var (key, tone, surface) = data.IsOpen switch
        {
            true when isDone && !isReplayable => ("completed", Tone.Muted, Surface.CardMint),
            true => ("dialog_date_title", Tone.Teal, Surface.CardGold),
            false when data.Level == girlInfo.CurrentSuperDate + 1 => ("unlock", Tone.Gold, Surface.CardGold),
            false => ("lock", Tone.Muted, Surface.CardMuted),
        };

        var prize = store.FindPhoto(data.PhotoId);
        var tile = $"girl_{girlInfo.Id}_super_date_{data.Level}_image";
        // A missing tile image is tolerated: the photo's own icon stands in, and without a photo
        // record the sprite is null.
        photo.Sprite = ResourceManager.Instance.GetResource<Sprite>(tile, ignoreNotFoundResource: true) ?? prize?.Icon;
        // The frost lifts only once the date is both open and done.
        bluredPhoto.SetActive(!data.IsOpen || !isDone);
        borrowGirlEventBlur.SetActive(prize is { IsBorrowed: true });
        star.Show(isDone ? StaticConsts.STAR_FULL_DIALOG : StaticConsts.STAR_EMPTY_DIALOG);
        title.ShowKey("super_date_level", data.Level);
        // `OfType` drops the nulls of items that the store does not know, so these get no picture.
        foreach (var item in data.ItemsToUnlock.Select(needed => store.FindItem(needed.ItemsId)).OfType<ItemStaticData>())
        {
            var cell = items.AddChild(Kit.Picture(item.IconResourceId, Sizes.Small).Pressable(out var tip));
            tip.SetClick(() => ItemTooltips.Show(item, cell, ItemTooltips.WithZones));
        }

        Owner.SetSurface(surface);
        look.Tone = tone;
        TextStyle.On(tone).ApplyTo(buttonText);
        buttonText.ShowTitle(key);
        // The tone also decides whether the button works: a new state given `Tone.Muted` above
        // would be disabled as well.
        button.IsInteractable = tone != Tone.Muted;
        button.SetClick(() => callback(data));
    }
}
