namespace Brim.Client.UI;

/// <summary>What lies above what. Windows have order 0.</summary>
public static class SortingOrders
{
    public const int Popup = 200;
    public const int Tutorial = 300;
    public const int TutorialTarget = 301;
    public const int TutorialText = 302;
    public const int Tooltip = 390;
    public const int Lock = 400;

    // Above the lock: whatever was under way, the player must be able to answer these.
    public const int Maintenance = 405;
    public const int Payment = 900;
    public const int ConnectionProblem = 1000;
}
