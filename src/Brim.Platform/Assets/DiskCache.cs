using System.Security.Cryptography;
using System.Text;

namespace Brim.Platform.Assets;

/// <summary>
/// Keeps what is slow to make under the hash of what it was made from. Any number of threads and processes may share the
/// folder, and a disk that fails only makes it slower.
/// </summary>
public sealed class DiskCache(string? folder)
{
    public static string KeyOf(string recipe) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(recipe)), 0, 16);

    public byte[]? Read(string key)
    {
        byte[]? content = null;
        OnDisk(root => content = File.Exists(Path.Combine(root, key)) ? File.ReadAllBytes(Path.Combine(root, key)) : null);
        return content;
    }

    public void Write(string key, byte[] content) => OnDisk(root =>
    {
        Directory.CreateDirectory(root);
        var draft = Path.Combine(root, Path.GetRandomFileName());
        File.WriteAllBytes(draft, content);
        File.Move(draft, Path.Combine(root, key), overwrite: true);
    });

    /// <summary>Deletes the oldest entries until the rest fit in the given size.</summary>
    public void Trim(long maxBytes) => OnDisk(root =>
    {
        foreach (var file in new DirectoryInfo(root).GetFiles().OrderByDescending(file => file.LastWriteTimeUtc))
        {
            if ((maxBytes -= file.Length) < 0)
                file.Delete();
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
