namespace Brim.Backend.Storage;

/// <summary>The saved games cannot be used. The message says why and where they are, in words fit to show to a player.</summary>
public sealed class StorageException(string message, Exception? cause = null) : Exception(message, cause);
