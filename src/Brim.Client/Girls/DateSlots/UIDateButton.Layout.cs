/*
 * Builds the slot of a date button as a stack of states that the other half of the class switches
 * on and off. The empty heart is never hidden, so it is what remains when the other states are
 * off.
 */
using Brim.Client.UI;

namespace Brim.Client.Girls.DateSlots;

public partial class UIDateButton
{
    private const float Width = Sizes.Cell;

    private Button _button = null!;
    private Image _photo = null!;
    /// <summary>
    /// Shows a number counted across girls: with five dates each, photo 2 of girl 3 reads 2 + 5 * 2
    /// = 12.
    /// </summary>
    private Label _matchIDLabel = null!;
    private SceneObject _unlocked = null!, _galleryLocked = null!, _galleryUnlocked = null!, _vfx = null!;

    /// <summary>
    /// The super date passes stars instead of this pill, so there _matchIDLabel stays null.
    /// </summary>
    protected override SceneObject Layout() => Slot(Kit.Pill(out _matchIDLabel));

    /// <summary>The slot in all its states, with a tag at its foot.</summary>
    protected SceneObject Slot(SceneObject tag, params ReadOnlySpan<SceneObject> otherStates) =>
        Kit.Stack(
            Kit.Showcase(Kit.Point().Sized(Width), Sizes.Small).At(0.5f, 0.5f).As(out _vfx).Hidden(),
            Face(Surface.Dusk, Kit.Icon("heart_empty")),
            Face(Surface.CardGold, Kit.Icon("heart", Sizes.Touch).Pulsing()).As(out _unlocked).Hidden(),
            Kit.Print(out _photo, Width, Kit.Frost(out _galleryLocked, "lock")).As(out _galleryUnlocked).Hidden())
        .Holding(otherStates).Holding(tag.At(0.5f, 0)).Sized(Width, Width * 4 / 3)
        .Margin(new Insets(Bottom: Sizes.Gap)).Pressable(out _button);

    protected static SceneObject Face(Surface surface, SceneObject sign) => Kit.Row(sign).On(surface);
}
