using Brim.Client.Server.Transport;

namespace Brim.Client.Server;

/// <summary>The game's one road to its server. This file is its life: version, session, content, profile and the poll.</summary>
public sealed partial class NewServerManager : Singleton<NewServerManager>
{
    private const int PollTickSeconds = 10;
    private const int StaleProfileSeconds = 30;

    private bool _isSyncStarted;
    private bool isProfileDue;
    private Action? dueProfileCallbacks;
    private float _lastUpdateTime;

    public event Action<SRIsConnect>? OnConnected;

    /// <summary>The session's static content and profile are in the model.</summary>
    public event Action? OnCompleteLoadingProfile;

    /// <summary>A step from the version request to the first profile failed, other than for maintenance.</summary>
    public event Action? OnStartUpFailed;

#pragma warning disable CS0067 // Nothing raises these: requests and changes of status go unannounced.
    public event Action? OnServerRequest;
    public event Action? OnServerResponse;
    public event Action<ServerManagerStatus>? OnStatusChanged;
#pragma warning restore CS0067

    public ServerManagerStatus Status { get; private set; }

    public ServerURL ServerType { get; set; }

    /// <summary>The game server's base address.</summary>
    public string? URL { get; set; }

    public ServerData? serverData { get; private set; }

    private static Maindata MainData => MainInterface.Instance.PlayerData.MainData;

    private static Match3Data Match => MainInterface.Instance.PlayerData.Match3Data;

    public void Init()
    {
        MainLogger.Log(LogErrorType.Debug, $"Server type: {ServerType}");
        serverData = MainInterface.Instance.PlayerData.ServerData;
        if (MainInterface.Instance.Config is { ServerType: ServerURL.Production or ServerURL.Test } config)
        {
            ServerType = config.ServerType;
            URL = ServerType == ServerURL.Test ? config.AndroidTestServerURL : config.AndroidProductionServerURL;
        }

        Status = ServerManagerStatus.Inited;

        // A start again after maintenance keeps the queue, with what it holds for the server to save, and sends that first.
        queueResolver ??= new QueueResolver(this).Run();
        queueResolver.RetryNow();
    }

    /// <summary>
    /// Asks for the lowest client version that the server accepts, and the player's country code, which the step ends with
    /// and <paramref name="callback"/> gets.
    /// </summary>
    public StartStep<(string Required, string Country)> GetClientVersionAndCountryCode(Action<string, string>? callback = null)
    {
        var step = new StartStep<(string, string)>();
        CheckInternetConnection(() =>
            AddGetToQueue<ServerGetClientVersionResponse>(token: null, ApiPath.Version, onFailed: step.Fail, callback: reply =>
            {
                if (!reply.Passes(SuccessRule.Strict) || reply.items is not [var versions, ..])
                {
                    step.Fail();
                    return;
                }

                ContentCache.ServerVersion = versions.content_version;
                callback?.Invoke(versions.client_version, versions.country_code);
                step.Done((versions.client_version, versions.country_code));
            }));
        return step;
    }

    /// <summary>Opens the session with the storefront's login; the step ends done once the session is open.</summary>
    /// <param name="authData">The storefront's word for who is playing.</param>
    /// <param name="callback">Runs after every readable reply, whether or not the session opened.</param>
    public StartStep ConnectWithTembra(AuthData authData, Action callback)
    {
        var step = new StartStep();
        Status = ServerManagerStatus.Connecting;
        CheckInternetConnection(() => AddPostToQueue<ServerConnectRequest, ServerConnectResponse>(
            token: null, SessionRequest(authData), ApiPath.Session, onFailed: step.Fail, callback: reply =>
            {
                if (reply.Passes(SuccessRule.Strict) && reply.items is [var session, ..])
                {
                    OpenSession(session, authData.ID);
                    step.Done();
                }
                else
                {
                    step.Fail();
                }

                callback();
            }));
        return step;
    }

    /// <summary>The session's content tables: from the cached copy when that is current, else from the server.</summary>
    public StartStep LoadContentTables()
    {
        var step = new StartStep();
        Status = ServerManagerStatus.LoadingStaticData;
        GetStaticData(onFailed: step.Fail, callback: step.Done);
        return step;
    }

    /// <summary>The session's first profile, after its content tables; then the session is loaded.</summary>
    public StartStep LoadFirstProfile()
    {
        var step = new StartStep();
        Status = ServerManagerStatus.LoadingDynamicData;
        GetProfile(onFailed: step.Fail, callback: () =>
        {
            Status = ServerManagerStatus.DataLoaded;
            OnCompleteLoadingProfile?.Invoke();
            step.Done();
        });
        return step;
    }

    /// <summary>Starts reading the cached copy of the static content, for the session that is about to open.</summary>
    public static void ReadContentAhead() => ContentCache.ReadCopyAhead();

    /// <summary>Imports the static content from the cached copy when that is current, else from the server.</summary>
    public void GetStaticData(Action? callback) => GetStaticData(callback, _ => { });

    /// <summary>
    /// Fetches the whole profile at once, past the queue; or, while the queue holds an action that the server could not save,
    /// once it is saved, since the server's older view would undo on screen what the player sees done.
    /// </summary>
    public void GetProfile(Action? callback = null)
    {
        if (IsHolding)
        {
            PutOffProfile(callback);
            return;
        }

        GetProfile(callback, onFailed: null);
    }

    /// <summary>The queue holds an action that the server could not save, and sends it again and again.</summary>
    public bool IsHolding => queueResolver is { IsHolding: true };

    private void PutOffProfile(Action? callback)
    {
        isProfileDue = true;
        dueProfileCallbacks += callback;
    }

    private void FetchDueProfile()
    {
        if (!isProfileDue)
            return;

        var callbacks = dueProfileCallbacks;
        (isProfileDue, dueProfileCallbacks) = (false, null);
        GetProfile(callbacks);
    }

    /// <summary>Starts the profile poll, which then runs for good, through restarts too.</summary>
    public void StartServerSync()
    {
        if (_isSyncStarted)
            return;

        _isSyncStarted = true;
        AsyncUtil.Execute(PollProfile());
    }

    /// <summary>Puts off the next poll, because the profile has just been heard of.</summary>
    public void ResetLastUpdateTime() => _lastUpdateTime = 0;

    /// <summary>Notes in the session record which campaign brought this player.</summary>
    public void GetRefLink()
    {
        serverData ??= new ServerData();
        var conversion = Engine.Current.Attribution.Conversion;
        if (conversion is ("Non-organic", var campaign, var medium, var source, var content))
        {
            serverData.RefLink = $"utm_campaign={campaign}&utm_medium={medium}&utm_source={source}&utm_content={content}";
            return;
        }

        serverData.RefLink = Engine.Current.Preferences.GetString(PreferenceKeys.Referrer);
        if (serverData.RefLink != "")
            MainLogger.Log(LogErrorType.Debug, "AnalyticRegisterData Referrer = " + serverData.RefLink);
        else if (conversion?.Status == "Organic")
            serverData.RefLink = "utm_medium=organic";
    }

    internal void RaiseStartUpFailed() => OnStartUpFailed?.Invoke();

    private static ServerConnectRequest SessionRequest(AuthData authData) => new()
    {
        item = new ServerConnectRequestTembraData
        {
            login = authData.ID,
            password = authData.ID,
            event_device = Engine.Current.Device.Model,
            event_platform = Engine.Current.Device.OperatingSystem,
            event_nickname = authData.NickName,
            event_client_version = Engine.Current.Device.AppVersion,
            adv_id = "",
            tembra_id = authData.ID,
            oauth_token = authData.Token,
            oauth_secret = authData.Secret,
            release = true,
            client_type = authData.ClientType,
        },
    };

    private static void ResetSessionFlags(bool isNewUser)
    {
        var preferences = Engine.Current.Preferences;
        preferences.SetInt(PreferenceKeys.ShowPromoPopup, 1);
        preferences.SetInt(PreferenceKeys.DungeonEventPopupShowed, 0);
        preferences.SetInt(PreferenceKeys.BorrowGirlEventPopupShowed, 0);
        ResetPlayFlags(showCalendar: !isNewUser);
    }

    private static void ResetPlayFlags(bool showCalendar)
    {
        var preferences = Engine.Current.Preferences;
        preferences.SetInt(PreferenceKeys.ShowCalendarPopup, showCalendar ? 1 : 0);
        preferences.SetInt(PreferenceKeys.ShowCalendarIcon, showCalendar ? 1 : 0);
        preferences.SetString(PreferenceKeys.CurrentMatchId, "");
        preferences.Save();
    }

    private void OpenSession(SRIsConnect session, string userId)
    {
        Session.Token = session.key;
        Session.Login = Session.Password = userId;
        Session.IsNewUser = session.is_new_user;
        Session.Id = session.player_id;
        Session.serverDateTime = StaticData.UnixTimeStampToDateTime(session.server_datetime);
        ResetSessionFlags(session.is_new_user);

        Status = ServerManagerStatus.Connected;
        OnConnected?.Invoke(session);
    }

    private void GetStaticData(Action? callback, Action<RequestFailure> onFailed)
    {
        if (ContentCache.TryImportCopy())
        {
            callback?.Invoke();
            return;
        }

        var version = ContentCache.ServerVersion;
        CheckInternetConnection(() =>
            AddGetToQueue<ServerStaticDataResponse>(Session.Token, ApiPath.Content, onFailed: onFailed, callback: reply =>
            {
                if (ContentCache.TryImportDownload(reply, version))
                    callback?.Invoke();
                else
                    onFailed(RequestFailure.Error);
            }));
    }

    private void GetProfile(Action? callback, Action<RequestFailure>? onFailed) => CheckInternetConnection(() =>
    {
        StartRoutine(Transport.ServerGetCoroutineNew<ServerProfileResponse>(Session.Token, ApiPath.Profile, OnReply, onFailed));

        void OnReply(ServerProfileResponse reply)
        {
            // Asked for before the queue began to hold, it is asked for again once the hold is over.
            if (onFailed is null && IsHolding)
            {
                PutOffProfile(callback);
                return;
            }

            if (reply.items is [var profile, ..])
            {
                ResetLastUpdateTime();
                StaticData.Data.ParseServerProfileData(profile);

                // The server answers again, so a date's result that did not reach it may now.
                if (!MainInterface.Instance.IsStartingUp)
                    Seam<IKeptResult>.Instance.SendAgainIfDue();
            }
            else if (onFailed is not null)
            {
                // The start-up would take a player without a profile for a new one.
                onFailed(RequestFailure.Error);
                return;
            }

            callback?.Invoke();
        }
    });

    private IEnumerator<Wait> PollProfile()
    {
        while (true)
        {
            // During a restart there is no session yet, and the server could only refuse.
            // Nor while the server could not save an action: its older view would undo what the player sees done.
            if (_lastUpdateTime >= StaleProfileSeconds && !string.IsNullOrEmpty(serverData?.Token) && !IsHolding)
                GetProfile();

            yield return Wait.Seconds(PollTickSeconds);
            _lastUpdateTime += PollTickSeconds;
        }
    }

    /// <summary>The storefront login with which a session is opened.</summary>
    public readonly record struct AuthData(string ID, string NickName, string Token, string Secret, string ClientType)
    {
        public override string ToString() => $"Login of {ID}";
    }
}
