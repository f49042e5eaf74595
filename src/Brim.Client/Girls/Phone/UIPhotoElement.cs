/*
 * Draws one gallery photo as a small pressable tile. Layout makes the controls and Init fills them
 * from the photo, so Layout has to have run first; a tap then hands the photo and its lock state
 * to the caller.
 */
using Brim.Client.Girls.Gallery;
using Brim.Client.UI;
using Brim.Client.UI.Tutorials;

namespace Brim.Client.Girls.Phone;

/// <summary>A thumbnail in the phone.</summary>
public sealed class UIPhotoElement : View
{
    private const float BorrowedBlur = 16;

    private Image photo = null!;
    private Button button = null!;
    private SceneObject lockedShadow = null!, animatedMark = null!;

    public PhotoStaticData? Info { get; private set; }

    public bool IsLocked => lockedShadow.IsActive;

    public void Init(PhotoStaticData info, Action<PhotoStaticData, bool>? callback, bool isLocked)
    {
        Info = info;
        photo.Sprite = info.Icon;
        // Zero is set explicitly, so a tile filled again after a borrowed photo loses its blur.
        photo.Blur = info.IsBorrowed ? BorrowedBlur : 0;
        lockedShadow.SetActive(isLocked);
        animatedMark.SetActive(info.Type == PhotoType.AnimatedPhoto);
        // Passes the isLocked given to Init, not the shadow's current state.
        button.SetClick(() => callback?.Invoke(info, isLocked));
    }

    protected override SceneObject Layout() =>
        Kit.Snapshot(out photo,
            Kit.Icon("play", Sizes.Small).At(1, 0, -Sizes.Tiny, Sizes.Tiny).As(out animatedMark),
            Kit.Veil(Kit.Icon("lock", Sizes.Touch)).As(out lockedShadow))
        .Shaped(3, 4).Pressable(out button)
            .With(new UITutorialElement(TutorialStageType.SecondPhoto, button) { enabled = false });
}
