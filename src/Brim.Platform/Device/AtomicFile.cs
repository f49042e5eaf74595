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
