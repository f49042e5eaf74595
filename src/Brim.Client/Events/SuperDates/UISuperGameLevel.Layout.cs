/*
 * Lays out the card of one super date: a tilted photo under two separate frosted covers, then a
 * column with star and title, an item row and the button. The item row starts empty, and `Init`
 * adds a picture for each item found in the store.
 */
using Brim.Client.UI;

namespace Brim.Client.Events.SuperDates;

public sealed partial class UISuperGameLevel
{
    private Image photo = null!, star = null!;
    private Label title = null!, buttonText = null!;
    private Button button = null!;
    private ButtonLook look = null!;
    private SceneObject bluredPhoto = null!, borrowGirlEventBlur = null!, items = null!;

    protected override SceneObject Layout() =>
        Kit.Card(
            Kit.Print(out photo, Sizes.Large + Sizes.HalfGap,
                Kit.Frost(out bluredPhoto), Kit.Frost(out borrowGirlEventBlur, "clock"))
                .Turned(2),
            Kit.Column(
                Kit.Row(Kit.Picture(out star, Sizes.Small), Kit.Text(out title, TextStyle.Heading).OneLine()).Gap(Sizes.HalfGap),
                Kit.Row().As(out items),
                Kit.Button(out button, out buttonText).As(out look).Margin((Sizes.Tiny, 0))).Gap(Sizes.HalfGap).Flex());
}
