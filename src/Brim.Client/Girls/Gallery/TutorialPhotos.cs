using Brim.Client.UI.Popups;
using Brim.Client.UI.Tutorials;

namespace Brim.Client.Girls.Gallery;

/// <summary>The photos with which the lessons of the map and of a girl's card begin.</summary>
public static class TutorialPhotos
{
    private const int Elsie = 2;
    private const int MarasFirstPhoto = 1, ElsiesFirstPhoto = 9;

    private static StaticData Store => StaticData.Data;

    /// <summary>Whether the start of <paramref name="type"/> shows <paramref name="photo"/> itself.</summary>
    public static bool Shows(TutorialType type, PhotoStaticData photo) => (type, photo.Id) switch
    {
        (TutorialType.FirstMap, MarasFirstPhoto) or (TutorialType.GirlInfo, ElsiesFirstPhoto) => true,
        _ => false,
    };

    internal static void Register()
    {
        TutorialStaging.Register(TutorialType.FirstMap, () => Show(Store.FindPhoto(MarasFirstPhoto)));

        // Whoever quit in the middle of her date has not won the photo.
        TutorialStaging.Register(TutorialType.GirlInfo, () =>
        {
            if (Store.FindGirl(Elsie) is not null && Store.FindPhoto(ElsiesFirstPhoto) is { IsOpen: true } photo)
                Show(photo);
        });
    }

    private static void Show(PhotoStaticData? photo)
    {
        if (photo is not null)
            UIPopupManager.Instance.ShowPopup(GirlPopups.PhotoPopup, NewPhotoPopupData.Of(photo), weight: 5);
    }
}
