using Brim.Client.UI.MainMenu;

namespace Brim.Client.UI.Profile;

/// <summary>Shows the current language, and unfolds into the choice of all four.</summary>
public sealed partial class UILanguageComboBox : View
{
    private Button[] LanguageButtons => [engLanguageButton, rusLanguageButton, japLanguageButton, chnLanguageButton];

    public static void RefreshMap() => UIManager.Instance.RefreshWindow<UIMainMenuController>();

    public void Init()
    {
        ShowList(false);
        mainButton.SetClick(() => ShowList(true));
        foreach (var language in Enum.GetValues<LocalizationLanguage>())
            LanguageButtons[(int)language].SetClick(() => Choose(language));
    }

    // Whenever it comes into view, since the language may have been changed on another copy of the page.
    protected override void OnEnable() => Init();

    private static string FlagOf(LocalizationLanguage language) => "flag_" + language.ToString().ToLowerInvariant();

    /// <summary>A language is named in itself, so that a player who is lost in another can find it.</summary>
    private static string NameOf(LocalizationLanguage language) =>
        LocalizationManager.Instance.GetLocalizedText("language_name", language);

    private void Choose(LocalizationLanguage language)
    {
        if (language == Locale.Current)
            return;

        Locale.Change(language);
        ShowList(false);
    }

    private void ShowList(bool isOpen)
    {
        mainRect.SetActive(!isOpen);
        fullRect.SetActive(isOpen);
        mainLangImage.Show(FlagOf(Locale.Current));
        mainLangText.Text = NameOf(Locale.Current);
        foreach (var (index, button) in LanguageButtons.Index())
            button.Owner.Require<ButtonLook>().Tone = index == (int)Locale.Current ? Tone.Gold : Tone.Cream;
    }
}
