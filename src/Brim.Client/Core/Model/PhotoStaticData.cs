namespace Brim.Client.Core.Model;

/// <summary>A photo, an animated photo or a comic, and whether the player has it.</summary>
public sealed class PhotoStaticData
{
    public int Id { get; init; }
    public PhotoType Type { get; init; }
    public string IconPhotoResId { get; init; } = "";
    public string PhotoResId { get; init; } = "";
    public bool IsOpen { get; set; }
    public bool IsFavorite { get; set; }
    public int GettingOrder { get; set; }
    public bool IsAnimated { get; init; }

    public Sprite? Icon => PictureOrSecret(IconPhotoResId);

    public Sprite? Photo => PictureOrSecret(PhotoResId);

    public Template? GetAnimation() => ResourceManager.Instance.GetResource<Template>(PhotoResId);

    /// <summary>The template of a comic, whose root carries its panels.</summary>
    public Template? GetComics() => GetAnimation();

    private static Sprite? PictureOrSecret(string id) =>
        ResourceManager.Instance.GetResource<Sprite>(id)
        ?? ResourceManager.Instance.GetResource<Sprite>(StaticConsts.QUEST_SECRET_REWARD_ICON_RES_ID);
}
