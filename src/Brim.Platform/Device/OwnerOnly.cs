using System.Diagnostics.CodeAnalysis;
using System.Runtime.Versioning;

namespace Brim.Platform.Device;

/// <summary>
/// What the game keeps on the device says who plays and how, so on a system of file modes nobody but the player's own user may
/// read the folders that it makes or the files that it writes.
/// </summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "Sets the modes of the files and folders that the game writes")]
public static class OwnerOnly
{
    private const UnixFileMode OthersAndGroup = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    /// <summary>
    /// Makes the folder, and those above it that are missing, so that only the owner may enter them. One that is there is left
    /// as it is: it may be one that others share.
    /// </summary>
    public static DirectoryInfo Folder(string path)
    {
        if (OperatingSystem.IsWindows() || Directory.Exists(path))
            return Directory.CreateDirectory(path);

        // The mode given is that of the last folder alone, so those above it that are missing are made first.
        if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } above)
            Folder(above);
        return Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    /// <summary>Takes from a file or folder of the game's own what its group and everybody else may do.</summary>
    public static void Keep(string path)
    {
        if (!OperatingSystem.IsWindows())
            Tighten(path);
    }

    /// <summary>Opens a file that, if it is made now, only its owner may read; one that is there is tightened.</summary>
    public static FileStream Open(string path, FileMode mode, FileShare share = FileShare.None, int bufferSize = 4096)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = share, BufferSize = bufferSize };
        if (OperatingSystem.IsWindows())
            return new FileStream(path, options);

        options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var file = new FileStream(path, options);
        Tighten(path);
        return file;
    }

    [UnsupportedOSPlatform("windows")]
    private static void Tighten(string path)
    {
        try
        {
            var mode = File.GetUnixFileMode(path);
            if ((mode & OthersAndGroup) != 0)
                File.SetUnixFileMode(path, mode & ~OthersAndGroup);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A file or folder that another user owns stays as it is.
        }
    }
}
