/*
 * Blackens each image and skeleton under its owner, with a white outline if asked. Nothing here
 * restores the colours, so a coloured figure has to be shown anew.
 */
using Brim.Platform.Skeletons;

namespace Brim.Client.Girls.Outfits;

/// <summary>Turns the figure that it is on into a faceless silhouette.</summary>
public sealed class GirlLocker : Component
{
    public void LockGirl(bool spawnOutline)
    {
        var outline = spawnOutline ? new Outline(Color.White, 5) : default;
        foreach (var picture in Owner.GetAllInChildren<Graphic>().Where(graphic => graphic is Image or SkeletonGraphic))
        {
            // Face parts are found by object name, so renaming them would leave them visible.
            if (picture.Owner.Name is "Eye" or "Eyebrows" or "Mouth")
                picture.SetActive(false);
            picture.Color = Color.Black;
            (picture as Image)?.Outline = outline;
            (picture as SkeletonGraphic)?.Outline = outline;
        }
    }
}
