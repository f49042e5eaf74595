namespace Brim.Client.Core;

/// <summary>A main configuration that ships with the client. The one in force is always the downloaded one.</summary>
public sealed class MainConfigAsset
{
    public const string ASSET_NAME = "MainConfig";
    public const string FILE_NAME = "main_config.json";

    /// <summary>Null on an engine that has no such asset.</summary>
    public static MainConfigAsset? Data =>
        Engine.Current.State<Holder>().data ??= Engine.Current.Assets.Load<MainConfigAsset>(ASSET_NAME);

    public MainConfig Config { get; init; } = new();

    private sealed class Holder
    {
        public MainConfigAsset? data;
    }
}
