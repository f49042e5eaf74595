using System.IO.Compression;

namespace Brim.Platform.Assets.Bundles;

/// <summary>Checks a bundle as it travels, a flat zip, and unpacks it into memory.</summary>
internal static class BundleArchive
{
    private const long MostBytes = 256L << 20;

    /// <exception cref="InvalidDataException">It is not the expected version, or not a bundle.</exception>
    public static AssetFiles Unpack(byte[] content, BundleHash expected)
    {
        if (expected != default && BundleHash.Of(content) != expected)
            throw new InvalidDataException("The bundle does not match its hash");

        using var archive = new ZipArchive(new MemoryStream(content));
        var files = new Dictionary<string, byte[]>();
        var room = MostBytes;
        foreach (var entry in archive.Entries)
        {
            if (entry.FullName.AsSpan().ContainsAny('/', '\\') || entry.Length < 0 || (room -= entry.Length) < 0)
                throw new InvalidDataException($"The bundle cannot hold {entry.FullName}");

            using var stream = entry.Open();
            var file = files[entry.FullName] = new byte[entry.Length];
            if (stream.ReadAtLeast(file, file.Length, throwOnEndOfStream: false) < file.Length)
                throw new InvalidDataException($"The bundle's {entry.FullName} is cut short");
        }

        return new AssetFiles(files);
    }
}
