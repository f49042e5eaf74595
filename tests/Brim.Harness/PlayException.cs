namespace Brim.Harness;

/// <summary>The game did something that it must not, or would not do what a player could expect of it.</summary>
public sealed class PlayException(string message) : Exception(message);
