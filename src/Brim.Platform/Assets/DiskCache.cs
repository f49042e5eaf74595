using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Brim.Platform.Device;
using Microsoft.Win32.SafeHandles;

namespace Brim.Platform.Assets;

/// <summary>
/// Keeps what is slow to make under the hash of what it was made from. Any number of threads and processes may share the
/// folder, and a disk that fails only makes it slower.
/// </summary>
/// <param name="keepsFree">
/// The room that it leaves free on its disk: where less is free it writes nothing, since a cache that filled the disk would
/// leave the player's progress no room to be saved.
/// </param>
[SuppressMessage("ApiDesign", "RS0030", Justification = "Keeps rasterised pictures and synthesised sounds on disk")]
public sealed class DiskCache(string? folder, long keepsFree = DiskCache.RoomForSaves)
{
    /// <summary>Many times what the saves, the log and the preferences of a game take.</summary>
    public const long RoomForSaves = 64L << 20;

    public static string KeyOf(string recipe) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(recipe)), 0, 16);

    private const string DraftEnding = ".draft";

    // Counts the drafts of this process, so that each writer at work has a draft of its own.
    private static long drafts;

    /// <summary>The entry, or null; an empty file is no entry, since nothing that is kept is empty.</summary>
    public byte[]? Read(string key)
    {
        using var entry = ReadLent(key);
        return entry.Content.IsEmpty ? null : entry.Content.ToArray();
    }

    /// <summary>
    /// The entry in a buffer lent by the shared pool, empty when there is none. A picture's entry is large, and a new array for
    /// each would soon have the collector sweep the whole heap, in the midst of a scroll that brings in new pictures.
    /// </summary>
    public Lent ReadLent(string key)
    {
        var entry = default(Lent);
        OnDisk(root =>
        {
            var path = Path.Combine(root, key);
            if (!File.Exists(path))
                return;

            using var file = File.OpenHandle(path);
            var length = RandomAccess.GetLength(file);
            if (length is <= 0 or > int.MaxValue)
                return;

            var buffer = ArrayPool<byte>.Shared.Rent((int)length);
            if (ReadWhole(file, buffer.AsSpan(0, (int)length)))
                entry = new Lent(buffer, (int)length);
            else
                ArrayPool<byte>.Shared.Return(buffer);
        });
        return entry;
    }

    /// <summary>Whether there is an entry of so many bytes, without reading it.</summary>
    public bool Has(string key, long length)
    {
        var has = false;
        OnDisk(root => has = new FileInfo(Path.Combine(root, key)) is { Exists: true } file && file.Length == length);
        return has;
    }

    /// <summary>
    /// The entry read straight into values of <typeparamref name="T"/>, or null when there is none of exactly
    /// <paramref name="count"/> of them. A large entry is so held once, rather than once as bytes and again as values.
    /// </summary>
    public T[]? Read<T>(string key, int count) where T : unmanaged
    {
        T[]? values = null;
        OnDisk(root =>
        {
            var path = Path.Combine(root, key);
            if (!File.Exists(path))
                return;

            using var file = File.OpenHandle(path);
            var read = new T[count];
            var bytes = MemoryMarshal.AsBytes(read.AsSpan());
            if (count > 0 && RandomAccess.GetLength(file) == bytes.Length && ReadWhole(file, bytes))
                values = read;
        });
        return values;
    }

    /// <summary>Writes a draft whole and then renames it, so that an entry is either all there or not at all.</summary>
    public void Write(string key, ReadOnlySpan<byte> content)
    {
        if (folder is null)
            return;

        // A span cannot be taken into the guarded work, so the guard is written out here.
        try
        {
            OwnerOnly.Folder(folder);
            if (new DriveInfo(folder).AvailableFreeSpace < keepsFree)
                return;

            // Named by its process and its count there, so that no two writers at work share one.
            var number = Interlocked.Increment(ref drafts);
            var draft = Path.Combine(folder, string.Create(CultureInfo.InvariantCulture,
                $"{key}.{Environment.ProcessId}.{number}{DraftEnding}"));
            try
            {
                using (var file = OwnerOnly.Open(draft, FileMode.CreateNew))
                    file.Write(content);
                File.Move(draft, Path.Combine(folder, key), overwrite: true);
            }
            finally
            {
                File.Delete(draft);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Everything here can be made again.
        }
    }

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

    /// <summary>An entry read into a buffer of the shared pool, which goes back to the pool when this is disposed.</summary>
    public readonly struct Lent(byte[]? buffer, int length) : IDisposable
    {
        public ReadOnlySpan<byte> Content => buffer.AsSpan(0, length);

        public void Dispose()
        {
            if (buffer is not null)
                ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private static bool ReadWhole(SafeFileHandle file, Span<byte> into)
    {
        for (var offset = 0; offset < into.Length;)
        {
            var read = RandomAccess.Read(file, into[offset..], offset);
            if (read == 0)
                return false;
            offset += read;
        }

        return true;
    }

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
