using Brim.Platform.Text;

namespace Brim.Client.Content.Localization;

public enum LocalizedTextType
{
    None = 0,
    UpperCase = 1,
    LowerCase = 2,
}

/// <summary>Keeps the label beside it in the player's language.</summary>
[TemplateComponent]
public sealed class LocalizedText : Component
{
    public LocalizedTextType Type;
    public string? localizationKey;

    /// <summary>Keeps an English text at its full size.</summary>
    public bool disableBestFit;

    /// <summary>Keeps a Japanese or Chinese text at its full size, and lets any other shrink to fit.</summary>
    public bool checkJapan = true;

    private Label? Text => Owner.Get<Label>();

    public void SetLocalizationKey(string? key)
    {
        localizationKey = key;
        if (Text is null)
            return;

        if (Locale.Get(key) is { Length: > 0 } text)
            SetText(text);
        else
            Log.Error("Null resultText in LocalizedText SetLocalizationKey");
    }

    public void SetText(string sText) => Text?.Text = Type switch
    {
        LocalizedTextType.None => sText,
        LocalizedTextType.UpperCase => sText.ToUpperInvariant(),
        LocalizedTextType.LowerCase => sText.ToLowerInvariant(),
        _ => Text.Text,
    };

    protected override void OnCreate() => Subscribe(LocalizationManager.Instance.OnLocalizationLanguageChanged, Refresh);

    protected override void OnEnable()
    {
        if (checkJapan)
            LocalizationManager.Instance.HieroglyphCheck(Text);
        if (disableBestFit)
            LocalizationManager.Instance.DisableBestFit(Text);
        Refresh();
    }

    private void Refresh()
    {
        if (!string.IsNullOrEmpty(localizationKey))
            SetLocalizationKey(localizationKey);
    }
}
