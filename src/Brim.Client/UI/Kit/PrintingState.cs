namespace Brim.Client.UI;

/// <summary>Where a speech bubble is in showing its line.</summary>
public enum PrintingState
{
    Showing = 0,
    Printing = 1,
    FullText = 2,
    Hiding = 3,
    Hidden = 4,
}
