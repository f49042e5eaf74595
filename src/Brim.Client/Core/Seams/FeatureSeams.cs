namespace Brim.Client.Core.Seams;

// What Core asks of the features. Each feature registers its answers itself (see Seam); the operations keep the names by
// which the managers that answer them are known.

/// <summary>The windows that the start-up and the first load of the bundles show, from the kit and its menus.</summary>
public interface IScreens
{
    /// <summary>Sets up the kit's windows; <paramref name="force"/> makes them anew on a restart.</summary>
    void Init(bool force);

    /// <summary>Starts reading the tutorial's built-in table on other threads, before the start needs it.</summary>
    void ReadAhead();

    void HideAllWindows();

    /// <summary>Shows the splash with a line of text under it.</summary>
    void ShowSplash(string text);

    /// <summary>Has the splash show how far the bundles have come; <paramref name="isFake"/> while that is not known.</summary>
    void RefreshSplash(bool isFake, AssetBundleManager.LoadingProgress? progress);

    /// <summary>Shows the map, the hub that a player comes back to, in place of every other window.</summary>
    void ShowMap();
}

/// <summary>The popups that Core raises itself: a notice, maintenance, and taking every popup down.</summary>
public interface IPopups
{
    /// <summary>Shows a notice above other popups; <paramref name="isDescriptionText"/> when the description is no key.</summary>
    void Inform(string titleKey, string description, bool isDescriptionText, Action confirm, Action cancel);

    /// <summary>Tells the player of maintenance on the server; either way of closing it calls <paramref name="retry"/>.</summary>
    void ShowTechWorks(Action retry);

    void HideAll();
}

/// <summary>The tutorial, which the profile's import tells of the steps done.</summary>
public interface ITutorial
{
    void Init();

    void Stop();

    void CompleteTutorialStep(TutorialType type, bool complete, bool isForce);
}

/// <summary>The toasts that tell of a gain or a loss.</summary>
public interface ITooltips
{
    /// <summary>Tells of <paramref name="change"/> of what <paramref name="iconId"/> pictures.</summary>
    void ShowIncomeTooltip(int change, string iconId);
}

/// <summary>The map's zones and the girls placed on them, which the model rebuilds when its tables change.</summary>
public interface IMap
{
    void PrepareZones();

    void PrepareGirls();

    /// <summary>The zone that <paramref name="girl"/> is in. One who is nowhere moves to her default zone first.</summary>
    ZoneData? GetGirlZone(GirlStaticData girl);

    /// <summary>The open zone that shows a girl, if any does.</summary>
    ZoneData? FindGirlInZone(int girlId);
}

/// <summary>The quests: their badges, which the profile's import recounts, and the progress that play makes.</summary>
public interface IQuests
{
    void Init();

    void CheckCompletedQuests();

    /// <summary>
    /// Counts <paramref name="value"/> towards every goal of <paramref name="type"/> that the parameters meet: the id of the
    /// girl, item or zone that the progress was made with, or none.
    /// </summary>
    void UpdateQuestProgress(QuestGoalType type, int value, params int[] parameters);
}

/// <summary>The dialogs' tables, which the content's import fills.</summary>
public interface IDialogDatabase
{
    void ParseReplicas(OrderedDictionary<int, SRIStaticDataReplica> replicas);

    void ParseQuestions(
        OrderedDictionary<int, SRIStaticDataGirl> girls,
        OrderedDictionary<int, SRIStaticDataQuestion> questions,
        OrderedDictionary<int, SRIStaticDataAnswer> answers);

    void ParseDialogStages(
        OrderedDictionary<int, SRIStaticDataGirl> girls, OrderedDictionary<int, SRIStaticDataDialogStage> stages);
}

/// <summary>
/// The dialogs and the talk screen that plays them, by which other features open a talk and wait for its end; among them the
/// first scenario that a new player is shown.
/// </summary>
public interface IDialogs
{
    void Init();

    /// <summary>Shows the dialog <paramref name="dialogId"/> in place of every other window.</summary>
    void ShowDialog(string dialogId);

    /// <summary>
    /// Opens the talk screen in front of the windows shown, at the stage <paramref name="stageId"/>, or without one for a visit.
    /// </summary>
    void OpenTalk(string? stageId);

    /// <summary>Opens the talk screen on the selected girl's fact, in front of the windows shown.</summary>
    void OpenFact();

    /// <summary>Whether the talk screen is the window in front.</summary>
    bool IsTalking { get; }

    /// <summary>Raised as a dialog ends.</summary>
    Signal OnDialogEnded { get; }
}

/// <summary>The dates' effects, set up when the session opens.</summary>
public interface IVisualEffects
{
    void Init();
}

/// <summary>The date being played, which maintenance on the server ends.</summary>
public interface IMatch3
{
    void TechnicalWorkCheck();

    /// <summary>Shows the map, then the photo of the last date, and then runs <paramref name="messagesToDisplay"/>.</summary>
    void ReturnToMainMenu(Action? messagesToDisplay = null);
}

/// <summary>A date's result that the last run could not get paid, sent again at start.</summary>
public interface IKeptResult
{
    /// <summary>Reads the result kept on disk, if there is one.</summary>
    void Load();

    /// <summary>Sends the kept result again; <paramref name="answered"/> once the server answers, or if there is none.</summary>
    void SendAgain(Action? answered = null);

    /// <summary>Sends the kept result again, unless the server failed on it too often and it waits for the next start.</summary>
    void SendAgainIfDue();

    /// <summary>
    /// The server failed on the kept result too often: it is sent again at the next start, or when the player asks, and
    /// no sooner. Says whether it is kept on the device, so that the next start has it.
    /// </summary>
    bool PutOffUntilStart();

    /// <summary>Whether a result waits and is kept on the device, so that the next start sends it.</summary>
    bool IsOnDevice { get; }

    /// <summary>Shows the result of a kept date once it has been paid.</summary>
    void ShowIfPaid();

    /// <summary>Whether a first date was paid whose result is yet to be shown, after which its dialog goes on.</summary>
    bool IsFirstDatePaid { get; }

    /// <summary>As the game closes, logs a result that still waits, and whether the next start can send it.</summary>
    void LogIfWaiting();
}
