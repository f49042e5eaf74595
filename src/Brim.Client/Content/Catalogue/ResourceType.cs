namespace Brim.Client.Content.Catalogue;

/// <summary>The kind of asset that a catalogue entry yields.</summary>
public enum ResourceType
{
    Gameobject = 0,
    Sprite = 1,
    Text = 2,
    Sound = 3,
    Material = 4,
    ResourceDatabase = 5,
    EmotionDatabase = 6,
    SpriteAtlas = 7,
}
