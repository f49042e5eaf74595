/*
 * Builds the popup's tree and, through out parameters, fills the fields that Init and the timer
 * write to later. Progress is drawn as full marks stacked with empty ones, so the other half of
 * the class only has to switch full marks on or off.
 */
using Brim.Client.UI;
using Brim.Client.UI.Figure;

namespace Brim.Client.Events.Borrowing;

public sealed partial class UIBorrowGirlEventPopup
{
    private readonly SceneObject[] hearts = Marks(StaticConsts.HEART_FULL, 5), stars = Marks(StaticConsts.STAR_FULL, 4);
    private Button closeButton = null!;
    private Label title = null!, description = null!, timer = null!;
    private Image place = null!;
    private FigureSlot figure = null!;
    private SceneObject timerPill = null!;

    /// <summary>
    /// The timer's pill starts hidden, and UpdateTimer shows it once there is a running event to
    /// count down.
    /// </summary>
    protected override SceneObject Layout() =>
        Kit.Popup(out title, out closeButton,
            Kit.Scene(out place, out figure, FigureCut.Waist).Shaped(4, 3)
                .Holding(Kit.Timer(out timer).At(0.5f, 0).As(out timerPill).Hidden()),
            Kit.Paragraph(out description),
            Progress("borrow_girl_dates", StaticConsts.HEART_EMPTY, hearts),
            Progress("borrow_girl_super_dates", StaticConsts.STAR_EMPTY, stars));

    private static SceneObject[] Marks(string picture, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => Kit.Picture(picture, 84))];

    /// <summary>
    /// Takes the marks ready made, because the class keeps them to light them later.
    /// </summary>
    private static SceneObject Progress(string key, string emptyPicture, SceneObject[] marks) =>
        Kit.Card(
            Kit.Text(key, align: Align.Start).Flex(),
            Kit.Row([.. marks.Select(mark => Kit.Stack(Kit.Picture(emptyPicture, 84), mark))]).Gap(8));
}
