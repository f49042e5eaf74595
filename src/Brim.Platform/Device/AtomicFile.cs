using System.Diagnostics.CodeAnalysis;

namespace Brim.Platform.Device;

/// <summary>File handling that survives a crash or a power cut at any moment.</summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "Writes the files that must never be left half written")]
public static class AtomicFile
{
    private const string DraftEnding = ".tmp";

    /// <summary>Leaves either the old content or the whole new one.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = path + DraftEnding;
        try
        {
            using (var file = File.Create(draft))
            {
                file.Write(content);
                file.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A half-written draft on a nearly full disk would only take the room that the next write needs.
            DeleteDraft(draft);
            throw;
        }
    }

    /// <summary>
    /// Takes the room for a file that may have to be written later when the disk is full: <paramref name="size"/> spaces, which
    /// <see cref="Overwrite"/> then fills in place without asking the disk for more.
    /// </summary>
    public static void Reserve(string path, int size)
    {
        var blank = new byte[size];
        Array.Fill(blank, (byte)' ');
        Write(path, blank);
    }

    /// <summary>
    /// Writes over a reserved file in place, padding the rest with spaces, so that it needs no new room. Unlike
    /// <see cref="Write"/>, a crash in the middle may leave it torn.
    /// </summary>
    /// <returns>False if there is no such file or the content does not fit in it.</returns>
    public static bool Overwrite(string path, ReadOnlySpan<byte> content)
    {
        if (!File.Exists(path))
            return false;

        using var file = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.None);
        if (content.Length > file.Length)
            return false;

        var padded = new byte[file.Length];
        Array.Fill(padded, (byte)' ');
        content.CopyTo(padded);
        file.Write(padded);
        file.Flush(flushToDisk: true);
        return true;
    }

    public static bool Exists(string path) => File.Exists(path);

    /// <summary>What one of these files holds, as written whole.</summary>
    public static string ReadText(string path) => File.ReadAllText(path);

    public static void Delete(string path) => File.Delete(path);

    /// <summary>Moves a damaged file out of the way, keeping it for whoever wants to look.</summary>
    public static string SetAside(string path)
    {
        var aside = path + ".damaged";
        File.Move(path, aside, overwrite: true);
        return aside;
    }

    /// <summary>
    /// Deletes the drafts that a write cut short by a kill or a power cut left in the folder. For the start, before anything
    /// writes there.
    /// </summary>
    public static void SweepDrafts(string? folder)
    {
        if (!Directory.Exists(folder))
            return;

        try
        {
            foreach (var draft in Directory.GetFiles(folder, "*" + DraftEnding))
                DeleteDraft(draft);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Can't look for unfinished files in {folder}: {error.Message}");
        }
    }

    private static void DeleteDraft(string draft)
    {
        try
        {
            File.Delete(draft);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Can't delete the unfinished file {draft}: {error.Message}");
        }
    }
}
