using Brim.Client.UI.MainMenu;
using Brim.Client.UI.Tutorials;

namespace Brim.Client.UI;

// What a tutorial points with, and at.
public static partial class Kit
{
    /// <summary>Makes this piece the target of a stage, which a press on <paramref name="button"/> ends.</summary>
    /// <param name="piece">What is lifted above the tutorial's shade.</param>
    /// <param name="stage">The stage.</param>
    /// <param name="button">None for a piece that is only pointed out.</param>
    /// <param name="when">Asked as the stage starts: whether pressing it still makes sense.</param>
    public static SceneObject Taught(
        this SceneObject piece, TutorialStageType stage, Button? button = null, Func<bool>? when = null) =>
        piece.With(new UITutorialElement(stage, button) { Condition = when });

    /// <summary>Makes a page's button the target of these stages, unless its page is open already.</summary>
    public static SceneObject TaughtIn(this SceneObject pageButton, params ReadOnlySpan<TutorialStageType> stages)
    {
        var tab = pageButton.Require<UIMainMenuButton>();
        foreach (var stage in stages)
            pageButton.Taught(stage, tab.Button, when: () => !tab.IsSelected);
        return pageButton;
    }

    /// <summary>A golden frame with a plain ground, to lie behind something.</summary>
    public static SceneObject Ring(out Box ring) =>
        Piece(ring = new Box { Color = Palette.Violet, Border = new Outline(Palette.Gold, 8), CatchesPointer = false });

    /// <summary>An arrow that points down.</summary>
    public static SceneObject BouncingArrow() =>
        Picture(BuiltIn("Icons/pointer"), 96).As(out Image arrow).With(new UITutorialArrowTweener(arrow, 0.8f, Sizes.Gap));
}
