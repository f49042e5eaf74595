namespace Brim.Client.Core;

/// <summary>The root of the game: it owns the session and the main configuration.</summary>
public sealed class MainInterface : Singleton<MainInterface>
{
    public DynamicData PlayerData { get; private set; } = new();

    /// <summary>Null until the first configuration has been downloaded.</summary>
    public MainConfig? Config { get; set; }

    public string CountryCode { get; set; } = "";

    /// <summary>Set when the first start-up has finished. A restart does not clear it.</summary>
    public bool IsLoadingComplete { get; set; }

    /// <summary>Starts the game over with a fresh session.</summary>
    public void ReInit() => PlayerData = new();
}
