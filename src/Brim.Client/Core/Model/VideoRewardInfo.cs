namespace Brim.Client.Core.Model;

/// <summary>What watching a video pays.</summary>
public sealed record VideoRewardInfo(int Id, VideoRewardType Type, int Count);

/// <summary>The things that a video can pay in.</summary>
public enum VideoRewardType
{
    None = 0,
    SoftCurrency = 1,
    HardCurrency = 2,
    Energy = 3,
}
