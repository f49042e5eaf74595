using System.Reflection;
using Brim.Client.Server.Transport;

namespace Brim.Client.Server;

// How requests leave: the guard, the queue, the one path that every action takes, and analytics.
public sealed partial class NewServerManager
{
    private QueueResolver? queueResolver;
    private Action? closeUnsavedNotice;
    private bool isUnsavedNoticeDue = true;
    private (string? Reason, string? Words) noticed;
    private bool isCloseAsked;
    private List<PendingAction>? sending;
    private bool isPressing;

    /// <summary>Nothing is waiting to be sent and every reply has been handled.</summary>
    public bool IsIdle => queueResolver is null or { IsEmpty: true } && Transport.IsIdle;

    internal ServerTransport Transport => field ??= new ServerTransport(this);

    private QueueResolver Queue => queueResolver ?? throw NotStarted();

    private ServerData Session => serverData ?? throw NotStarted();

    /// <summary>What tells the player of the server's troubles, and holds the input while some requests are out.</summary>
    internal static IServerNotices Notices => Seam<IServerNotices>.Instance;

    /// <summary>Runs a send step, and reports a connection problem if it throws. It does not test the network.</summary>
    public void CheckInternetConnection(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception error)
        {
            Notices.ShowConnectionProblem();
            MainLogger.Log(
                LogErrorType.CriticalError,
                "NewServerManager.CheckInternetConnection - Internet reachability problems: " + error.Message);
        }
    }

    /// <summary>Posts an analytics record at once, past the queue, under the event name of its type.</summary>
    public void SendEvent<T>(T record) where T : BaseAnalyticEvent
    {
        var isOfFamily = typeof(T) == typeof(BaseAnalyticLoadingEventData) || typeof(T) == typeof(AnalyticBaseDungeonEventEvent);
        var name = (isOfFamily ? record.GetType() : typeof(T)).GetCustomAttribute<AnalyticEventAttribute>()?.Type.ToString();
        var request = new ServerAnalyticRequest { item = new() { type = name, data = WireJson.Write(record) } };
        StartRoutine(
            Transport.ServerPostCoroutineNew(serverData?.Token, request, ApiPath.Log, (ServerAnalyticResponse _) => { }));
    }

    /// <summary>Chooses a reply's partial profile: that of the item with the highest id that has one.</summary>
    public SRIProfile? GetProfileDiff(IEnumerable<BaseResponseItems>? items)
    {
        ResetLastUpdateTime();
        return items?.OrderByDescending(item => item.id).FirstOrDefault(item => item.diff is not null)?.diff;
    }

    internal void EnterMaintenance()
    {
        queueResolver?.Reset();

        // The game starts again after it, with the whole profile, which comes after what the queue still holds.
        (isProfileDue, dueProfileCallbacks) = (false, null);
        Seam<IMatch3>.Existing?.TechnicalWorkCheck();
        MainInterface.Instance.OnMaintenance();
    }

    /// <summary>
    /// The server could not save a request, and the queue keeps it. The player is told once, and again only after asking to
    /// try again, since the queue itself tries again and again; or when the reason or the server's words change, which is news
    /// to them.
    /// </summary>
    /// <param name="reason">The server's word for why, which decides what the player reads.</param>
    /// <param name="words">What the server said of it.</param>
    internal void NoteUnsaved(string? reason, string? words = null)
    {
        if (!isUnsavedNoticeDue && (reason, words) == noticed)
            return;

        closeUnsavedNotice?.Invoke();
        (isUnsavedNoticeDue, noticed) = (false, (reason, words));
        var isStarting = Status != ServerManagerStatus.DataLoaded;
        closeUnsavedNotice = Notices.ShowUnsaved(reason, words, isStarting, tryAgain: () =>
        {
            isUnsavedNoticeDue = true;
            queueResolver?.RetryNow();
        });
    }

    /// <summary>What the server could not save before has now been saved.</summary>
    internal void NoteSaved()
    {
        var isStarting = Status != ServerManagerStatus.DataLoaded;
        EndHold();

        // A start that waited for room has no progress of the player's to speak of.
        if (!isStarting)
            Notices.ShowSaved();
        FetchDueProfile();
    }

    /// <summary>Closes the notice of what could not be saved, if one is open.</summary>
    internal void NoteSavedIfHeld()
    {
        if (!isUnsavedNoticeDue)
            NoteSaved();
    }

    /// <summary>
    /// What the server could not save then failed in another way, and is not sent again; its own caller hears of that. The
    /// server's view of the player is the one to show again.
    /// </summary>
    internal void NoteHoldLost()
    {
        EndHold();
        FetchDueProfile();
    }

    /// <summary>
    /// The server failed on a request each time it was sent, and it is sent no more. A step of the start-up fails, and the
    /// start-up tells it. For an action the player is told that it was not saved, and is shown the server's view. A date's
    /// result that is kept on the device is not lost, but waits there for the next start rather than go again with every
    /// profile; the date's own screen, while it waits for that result, tells so itself.
    /// </summary>
    internal void NoteGivenUp(string name, bool isAction)
    {
        var isDateResultKept = name == ActionName.CompleteGame && Seam<IKeptResult>.Instance.PutOffUntilStart();
        if (!isAction)
            return;

        if (!(isDateResultKept && Match.IsMatch3Active))
            Notices.ShowGivenUp(isDateResultKept);
        if (Status == ServerManagerStatus.DataLoaded)
            GetProfile();
    }

    /// <summary>
    /// Closes the game at the player's asking; but while the server could not save what they did, which would then be lost,
    /// asks them first. Asked once, the next asking closes it.
    /// </summary>
    public void RequestClose(Action close)
    {
        if (!WhatCloseLoses().Any() || isCloseAsked)
        {
            close();
            return;
        }

        isCloseAsked = true;
        closeUnsavedNotice?.Invoke();
        closeUnsavedNotice = null;
        Notices.AskBeforeClosing(Transport.UnsavedReason, close);
    }

    /// <summary>
    /// The game is about to close, and nobody can be asked: what the server could not save yet is sent once more at once,
    /// without its pause, for the little time that is left.
    /// </summary>
    public void SendHeldNow() => queueResolver?.RetryNow();

    /// <summary>
    /// As the game closes, logs what the server has not saved: what the queue holds is lost, and a date's result waits on the
    /// device, if it could be kept there.
    /// </summary>
    public void LogWhatIsUnsaved()
    {
        if (WhatCloseLoses().ToList() is { Count: > 0 } lost)
        {
            MainLogger.Log(
                LogErrorType.Warning,
                $"The game closes with progress that the server could not save, which is lost: {string.Join(", ", lost)}");
        }

        Seam<IKeptResult>.Instance.LogIfWaiting();
    }

    // What the queue holds, but for a date's result that the device keeps for the next start.
    private IEnumerable<string> WhatCloseLoses() => IsHolding
        ? Queue.HeldNames.Where(name => name != ActionName.CompleteGame || !Seam<IKeptResult>.Instance.IsOnDevice)
        : [];

    private void EndHold()
    {
        isCloseAsked = false;
        isUnsavedNoticeDue = true;
        closeUnsavedNotice?.Invoke();
        closeUnsavedNotice = null;
    }

    private static InvalidOperationException NotStarted() => new("The server client has not been started.");

    private static void LogReply(FormattableString line) => MainLogger.Log(LogErrorType.Info, FormattableString.Invariant(line));

    private static void ReportQuestProgress(QuestGoalType type, int amount, params int[] parameters) =>
        Seam<IQuests>.Instance.UpdateQuestProgress(type, amount, parameters);

    /// <summary>Holds the input from now until the action fails; its handler must release it when a reply comes.</summary>
    private static PendingAction LockingInput(Func<PendingAction> send)
    {
        Notices.LockInput();
        return send().OnFailed(Notices.UnlockInput);
    }

    private void AddGetToQueue<TResponse>(
        string? token, string path, Action<TResponse> callback, Action<RequestFailure> onFailed) =>
        Queue.AddToQueue(new ProcessQueueDataGet<TResponse>(token, path, callback, onFailed));

    private ProcessQueueData AddPostToQueue<TRequest, TResponse>(
        string? token, TRequest request, string path, Action<TResponse> callback, Action<RequestFailure> onFailed)
    {
        var entry = new ProcessQueueDataPost<TRequest, TResponse>(token, request, path, callback, onFailed);
        Queue.AddToQueue(entry);
        return entry;
    }

    private void Merge(IActionReply reply) => StaticData.Data.ParseServerProfileData(GetProfileDiff(reply.Items));

    /// <summary>Sends an action whose reply takes the common course: log line, merge, a step of its own, callback.</summary>
    private PendingAction Send(
        string action,
        object? payload,
        Action? callback,
        FormattableString? log = null,
        bool merge = true,
        Action? then = null,
        SuccessRule rule = SuccessRule.Lenient) =>
        Send<ServerVoidResponse>(action, payload, rule, reply =>
        {
            Handle(reply, log, merge);
            then?.Invoke();
            callback?.Invoke();
        });

    private void Handle(IActionReply reply, FormattableString? log, bool merge = true)
    {
        if (log is not null)
            LogReply(log);
        if (merge)
            Merge(reply);
    }

    /// <summary>
    /// Sends an action with a handler of its own, which runs for a reply that passes the rule; <paramref name="refused"/> runs
    /// for a readable reply that does not.
    /// </summary>
    private PendingAction Send<TResponse>(
        string action, object? payload, SuccessRule rule, Action<TResponse> handler, Action<TResponse>? refused = null)
        where TResponse : IActionReply =>
        Post(new ServerActionRequestItem<object> { type = action, data = payload }, rule, handler, refused);

    /// <summary>
    /// Runs <paramref name="work"/>, and gives the actions that it sent: for a button that must know when what its press sent
    /// has been answered.
    /// </summary>
    /// <param name="work">What the press does.</param>
    /// <param name="isPressed">
    /// It is done for a press, also where it runs later, as a purchase does after a visit to the bank: its failure is then told
    /// as a pressed action's is.
    /// </param>
    public IReadOnlyList<PendingAction> Sending(Action work, bool isPressed = false)
    {
        var (outer, wasPressing) = (sending, isPressing);
        var sent = sending = [];
        isPressing |= isPressed;
        try
        {
            work();
        }
        finally
        {
            (sending, isPressing) = (outer, wasPressing);
            outer?.AddRange(sent);
        }

        return sent;
    }

    // Each sending of an action has an id of its own, which a resend of the same request carries again.
    private PendingAction Post<TItem, TResponse>(
        TItem item, SuccessRule rule, Action<TResponse> handler, Action<TResponse>? refused = null)
        where TItem : ServerActionBaseRequest
        where TResponse : IActionReply => Guarded(() =>
    {
        var pending = new PendingAction();
        item.request_id ??= UniqueId.New().ToString("N");
        var request = new ServerRequest<TItem> { item = item };
        var path = ServerAddress.ActionPath(item.type);
        var isPressed = isPressing || Engine.Current.Input.IsHandling;
        ProcessQueueData? entry = null;
        entry = AddPostToQueue<ServerRequest<TItem>, TResponse>(Session.Token, request, path, OnReply, OnFailed);
        sending?.Add(pending);
        return pending;

        void OnReply(TResponse reply)
        {
            if (!reply.Passes(rule))
            {
                // Whatever the screen makes of it, the log says why, as only the server knows it.
                var why = reply.Items is [{ error_message: { Length: > 0 } message }, ..] ? message : "it answered nothing";
                MainLogger.Log(LogErrorType.Warning, $"The server refused {item.type}: {why}");
                entry?.IsRefused = true;
                refused?.Invoke(reply);
                pending.Fail();
                TellFailed(pending, isPressed, isRefused: true);
                return;
            }

            try
            {
                handler(reply);
            }
            finally
            {
                pending.Settle();
            }
        }

        // What the server could not save, and maintenance, have notices of their own.
        void OnFailed(RequestFailure failure)
        {
            pending.Fail(isForMaintenance: failure == RequestFailure.Maintenance);
            if (failure == RequestFailure.Error)
                TellFailed(pending, isPressed, isRefused: false);
        }
    });

    /// <summary>
    /// Tells the player that what they pressed did not happen, refused by the server or never answered, and shows them the
    /// server's view again; once for a burst of such failures, and never for what the game sent by itself or for an action
    /// whose caller tells it in words of its own.
    /// </summary>
    private void TellFailed(PendingAction pending, bool isPressed, bool isRefused)
    {
        if (!isPressed || pending.IsToldByCaller || Status != ServerManagerStatus.DataLoaded)
            return;

        Notices.ShowActionFailed(isRefused);
        GetProfile();
    }

    /// <summary>Also for the few actions whose payload may turn out to be missing from the model.</summary>
    private PendingAction Guarded(Func<PendingAction> send)
    {
        PendingAction? pending = null;
        CheckInternetConnection(() => pending = send());
        return pending ?? new PendingAction().Fail();
    }
}
