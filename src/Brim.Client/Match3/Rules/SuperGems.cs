namespace Brim.Client.Match3.Rules;

/// <summary>What a long chain leaves behind, and what that clears when it goes off.</summary>
public static class SuperGems
{
    /// <summary>The order in which a cross gem sweeps its rays.</summary>
    public static IReadOnlyList<GemLocation> Rays { get; } =
        [GemLocation.LeftBot, GemLocation.LeftTop, GemLocation.RightBot, GemLocation.RightTop, GemLocation.Top, GemLocation.Bot];

    /// <summary>The gem that a chain of these colours leaves on its last cell, if any.</summary>
    public static (GemType Kind, GemColor Color)? LeftBy(IReadOnlyList<GemColor> chain, int datesPlayed)
    {
        var kind = chain.Count switch
        {
            >= 12 => GemType.RemoveBlock,
            >= 9 => GemType.RemoveCross,
            >= 6 => GemType.RemoveColumn,
            _ => GemType.None,
        };
        return datesPlayed > 0 && kind != GemType.None && CanSpawnSupergem(chain) ? (kind, GetNewSupergemColor(chain)) : null;
    }

    public static QuestGoalType QuestGoalOf(GemType kind) => kind switch
    {
        GemType.RemoveColumn => QuestGoalType.ActivateFirstSuperGem,
        GemType.RemoveCross => QuestGoalType.ActivateSecondSuperGem,
        _ => QuestGoalType.ActivateThirdSuperGem,
    };

    private static bool CanSpawnSupergem(IReadOnlyList<GemColor> chain) => chain[^1] != GemColor.Hearth && chain.Any(IsPlain);

    private static GemColor GetNewSupergemColor(IReadOnlyList<GemColor> chain) => chain.Last(IsPlain);

    private static bool IsPlain(GemColor color) => color is not (GemColor.Hearth or GemColor.All);
}
