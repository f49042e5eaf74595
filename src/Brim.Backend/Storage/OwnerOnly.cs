namespace Brim.Backend.Storage;

/// <summary>
/// The save holds the player's letters, their address and their name, so on a system of file modes nobody but the player's
/// own user may read the folder that holds it or the files in it.
/// </summary>
internal static class OwnerOnly
{
    private const UnixFileMode OthersAndGroup = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    /// <summary>Makes the folder, or takes from the one that is there what its group and everybody else may do.</summary>
    public static void Folder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }

        Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Tighten(path);
    }

    /// <summary>Takes from the file what its group and everybody else may do, and leaves the owner's own as they are.</summary>
    public static void File(string path)
    {
        if (!OperatingSystem.IsWindows() && System.IO.File.Exists(path))
            Tighten(path);
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void Tighten(string path)
    {
        try
        {
            var mode = System.IO.File.GetUnixFileMode(path);
            if ((mode & OthersAndGroup) != 0)
                System.IO.File.SetUnixFileMode(path, mode & ~OthersAndGroup);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A folder that another user owns, or a disk that is read-only, stays as it is; whether the save can be used
            // there is for the save's own checks to say.
        }
    }
}
