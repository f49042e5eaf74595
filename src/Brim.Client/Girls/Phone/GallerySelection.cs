using Brim.Client.Girls.Gallery;

namespace Brim.Client.Girls.Phone;

/// <summary>An entry of the phone's filter.</summary>
public sealed record PhotoFilter(string TitleKey, Func<PhotoStaticData, bool> Shows)
{
    public string Title => Locale.Get(TitleKey).ToUpperInvariant();

    /// <summary>All photos, the mini games', the comics if there are any, and then each girl who has sent one.</summary>
    public static List<PhotoFilter> For(StaticData store)
    {
        var opened = store.Photos.FindAll(photo => photo.IsOpen);
        PhotoFilter[] optional =
        [
            new("de_comics", photo => photo.Type == PhotoType.Comics),
            .. store.Girls.OrderBy(girl => girl.Id).Select(girl => new PhotoFilter(girl.Name, photo => photo.IsOf(girl.Id))),
        ];
        return
        [
            new("phone_all_photos", _ => true),
            new("new_game", photo => photo.Type == PhotoType.Crossrpomo),
            .. optional.Where(filter => opened.Any(filter.Shows)),
        ];
    }
}

/// <summary>
/// The photos that pass a filter, in the order they were won. The first <paramref name="Unlocked"/> can be opened.
/// </summary>
public sealed record GallerySelection(IReadOnlyList<PhotoStaticData> Photos, int Unlocked)
{
    /// <summary>A photo is locked once those before it have taken every slot, whether or not the filter shows them.</summary>
    public static GallerySelection Of(IEnumerable<PhotoStaticData> all, int capacity, Func<PhotoStaticData, bool> shows)
    {
        List<PhotoStaticData> shown = [];
        var (taken, unlocked) = (0, 0);

        // A photo that takes no slot has the same number as the one that came after it.
        foreach (var photo in all.Where(photo => photo.IsOpen).OrderBy(photo => (photo.GettingOrder, photo.TakesSlot)))
        {
            if (shows(photo))
            {
                shown.Add(photo);
                unlocked += taken < capacity ? 1 : 0;
            }

            taken += photo.TakesSlot ? 1 : 0;
        }

        return new GallerySelection(shown, unlocked);
    }
}
