namespace Brim.Workbench.Playing.Errands;

/// <summary>Something that a player sets out from the main menu to do.</summary>
internal interface IErrand
{
    /// <summary>Does it once, if there is anything to do, and may stop on any screen.</summary>
    /// <returns>What was done, for the diary; null for nothing.</returns>
    string? Run(Walker walker);
}
