/*
 * Lays out the phone page: a filter on top, a scrolling grid of three columns with a note for when
 * it is empty, and below it the slot gauge with a button for more slots. Refresh fills the grid
 * with photos and then with FreeSlot cells.
 */
using Brim.Client.Girls.Gallery;
using Brim.Client.UI;

namespace Brim.Client.Girls.Phone;

public sealed partial class UIPhoneWindow
{
    private Dropdown photoFilter = null!;
    private ScrollView scroll = null!;
    /// <summary>
    /// Photos and free slots are children of the same grid, so their order among its children
    /// decides where they lie.
    /// </summary>
    private SceneObject photosContentTransform = null!, emptyNote = null!;
    private PhotosHandle scrollbar = null!;
    private Button updateGalleryButtonScrollbar = null!;

    protected override SceneObject Layout() =>
        Kit.Page(
            Kit.Column(
                Kit.Row(Kit.Icon("photos", Sizes.Touch), Kit.Chooser(out photoFilter).Flex()),
                Kit.Scroll(out scroll,
                    Kit.Text("phone_empty", TextStyle.Light).Margin(Sizes.Gap).As(out emptyNote),
                    Kit.Grid(3).As(out photosContentTransform)),
                Kit.Row(Kit.View(out scrollbar).Flex(), Kit.RoundButton("plus", out updateGalleryButtonScrollbar, Tone.Teal)))
            .Gap(Sizes.HalfGap).On(Surface.Dusk).Flex().Margin(new Insets(Bottom: Sizes.Tiny)));

    /// <summary>Where a photo is still to come.</summary>
    private sealed class FreeSlot : View
    {
        protected override SceneObject Layout() =>
            Kit.Stack(Kit.Icon("heart_plain").Tinted(Palette.Violet).Placed(Align.Center, Align.Center))
                .On(Surface.Ink).Shaped(3, 4);
    }
}
