namespace Brim.Backend.World;

/// <summary>Something wrong in the assets, told so that a writer can find it.</summary>
/// <param name="Where">A file, with the line if it is known.</param>
public sealed record Flaw(string Where, string Reason)
{
    public override string ToString() => $"{Where}: {Reason}";
}

/// <summary>A flaw that keeps the world from loading.</summary>
public sealed class WorldException(string where, string reason) : Exception($"{where}: {reason}")
{
    public Flaw Flaw { get; } = new(where, reason);
}
