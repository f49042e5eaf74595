/*
 * Opens each photo of the fullest save in the viewer, once per language, and checks that its
 * message fits.
 */
using Brim.Backend;
using Brim.Client.Core.Model;
using Brim.Client.Girls.Gallery;
using Brim.Client.Girls;
using Brim.Client.UI.Popups;
using Brim.Harness;
using Brim.Platform.Text;

namespace Brim.Client.Tests.Girls;

public sealed class ShippedPhotosTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    [InlineData("ja")]
    [InlineData("zh")]
    public void Every_photo_opens_and_its_message_fits_the_bubble(string language)
    {
        using var game = HeadlessGame.Start(new GameSetup { Language = language }, Saves.Everything);

        // Assert.All gathers the failures of all photos, so one run names each message that is too
        // long.
        Assert.All(StaticData.Data.Photos, photo =>
        {
            // Closes the previous viewer first, so that popups do not pile up.
            UIPopupManager.Instance.HideAll();
            var viewer = UIPopupManager.Instance.ShowPopup(GirlPopups.PhotoPopup, NewPhotoPopupData.Of(photo), weight: 5)!;
            game.Step();
            Assert.False(viewer.Field<Label>("messageData.messageText").Overflows);
        });
    }
}
