/*
 * Lays out the rules of the puzzle event with a countdown and the ways to earn. Init relies on
 * Layout having filled the button and the options.
 */
using Brim.Client.UI;
using Brim.Client.UI.Popups;

namespace Brim.Client.Events.Puzzle.Rules;

/// <summary>The rules of the puzzle event.</summary>
public sealed class UIEventPuzzlePopup : UIBasePopup
{
    private Button closeButton = null!;
    private WaysToEarn options = null!;

    public override void Init(PopupOpening opening)
    {
        base.Init(opening);
        closeButton.SetClick(OnCloseButtonClick);
        // The options get this popup's weight, as in the league change popup.
        options.Init(Weight);
    }

    private void OnCloseButtonClick() => OnCancel();

    /// <summary>
    /// The countdown is not kept, because it updates itself on each frame.
    /// </summary>
    protected override SceneObject Layout() =>
        Kit.Popup("puzzle_event_name", out closeButton,
            Kit.Showcase(Kit.Picture("puzzle_event_basket", Sizes.Huge).Floating(), Sizes.Tiny),
            Kit.Paragraph("puzzle_event_rules"),
            Kit.View(out PuzzleCountdown _),
            Kit.View(out options));
}

/// <summary>How many of the event's puzzles the player has opened.</summary>
public sealed record EventPuzzlePopupData(int openedPuzzlesCount);
