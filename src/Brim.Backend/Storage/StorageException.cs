namespace Brim.Backend.Storage;

/// <summary>The saved games cannot be used. The message says why and where they are, in words fit to show to a player.</summary>
public sealed class StorageException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>
/// The save is no longer the file at its path, deleted, moved or replaced while the game ran, so that a commit to it would be
/// lost. The message says so to the player, and what became of the save.
/// </summary>
public sealed class SaveGoneException(string message) : IOException(message);
