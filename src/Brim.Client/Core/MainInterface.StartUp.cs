using System.Text.Json;
using Brim.Client.Core.StartUp;
using Brim.Client.Match3.Effects;
using Brim.Client.Server.Push;
using Brim.Client.Server.Storefront;
using Brim.Platform.Net;

namespace Brim.Client.Core;

// The start-up, in order: each step starts the next when it is done, and none holds up a frame.
public sealed partial class MainInterface
{
    private const string MAIN_CONFIG_URL = "Configs/{0}/{1}/{2}/main_config.json";

    private Routine? configDownload;
    private int emptyConfigs;
    private bool isAwaitingRetry;

    private static string AppVersion => Engine.Current.Device.AppVersion;

    private static NewServerManager Server => NewServerManager.Instance;

    private static void CheckInternet(Action success)
    {
        if (Engine.Current.Device.IsOnline)
            success();
        else
            ConnectionPrompt.Show(() => CheckInternet(success), "check_internet_connection");
    }

    /// <summary>
    /// Tells the player why the game cannot start, in the words of what could not, and quits once they have read it. Any
    /// thread may call this.
    /// </summary>
    public void CannotStart(string reason) => ExecuteInMainThread(() =>
    {
        configDownload?.Stop();
        IsStartingUp = false;
        MainLogger.Log(LogErrorType.CriticalError, reason);
        UIPopupManager.Instance.HideAll();
        var notice = new InformPopupInfo("error_title", reason) { IsDescriptionText = true };
        UIPopupManager.Instance.ShowPopup(
            UIpopupType.InformPopup, notice, weight: 1, _ => Engine.Current.Quit(), _ => Engine.Current.Quit());
    });

    private void StartFromSplash()
    {
        IsStartingUp = true;
        var splash = new SplashScreenData(SplashScreenType.Text, text: Locale.Get("loading_profile"));
        UIManager.Instance.ShowWindow<UISplashScreenController>(splash);
        StartFromConfig();
    }

    private void StartFromConfig()
    {
        isAwaitingRetry = false;
        configDownload?.Stop();
        configDownload = StartRoutine(LoadConfig());
    }

    private void OfferRetry()
    {
        if (isAwaitingRetry || !IsStartingUp)
            return;

        isAwaitingRetry = true;
        ConnectionPrompt.Show(StartFromConfig);
    }

    private IEnumerator<Wait> LoadConfig()
    {
        MainLogger.Log(LogErrorType.Info, "Start loading main config");
        analytics.Hold<AnalyticLoadConfig>();

        // A content server that the host is starting beside the game has no address until it listens.
        yield return Wait.While(() => Engine.Current.Settings.ContentServer == "");
        if (!Engine.Current.Device.IsOnline)
            yield return Wait.Seconds(1);
        CheckInternet(() => configDownload = StartRoutine(SendLoadConfigRequest()));
    }

    private IEnumerator<Wait> SendLoadConfigRequest()
    {
        var path = string.Format(null, MAIN_CONFIG_URL, "Production", "BrimTembra", AppVersion);
        var request = Engine.Current.Http.Get(Engine.Current.Settings.ContentServer + path);
        yield return Wait.For(request);

        if (!TryRead(request, out var config))
        {
            Log.Error("Can't load config");
            OfferRetry();
        }
        else if (config is not null)
        {
            Config = config;
            MainLogger.Log(LogErrorType.Info, "Config Successfully loaded");
            CheckServerWorks(config);
        }
        else if (++emptyConfigs % ConnectionPrompt.SilentAttempts == 0)
        {
            OfferRetry();
        }
        else
        {
            yield return Wait.Seconds(1);
            StartFromConfig();
        }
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

    private void CheckServerWorks(MainConfig config)
    {
        MainLogger.Log(LogErrorType.Debug, "Check technical work on the server");
        if (!config.isServerWorksInProgress)
        {
            CheckInternet(CheckClientVersion);
            return;
        }

        MainLogger.Log(LogErrorType.CriticalError, "Technical work in progress");
        UIPopupManager.Instance.ShowPopup(UIpopupType.TechWorksPopup, TechWorksPopupInfo.ServerWorks, weight: 1,
            _ => StartFromConfig(), _ => StartFromConfig());
    }

    private void CheckClientVersion()
    {
        analytics.Hold<AnalyticCheckVersion>();
        Server.Init();
        ListenToServer();
        Server.GetClientVersionAndCountryCode(OnVersionReply);
    }

    private void ListenToServer()
    {
        Server.OnStartUpFailed -= OfferRetry;
        Server.OnStartUpFailed += OfferRetry;
        Server.OnConnected -= OnServerConnected;
        Server.OnConnected += OnServerConnected;
        Server.OnCompleteLoadingProfile -= OnProfileLoaded;
        Server.OnCompleteLoadingProfile += OnProfileLoaded;
    }

    private void OnVersionReply(string serverVersion, string countryCode)
    {
        CountryCode = countryCode;
        AssetBundleManager.Instance.Init(countryCode);
        MainLogger.Log(
            LogErrorType.Info,
            $"Client version: {AppVersion}, Actual client version: {serverVersion}. Country code: {countryCode}");

        switch (ClientVersion.Check(AppVersion, serverVersion))
        {
            case VersionVerdict.Accepted:
                analytics.Hold<AnalyticConnect>();
                TembraHelper.Auth();
                break;
            case VersionVerdict.Outdated:
                AskForUpdate();
                break;
            default:
                MainLogger.Log(
                    LogErrorType.CriticalError,
                    $"Can't parse and check client version, client version = {AppVersion}, actual version = {serverVersion}");
                OfferRetry();
                break;
        }
    }

    // The prompt comes back after the store page, or the player would return to a splash that goes nowhere.
    private static void AskForUpdate() => ConnectionPrompt.Warn("update_version", cancel: Engine.Current.Quit, confirm: () =>
    {
        Engine.Current.Device.OpenUrl(Engine.Current.Settings.StorePage);
        AskForUpdate();
    });

    private void OnServerConnected(SRIsConnect reply)
    {
        VisualEffectManager.Instance.Init();
        TutorialManager.Instance.Init();
        NewActivityManager.Instance.Init();
        analytics.Send<AnalyticGetProfile>();
    }

    // A date's result that the last run could not get paid goes before anything else, and before the first screen is chosen.
    private void OnProfileLoaded()
    {
        KeptResult.Load();
        KeptResult.SendAgain(answered: LoadBundles);
    }

    private void LoadBundles()
    {
        analytics.Send<AnalyticLoadingBundles>();
        MainLogger.Log(LogErrorType.Info, "Start loading bundles");
        AssetBundleManager.Instance.LoadInitialBundles(() =>
        {
            MainLogger.Log(LogErrorType.Info, "Bundles successfully loaded");
            NewActivityManager.Instance.SetActivityItem(ActivityType.NewShopItems, 1);
            OnCompleteLoading();
        });
    }

    private void OnCompleteLoading()
    {
        analytics.Send<AnalyticLastInitializations>();
        PushManager.init(token => Server.UpdateOneSignalId(token));
        ResourceManager.Instance.Init();
        SoundManager.Instance.Init();
        StaticData.Data.ParsePlayerSettings();
        QuestManager.Instance.Init();
        DialogGameplayManager.Instance.Init();
        AsyncUtil.Execute(LocalizationManager.Instance.UpdateLocalization());

        ShowFirstScreen();
        Server.StartServerSync();
        analytics.Send<AnalyticLoadingComplete>();
        (IsLoadingComplete, IsStartingUp) = (true, false);
        MainLogger.Log(LogErrorType.Info, "Game was succesfully loaded");
        KeptResult.ShowIfPaid();
    }

    private void ShowFirstScreen()
    {
        if (StaticData.Data.Profile.IsFirstScenarioComplete)
        {
            UIManager.Instance.HideAllWindows();
            UIManager.Instance.ShowWindow<UIMainMenuController>(UIMainMenuButtonType.Map);
            return;
        }

        PlayerData.MainData.SelectedGirl = StaticData.Data.FindGirl(1);
        PlayerData.MainData.SelectedZone = PlayerData.ZonesData.GetValueOrDefault(ZoneType.Zone1);
        UIManager.Instance.HideAllWindows();
        UIManager.Instance.ShowWindow<UIDialogController>(StaticConsts.FIRST_SCENARIO_DIALOG_ID);
    }
}
