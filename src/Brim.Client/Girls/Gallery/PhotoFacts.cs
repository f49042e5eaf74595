namespace Brim.Client.Girls.Gallery;

/// <summary>What the rest of the store says about a photo.</summary>
public static class PhotoFacts
{
    /// <summary>What is said in place of the message of a photo that is only lent.</summary>
    public const string BorrowedKey = "borrow_girl_event_lock_photo_text";

    /// <summary>The text of a message, unless its photo is only lent.</summary>
    public static string CheckTextForMessageAvaliable(MessageStaticData message) =>
        StaticData.Data.FindPhoto(message.PhotoId) is { IsBorrowed: true } ? BorrowedKey : message.TextKey;

    extension(PhotoStaticData photo)
    {
        /// <summary>What she wrote when she sent it.</summary>
        public MessageStaticData? Message =>
            StaticData.Data.Messages.Find(message => message.Type == MessageType.GirlPhoto && message.PhotoId == photo.Id);

        /// <summary>Whether it belongs to a running borrow-girl event, which keeps it blurred.</summary>
        public bool IsBorrowed => StaticData.Data.BorrowGirlEvent.Values
            .Any(borrowing => borrowing.Status == SpecialEventStatus.InProgress && borrowing.Photos.Contains(photo.Id));

        public bool TakesSlot => photo.IsOpen && photo.Type != PhotoType.Crossrpomo;

        /// <summary>A photo names its girl only in the id of its icon.</summary>
        public bool IsOf(int girlId) => photo.IconPhotoResId.Contains($"girl_{girlId}_", StringComparison.Ordinal);
    }
}
