namespace Brim.Client.Content.Catalogue;

public enum EmotionDuration
{
    Onse = 0,
    Loop = 1,
    StayFirstFrame = 2,
    StayLastFrame = 3,
}

public enum EmotionTargetType
{
    Eye = 0,
    Mouth = 1,
    Eyebrows = 2,
}

public enum EmotionEndFrame
{
    FirstFrame = 0,
    LastFrame = 1,
}

/// <summary>What one part of a face does during an emotion.</summary>
public sealed class EmotionStage
{
    public string Title { get; init; } = "";

    public int Order { get; init; }

    public EmotionDuration Duration { get; init; }

    public EmotionTargetType TargetType { get; init; }

    /// <summary>The number of frames that lie side by side in the sheet.</summary>
    public int FrameRate { get; init; } = 1;

    /// <summary>The sheets to choose from.</summary>
    public List<EmotionSprite> Sprite { get; init; } = [];

    public EmotionEndFrame EndFrame { get; init; }

    public bool IsReverseAnimations { get; init; }

    public float DelayBetweenFrames { get; init; }

    /// <summary>The seconds before it starts, and between the starts of a loop.</summary>
    public float StartOffset { get; init; }

    /// <summary>The seconds between its end frame and its completion.</summary>
    public float EndOffset { get; init; }

    public int RepeatTimeCount { get; init; }

    public int CurrentRepeatCount { get; init; }

    /// <summary>The sheet for a draw from 0 to 1; the first, when the chances add up to less.</summary>
    public EmotionSprite? SheetFor(float draw)
    {
        var sum = 0f;
        return Sprite.Find(sheet => (sum += sheet.ChanceToPlay) >= draw) ?? Sprite.FirstOrDefault();
    }
}

/// <summary>A sheet of frames, and how likely it is to be the one that plays.</summary>
public sealed class EmotionSprite
{
    public string SpriteId { get; init; } = "";

    public float ChanceToPlay { get; init; }

    public Sprite? Sprite => ResourceManager.Instance.GetResource<Sprite>(SpriteId, ignoreNotFoundResource: true);
}
