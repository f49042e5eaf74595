using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Brim.Platform.Device;

/// <summary>File handling that survives a crash or a power cut at any moment.</summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "Writes the files that must never be left half written")]
public static class AtomicFile
{
    /// <summary>How many damaged copies of one file <see cref="SetAside"/> keeps.</summary>
    public const int DamagedKept = 5;

    private const string DraftEnding = ".tmp";

    /// <summary>Leaves either the old content or the whole new one.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        OwnerOnly.Folder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = path + DraftEnding;
        try
        {
            using (var file = OwnerOnly.Open(draft, FileMode.Create))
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

    /// <summary>
    /// Moves a damaged file out of the way, keeping it for whoever wants to look: as "NAME.N.damaged", numbered after those set
    /// aside before, of which only the newest <see cref="DamagedKept"/> stay.
    /// </summary>
    /// <returns>Where it was put.</returns>
    public static string SetAside(string path)
    {
        var earlier = DamagedCopies(path);
        var aside = $"{path}.{(earlier.Count == 0 ? 1 : earlier[^1].Number + 1)}.damaged";
        File.Move(path, aside);
        foreach (var (old, _) in earlier.SkipLast(DamagedKept - 1))
            TryDelete(old);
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

    // The copies that SetAside made of the file, oldest first.
    private static List<(string Path, int Number)> DamagedCopies(string path)
    {
        var (folder, name) = (Path.GetDirectoryName(Path.GetFullPath(path))!, Path.GetFileName(path));
        var copies = new List<(string Path, int Number)>();
        foreach (var copy in Directory.GetFiles(folder, name + ".*.damaged"))
        {
            var number = Path.GetFileName(copy.AsSpan())[(name.Length + 1)..^".damaged".Length];
            if (int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
                copies.Add((copy, n));
        }

        return [.. copies.OrderBy(copy => copy.Number)];
    }

    private static void DeleteDraft(string draft) => TryDelete(draft, "unfinished file");

    private static void TryDelete(string path, string what = "damaged file")
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Can't delete the {what} {path}: {error.Message}");
        }
    }
}
