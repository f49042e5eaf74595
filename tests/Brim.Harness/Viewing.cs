using System.Numerics;
using Brim.Client.Girls.Phone;
using Brim.Client.Girls.Viewer;
using Brim.Client.UI.Pages;

namespace Brim.Harness;

/// <summary>Looking through the photos, as a player does.</summary>
public static class Viewing
{
    extension(HeadlessGame game)
    {
        public List<UIPhotoElement> Thumbnails => [.. game.All<UIPhotoElement>()];

        /// <summary>The id of the photo that the viewer is on.</summary>
        public int? ViewedPhoto => game.WaitFor<UIPhotoPopup>().Photo?.Id;

        /// <summary>Goes from the main menu to its photos.</summary>
        public HeadlessGame OpenPhone() => game.OpenPage(UIMainMenuButtonType.Photos);

        public HeadlessGame ViewPhoto(int thumbnail) => game.Press(game.Thumbnails[thumbnail]).Run(0.6f);

        /// <summary>Swipes across the viewer, by default to the next photo, and lets it come to rest.</summary>
        public HeadlessGame SwipePhoto(float x = -400, float y = 0) =>
            game.Swipe(new Vector2(0, 200), new Vector2(x, y)).Run(0.3f);
    }
}
