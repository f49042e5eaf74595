using System.Text;
using Brim.Protocol;

namespace Brim.Backend.ContentServer;

/// <summary>
/// The packed bundles and the content document, kept in a file with the names, sizes and times of the files that they were made
/// from, so that a later start whose assets have not changed need not make them again. A copy that is out of date or damaged is
/// made afresh.
/// </summary>
public sealed class PackCache
{
    private const string Format = "brim packed bundles 3";

    private readonly string file;
    private readonly string fingerprint;

    private const string DraftEnding = ".part";

    /// <summary>
    /// Takes the assets' fingerprint now, before anything is packed from them, and removes the drafts that a run which was
    /// stopped while it wrote its copy left behind.
    /// </summary>
    public PackCache(string file, string assetsDirectory)
    {
        (this.file, fingerprint) = (file, FingerprintOf(assetsDirectory));
        SweepDrafts();
    }

    /// <summary>Null when there is no copy of the assets as they are, or it cannot be trusted.</summary>
    public Packed? TryRead()
    {
        try
        {
            using var reader = new BinaryReader(File.OpenRead(file), Encoding.UTF8);
            if (reader.ReadString() != Format || reader.ReadString() != fingerprint)
                return null;

            var bundles = new Dictionary<string, Bundle>();
            for (var count = reader.ReadInt32(); count > 0; count--)
            {
                var (name, hash, length) = (reader.ReadString(), reader.ReadString(), reader.ReadInt32());
                if (length < 0 || length > reader.BaseStream.Length - reader.BaseStream.Position)
                    return null;

                var bundle = Bundle.FromZip(reader.ReadBytes(length));
                if (bundle.Hash != hash)
                    return null;
                bundles[name] = bundle;
            }

            var size = reader.ReadInt32();
            if (size < 0 || size > reader.BaseStream.Length - reader.BaseStream.Position)
                return null;

            var packed = new Packed(bundles, reader.ReadBytes(size));

            // Each bundle's hash covers its bytes only; this covers the names that they are served by, and the document.
            return reader.ReadString() == IndexOf(packed) && reader.BaseStream.Position == reader.BaseStream.Length
                ? packed
                : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// Keeps the bundles, whole or not at all. A copy that cannot be written only means packing again next time.
    /// </summary>
    public void Write(Packed packed)
    {
        var bundles = packed.Bundles;
        var part = $"{file}.{UniqueId.New():N}{DraftEnding}";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            using (var writer = new BinaryWriter(File.Create(part), Encoding.UTF8))
            {
                writer.Write(Format);
                writer.Write(fingerprint);
                writer.Write(bundles.Count);
                foreach (var (name, bundle) in bundles)
                {
                    writer.Write(name);
                    writer.Write(bundle.Hash);
                    writer.Write(bundle.Zip.Length);
                    writer.Write(bundle.Zip);
                }

                writer.Write(packed.Document.Length);
                writer.Write(packed.Document);
                writer.Write(IndexOf(packed));
            }

            File.Move(part, file, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The folder may be what could not be made, and then there is no part to remove.
            if (Directory.Exists(Path.GetDirectoryName(Path.GetFullPath(part))))
                File.Delete(part);
        }
    }

    private void SweepDrafts()
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(file))!;
        try
        {
            if (!Directory.Exists(folder))
                return;

            foreach (var draft in Directory.GetFiles(folder, Path.GetFileName(file) + ".*" + DraftEnding))
                File.Delete(draft);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A draft that stays only takes room; the copy itself is whole or not there.
        }
    }

    private static string IndexOf(Packed packed) => Bundle.HashOf(Encoding.UTF8.GetBytes(
        string.Concat(packed.Bundles.OrderBy(bundle => bundle.Key, StringComparer.Ordinal)
            .Select(bundle => $"{bundle.Key}\t{bundle.Value.Hash}\n")
            .Append(Bundle.HashOf(packed.Document)))));

    /// <summary>
    /// Every file below the folder by its size and time, the build of the packer, which a new one may pack anew, and the build of
    /// the wire records, whose shape the document has.
    /// </summary>
    private static string FingerprintOf(string assetsDirectory)
    {
        var lines = new StringBuilder()
            .Append(typeof(PackCache).Assembly.ManifestModule.ModuleVersionId).Append('\n')
            .Append(typeof(ServerStaticDataResponse).Assembly.ManifestModule.ModuleVersionId).Append('\n');
        var files = Directory.Exists(assetsDirectory)
            ? Directory.EnumerateFiles(assetsDirectory, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            : Enumerable.Empty<string>();
        foreach (var path in files)
        {
            var info = new FileInfo(path);
            lines.Append(Path.GetRelativePath(assetsDirectory, path)).Append('\t')
                .Append(info.Length).Append('\t')
                .Append(info.LastWriteTimeUtc.Ticks).Append('\n');
        }

        return Bundle.HashOf(Encoding.UTF8.GetBytes(lines.ToString()));
    }

    /// <summary>What is kept: the bundles by the names that they are served by, and the content document as served.</summary>
    public sealed record Packed(IReadOnlyDictionary<string, Bundle> Bundles, byte[] Document);
}
