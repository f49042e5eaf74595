namespace Brim.Client.Core.Seams;

/// <summary>
/// The feature that answers one of Core's interfaces. Core names no feature: what it needs of one it asks through an interface
/// of its own, and the feature registers its answer when the host registers the features, before anything asks.
/// </summary>
public static class Seam<T> where T : class
{
    private static Func<T>? instance;
    private static Func<T?>? existing;

    /// <summary>The answer in the running game, made there on first use as a manager is.</summary>
    public static T Instance => (instance ?? throw Unanswered())();

    /// <summary>
    /// The answer if the running game has made it already; asking never makes it, and fails for an answer registered without a
    /// way to find it.
    /// </summary>
    public static T? Existing => (existing ?? throw Unfindable())();

    /// <summary>Registers the answer in the running game; <paramref name="existing"/> finds it without making it.</summary>
    public static void Register(Func<T> instance, Func<T?>? existing = null)
    {
        Seam<T>.instance = instance;
        Seam<T>.existing = existing;
    }

    private static InvalidOperationException Unfindable() => instance is null
        ? Unanswered()
        : new($"The answer to {typeof(T).Name} was registered with no way to ask for it without making it.");

    private static InvalidOperationException Unanswered() => new($"No feature has registered an answer to {typeof(T).Name}.");
}
