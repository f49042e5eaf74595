namespace Brim.Client.Content.Catalogue;

/// <summary>The girls' emotions as frame animations of eyes, mouth and eyebrows.</summary>
public sealed class EmotionsDatabase
{
    public const string FILE_NAME = "EmotionsDatabase";
    public const string SETTINGS_FILE_NAME = "emotions.ini";

    /// <summary>The one that was set last, or else the built-in one if there is any.</summary>
    public static EmotionsDatabase? Data
    {
        get => Engine.Current.State<Holder>().data ??= Engine.Current.Assets.Load<EmotionsDatabase>(FILE_NAME);
        set => Engine.Current.State<Holder>().data = value;
    }

    public List<Emotion> Emotions { get; init; } = [];

    private sealed class Holder
    {
        public EmotionsDatabase? data;
    }
}

/// <summary>One emotion of one girl, and where and in which clothes it fits.</summary>
public sealed class Emotion
{
    public string Title { get; init; } = "";

    public EmotionType Type { get; init; }

    public int GirlId { get; init; }

    public EmotionZones Zones { get; init; }

    public EmotionOutfits Outfits { get; init; }

    public List<EmotionStage> Stages { get; init; } = [];
}

[Flags]
public enum EmotionZones
{
    Beach = 1,
    NightClub = 2,
    Square = 4,
    Airport = 8,
}

[Flags]
public enum EmotionOutfits
{
    Standart = 1,
    Party = 2,
    Beach = 4,
    EventHalloween = 8,
    EventQuorbel = 16,
    Gacha_1 = 32,
    Gacha_2 = 64,
    Gacha_3 = 128,
}
