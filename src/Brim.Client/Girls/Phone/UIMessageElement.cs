/*
 * Fills one row of the message list and passes a click on to the list's owner. Init looks up the
 * girl and the photo by the message's ids, and either may be missing, so the callback has to cope
 * with null for both. The text is set whole by its key and only then cut by Preview.
 */
using Brim.Client.Girls.Gallery;
using Brim.Client.UI;

namespace Brim.Client.Girls.Phone;

/// <summary>A message as a row: who sent it, how it begins, and the way to its photo.</summary>
public sealed class UIMessageElement : View
{
    private const int PreviewLength = 50;

    private Image girlIcon = null!;
    private Label girlName = null!, messageText = null!;
    private Button nextButton = null!;
    private SceneObject photoIndicatorImage = null!;

    /// <summary>A long text up to the end of the word that passes the limit.</summary>
    public static string Preview(string text)
    {
        if (text.Length <= PreviewLength)
            return text;

        // The search starts at index 50, so a space at 53 keeps 53 characters and then the dots.
        // With no space from there on, all but the last character are kept.
        var space = text.IndexOf(' ', PreviewLength);
        return text[..(space < 0 ? text.Length - 1 : space)] + "...";
    }

    public void Init(
        MessageStaticData info, Action<MessageStaticData, GirlStaticData?, PhotoStaticData?, bool>? callback, bool isLocked)
    {
        var (girl, photo) = (StaticData.Data.FindGirl(info.GirlId), StaticData.Data.FindPhoto(info.PhotoId));
        if (girl is not null)
        {
            girlIcon.Sprite = girl.Icon;
            girlName.ShowKey(girl.Name);
        }

        LocalizationManager.Instance.DisableBestFit(messageText);
        messageText.ShowKey(PhotoFacts.CheckTextForMessageAvaliable(info));
        // Preview works on the text already shown, so ShowKey must come first. Idle messages, and
        // languages for which HieroglyphCheck holds, stay uncut.
        if (info.Type != MessageType.GirlIdle && !LocalizationManager.Instance.HieroglyphCheck())
            messageText.Text = Preview(messageText.Text);

        photoIndicatorImage.SetActive(photo is not null);
        // The button depends on the message's type, while the indicator above depends on whether a
        // photo was found.
        nextButton.SetActive(info.Type == MessageType.GirlPhoto);
        nextButton.SetClick(OnNextButtonClick);

        void OnNextButtonClick() => callback?.Invoke(info, girl, photo, isLocked);
    }

    protected override SceneObject Layout() =>
        Kit.Card(
            Kit.Portrait(out girlIcon).Holding(Kit.Icon("photos", Sizes.Small).At(0.85f, 0.15f).As(out photoIndicatorImage)),
            Kit.Column(
                Kit.Text(out girlName, TextStyle.Accent, Align.Start), Kit.Text(out messageText, TextStyle.Note, Align.Start))
                .Gap(0).Flex(),
            Kit.RoundButton("next", out nextButton, Tone.Teal));
}
