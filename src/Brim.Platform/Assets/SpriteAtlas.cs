/*
 * Indexes the sprites by name once, at construction, so two of the same name throw; looking up an
 * unknown name gives null.
 */
namespace Brim.Platform.Assets;

/// <summary>Several sprites kept in one file.</summary>
public sealed class SpriteAtlas(string name, IEnumerable<Sprite> sprites)
{
    private readonly Dictionary<string, Sprite> byName = sprites.ToDictionary(sprite => sprite.Name);

    public string Name => name;

    public IReadOnlyCollection<Sprite> Sprites => byName.Values;

    public Sprite? GetSprite(string spriteName) => byName.GetValueOrDefault(spriteName);
}
