namespace Brim.Backend.GameServer.Rules;

/// <summary>Photos, the messages that bring them, and the slots that hold them.</summary>
public static class Gallery
{
    extension(Play play)
    {
        /// <summary>Adds a photo with its message, also beyond the gallery's size: the client shows that locked.</summary>
        public void OpenPhoto(int photoId)
        {
            if (play.Player.Photos.Contains(photoId))
                return;

            play.Player.Photos.Add(photoId);
            play.Player.Messages.AddRange(
                play.Content.message.Values.Where(message => message.photo_id == photoId).Select(message => message.id));
        }

        /// <summary>The request names only a size, so no two offers may have the same.</summary>
        public void BuyGallerySlots(int? size)
        {
            var offer = play.Content.ab_group_config.gallery_slot_prices.Values.FirstOrDefault(offer => offer.size == size);
            Refuse.Unless(offer is not null, "No offer has that many slots.");
            play.Charge(offer.type, offer.cost);
            play.Player.GallerySize += offer.size;
        }
    }
}
