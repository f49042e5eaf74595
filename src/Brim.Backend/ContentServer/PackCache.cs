using System.Text;

namespace Brim.Backend.ContentServer;

/// <summary>
/// The packed bundles, kept in a file with the names, sizes and times of the files that they were packed from, so that a later
/// start whose assets have not changed need not pack them again. A copy that is out of date or damaged is packed afresh.
/// </summary>
public sealed class PackCache
{
    private const string Format = "brim packed bundles 2";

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
    public IReadOnlyDictionary<string, Bundle>? TryRead()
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

            // Each bundle's hash covers its bytes only; this covers the names that they are served by.
            return reader.ReadString() == IndexOf(bundles) && reader.BaseStream.Position == reader.BaseStream.Length
                ? bundles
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
    public void Write(IReadOnlyDictionary<string, Bundle> bundles)
    {
        var part = $"{file}.{Brim.Protocol.UniqueId.New():N}{DraftEnding}";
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

                writer.Write(IndexOf(bundles));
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

    private static string IndexOf(IReadOnlyDictionary<string, Bundle> bundles) => Bundle.HashOf(Encoding.UTF8.GetBytes(
        string.Concat(bundles.OrderBy(bundle => bundle.Key, StringComparer.Ordinal)
            .Select(bundle => $"{bundle.Key}\t{bundle.Value.Hash}\n"))));

    /// <summary>
    /// Every file below the folder by its size and time, and the build of the packer, which a new one may pack anew.
    /// </summary>
    private static string FingerprintOf(string assetsDirectory)
    {
        var lines = new StringBuilder().Append(typeof(PackCache).Assembly.ManifestModule.ModuleVersionId).Append('\n');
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
}
