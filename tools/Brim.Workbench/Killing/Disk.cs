using System.Diagnostics;

namespace Brim.Workbench.Killing;

/// <summary>
/// A small file system of the tool's own under the data folder, which it fills with a file of its own and frees again, and
/// whose folder it makes read-only, while the game plays on it. Only a machine that lets the tool mount has one.
/// </summary>
internal sealed class Disk : IDisposable
{
    private const int Megabytes = 32;
    private const int Page = 4096;

    private readonly string root;
    private readonly string filler;
    private bool isFrozen;

    private Disk(string root, string cache)
    {
        this.root = root;
        filler = Path.Combine(root, "filler");
        Data = Path.Combine(root, "data");
        Directory.CreateDirectory(Data);

        // The pictures' cache may grow to hundreds of megabytes, and is kept where it leaves the disk small enough to fill in
        // a moment. What a full or read-only disk may cost is in the save and the log.
        Directory.CreateDirectory(cache);
        Directory.CreateSymbolicLink(Path.Combine(Data, "cache"), cache);
    }

    /// <summary>The data folder that the game is given.</summary>
    public string Data { get; }

    /// <summary>Whether the data folder can be made read-only; false where the file system keeps no such mark.</summary>
    public bool CanFreeze { get; private init; }

    /// <param name="cache">Where the data folder's cache is kept instead.</param>
    /// <returns>Null, with the reason, when the machine does not let the tool mount.</returns>
    public static Disk? Mount(string root, string cache, out string? refusal)
    {
        Directory.CreateDirectory(root);
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
        {
            refusal = "mounting a file system of its own needs root on Linux";
            return null;
        }

        if (Run("mount", "-t", "tmpfs", "-o", $"size={Megabytes}m,mode=0700", "brim-kills", root) is { } failure)
        {
            refusal = failure;
            return null;
        }

        // Root passes over permission bits, so read-only is the mark that binds even root.
        var probe = Path.Combine(root, "probe");
        File.WriteAllText(probe, "");
        var canFreeze = Run("chattr", "+i", probe) is null;
        Run("chattr", "-i", probe);
        File.Delete(probe);
        refusal = null;
        return new Disk(root, cache) { CanFreeze = canFreeze };
    }

    /// <summary>Fills the file system until no more than about the given number of bytes are left.</summary>
    public void Fill(long leave = 0)
    {
        using (var handle = File.OpenHandle(filler, FileMode.OpenOrCreate, FileAccess.Write))
        {
            var chunk = new byte[1 << 20];
            var length = RandomAccess.GetLength(handle);
            for (var size = chunk.Length; size >= Page; size /= 16)
            {
                try
                {
                    while (true)
                    {
                        RandomAccess.Write(handle, chunk.AsSpan(0, size), length);
                        length += size;
                    }
                }
                catch (IOException)
                {
                    // Full at this size; a smaller piece may still fit.
                }
            }

            RandomAccess.SetLength(handle, Math.Max(0, length - leave));
        }
    }

    /// <summary>Takes the filler away.</summary>
    public void Free() => File.Delete(filler);

    /// <summary>Makes the data folder and all in it read-only; files that the game holds open it may still write.</summary>
    public void Freeze()
    {
        isFrozen = true;
        if (Mark("+i") is { } failure)
            throw new InvalidOperationException($"The data folder could not be made read-only: {failure}");
    }

    public void Thaw()
    {
        if (!isFrozen)
            return;
        isFrozen = false;
        if (Mark("-i") is { } failure)
            throw new InvalidOperationException($"The data folder stays read-only: {failure}");
    }

    public void Dispose()
    {
        Thaw();
        if (Run("umount", root) is not null)
            Run("umount", "-l", root);
    }

    /// <summary>Marks the folder and all in it, but for the link to the cache, which keeps no marks.</summary>
    /// <remarks>A file that the game removes meanwhile fails the command, so it is given one more go.</remarks>
    private string? Mark(string mark)
    {
        var inside = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint };
        string? Once() => Run("chattr", [mark, Data, .. Directory.EnumerateFileSystemEntries(Data, "*", inside)]);
        return Once() is null ? null : Once();
    }

    /// <returns>What the command said when it failed, or null when it succeeded.</returns>
    private static string? Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardError = true, RedirectStandardOutput = true };
        try
        {
            using var process = Process.Start(start)!;
            _ = process.StandardOutput.ReadToEndAsync();
            var said = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : $"{program} says: {said.Trim()}";
        }
        catch (System.ComponentModel.Win32Exception error)
        {
            return $"{program} cannot be run: {error.Message}";
        }
    }
}
