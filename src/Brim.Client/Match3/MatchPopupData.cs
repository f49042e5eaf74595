namespace Brim.Client.Match3;

/// <summary>The offer of more moves: the points still missing, and its price in crystals.</summary>
public sealed record ExtraMovesInfo(ZoneData? ZoneData, int scoreLeft, int cost);

/// <summary>How a date ended and what it paid.</summary>
/// <param name="Mode">What the match was played for.</param>
/// <param name="IsWin">Whether it counts as won.</param>
/// <param name="Girl">Whom it was with.</param>
/// <param name="newPhotoRes">The icon of the photo that it won; empty without one.</param>
/// <param name="ZoneRewards">The coins first, then the items.</param>
/// <param name="PhotoId">The id of that photo; -1 without one.</param>
public sealed record Match3ResultPopupInfo(
    MatchGameMode Mode, bool IsWin, GirlStaticData Girl, string newPhotoRes, List<ZoneReward> ZoneRewards, int PhotoId);

/// <summary>The date that is about to start, and whether the player may still back out of it.</summary>
public sealed record StartMatchPopupData(MatchGameMode mode, bool isClosable);
