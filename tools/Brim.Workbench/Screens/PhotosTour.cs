/*
 * Goes through the photos in order of id, showing each first in the new-photo popup, which is only
 * proofread, and then in the viewer, which is photographed. Both popups get the same record, and
 * the id padded to three digits names the picture, so photo 7 becomes 007.
 */
using Brim.Backend;
using Brim.Client.Core.Model;
using Brim.Client.Girls.Gallery;
using Brim.Client.Girls;
using Brim.Client.UI.Popups;

namespace Brim.Workbench.Screens;

/// <summary>Every photo in the viewer, and her message as it arrives with it.</summary>
internal sealed class PhotosTour : ITour
{
    public void Take(Photographer photographer)
    {
        using var game = photographer.Start(Saves.Everything);
        game.FrameSeconds = 0.1f;
        foreach (var photo in StaticData.Data.Photos.OrderBy(photo => photo.Id))
        {
            var (name, prize) = ($"{photo.Id:D3}", NewPhotoPopupData.Of(photo));
            UIPopupManager.Instance.ShowPopup(GirlPopups.NewPhotoPopup, prize, weight: 1);
            photographer.Proofread(game.Run(0.6f), name);
            UIPopupManager.Instance.HideAll();
            photographer.ShootPopup(game, name, GirlPopups.PhotoPopup, prize);
        }
    }
}
