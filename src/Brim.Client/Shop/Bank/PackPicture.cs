/*
 * Shows a pack's image and, for a pack with a GirlId, creates that girl's template over it; a
 * template that isn't found leaves the image alone.
 */
using Brim.Client.UI;

namespace Brim.Client.Shop;

/// <summary>A pack's picture, with the girl whose pack it is in front.</summary>
public sealed class PackPicture : View
{
    private Image mainImage = null!;
    private SceneObject girlTransform = null!;

    public void Show(ShopPackInfo pack)
    {
        mainImage.Show(pack.ShopImage);
        mainImage.Fit = pack.Type == ShopPackType.StarterPack ? ImageFit.Cover : ImageFit.Contain;
        // Show can run again for another pack, whose picture would otherwise keep the previous
        // girl.
        girlTransform.DestroyChildren();
        if (pack.GirlId is { } girlId)
            ResourceManager.Instance.GetResource<Template>($"empty_girl_{girlId}_full_standart")?.Create(girlTransform).Stretch();
    }

    protected override SceneObject Layout() =>
        Kit.Stack(
            Kit.Picture(out mainImage).Stretch(),
            Kit.Area().Stretch(-Sizes.Large, 0, -Sizes.Large, -Sizes.Huge - Sizes.Medium).As(out girlTransform))
        .Rounded();
}
