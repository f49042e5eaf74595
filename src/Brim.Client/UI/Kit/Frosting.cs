namespace Brim.Client.UI;

/// <summary>Blurs the picture that lies under its object, for as long as that object shows.</summary>
public sealed class Frosting : Component
{
    private const float Blur = 14;

    private Image? picture;

    protected override void OnEnable()
    {
        picture = Owner.Parent?.Children[0].Get<Image>();
        picture?.Blur = Blur;
    }

    // Veils can lie over one another, and the last to go clears the picture.
    protected override void OnDisable()
    {
        if (Owner.Parent?.GetAllInChildren<Frosting>().Any(other => other != this && other.IsRunning) != true)
            picture?.Blur = 0;
    }
}
