namespace Brim.Client.UI.Widgets;

/// <summary>A bar that fills from the left, with a text on it.</summary>
public sealed class UIProgressBar(Image progressImage, Label progressText, Image? noiseImage = null) : Component
{
    public float Progress { get; private set; }

    public string Text => progressText.Text;

    public void SetProgress(float value)
    {
        noiseImage?.Owner.Size = progressImage.Owner.Size * new Vector2(value, 1);
        progressImage.FillAmount = Progress = value;
    }

    public void SetText(string text) => progressText.Text = text;
}
