namespace Brim.Client.Match3.Board;

/// <summary>Which tutorial explains what has just happened on the board.</summary>
public static class GemTutorials
{
    public static TutorialType? OfAppearing(GemType kind) => kind switch
    {
        GemType.AdditionalTurn => TutorialType.Match3AppearPlusTurnGem,
        GemType.RemoveTurn => TutorialType.Match3AppearMinusTurnGem,
        // The super gems are taught together, and so are the point gems: each kind by whichever comes first.
        GemType.RemoveColumn or GemType.RemoveCross or GemType.RemoveBlock => TutorialType.Match3AppearLineSuperGem,
        GemType.PowerUp250Points or GemType.PowerUp500Points or GemType.PowerUp750Points => TutorialType.Match3AppearPowerUp250,
        _ => null,
    };

    public static TutorialType OfChainEndingIn(GemElement last, GirlStaticData girl) =>
        last.Info.Type == girl.FavoriteGem ? TutorialType.Match3DestroyFavouriteGems
        : last.Info.Type == girl.UnfavoriteGem ? TutorialType.Match3DestroyUnFavouriteGems
        : last.GemColor == GemColor.Hearth ? TutorialType.Match3DestroyHearts
        : TutorialType.Match3DestroyBaseGems;
}
