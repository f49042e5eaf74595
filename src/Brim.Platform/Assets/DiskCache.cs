using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Brim.Platform.Assets;

/// <summary>
/// Keeps what is slow to make under the hash of what it was made from. Any number of threads and processes may share the
/// folder, and a disk that fails only makes it slower.
/// </summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "Keeps rasterised pictures and synthesised sounds on disk")]
public sealed class DiskCache(string? folder)
{
    public static string KeyOf(string recipe) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(recipe)), 0, 16);

    private const string DraftEnding = ".draft";

    /// <summary>The entry, or null; an empty file is no entry, since nothing that is kept is empty.</summary>
    public byte[]? Read(string key)
    {
        byte[]? content = null;
        OnDisk(root => content = File.Exists(Path.Combine(root, key)) ? File.ReadAllBytes(Path.Combine(root, key)) : null);
        return content is { Length: > 0 } ? content : null;
    }

    /// <summary>Writes a draft whole and then renames it, so that an entry is either all there or not at all.</summary>
    public void Write(string key, byte[] content) => OnDisk(root =>
    {
        Directory.CreateDirectory(root);
        var draft = Path.Combine(root, Path.GetRandomFileName() + DraftEnding);
        try
        {
            using (var file = new FileStream(draft, FileMode.CreateNew, FileAccess.Write, FileShare.None))
                file.Write(content);
            File.Move(draft, Path.Combine(root, key), overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    });

    /// <summary>
    /// Deletes the drafts that a failed write or a killed process left, then the oldest entries until the rest fit in the given
    /// size. A draft that another writer is still at only costs that writer its entry.
    /// </summary>
    public void Trim(long maxBytes) => OnDisk(root =>
    {
        var files = new DirectoryInfo(root).GetFiles();
        foreach (var draft in files.Where(file => file.Name.EndsWith(DraftEnding, StringComparison.Ordinal)))
            OnDisk(_ => draft.Delete());

        foreach (var file in files.Where(file => !file.Name.EndsWith(DraftEnding, StringComparison.Ordinal))
            .OrderByDescending(file => file.LastWriteTimeUtc))
        {
            if ((maxBytes -= file.Length) < 0)
                OnDisk(_ => file.Delete());
        }
    });

    private void OnDisk(Action<string> work)
    {
        try
        {
            if (folder is not null)
                work(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Everything here can be made again.
        }
    }
}
