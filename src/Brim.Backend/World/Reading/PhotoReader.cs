/*
 * Registers photos in the draft together with the message that delivers each one. AddHers derives
 * a fixed set from a woman's id, while ReadExtras takes each photo's details from a table and
 * needs the women's names registered first. Both end in Add, which gives the message the photo's
 * own id.
 */
using Brim.Protocol;

namespace Brim.Backend.World.Reading;

/// <summary>Adds photos, each with the message that it comes in.</summary>
internal static class PhotoReader
{
    /// <summary>
    /// GirlReader cuts the returned ids here; the remaining three are for super dates.
    /// </summary>
    public const int DatePhotos = 5;
    /// <summary>
    /// Also the stride between the ids of two women, so changing it moves the ids of all women
    /// after the first.
    /// </summary>
    public const int PhotosOfAGirl = 8;

    public static string MessageKey(int girl, int number) => $"girl_{girl}_photo_{number}_message";

    /// <summary>Adds a woman's photos, the last of which moves, and returns their ids.</summary>
    public static int[] AddHers(Entry girl, int girlId, WorldDraft draft) =>
    [
        .. Enumerable.Range(1, PhotosOfAGirl).Select(number =>
        {
            // Woman 3's second photo gets the id 8 * 2 + 2 = 18.
            var (stem, moves) = ($"girl_{girlId}_photo_{number}", number == PhotosOfAGirl);
            var photo = new SRIStaticDataPhoto
            {
                id = PhotosOfAGirl * (girlId - 1) + number,
                type = moves ? PhotoType.AnimatedPhoto : PhotoType.Photo,
                is_animated = moves,
                image = moves ? $"{stem}_animated" : $"{stem}_full",
                icon = $"{stem}_icon",
            };
            // Other tables name such a photo by the woman's name, a space and its number.
            draft.Photos.Add(girl, photo.id, $"{girl.Name} {number}");
            Add(photo, girlId, MessageKey(girlId, number), level: number, draft);
            return photo.id;
        }),
    ];

    public static void ReadExtras(Entry table, WorldDraft draft)
    {
        foreach (var entry in table.Items)
        {
            var photo = new SRIStaticDataPhoto
            {
                id = entry["id"].Int,
                type = entry["type"].As<PhotoType>(),
                image = entry["image"].Text,
                icon = entry["icon"].Text,
            };
            draft.Photos.Add(entry, photo.id);
            // Extra photos share the id space of the women's photos, and need no dating level.
            Add(photo, draft.Girls[entry["from"]], draft.Text($"photo_{entry.Name}_message", entry["message"]), level: 0, draft);
        }
    }

    private static void Add(SRIStaticDataPhoto photo, int girl, string text, int level, WorldDraft draft)
    {
        draft.Content.photo.Add(photo.id, photo);
        draft.Content.message.Add(photo.id, new SRIStaticDataMessage
        {
            id = photo.id,
            photo_id = photo.id,
            girl_id = girl,
            type = MessageType.GirlPhoto,
            message = text,
            dating_level_to_open = level,
        });
    }
}
