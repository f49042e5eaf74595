namespace Brim.Client.UI;

/// <summary>Blurs the picture that lies under its object, for as long as that object shows.</summary>
public sealed class Frosting : Component
{
    private const float Blur = 14;

    private Image? picture;

    protected override void OnEnable() => Frost(Owner.Parent?.Children[0].Get<Image>(), Blur);

    // Veils can lie over one another, and the last to go clears the picture.
    protected override void OnDisable() =>
        Frost(picture, Owner.Parent?.Children.Any(other => other != Owner && other.IsActive && other.Get<Frosting>() is not null) == true ? Blur : 0);

    private void Frost(Image? image, float blur) => (picture = image)?.Blur = blur;
}
