namespace Brim.Client.Girls.Comics;

[Flags]
public enum ComicsControlType
{
    BY_TAP = 1,
    BY_TIME = 2,
}

/// <summary>The chapters of a comic.</summary>
public enum ComicsGroup
{
    NONE = 0,
    FIRST = 1,
    SECOND = 2,
    THIRD = 3,
}

public enum ComicsElementType
{
    Image = 0,
    Bubble = 1,
}

public enum ComicsAction
{
    None = 0,
    Appear = 1,
    FastAppear = 2,
    Shake = 3,
    TextAppear = 4,
    TextHide = 5,
    Hide = 6,
}

/// <summary>A panel or a bubble of a comic, and how it comes in when the comic is played.</summary>
[TemplateRecord]
public sealed class ComicsItemInfo
{
    public ComicsControlType ControlType { get; set; }

    public ComicsGroup ComicsGroup { get; set; }

    public ComicsElementType Type { get; set; }

    public int Order { get; set; }

    /// <summary>What is shown and hidden of a bubble.</summary>
    public SceneObject? Target { get; set; }

    public Image? Image { get; set; }

    public Label? Text { get; set; }

    public ComicsAction Action { get; set; }

    /// <summary>The id of its picture. A bubble's voice has the same id, with "replica" for "bubble".</summary>
    public string ResourceKey { get; set; } = "";

    public float Duration { get; set; }

    /// <summary>The seconds that a timed item waits after its animation.</summary>
    public float Offset { get; set; }
}
