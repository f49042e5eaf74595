namespace Brim.Client.Match3.Board;

/// <summary>What lies above what during a match. Windows have order 0, and what a tutorial lifts is above its shade.</summary>
public static class BoardLayers
{
    public const int Cells = 1;
    public const int Gems = 6;
    public const int Links = 8;
    public const int Effects = 10;
    public const int Numbers = 20;
    public const int TutorialGems = 401;
    public const int TutorialLinks = 403;
    public const int ChainCounter = 404;
    public const int TutorialHand = 405;
}
