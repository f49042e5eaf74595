using System.IO.Compression;
using System.Security.Cryptography;

namespace Brim.Backend.ContentServer;

/// <summary>A bundle as it travels: a flat zip whose bytes, and so whose hash, depend on nothing but its files.</summary>
public sealed class Bundle
{
    private static readonly DateTimeOffset FixedFileTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public Bundle(IEnumerable<AssetFile> files)
    {
        using var buffer = new MemoryStream();
        using (var archive = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var file in files.OrderBy(file => file.Name, StringComparer.Ordinal))
            {
                // Stored, because a compressor's output may change between runtimes, and the hash with it.
                var entry = archive.CreateEntry(file.Name, CompressionLevel.NoCompression);
                entry.LastWriteTime = FixedFileTime;
                using var stream = entry.Open();
                stream.Write(file.Bytes);
            }
        }

        Zip = buffer.ToArray();
        Hash = HashOf(Zip);
    }

    private Bundle(byte[] zip) => (Zip, Hash) = (zip, HashOf(zip));

    public byte[] Zip { get; }

    public string Hash { get; }

    /// <summary>A bundle packed before, as it travelled.</summary>
    public static Bundle FromZip(byte[] zip) => new(zip);

    /// <summary>The first 128 bits of the SHA-256, in hexadecimal.</summary>
    public static string HashOf(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes).AsSpan(0, 16));
}
