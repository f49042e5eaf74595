namespace Brim.Client.Core.Model;

/// <summary>The rewards that wait for the player, filed by what they were won for.</summary>
public sealed class ProfileRewardsData
{
    private readonly Dictionary<RewardReason, List<ProfileRewardData>> rewards = [];

    public void Add(int id, SRIProfileReward reward)
    {
        if (!rewards.TryGetValue(reward.reason, out var filed))
            rewards[reward.reason] = filed = [];

        var items = reward.items?.ConvertAll(item => new ProfileRewardItemData(item.parameter, item.count, item.reward_type));
        filed.Add(new ProfileRewardData(id, reward.reason, items ?? []));
    }

    public List<ProfileRewardData>? GetByReason(RewardReason reason) => rewards.GetValueOrDefault(reason);

    /// <summary>The number of reasons that have rewards, not the number of rewards.</summary>
    public int Count() => rewards.Count;

    public void Clear() => rewards.Clear();
}

/// <summary>A reward that the server holds for the player.</summary>
public sealed record ProfileRewardData(int id, RewardReason reason, List<ProfileRewardItemData> rewardItems);

/// <summary>One part of a reward; the parameter is the id of the item, girl or photo.</summary>
public sealed record ProfileRewardItemData(int parameter, int count, RewardType rewardType);
