namespace Brim.Client.Server.Transport;

/// <summary>Why a request ended without its reply having been handled.</summary>
internal enum RequestFailure
{
    /// <summary>No answer, an HTTP error, or a reply that could not be read or used.</summary>
    Error = 0,

    /// <summary>The server is under maintenance, of which the player has already been told.</summary>
    Maintenance = 1,

    /// <summary>
    /// The server could not save the request, its disk being full or unwritable, or it failed; the queue keeps it.
    /// </summary>
    Unsaved = 2,
}
