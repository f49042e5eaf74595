namespace Brim.Client.Match3;

/// <summary>The match that the start popup leads to, and whether the player may close the popup instead.</summary>
public sealed record StartMatchPopupData(MatchGameMode Mode, bool IsClosable);
