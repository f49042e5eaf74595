namespace Brim.Client.Content.Catalogue;

/// <summary>A figure's animations, by their names in its rig.</summary>
public enum EmotionType
{
    idle = 0,
    positive = 1,
    negative = 2,
    talk = 3,
}
