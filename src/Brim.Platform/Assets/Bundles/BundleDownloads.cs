namespace Brim.Platform.Assets.Bundles;

/// <summary>Fetches bundles: from the cache when it has that version, and else from the network.</summary>
public sealed class BundleDownloads(Engine engine, BundleCache cache)
{
    public BundleCache Cache => cache;

    /// <summary>
    /// With the zero hash, which is how the manifest is asked for, any cached copy of that name and hash will do.
    /// </summary>
    public BundleRequest Request(string name, string url, BundleHash hash)
    {
        var request = new BundleRequest();
        engine.Background.Run(() => cache.Read(name, hash), files =>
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
