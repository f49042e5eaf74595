namespace Brim.Client.Match3.Rules;

/// <summary>Chooses the gems that a date is played with. All are copies; a kind that the content lacks is left out.</summary>
public static class GemSet
{
    private const int DatesBeforeMoveGems = 2;

    /// <summary>Her favourite, her least favourite, the heart, and one other colour, which stands in for no heart.</summary>
    public static IEnumerable<Gem> Colours(List<Gem> kinds, GirlStaticData girl, MatchGameMode mode, Func<List<Gem>, Gem> pick)
    {
        var others = kinds.FindAll(gem => gem.Type.IsColourGem && gem.Type != girl.FavoriteGem && gem.Type != girl.UnfavoriteGem);
        var extra = others is [] ? null : pick(others).Copy();
        var heart = CopyOf(kinds, GemType.Heart);
        if (!DateTerms.HasHearts(mode))
        {
            extra?.Weight += heart?.Weight ?? 0;
            heart = null;
        }

        return new[] { CopyOf(kinds, girl.FavoriteGem), CopyOf(kinds, girl.UnfavoriteGem), heart, extra }.OfType<Gem>();
    }

    public static IEnumerable<Gem> MoveGems(List<Gem> kinds, MatchGameMode mode, int datesPlayed) =>
        DateTerms.HasHearts(mode) && datesPlayed >= DatesBeforeMoveGems
            ? new[] { CopyOf(kinds, GemType.AdditionalTurn), CopyOf(kinds, GemType.RemoveTurn) }.OfType<Gem>()
            : [];

    public static Gem? CopyOf(List<Gem> kinds, GemType type) => kinds.Find(gem => gem.Type == type)?.Copy();
}
