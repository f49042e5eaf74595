using System.Diagnostics.CodeAnalysis;

namespace Brim.Platform.Assets.Bundles;

/// <summary>Fetches bundles: from the cache when it has that version, and else from the network.</summary>
public sealed class BundleDownloads(Engine engine, BundleCache cache)
{
    public BundleCache Cache => cache;

    /// <summary>
    /// Unpacks the cached copies of bundles that are about to be asked for, side by side on other threads, so that a
    /// request for one that is ready by then is done at once. Those with no cached copy are downloaded when asked for.
    /// </summary>
    /// <returns>Done when all are read or found damaged; a damaged copy is downloaded again when it is asked for.</returns>
    public Task ReadAhead(IEnumerable<(string Name, BundleHash Hash)> bundles) =>
        Task.WhenAll(bundles.Select(bundle => cache.ReadAhead(bundle.Name, bundle.Hash)).ToList())
            .ContinueWith(static reading => _ = reading.Exception, TaskScheduler.Default);

    /// <summary>Lets go of what was read ahead for bundles that were not asked for after all.</summary>
    public void ForgetReadAhead(IEnumerable<(string Name, BundleHash Hash)> bundles)
    {
        foreach (var (name, hash) in bundles)
            cache.TakeReadAhead(name, hash);
    }

    /// <summary>
    /// With the zero hash, which is how the manifest is asked for, any cached copy of that name and hash will do.
    /// </summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "Takes a bundle read ahead, waiting for it on a background thread")]
    public BundleRequest Request(string name, string url, BundleHash hash)
    {
        var request = new BundleRequest();
        var early = cache.TakeReadAhead(name, hash);
        if (early is { IsCompletedSuccessfully: true, Result: { } unpacked })
        {
            Succeed(unpacked);
            return request;
        }

        engine.Background.Run(() => early is null ? cache.Read(name, hash) : early.GetAwaiter().GetResult(), files =>
        {
            if (files is null)
                Download();
            else
                Succeed(files);
        }, error =>
        {
            Log.Warning($"The cached bundle {name} is damaged, and is downloaded again: {error.Message}");
            Download();
        });
        return request;

        void Download()
        {
            request.Transfer = engine.Http.Get(url);
            request.Transfer.Completed += transfer =>
            {
                if (transfer.Failed)
                    request.Error = transfer.Error ?? $"HTTP {transfer.StatusCode}";
                else
                    Accept(transfer.Body);
            };
        }

        void Accept(byte[] body) => engine.Background.Run(
            () => (Files: BundleArchive.Unpack(body, hash), CacheError: cache.Write(name, hash, body)),
            result =>
            {
                if (result.CacheError is { } error)
                    Log.Warning($"Can't cache the bundle {name}: {error}");
                Succeed(result.Files);
            },
            error => request.Error = error.Message);

        void Succeed(AssetFiles files) => request.Bundle = new Bundle(name, files, engine.Assets);
    }
}
