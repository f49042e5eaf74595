namespace Brim.Client.Girls.Gallery;

public enum NewPhotoPopupType
{
    outfit = 0,
    newPhoto = 1,
}

/// <summary>
/// What the viewer shows, and what the popup that announces a reward is about: a photo, or a girl in an outfit.
/// </summary>
public sealed record NewPhotoPopupData(NewPhotoPopupType type, GirlStaticData? girl = null, PhotoStaticData? photoData = null)
{
    /// <summary>The pages to swipe through. Without any, the one photo is shown alone.</summary>
    public IReadOnlyList<PhotoStaticData>? photosData { get; init; }

    /// <summary>The slots that are taken by photos which are not among the pages.</summary>
    public int notShowedPhotoCount { get; init; }

    /// <summary>Whether some of the pages lie beyond the gallery's size.</summary>
    public bool isLockedExist { get; init; }

    public GirlOutfitInfo? outfitData { get; init; }

    /// <summary>Runs when a swipe meets the first locked page.</summary>
    public Action? buySlotsAction { get; init; }

    /// <summary>Covers the photo and stops all gestures.</summary>
    public bool lockPhoto { get; set; }

    /// <summary>One photo, with the girl who sent it.</summary>
    public static NewPhotoPopupData Of(PhotoStaticData photo) =>
        new(NewPhotoPopupType.newPhoto, StaticData.Data.FindGirl(photo.Message?.GirlId), photo);

    public static NewPhotoPopupData Of(GirlStaticData girl, GirlOutfitInfo outfit) =>
        new(NewPhotoPopupType.outfit, girl) { outfitData = outfit };
}
