namespace Brim.Platform.Device;

/// <summary>File handling that survives a crash or a power cut at any moment.</summary>
public static class AtomicFile
{
    /// <summary>Leaves either the old content or the whole new one.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = path + ".tmp";
        using (var file = File.Create(draft))
        {
            file.Write(content);
            file.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Moves a damaged file out of the way, keeping it for whoever wants to look.</summary>
    public static string SetAside(string path)
    {
        var aside = path + ".damaged";
        File.Move(path, aside, overwrite: true);
        return aside;
    }
}
