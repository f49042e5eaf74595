using Brim.Client.Core.StartUp;

namespace Brim.Client.Core;

/// <summary>The root of the game: it owns the session and the main configuration, and drives the start-up.</summary>
public sealed partial class MainInterface : Singleton<MainInterface>
{
    private readonly LoadingAnalytics analytics = new();
    private readonly BackgroundWork mainThread = Engine.Current.Background;

    public DynamicData PlayerData { get; private set; } = new();

    /// <summary>Null until the first configuration has been downloaded.</summary>
    public MainConfig? Config { get; set; }

    public string CountryCode { get; set; } = "";

    /// <summary>Set when the first start-up has finished. A restart does not clear it.</summary>
    public bool IsLoadingComplete { get; set; }

    /// <summary>True from the splash, of a start or a restart, until the first screen.</summary>
    public bool IsStartingUp { get; private set; }

    /// <summary>Runs <paramref name="action"/> in the next frame. Any thread may call this.</summary>
    public void ExecuteInMainThread(Action action) => mainThread.Post(action);

    protected override void OnUpdate()
    {
        foreach (var zone in PlayerData.ZonesData.Values)
        {
            if (zone.TimeToProfit > 0)
                zone.TimeToProfit -= Time.Delta;
        }
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        // During a restart there is no session to ask with, and a profile is on its way in any case.
        if (hasFocus && IsLoadingComplete && !IsStartingUp)
            NewServerManager.Instance.GetProfile();
    }
}
