using System.Diagnostics.CodeAnalysis;

namespace Brim.Backend.GameServer;

/// <summary>A rule says no. The transaction is dropped and the message becomes the reply's <c>error_message</c>.</summary>
public sealed class RefusedException(string message) : Exception(message)
{
    /// <summary>What the reply carries as its response all the same, so that the client can put itself right.</summary>
    public object? Answer { get; init; }
}

/// <summary>The two ways in which rules say no.</summary>
internal static class Refuse
{
    public static void Unless([DoesNotReturnIf(false)] bool condition, string reason)
    {
        if (!condition)
            throw new RefusedException(reason);
    }

    /// <summary>The entry that a request names.</summary>
    public static T Named<T>(this IReadOnlyDictionary<int, T>? table, int id, string what) =>
        table is not null && table.TryGetValue(id, out var entry) ? entry : throw new RefusedException($"Unknown {what} {id}.");
}
