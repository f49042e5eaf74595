namespace Brim.Client.Core;

/// <summary>Counts, for the menus' badges, the things that the player has not looked at in this session.</summary>
public sealed class NewActivityManager : Singleton<NewActivityManager>
{
    private readonly Dictionary<ActivityType, int> newActivities = [];

    public Signal OnActivityChanged { get; } = new();

    /// <summary>Starts every counter from zero. The badges follow at the next change.</summary>
    public void Init() => newActivities.Clear();

    /// <summary>Adds to every counter in the mask. A negative count may take one below zero.</summary>
    public NewActivityManager SetActivityItem(ActivityType mask, int count) => Change(mask, current => current + count);

    public NewActivityManager ClearActivityItem(ActivityType mask) => Change(mask, _ => 0);

    public int GetActivityCount(ActivityType mask) => FlagsOf(mask).Sum(newActivities.GetValueOrDefault);

    private static IEnumerable<ActivityType> FlagsOf(ActivityType mask) =>
        Enum.GetValues<ActivityType>().Where(flag => mask.HasFlag(flag));

    private NewActivityManager Change(ActivityType mask, Func<int, int> change)
    {
        foreach (var flag in FlagsOf(mask))
            newActivities[flag] = change(newActivities.GetValueOrDefault(flag));
        OnActivityChanged?.Invoke();
        return this;
    }
}

/// <summary>The kinds of thing that can be new to the player.</summary>
[Flags]
public enum ActivityType
{
    NewMessage = 1,
    NewPhoto = 2,
    NewShopItems = 4,
    NewGirl = 8,
    NewQuest = 16,
    NewDailyQuest = 32,
    NewEventQuest = 64,
    NewNormalQuest = 128,
}
