/*
 * Decides what one slot of a girl's date track shows and reports clicks on it. Initialize ties the
 * slot to a girl and looks up its photo; Refresh then clears the slot and lets ShowProgress
 * compare its level with the dates done. The virtual handlers set State and switch on the matching
 * parts. Initialize must come before Refresh, which reads the girl.
 */
using Brim.Client.UI;
using Brim.Client.UI.Tutorials;

namespace Brim.Client.Girls.DateSlots;

public enum DateButtonState
{
    INACTIVE = -1,
    ACTIVE = 1,
    PHOTO_LOCKED = 2,
    PHOTO_UNLOCKED = 3,
    NO_RESOURCES = 4,
    NO_ENERGY = 5,
}

/// <summary>One date on a girl's track: empty, next to be played, or showing the photo that it won.</summary>
public partial class UIDateButton : View
{
    private const int ActiveSortingOrder = 5;

    protected GirlStaticData _girl = null!;
    /// <summary>
    /// Zero-based level of the slot, so photo 1 has level 0. It equals the number of dates that
    /// must be done before this one is next.
    /// </summary>
    protected int _buttonDateLevel;

    private PhotoStaticData? _photoData;

    /// <summary>The number of its photo: 1 to 5 for the dates, 6 to 8 for the super dates.</summary>
    public int _photoId { get; init; }

    public DateButtonState State { get; protected set; } = DateButtonState.INACTIVE;

    public virtual void Initialize(Action<UIDateButton>? callback, GirlStaticData girl, List<PhotoStaticData> photos)
    {
        (_girl, _buttonDateLevel) = (girl, _photoId - 1);
        // Matched by resource id; without a match it is null, and a finished date then counts as
        // locked.
        _photoData = photos.Find(photo => photo.PhotoResId == $"girl_{girl.Id}_photo_{_photoId}_full");
        _button.SetClick(() => callback?.Invoke(this));
    }

    public virtual void Refresh()
    {
        // Comes first because the later steps only switch parts on, so an old state would
        // otherwise stay visible.
        Clear();
        UpdateLabelsAndLayouts();
        ShowProgress(_girl.CurrentDate);
    }

    /// <summary>
    /// True only for the last date of the track.
    /// </summary>
    public virtual bool CanBeReplayed() => _buttonDateLevel == StaticConsts.MAX_DATE_LEVEL - 1;

    public PhotoStaticData? GetPhotoData() => _photoData;

    /// <summary>
    /// With two levels done, levels 0 and 1 show photos, level 2 is active unless the girl is
    /// locked, and higher levels stay inactive.
    /// </summary>
    protected void ShowProgress(int levelsDone)
    {
        // GettingOrder must be below the number of slots: with 10 slots, order 9 fits and order 10
        // is shown as locked.
        var fitsGallery = _photoData is { IsOpen: true } && _photoData.GettingOrder < StaticData.Data.Profile.PhotoMaxCount;
        if (_buttonDateLevel < levelsDone && fitsGallery)
            OnPhotoAvailable();
        else if (_buttonDateLevel < levelsDone)
            OnPhotoLocked();
        else if (_buttonDateLevel == levelsDone && _girl.State != GirlState.Locked)
            OnDateActive();
    }

    protected virtual void OnPhotoAvailable() => ShowPhoto(DateButtonState.PHOTO_UNLOCKED);

    protected virtual void OnPhotoLocked()
    {
        ShowPhoto(DateButtonState.PHOTO_LOCKED);
        // The lock lies inside the photo print, so it is seen only because ShowPhoto has switched
        // the print on.
        _galleryLocked.SetActive(true);
    }

    protected virtual void Clear()
    {
        State = DateButtonState.INACTIVE;
        foreach (var part in (SceneObject[])[_unlocked, _vfx, _galleryLocked, _galleryUnlocked])
            part.SetActive(false);
    }

    protected virtual void OnDateActive()
    {
        State = DateButtonState.ACTIVE;
        _unlocked.SetActive(true);
        _vfx.SetActive(true);
        if (!TutorialManager.Instance.IsTutorialActive)
            Owner.Layered(ActiveSortingOrder);
    }

    /// <summary>Dates are numbered on from one girl to the next.</summary>
    protected virtual void UpdateLabelsAndLayouts() =>
        _matchIDLabel.Show(_photoId + StaticConsts.MAX_DATE_LEVEL * (_girl.Id - 1));

    private void ShowPhoto(DateButtonState state)
    {
        State = state;
        _photo.Sprite = _photoData?.Icon;
        _galleryUnlocked.SetActive(true);
    }
}
