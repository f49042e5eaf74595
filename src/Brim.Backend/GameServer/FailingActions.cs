namespace Brim.Backend.GameServer;

/// <summary>
/// Actions on which the server fails on purpose, before it does anything of them, so that a client's ways with a server that
/// fails can be tried on the real program: each arrival of a named action uses up one of its failures.
/// </summary>
internal sealed class FailingActions(IReadOnlyDictionary<string, int> failures)
{
    /// <summary>The count of failures for an action that is to fail every time.</summary>
    public const int Always = int.MaxValue;

    private readonly Dictionary<string, int> left = new(failures);

    /// <exception cref="ArrangedFailureException">The action has failures left.</exception>
    public void Arrive(string action)
    {
        lock (left)
        {
            var count = left.GetValueOrDefault(action);
            if (count <= 0)
                return;
            if (count != Always)
                left[action] = count - 1;
        }

        throw new ArrangedFailureException(action);
    }
}

/// <summary>A failure that the backend was started to make.</summary>
public sealed class ArrangedFailureException(string action) : Exception($"Failed on {action}, as it was started to.");
