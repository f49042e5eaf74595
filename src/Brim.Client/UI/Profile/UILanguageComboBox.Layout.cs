/*
 * Builds a card with a heading row and, below it, a grid of two columns with the four choices.
 * ShowList then switches between the row's button and the grid.
 */
namespace Brim.Client.UI.Profile;

public sealed partial class UILanguageComboBox
{
    private Button mainButton = null!;
    /// <summary>
    /// LanguageButtons lists these by the number of their language, so its order must match the
    /// enum's.
    /// </summary>
    private Button engLanguageButton = null!, rusLanguageButton = null!, japLanguageButton = null!, chnLanguageButton = null!;
    /// <summary>
    /// mainRect is the button alone, so the heading stays in view while the list is unfolded.
    /// </summary>
    private SceneObject mainRect = null!, fullRect = null!;
    private Image mainLangImage = null!;
    private Label mainLangText = null!;

    protected override SceneObject Layout() =>
        Kit.Panel(Surface.Card,
            Kit.Row(
                Kit.Picture("settings_language", Sizes.Touch - Sizes.Gap),
                Kit.Text("profile_language", TextStyle.Heading, Align.Start).Flex(),
                Kit.Button(out mainButton, Tone.Cream, Kit.Picture(out mainLangImage, Sizes.Small), Kit.Text(out mainLangText))
                    .Wide(Sizes.Huge).As(out mainRect)).High(Sizes.Touch),
            Kit.Grid(2,
                Choice(LocalizationLanguage.English, out engLanguageButton),
                Choice(LocalizationLanguage.Russian, out rusLanguageButton),
                Choice(LocalizationLanguage.Japanese, out japLanguageButton),
                Choice(LocalizationLanguage.Chinese, out chnLanguageButton))
            .Gap(Sizes.HalfGap).With(new Entrance()).As(out fullRect));

    /// <summary>
    /// The flag and name belong to the choice itself, so a change of the current language leaves
    /// them as they are.
    /// </summary>
    private static SceneObject Choice(LocalizationLanguage language, out Button button) =>
        Kit.Button(out button, Tone.Cream, Kit.Picture(FlagOf(language), Sizes.Small), Kit.Text(out var name))
            .Also(() => name.Text = NameOf(language));
}
