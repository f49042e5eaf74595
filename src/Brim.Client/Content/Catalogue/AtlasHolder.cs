namespace Brim.Client.Content.Catalogue;

/// <summary>Finds sprites by name in a list of atlases.</summary>
public sealed class AtlasHolder(params IReadOnlyList<SpriteAtlas> atlases) : Component
{
    public Sprite? RequestImage(string name)
    {
        var sprite = atlases.Select(atlas => atlas.GetSprite(name)).FirstOrDefault(found => found is not null);
        if (sprite is null)
            Log.Error("Can't find sprite: " + name);
        return sprite;
    }
}
