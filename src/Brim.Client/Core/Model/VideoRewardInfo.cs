namespace Brim.Client.Core.Model;

/// <summary>What watching a video pays.</summary>
public sealed record VideoRewardInfo(int Id, VideoRewardType Type, int Count);
