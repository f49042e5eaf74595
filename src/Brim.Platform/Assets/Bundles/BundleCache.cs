using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using Brim.Platform.Device;

namespace Brim.Platform.Assets.Bundles;

/// <summary>Downloaded bundles on disk, a file for each name and hash. With no folder it keeps nothing.</summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "Keeps the downloaded bundles on disk")]
public sealed class BundleCache
{
    private readonly string? folder;
    private readonly ConcurrentDictionary<(string Name, BundleHash Hash), Task<AssetFiles?>> readingAhead = new();

    /// <summary>Opens the folder, deleting what downloads that were cut short left in it.</summary>
    public BundleCache(string? folder)
    {
        this.folder = folder;
        AtomicFile.SweepDrafts(folder);
    }

    public IReadOnlyList<BundleHash> VersionsOf(string name) => Directory.Exists(folder)
        ? [.. Directory.GetFiles(folder, $"{Escape(name)}.*.zip")
            .Select(path => BundleHash.Parse(path.Split('.')[^2])).OfType<BundleHash>()]
        : [];

    public void Clear(string name)
    {
        foreach (var key in readingAhead.Keys.Where(key => key.Name == name))
            readingAhead.TryRemove(key, out _);
        try
        {
            foreach (var hash in VersionsOf(name))
                File.Delete(PathOf(name, hash));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Can't clear the cached bundle {name}: {error.Message}");
        }
    }

    /// <summary>Null when it is not there. A damaged copy is set aside, and its error thrown.</summary>
    internal AssetFiles? Read(string name, BundleHash hash)
    {
        if (folder is null || !File.Exists(PathOf(name, hash)))
            return null;

        try
        {
            return BundleArchive.Unpack(File.ReadAllBytes(PathOf(name, hash)), hash);
        }
        catch (InvalidDataException)
        {
            AtomicFile.SetAside(PathOf(name, hash));
            throw;
        }
    }

    /// <summary>Starts unpacking the cached copy on another thread, for a request that is soon to come.</summary>
    internal Task ReadAhead(string name, BundleHash hash) =>
        folder is null
            ? Task.CompletedTask
            : readingAhead.GetOrAdd((name, hash), key => Task.Run(() => Read(key.Name, key.Hash)));

    /// <summary>What <see cref="ReadAhead"/> started for this bundle, if anything; each reading is handed out once.</summary>
    internal Task<AssetFiles?>? TakeReadAhead(string name, BundleHash hash) =>
        readingAhead.TryRemove((name, hash), out var reading) ? reading : null;

    /// <returns>Why it could not be kept, or null.</returns>
    internal string? Write(string name, BundleHash hash, byte[] content)
    {
        try
        {
            if (folder is not null)
                AtomicFile.Write(PathOf(name, hash), content);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return error.Message;
        }
    }

    // Names come from the server: escaped, none can hold a separator or a wildcard.
    private static string Escape(string name) => Uri.EscapeDataString(name).Replace(".", "%2E");

    private string PathOf(string name, BundleHash hash) => Path.Combine(folder!, $"{Escape(name)}.{hash}.zip");
}
