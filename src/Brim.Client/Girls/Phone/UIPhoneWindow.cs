/*
 * Shows the photos that pass the chosen filter, marks those beyond the bought slots as locked, and
 * offers more slots. Refresh rebuilds it all in a fixed order: the filter entries, the selection,
 * the thumbnails, the free slots and the gauge. The selection is kept in currentPhotos, so that a
 * click opens the popup on the same list the grid shows.
 */
using Brim.Client.Girls.Gallery;
using Brim.Client.UI;
using Brim.Client.UI.Pages;
using Brim.Client.UI.Popups;
using Brim.Client.UI.Tutorials;

namespace Brim.Client.Girls.Phone;

/// <summary>The photos that the player has been sent, and the slots that are left for more.</summary>
public sealed partial class UIPhoneWindow : SubWindow
{
    /// <summary>
    /// Caps the empty cells: with 40 free slots the grid still gets only 18.
    /// </summary>
    private const int MostFreeSlotsShown = 18;

    private List<PhotoFilter> filters = [];
    private List<UIPhotoElement> photos = [];
    private GallerySelection currentPhotos = new([], 0);

    private static int Capacity => StaticData.Data.Profile.PhotoMaxCount;

    public static void UpdateGallerySize() => GalleryPurchase.Offer();

    public override void Initialize()
    {
        base.Initialize();
        updateGalleryButtonScrollbar.SetClick(UpdateGallerySize);
        photoFilter.Changed += photoFilterDropdownHandler;
    }

    public override void Refresh()
    {
        base.Refresh();
        // Must come before the next line, because filters starts out empty and is indexed by the
        // chosen entry.
        ShowFilters();
        currentPhotos = GallerySelection.Of(StaticData.Data.Photos, Capacity, filters[photoFilter.SelectedIndex].Shows);
        // Taken slots only grow along the list, so the photos that open come first. With Unlocked
        // at 2, entries 0 and 1 open and the rest are locked.
        photos = photosContentTransform.ShowRows(currentPhotos.Photos.Index(),
            (UIPhotoElement thumbnail, (int Index, PhotoStaticData Photo) entry) =>
                thumbnail.Init(entry.Photo, OnPhotoClick, isLocked: entry.Index >= currentPhotos.Unlocked));
        photos.FirstOrDefault()?.Owner.Require<UITutorialElement>().Enabled(true);

        emptyNote.SetActive(photos.Count == 0);
        // Entry 0 is all photos. Under another filter free slots would say nothing about what is
        // shown, so none are drawn.
        ShowFreeSlots(photoFilter.SelectedIndex == 0 ? Capacity - GalleryPurchase.SlotsTaken : 0);
        scrollbar.UpdateScrollbar(GalleryPurchase.SlotsTaken, Capacity);
    }

    /// <summary>The phone has only one tab.</summary>
    public override void SetTab(MenuButtonType tab)
    {
    }

    private void photoFilterDropdownHandler(int index)
    {
        // The list goes back to its top only when the filter changes. A Refresh from elsewhere
        // leaves the offset alone.
        Refresh();
        scroll.Offset = 0;
    }

    // The page outlives a change of language and a girl's first photo, so the entries follow both and the choice stays.
    private void ShowFilters()
    {
        // The choice is remembered by its key, since its title changes with the language and its
        // index shifts when entries are added before it.
        var chosen = filters.ElementAtOrDefault(photoFilter.SelectedIndex)?.TitleKey;
        filters = PhotoFilter.For(StaticData.Data);
        var titles = filters.ConvertAll(filter => filter.Title);
        // Equal titles mean the same entries, so the dropdown is left untouched.
        if (titles.SequenceEqual(photoFilter.Options))
            return;

        photoFilter.Options = titles;
        photoFilter.SelectedIndex = filters.FindIndex(filter => filter.TitleKey == chosen);
    }

    /// <summary>
    /// Clamp turns a negative count into 0, so more taken slots than capacity draws none. Bringing
    /// each slot to the front puts it behind the photos in the grid's order.
    /// </summary>
    private void ShowFreeSlots(int count) => photosContentTransform.ShowRows(
        Enumerable.Range(0, Math.Clamp(count, 0, MostFreeSlotsShown)), (FreeSlot slot, int _) => slot.Owner.BringToFront());

    private void OnPhotoClick(PhotoStaticData photo, bool isLocked)
    {
        // A locked photo leads to the offer of more slots and is never opened.
        if (isLocked)
        {
            UpdateGallerySize();
            return;
        }

        SoundManager.Instance.PlaySound("photo_open");
        // The popup gets the filtered list and not the whole gallery. With a capacity of 10 and 6
        // unlocked photos, notShowedPhotoCount is 4.
        UIPopupManager.Instance.ShowPopup(GirlPopups.PhotoPopup, NewPhotoPopupData.Of(photo) with
        {
            photosData = currentPhotos.Photos,
            notShowedPhotoCount = Capacity - currentPhotos.Unlocked,
            isLockedExist = currentPhotos.Unlocked < currentPhotos.Photos.Count,
            buySlotsAction = UpdateGallerySize,
        }, weight: 5);
    }
}
