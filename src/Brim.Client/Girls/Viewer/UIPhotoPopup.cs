using Brim.Client.Girls.Gallery;
using Brim.Client.UI;
using Brim.Client.UI.Popups;
using Brim.Platform.Audio;

namespace Brim.Client.Girls.Viewer;

/// <summary>The viewer: photos to swipe through, each with what she wrote about it; or a look at a girl's outfit.</summary>
public sealed partial class UIPhotoPopup : UIBasePopup<NewPhotoPopupData>
{
    private const float FadeInTime = 0.3f;

    private List<PhotoStaticData> photos = [];
    private int currentPhotoIndex;
    private PhotoContentIndex photoContentIndex = new(1);

    /// <summary>The photo in the middle; none when an outfit is shown.</summary>
    public PhotoStaticData? Photo => photos.ElementAtOrDefault(currentPhotoIndex);

    private int UnlockedPages =>
        Info.isLockedExist
            ? Math.Min(photos.Count, StaticData.Data.Profile.PhotoMaxCount - Info.notShowedPhotoCount) : photos.Count;

    private CrosspromoData? Promoted => StaticData.Data.Crosspromo.Find(offer => offer.PhotoId == Photo?.Id);

    public override void Init(PopupOpening opening)
    {
        base.Init(opening);
        var isOutfit = Info.type == NewPhotoPopupType.outfit;
        outfitPhotoData.SetActive(isOutfit);
        if (isOutfit)
            outfitPhotoData.SetData(Info.girl);
        else
            ShowPhotos();

        shadow.Alpha = 0;
        shadow.FadeTo(1, FadeInTime);
        Tween.Delay(FadeInTime, RevealCloseButton).BoundTo(Owner);

        closeButton.Clicked += OnConfirm;
        messageData.Toggled += closeButton.SetActive;
        crosspromoPlay.SetClick(OpenPromotedGame);
        unlockGalleryButton.SetClick(() => UIBuyGalleryPopup.CheckAndBuyPhotoMemory(Unlock, Unlock));
        Refresh();
    }

    public override void Refresh() => photoLocked.SetActive(Info.lockPhoto);

    public override void OnConfirm()
    {
        // First, or it would cut off a line that the opener starts.
        SoundManager.Instance.StopReplica();
        base.OnConfirm();
    }

    /// <summary>Starts another date with the girl who sent the photo.</summary>
    public void OnFarmClick() =>
        Seam<IDateOffer>.Instance.Replay(Info.girl, "Can't start match. Data is inbalid!", SoundManager.Instance.StopReplica);

    private UIPhotoContent Page(int side) => photoContent[photoContentIndex.At(side)];

    private bool IsAvailable(int index) => index >= 0 && index < UnlockedPages;

    private void ShowPhotos()
    {
        photos = [.. Info.photosData?.Where(photo => photo.IsOpen) ?? []];
        if (photos.Count == 0 && Info.photoData is { } only)
            photos = [only];
        currentPhotoIndex = Math.Max(0, photos.FindIndex(photo => photo.Id == Info.photoData?.Id));
        FillPages();
        Page(0).Show();
    }

    private void FillPages()
    {
        SoundManager.Instance.StopReplica();

        // The middle one first, since pictures are painted in the order they are asked for. A locked neighbour is not given away.
        foreach (var side in (ReadOnlySpan<int>)[0, 1, -1])
        {
            var index = currentPhotoIndex + side;
            Page(side).SetData(side == 0 || IsAvailable(index) ? photos.ElementAtOrDefault(index) : null);
        }

        // Those that the next turn brings beside the screen have their pictures or figures read meanwhile, off the main thread,
        // and those that it brings to the middle the voice of their message.
        foreach (var side in (ReadOnlySpan<int>)[1, -1, 2, -2])
        {
            var index = currentPhotoIndex + side;
            if (IsAvailable(index))
                ReadAhead(photos[index], withPicture: Math.Abs(side) == 2);
        }

        PlacePages(Vector2.Zero);
        pageCounter.SetActive(photos.Count > 1);
        pageNumber.Show(currentPhotoIndex + 1, photos.Count);
        FillMessage();
    }

    private static void ReadAhead(PhotoStaticData photo, bool withPicture)
    {
        if (withPicture)
        {
            var entry = ResourceManager.Instance.GetBaseResource<BaseResourceData>(photo.PhotoResId, ignoreNotFound: true);
            if (photo.Type is PhotoType.AnimatedPhoto or PhotoType.Comics)
                entry?.ReadAhead<Template>();
            else
                entry?.ReadAhead<Sprite>();
        }

        // A borrowed photo's message is not read out.
        if (photo is { IsBorrowed: false, Message: { } message })
        {
            var voice = ResourceManager.Instance.GetBaseResource<SoundResourceData>(message.TextKey, ignoreNotFound: true);
            voice?.ReadAhead<AudioClip>();
        }
    }

    private void FillMessage()
    {
        var message = Photo?.Message;
        messageData.SetActive(message is not null);
        _crosspromo.SetActive(message is null && Promoted is not null);
        if (message is not null)
            messageData.Show(message, Photo is { IsBorrowed: true });
        else if (!messageData.IsShowed)
            closeButton.SetActive(true); // There is no bubble here to bring it back with.
    }

    private void RevealCloseButton()
    {
        closeButton.SetActive(messageData.IsShowed);
        var look = closeButton.Owner.GetOrAdd<Group>();
        look.Alpha = 0;
        look.FadeTo(1, TweenTime);
    }

    private void OpenPromotedGame()
    {
        if (Promoted is { } offer)
            Engine.Current.Device.OpenUrl(offer.AndroidLink);
    }

    private void Unlock()
    {
        if (Info.photoData?.GettingOrder < StaticData.Data.Profile.PhotoMaxCount)
            Info.lockPhoto = false;
        Refresh();
    }
}
