namespace Brim.Client.UI.Tutorials;

public enum TutorialCategory
{
    None = 0,
    Match3 = 1,
    UI = 2,
    LateTutorial = 3,
}

/// <summary>How a stage ends.</summary>
public enum TutorialStageCompleteType
{
    /// <summary>By the overlay's own button.</summary>
    Step = 0,

    /// <summary>By the highlighted element's button.</summary>
    Action = 1,

    /// <summary>Like an action, but the next stage waits for a trigger in the scene.</summary>
    Trigger = 2,
}

/// <summary>The templates of a stage's overlay.</summary>
public enum TutorialOverlay
{
    /// <summary>Mara herself, on the side of the screen that the target leaves free.</summary>
    Guide,

    /// <summary>A note between the score and the board.</summary>
    AboveBoard,

    /// <summary>A note at the foot of a photo, which is not dimmed.</summary>
    Caption,
}

/// <summary>All tutorials, as the built-in asset has them.</summary>
public sealed class TutorialDatabase
{
    public const string AssetName = "TutorialDatabase";

    public List<Tutorial> Tutorials { get; init; } = [];
}

/// <summary>A lesson: stages that run one after another.</summary>
public sealed class Tutorial
{
    /// <summary>A name for its authors.</summary>
    public string Title { get; init; } = "";

    /// <summary>Its place among the tutorials of the menus.</summary>
    public int Order { get; init; }

    public TutorialType Type { get; init; }
    public TutorialCategory Category { get; init; }
    public List<TutorialStage> Stages { get; init; } = [];

    /// <summary>Set from the moment it starts. The server hears of it only when it ends.</summary>
    public bool IsComplete { get; set; }

    public TutorialType NextTutorial { get; init; } = TutorialType.None;

    /// <summary>The seconds between this tutorial's start and its own first stage.</summary>
    public float NextTutorialDelay { get; init; }

    public TutorialStage? FindStage(int order) => Stages.Find(stage => stage.Order == order);
}

/// <summary>One thing that a tutorial says or asks for.</summary>
public sealed class TutorialStage
{
    public TutorialStageType Id { get; init; }
    public int Order { get; init; }
    public TutorialStageCompleteType CompleteType { get; init; }

    /// <summary>The seconds before its overlay appears, during which nothing can be pressed.</summary>
    public float StartStageOffset { get; init; }

    public List<string> TutorialLocalizationKeys { get; init; } = [];
    public TutorialOverlay StepPrefab { get; init; }
    public bool IsHandNeeded { get; init; }
}
