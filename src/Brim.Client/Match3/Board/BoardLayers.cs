namespace Brim.Client.Match3.Board;

/// <summary>What lies above what during a match. All of it is above the window and, but for a tutorial's, below the popups.</summary>
public static class BoardLayers
{
    public const int Cells = 1;
    public const int Gems = 6;
    public const int Links = 8;
    public const int Effects = 10;
    public const int Numbers = 20;
    public const int TutorialGems = 401;
    public const int TutorialHand = 405;
}
