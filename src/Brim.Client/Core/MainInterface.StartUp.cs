using System.Text.Json;
using Brim.Client.Core.StartUp;
using Brim.Client.Server.Push;
using Brim.Client.Server.Storefront;
using Brim.Platform.Net;

namespace Brim.Client.Core;

// The start-up: Init or ReInit shows the splash, and LoadConfig, one routine, goes from there to the first screen in its order.
// The steps that the server client and the storefront take are started here one at a time, and waited for. None of it holds up
// a frame, and every way that it stops ends the routine: a retry, a restart or maintenance starts it again from the main
// configuration.
public sealed partial class MainInterface
{
    private const string MAIN_CONFIG_URL = "Configs/{0}/{1}/{2}/main_config.json";

    private static readonly Lock Registering = new();
    private static bool areFeaturesRegistered;

    private Routine? startUp;
    private int emptyConfigs;
    private bool isAwaitingRetry;

    private static string AppVersion => Engine.Current.Device.AppVersion;

    private static NewServerManager Server => NewServerManager.Instance;

    /// <summary>Starts the game. A host calls this once, on a new engine, once the features are registered.</summary>
    public void Init()
    {
        NewServerManager.ReadContentAhead();
        ReadBuiltInAhead();
        Engine.Current.TargetFrameRate = 60;
        LocalizationManager.Instance.Init();
        Seam<IScreens>.Instance.Init(force: false);
        StartFromSplash();
    }

    /// <summary>
    /// Has the kit and the features, in the order given, enter their popups and windows in their tables and answer what Core
    /// and the kit ask of them. The tables that they fill are the same for every game, so the first call fills them, and any
    /// other waits until it has and leaves them. A host calls this before it starts a game, as does a test that does without
    /// the start-up.
    /// </summary>
    public static void RegisterFeatures(params ReadOnlySpan<IFeature> features)
    {
        lock (Registering)
        {
            if (areFeaturesRegistered)
                return;

            foreach (var feature in features)
                feature.Register();
            areFeaturesRegistered = true;
        }
    }

    /// <summary>
    /// Starts reading, on other threads, the built-in tables that the start-up reads on its way. <see cref="Init"/> does so
    /// itself; a host calls this sooner, on a new engine, to have the reading under way while it opens its window.
    /// </summary>
    public static void ReadBuiltInAhead()
    {
        var assets = Engine.Current.Assets;
        assets.ReadAhead<StaticData>(StaticData.FILE_NAME);
        assets.ReadAhead<ResourceDatabase>(ResourceManager.BuiltInCatalogue);
        Seam<IScreens>.Instance.ReadAhead();
    }

    /// <summary>Starts again with a new session, after maintenance or a reset of the player's progress.</summary>
    public void ReInit()
    {
        PlayerData = new DynamicData();
        AssetBundleManager.Instance.AbandonInitialLoad();
        Seam<ITutorial>.Existing?.Stop();
        Seam<IScreens>.Instance.HideAllWindows();
        Seam<IScreens>.Instance.Init(force: true);
        StartFromSplash();
    }

    private void StartFromSplash()
    {
        IsStartingUp = true;
        Seam<IScreens>.Instance.ShowSplash(Locale.Get("loading_profile"));
        StartFromConfig();
    }

    private void StartFromConfig()
    {
        startUp?.Stop();
        startUp = StartRoutine(LoadConfig());
    }

    /// <summary>The whole start, from the main configuration to the first screen.</summary>
    private IEnumerator<Wait> LoadConfig()
    {
        isAwaitingRetry = false;

        // The main configuration. An empty document is asked for again; the player hears of it every few times.
        MainConfig? config;
        while (true)
        {
            MainLogger.Log(LogErrorType.Info, "Start loading main config");
            analytics.Hold<AnalyticLoadConfig>();

            // A content server that the host is starting beside the game has no address until it listens; one that it has
            // heard of already is asked at once.
            yield return Wait.For(Until(() => Engine.Current.Settings.ContentServer != ""));
            if (!Engine.Current.Device.IsOnline)
                yield return Wait.Seconds(1);
            yield return Wait.For(Online());

            var request = SendLoadConfigRequest();
            yield return Wait.For(request);
            if (!TryRead(request, out config))
            {
                Log.Error("Can't load config");
                OfferRetry();
                yield break;
            }

            if (config is not null)
                break;
            if (++emptyConfigs % ConnectionPrompt.SilentAttempts == 0)
            {
                OfferRetry();
                yield break;
            }

            yield return Wait.Seconds(1);
        }

        Config = config;
        MainLogger.Log(LogErrorType.Info, "Config Successfully loaded");

        // Maintenance: either button of its popup starts again.
        if (CheckServerWorks(config))
            yield break;

        // The version that the server requires.
        yield return Wait.For(Online());
        analytics.Hold<AnalyticCheckVersion>();
        Server.Init();
        var version = Server.GetClientVersionAndCountryCode();
        yield return Wait.For(Over(version));
        if (Stops(version))
            yield break;

        if (!CheckClientVersion(version.Value.Required, version.Value.Country))
            yield break;

        // The storefront's login. While the disk has no room for it, the player is told, and the step waits.
        analytics.Hold<AnalyticConnect>();
        var login = TembraHelper.Auth();
        yield return Wait.For(Over(login));
        if (Stops(login))
            yield break;

        // The session with the game server, to which the storefront hands its login over. The managers that the profile's
        // import needs are set up as soon as the session is open.
        var session = TembraHelper.OnTembraResponse(login.Value);
        yield return Wait.For(Over(session));
        if (Stops(session))
            yield break;

        OnServerConnected();

        // The content tables: the copy that was read ahead when it is current, else a download.
        var content = Server.LoadContentTables();
        yield return Wait.For(Over(content));
        if (Stops(content))
            yield break;

        // The player's profile, which a start without one cannot go past.
        var profile = Server.LoadFirstProfile();
        yield return Wait.For(Over(profile));
        if (Stops(profile))
            yield break;

        // A date's result that the last run could not get paid goes before anything else, and before the first screen is
        // chosen.
        var keptResult = Seam<IKeptResult>.Instance;
        keptResult.Load();
        var isKeptResultAnswered = false;
        keptResult.SendAgain(answered: () => isKeptResultAnswered = true);
        yield return Wait.For(Until(() => isKeptResultAnswered));

        var areBundlesLoaded = false;
        AssetBundleManager.Instance.LoadInitialBundles(() => areBundlesLoaded = true);
        analytics.Send<AnalyticLoadingBundles>();
        MainLogger.Log(LogErrorType.Info, "Start loading bundles");
        yield return Wait.For(Until(() => areBundlesLoaded));
        MainLogger.Log(LogErrorType.Info, "Bundles successfully loaded");
        NewActivityManager.Instance.SetActivityItem(ActivityType.NewShopItems, 1);

        OnCompleteLoading();
    }

    private static HttpRequest SendLoadConfigRequest()
    {
        var path = string.Format(null, MAIN_CONFIG_URL, "Production", "BrimTembra", AppVersion);
        return Engine.Current.Http.Get(Engine.Current.Settings.ContentServer + path);
    }

    /// <returns>Whether the server is closed for maintenance, which the player is then told.</returns>
    private bool CheckServerWorks(MainConfig config)
    {
        MainLogger.Log(LogErrorType.Debug, "Check technical work on the server");
        if (!config.isServerWorksInProgress)
            return false;

        MainLogger.Log(LogErrorType.CriticalError, "Technical work in progress");
        Seam<IPopups>.Instance.ShowTechWorks(retry: StartFromConfig);
        return true;
    }

    /// <returns>Whether the client may go on: an outdated one is asked to update, an unreadable version offers a retry.</returns>
    private bool CheckClientVersion(string serverVersion, string countryCode)
    {
        CountryCode = countryCode;
        AssetBundleManager.Instance.Init(countryCode);
        MainLogger.Log(
            LogErrorType.Info,
            $"Client version: {AppVersion}, Actual client version: {serverVersion}. Country code: {countryCode}");
        switch (ClientVersion.Check(AppVersion, serverVersion))
        {
            case VersionVerdict.Outdated:
                AskForUpdate();
                return false;
            case VersionVerdict.Unreadable:
                MainLogger.Log(
                    LogErrorType.CriticalError,
                    $"Can't parse and check client version, client version = {AppVersion}, actual version = {serverVersion}");
                OfferRetry();
                return false;
            default:
                return true;
        }
    }

    // The session is open: its step is reported with those held for it, once the managers that the profile's import needs are
    // set up.
    private void OnServerConnected()
    {
        analytics.Hold<AnalyticGetProfile>();
        Seam<IVisualEffects>.Instance.Init();
        Seam<ITutorial>.Instance.Init();
        NewActivityManager.Instance.Init();
        analytics.SendHeld();
    }

    /// <summary>
    /// The game server is closed for maintenance, and what the queue held is dropped: once the player has read so, either way,
    /// the game starts again with a new session.
    /// </summary>
    internal void OnMaintenance() => Seam<IServerNotices>.Instance.ShowMaintenance(onClosed: () =>
    {
        PlayerData.Match3Data.Interactable = true;
        ReInit();
    });

    /// <summary>
    /// Tells the player why the game cannot start, in the words of what could not, and quits once they have read it. Any
    /// thread may call this.
    /// </summary>
    public void CannotStart(string reason) => ExecuteInMainThread(() =>
    {
        startUp?.Stop();
        IsStartingUp = false;
        MainLogger.Log(LogErrorType.CriticalError, reason);
        Seam<IPopups>.Instance.HideAll();
        Seam<IPopups>.Instance.Inform(
            "error_title", reason, isDescriptionText: true, confirm: Engine.Current.Quit, cancel: Engine.Current.Quit);
    });

    // Ends at once when the device is online; else the warning comes back until it is.
    private static IEnumerator<Wait> Online()
    {
        var isOnline = false;
        CheckInternet(() => isOnline = true);
        return Until(() => isOnline);
    }

    private static void CheckInternet(Action success)
    {
        if (Engine.Current.Device.IsOnline)
            success();
        else
            ConnectionPrompt.Show(() => CheckInternet(success), "check_internet_connection");
    }

    // A step's end is waited for as a nested wait, so that one that has already ended lets the routine go on in the same frame.
    private static IEnumerator<Wait> Over(StartStep step) => Until(() => step.IsDone);

    // A step that failed offers a retry; maintenance has its own notice, whose closing starts the game again.
    private bool Stops(StartStep step)
    {
        if (step.Outcome == StepOutcome.Failed)
            OfferRetry();
        else if (step.Outcome == StepOutcome.ServerFailed)
            OfferRetry("start_server_failed");
        return step.Outcome != StepOutcome.Done;
    }

    // A nested wait that, unlike a condition, lets the routine go on in the same frame when it already holds.
    private static IEnumerator<Wait> Until(Func<bool> isDone)
    {
        while (!isDone())
            yield return Wait.NextFrame;
    }

    private void OfferRetry(string descriptionKey = "server_connection_problem")
    {
        if (isAwaitingRetry || !IsStartingUp)
            return;

        isAwaitingRetry = true;
        ConnectionPrompt.Show(StartFromConfig, descriptionKey);
    }

    private static bool TryRead(HttpRequest request, out MainConfig? config)
    {
        config = null;
        var error = request.Error;
        try
        {
            if (error is null)
                config = MainConfig.Parse(request.Text);
        }
        catch (JsonException unreadable)
        {
            error = unreadable.Message;
        }

        if (error is not null)
            Log.Error(error);
        return error is null;
    }

    // The prompt comes back after the store page, or the player would return to a splash that goes nowhere.
    private static void AskForUpdate() => ConnectionPrompt.Warn("update_version", cancel: Engine.Current.Quit, confirm: () =>
    {
        Engine.Current.Device.OpenUrl(Engine.Current.Settings.StorePage);
        AskForUpdate();
    });

    private void OnCompleteLoading()
    {
        analytics.Send<AnalyticLastInitializations>();
        PushManager.init(token => Server.UpdateOneSignalId(token));
        ResourceManager.Instance.Init();
        SoundManager.Instance.Init();
        StaticData.Data.ParsePlayerSettings();
        Seam<IQuests>.Instance.Init();
        Seam<IDialogs>.Instance.Init();
        AsyncUtil.Execute(LocalizationManager.Instance.UpdateLocalization());

        ShowFirstScreen();
        Server.StartServerSync();
        analytics.Send<AnalyticLoadingComplete>();
        (IsLoadingComplete, IsStartingUp) = (true, false);
        MainLogger.Log(LogErrorType.Info, "Game was succesfully loaded");
        Seam<IKeptResult>.Instance.ShowIfPaid();

        // What the start leaves alive is moved to the oldest generation now, in a dozen milliseconds under the loading
        // screen, rather than by the first collections of play: each of those would copy it in the middle of a tap or a swipe.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
    }

    private void ShowFirstScreen()
    {
        // A first date paid only now marks the first dialog done, though what it tells after the date is still to come: it
        // comes once the date's result has been shown.
        if (StaticData.Data.Profile.IsFirstScenarioComplete && !Seam<IKeptResult>.Instance.IsFirstDatePaid)
        {
            Seam<IScreens>.Instance.ShowMap();
            return;
        }

        PlayerData.MainData.Select(StaticData.Data.FindGirl(1), PlayerData.ZonesData.GetValueOrDefault(ZoneType.Zone1));
        Seam<IDialogs>.Instance.ShowDialog(StaticConsts.FIRST_SCENARIO_DIALOG_ID);
    }
}
