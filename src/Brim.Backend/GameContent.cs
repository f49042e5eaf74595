using System.Text.Json;
using Brim.Backend.ContentServer;
using Brim.Backend.World;
using Brim.Protocol;

namespace Brim.Backend;

/// <summary>The assets folder, read and packed once. It never changes, so any number of backends can share one.</summary>
public sealed class GameContent
{
    private readonly Task<byte[]> document;

    private GameContent(GameWorld world, Task<byte[]> document, IReadOnlyDictionary<string, Bundle> bundles, BundlePlan plan)
    {
        World = world;
        Bundles = bundles;
        Plan = plan;
        this.document = document;
    }

    public GameWorld World { get; }

    public IReadOnlyDictionary<string, Bundle> Bundles { get; }

    public BundlePlan Plan { get; }

    /// <summary>
    /// The static content as it is served. It is written while the server starts listening, or read with the packed bundles
    /// when the assets have not changed since.
    /// </summary>
    public byte[] Document => document.GetAwaiter().GetResult();

    /// <summary>The hash of <see cref="Document"/>, by which a client knows that its cached copy is still good.</summary>
    public string Version => field ??= Bundle.HashOf(Document);

    /// <param name="assetsDirectory">The assets folder.</param>
    /// <param name="packCache">A file in which the packed bundles are kept between starts; null packs them every time.</param>
    public static GameContent Load(string assetsDirectory, string? packCache = null)
    {
        var cache = packCache is null ? null : new PackCache(packCache, assetsDirectory);
        var kept = Task.Run(() => cache?.TryRead());
        var packing = kept.ContinueWith(
            read => read.Result is null ? new BundlePacker(assetsDirectory) : null, TaskScheduler.Default);
        var plan = Task.Run(() => BundlePlan.Load(assetsDirectory));
        var world = WorldLoader.Load(Path.Combine(assetsDirectory, "world"));
        var document = kept.ContinueWith(read => read.Result?.Document ?? Write(world), TaskScheduler.Default);
        var bundles = kept.GetAwaiter().GetResult()?.Bundles ?? Pack(packing.GetAwaiter().GetResult()!, world, document, cache);
        return new GameContent(world, document, bundles, plan.GetAwaiter().GetResult());
    }

    /// <summary>The assets folder beside the program or, in a working copy, above it.</summary>
    public static string FindAssets()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var assets = Path.Combine(folder.FullName, "assets");
            if (Directory.Exists(Path.Combine(assets, "bundles")))
                return assets;
        }

        throw new DirectoryNotFoundException($"There is no assets folder in or above {AppContext.BaseDirectory}.");
    }

    /// <summary>The same bundles with other tables, to try out terms that the shipped world does not have.</summary>
    public GameContent With(GameWorld world) => new(world, Task.FromResult(Write(world)), Bundles, Plan);

    private static IReadOnlyDictionary<string, Bundle> Pack(
        BundlePacker packer, GameWorld world, Task<byte[]> document, PackCache? cache)
    {
        var bundles = packer.Finish(world.Texts, world.VoiceLines);
        cache?.Write(new PackCache.Packed(bundles, document.GetAwaiter().GetResult()));
        return bundles;
    }

    private static byte[] Write(GameWorld world) => JsonSerializer.SerializeToUtf8Bytes(
        new ServerStaticDataResponse { status_code = StatusCodes.Status200OK, items = [world.Content] }, WireJson.WithoutNulls);
}
