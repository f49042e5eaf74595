/*
 * Holds one page of the viewer and swaps its content on demand. SetData empties the page, loads a
 * sprite or builds a template under photoObject, blurs a borrowed photo and then warms the
 * pictures; null leaves the page hidden. Show only plays the pop-in and expects SetData to have
 * run.
 */
using Brim.Client.Girls.Comics;
using Brim.Client.Girls.Gallery;
using Brim.Client.UI;
using Brim.Platform.Skeletons;

namespace Brim.Client.Girls.Viewer;

/// <summary>A page of the viewer: a still photo, an animated one or a comic, in the border of a print.</summary>
public sealed class UIPhotoContent : View
{
    private const float Zoom = 1008f / 1080;
    private const float BorrowedBlur = 48;

    private SceneObject mainTransform = null!, photoObject = null!;
    private Image image = null!, blur = null!;

    public PhotoStaticData? Data { get; private set; }

    public void SetData(PhotoStaticData? photo)
    {
        // Keeps a page that already holds this photo. After a turn from photo 5 to 6, the pages
        // with 5 and 6 return here and only the one for 7 loads.
        if (photo is not null && photo.Id == Data?.Id)
            return;

        Data = photo;
        photoObject.DestroyChildren();
        (image.Sprite, blur.Sprite) = (null, null);
        mainTransform.SetActive(photo is not null);
        if (photo is null)
            return;

        Load(photo);
        // An animated photo or comic leaves image.Sprite null, so its icon is blurred in its
        // place.
        if (photo.IsBorrowed)
            (blur.Sprite, blur.Blur) = (image.Sprite ?? photo.Icon, BorrowedBlur);
        Warm();
    }

    public void Show()
    {
        mainTransform.Scale = new Vector2(0.25f);
        mainTransform.ScaleTo(1, 0.3f).Eased(Ease.OutBack);
    }

    protected override SceneObject Layout() =>
        Kit.Area(
            Kit.Snapshot(out image, Kit.Point().At(0.5f, 0.5f).As(out photoObject), Kit.Backdrop(out blur))
                .Sized(1032, 1374).As(out mainTransform).Hidden())
        .Also(() => photoObject.Scale = new Vector2(Zoom));

    private void Load(PhotoStaticData photo)
    {
        // Still photos use their picture. The other two types need a template, and fall back to
        // the icon when there is none.
        if (photo.Type is not (PhotoType.AnimatedPhoto or PhotoType.Comics))
            image.Sprite = photo.Photo;
        else if ((photo.Type == PhotoType.Comics ? photo.GetComics() : photo.GetAnimation()) is { } template)
            template.Create(photoObject).Get<UIComicsElement>()?.SetForPhoto();
        else
            image.Sprite = photo.Icon;
    }

    // A page beside the screen is not drawn, and would only start to paint itself when it is swiped in.
    private void Warm()
    {
        // photoObject is scaled by Zoom, about 0.933, so the density is reduced by the same
        // factor.
        var pixelsPerUnit = Engine.Current.Screen.PixelsPerUnit * Zoom;
        image.Sprite?.Warm(pixelsPerUnit);
        foreach (var picture in photoObject.GetAllInChildren<Image>())
            picture.Sprite?.Warm(pixelsPerUnit);
        foreach (var graphic in photoObject.GetAllInChildren<SkeletonGraphic>())
            graphic.Rig?.Warm(graphic.Skeleton.Skin, pixelsPerUnit);
    }
}
