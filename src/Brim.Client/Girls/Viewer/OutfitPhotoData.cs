/*
 * Stands a girl's full figure, idling, before a fixed backdrop.
 */
using Brim.Client.UI;
using Brim.Client.UI.Figure;

namespace Brim.Client.Girls.Viewer;

/// <summary>A girl before the mirror, in what she is wearing.</summary>
public sealed class OutfitPhotoData : View
{
    private Image outfitBackground = null!;
    private FigureSlot outfitGirlTransform = null!;

    public void SetData(GirlStaticData? girl)
    {
        outfitBackground.Show(StaticConsts.OUTFIT_PREVIEW_BACKGROUND_RES_ID);
        // Without a girl the backdrop is still shown and the figure slot is left as it was.
        if (girl is not null)
            outfitGirlTransform.Show(girl, new AnimationData(Animation: EmotionType.idle));
    }

    protected override SceneObject Layout() =>
        Kit.Area(Kit.Backdrop(out outfitBackground), Kit.FullFigure(out outfitGirlTransform));
}
