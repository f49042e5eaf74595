namespace Brim.Client.Match3.Board;

/// <summary>Which tutorial explains what has just happened on the board.</summary>
public static class GemTutorials
{
    public static TutorialType? OfAppearing(GemType kind) => kind switch
    {
        GemType.AdditionalTurn => TutorialType.Match3AppearPlusTurnGem,
        GemType.RemoveTurn => TutorialType.Match3AppearMinusTurnGem,
        GemType.RemoveColumn => TutorialType.Match3AppearLineSuperGem,
        GemType.RemoveCross => TutorialType.Match3AppearCrossSuperGem,
        GemType.RemoveBlock => TutorialType.Match3AppearBlockSuperGem,
        GemType.PowerUp250Points => TutorialType.Match3AppearPowerUp250,
        GemType.PowerUp500Points => TutorialType.Match3AppearPowerUp500,
        GemType.PowerUp750Points => TutorialType.Match3AppearPowerUp750,
        _ => null,
    };

    public static TutorialType OfChainEndingIn(GemElement last, GirlStaticData girl) =>
        last.Info.Type == girl.FavoriteGem ? TutorialType.Match3DestroyFavouriteGems
        : last.Info.Type == girl.UnfavoriteGem ? TutorialType.Match3DestroyUnFavouriteGems
        : last.GemColor == GemColor.Hearth ? TutorialType.Match3DestroyHearts
        : TutorialType.Match3DestroyBaseGems;
}
