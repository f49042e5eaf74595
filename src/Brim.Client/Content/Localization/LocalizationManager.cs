using Brim.Platform.Text;

namespace Brim.Client.Content.Localization;

/// <summary>Holds the texts and the player's language, and tells when that changes.</summary>
public sealed class LocalizationManager : Singleton<LocalizationManager>
{
    private LocalizationTable? localization;
    private bool isPreviousLocaleLoaded = true;

    public Signal OnLocalizationLanguageChanged { get; } = new();

    public LocalizationLanguage CurrentLanguage { get; private set; }

    public void Init()
    {
        if (localization is not null)
            return;

        localization = new LocalizationTable(Engine.Current.Assets.Load<TextAsset>("Localization/BaseLocalization")?.Text ?? "");
        ChangeLocalizationLanguage(GetCurrentLocale());
    }

    /// <summary>Lays the downloaded texts over the built-in ones. What is already on screen keeps its text.</summary>
    public IEnumerator<Wait> UpdateLocalization()
    {
        if (ResourceManager.Instance.GetResource<TextAsset>("localization") is { } downloaded)
            localization?.Override(downloaded.Text);
        yield return Wait.EndOfFrame;
    }

    public string GetLocalizedText(string? key) => GetLocalizedText(key, CurrentLanguage);

    public string GetLocalizedTextByDefault(string? key) => GetLocalizedText(key, LocalizationLanguage.English);

    /// <summary>The text in a language, or else in English, or else the key itself.</summary>
    public string GetLocalizedText(string? key, LocalizationLanguage lang)
    {
        key ??= "";
        if (localization?.Find(key, lang) is { } text)
            return text;

        MainLogger.LogFormat(LogErrorType.Warning, "Can't find localization for key {0}", key);
        return key;
    }

    public void ChangeLocalizationLanguage(LocalizationLanguage language)
    {
        CurrentLanguage = language;
        Engine.Current.Fonts.Script = language switch
        {
            LocalizationLanguage.Japanese => Script.Japanese,
            LocalizationLanguage.Chinese => Script.Chinese,
            _ => Script.Alphabetic,
        };
        Engine.Current.Preferences.SetInt(PreferenceKeys.CurrentLocale, (int)language);
        Engine.Current.Preferences.Save();
        OnLocalizationLanguageChanged?.Invoke();
    }

    /// <summary>The saved language, or the nearest to the system's when none is saved.</summary>
    public LocalizationLanguage GetCurrentLocale()
    {
        var saved = (LocalizationLanguage)Engine.Current.Preferences.GetInt(PreferenceKeys.CurrentLocale, -1);
        if (Enum.IsDefined(saved))
            return saved;

        isPreviousLocaleLoaded = false;
        return Engine.Current.Device.Language switch
        {
            "ru" or "uk" or "be" => LocalizationLanguage.Russian,
            "ja" => LocalizationLanguage.Japanese,
            "zh" => LocalizationLanguage.Chinese,
            _ => LocalizationLanguage.English,
        };
    }

    /// <summary>Guesses Chinese for a player in China when neither they nor their system has named a language.</summary>
    public void SoftChangeLocalizationLanguageByCountryCode(string? countryCode)
    {
        var isLanguageUnknown = !isPreviousLocaleLoaded && Engine.Current.Device.Language is "" or "iv";
        if (isLanguageUnknown && string.Equals(countryCode, "CN", StringComparison.OrdinalIgnoreCase))
            ChangeLocalizationLanguage(LocalizationLanguage.Chinese);
    }

    public bool HieroglyphCheck() => CurrentLanguage is LocalizationLanguage.Japanese or LocalizationLanguage.Chinese;

    /// <summary>Lets a text shrink to fit, except in Japanese and Chinese, whose characters are too dense for that.</summary>
    public void HieroglyphCheck(Label? textObj)
    {
        if (localization is not null)
            textObj?.BestFit = !HieroglyphCheck();
    }

    public void DisableBestFit(Label? textObj)
    {
        if (CurrentLanguage == LocalizationLanguage.English)
            textObj?.BestFit = false;
    }
}
