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

    /// <summary>Fills it by so many of so many, and leaves its text alone. Of nothing, it is empty.</summary>
    public void SetProgress(int count, int total) => SetProgress(total <= 0 ? 0 : Math.Clamp((float)count / total, 0, 1));

    /// <summary>Shows so many of so many, as a fill and in figures.</summary>
    public void Show(int count, int total)
    {
        SetProgress(count, total);
        progressText.Show(count, total);
    }
}
