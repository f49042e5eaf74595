/*
 * Builds the tooltip's tree: a catcher whose button closes it, and a point that holds the bubble
 * and its tail. Init moves that point, mainRect, onto the anchor.
 */
namespace Brim.Client.UI.Tooltips;

public sealed partial class UITooltip
{
    private SceneObject mainRect = null!, bubble = null!, tail = null!;
    private Label mainText = null!, linkLabel = null!;
    private Button closeButton = null!, linkTextButton = null!;

    /// <summary>
    /// Bubble and tail are separate children of mainRect, so Show can slide the bubble back into
    /// the screen while the tail keeps pointing at the anchor.
    /// </summary>
    protected override SceneObject Layout() =>
        Kit.Area(
            Kit.Catcher().Touchable(out closeButton),
            Kit.Point(
                Kit.Stack(
                    Kit.Panel(Surface.Bubble,
                        Kit.Text(out mainText, TextStyle.Strong with { Weight = FontWeight.Bold }).AtMost(Sizes.Huge * 2),
                        Kit.Text(out linkLabel, TextStyle.Accent).AtMost(Sizes.Huge * 2).Pressable(out linkTextButton))
                    .AtLeast(Sizes.Large))
                .Padded((Sizes.HalfGap, 0)).Pin(0.5f, 0, new Vector2(0, Sizes.Small)).As(out bubble),
                Kit.Picture(Kit.BuiltIn("Kit/bubble_tail")).Pin(0.5f, 1, new Vector2(0, Sizes.Small + 18)).As(out tail))
            .As(out mainRect))
        .Also(() => linkLabel.IsUnderlined = true);
}
