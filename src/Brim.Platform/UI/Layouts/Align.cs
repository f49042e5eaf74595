namespace Brim.Platform.UI;

/// <summary>Where something goes when it has more room than it needs. The start is the left, or the top.</summary>
public enum Align
{
    Start,
    Center,
    End,

    /// <summary>Takes all the room. Along a row or a column: puts the spare room between the children.</summary>
    Stretch,
}

internal static class AlignExtensions
{
    /// <summary>How much of the spare room comes before.</summary>
    public static float Before(this Align align, float spare) => align switch
    {
        Align.Start => 0,
        Align.End => spare,
        _ => spare / 2,
    };
}
