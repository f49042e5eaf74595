/*
 * Builds a text input on a panel, handing the field back to its caller, and a separate outline
 * that starts hidden and lets the pointer through.
 */
namespace Brim.Client.UI;

// Where the player types.
public static partial class Kit
{
    /// <summary>
    /// Multiplied by the line count into one cap on the whole text: three lines allow 384, however
    /// they are split.
    /// </summary>
    private const int LongestLine = 128;

    public static SceneObject Field(out TextField field, string hintKey, int lines = 1)
    {
        field = new TextField { IsMultiline = lines > 1, MaxLength = LongestLine * lines, Padding = Sizes.Gap + 4 };
        TextStyle.Body.ApplyTo(field.Label);
        (TextStyle.Body with { Color = Palette.Grey }).ApplyTo(field.Placeholder).Owner.Localized(hintKey);
        // One line gives 72 + 48 = 120, exactly Sizes.Touch; each further line adds 48.
        return new SceneObject().Backed("panel_field", catchesPointer: true).High(Sizes.Small + Sizes.Tiny * lines).With(field);
    }

    /// <summary>A red line around its parent, hidden until something is wrong there.</summary>
    public static SceneObject Objection() =>
        Area().Hidden().With(
            new Box
            {
                Color = Palette.Coral,
                IsHollow = true,
                Border = new(Palette.Coral, 6),
                Radius = 28,
                CatchesPointer = false,
            });
}
