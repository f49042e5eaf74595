using System.CommandLine;
using Brim.Platform;
using Brim.Platform.Assets;

namespace Brim.Workbench;

/// <summary>
/// An engine that loads asset files from wherever they lie, lends them all of assets/, and prints what goes wrong.
/// </summary>
internal sealed class LooseAssets : IDisposable
{
    private readonly Dictionary<string, AssetStore> stores = [];

    public LooseAssets() => Engine = new Engine(new EngineOptions { LogListener = line => Complain(line.Text) });

    public Engine Engine { get; }

    public int ExitCode { get; private set; }

    public static Argument<FileInfo[]> FilesArgument(string description) =>
        new Argument<FileInfo[]>("files") { Description = description, Arity = ArgumentArity.OneOrMore }.AcceptExistingOnly();

    public T? Load<T>(FileInfo file) where T : class
    {
        var folder = file.DirectoryName!;
        if (!stores.TryGetValue(folder, out var store))
            stores[folder] = store = Engine.Assets.Open(new Neighbours(folder));

        var asset = store.Load<T>(file.Name.Split('.')[0]);
        if (asset is null)
            Complain($"{file.Name} gives no {typeof(T).Name}");
        return asset;
    }

    public void Dispose() => Engine.Dispose();

    private void Complain(string problem)
    {
        Console.Error.WriteLine(problem);
        ExitCode = 1;
    }

    /// <summary>The files of one folder, and then those of the nearest assets/ above it or above the working directory.</summary>
    private sealed class Neighbours(string folder) : IAssetFiles
    {
        private readonly AssetFolder assets = new(AssetsAbove(folder) ?? AssetsAbove(Environment.CurrentDirectory) ?? folder);

        public byte[]? Read(string name) =>
            Path.Combine(folder, Path.GetFileName(name)) is var path && File.Exists(path)
                ? File.ReadAllBytes(path)
                : assets.Read(name);

        private static string? AssetsAbove(string? folder) =>
            folder is null ? null
            : Directory.Exists(Path.Combine(folder, "assets", "library")) ? Path.Combine(folder, "assets")
            : AssetsAbove(Path.GetDirectoryName(folder));
    }
}
