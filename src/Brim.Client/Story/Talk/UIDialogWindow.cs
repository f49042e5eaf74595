/*
 * Runs the talk screen around the selected girl and zone and decides what it opens with.
 * Initialize records the resting layout and wires the buttons; PostInit then subscribes to Flow,
 * prepares the girl and background, and either starts a dialog or greets the player. Preparing
 * leaves the girl hidden until ShowGirl slides her in. PlaceGirl switches between the close-up and
 * resting poses, and the lower panel's visibility doubles as the dialog flag behind IsInDialog.
 */
using Brim.Client.Story.Dialogs;
using Brim.Client.UI;
using Brim.Client.UI.Figure;
using Brim.Client.UI.Tutorials;
using Brim.Client.UI.Windows;

namespace Brim.Client.Story.Talk;

/// <summary>Where the player meets the selected girl in the selected zone, for dialogs and between them dates.</summary>
public sealed partial class UIDialogWindow : UIBaseWindow<UIDialogController>
{
    private const float DIALOG_ANCHOR = 960;
    private const float RestingScale = 0.8f;
    private const float UsualAspect = 16f / 9;

    /// <summary>
    /// The resting layout, measured in Initialize before PlaceGirl changes it; a later reading
    /// could pick up the close-up values.
    /// </summary>
    private Vector2 maskInitialAnchored, maskInitialSizeDelta, initialGirlTransformPosition;
    /// <summary>
    /// The last pose asked for, kept so that OnResized can repeat it at the new screen proportions.
    /// </summary>
    private bool isCloseUp;
    private bool isExiting;

    /// <summary>The kind of date that a stage or the super-date button is about to start.</summary>
    private MatchGameMode matchMode;

    /// <summary>True while the panels are away and the screen belongs to a dialog.</summary>
    public bool IsInDialog => !botPanel.IsActive;

    private static Maindata MainData => MainInterface.Instance.PlayerData.MainData;

    private static DialogGameplayManager Flow => DialogGameplayManager.Instance;

    /// <summary>How much taller the screen is than 16 to 9.</summary>
    private static float MULTIPLYER => Engine.Current.Screen.Size.Y / Engine.Current.Screen.Size.X / UsualAspect;

    private UISpineGirl? girlFull => girlSlot.Figure;

    public override void Initialize(UIDialogController controller)
    {
        base.Initialize(controller);
        (maskInitialAnchored, maskInitialSizeDelta) = (mask.Position, mask.ExtraSize);
        initialGirlTransformPosition = girlTransform.Position;

        skipButton.SetClick(Flow.NextStage);
        readButton.SetClick(() => SpeakingBubble?.OnButtonClick());
        BindButtons();
    }

    public override void PostInit()
    {
        ShowPanels(true);
        ClearStage();
        // Subscribed before a dialog is started below, or its first stage could be announced with
        // nobody listening.
        Subscribe(Flow.OnReplicaStarted, OnReplicaStarted);
        Subscribe(Flow.OnDialogStageStarted, OnDialogStageStarted);
        GirlAndZonePrepare(MainData.SelectedGirl, MainData.SelectedZone);
        SoundManager.Instance.PlayMusic("talk_theme");

        // A stage given by the controller comes first, then a first dialog not yet finished; the
        // greeting is for when neither applies.
        if (Controller.DialogStageId is { Length: > 0 } key)
            ForceStartDialog(key);
        else if (MainData.SelectedGirl is { IsFirstDialogFinished: false } stranger)
            ForceStartDialog(stranger.FirstDialogStageTitle);
        else
            Greet();
    }

    public override void Refresh()
    {
        energyText.Show(MainData.EnergyCount, StaticData.Data.Consts.MaxEnergyCount);
        if (MainData.SelectedGirl is not { } girl)
            return;

        fatigueText.Show(girl.CurrentEnergy, girl.MaxEnergy);
        RefreshButtons(girl);
    }

    /// <summary>The back key never leaves this screen.</summary>
    public override void ShowPreviousWindow()
    {
    }

    // The date button's face depends on whether a tutorial runs.
    protected override void OnEnable()
    {
        Subscribe(TutorialManager.Instance.OnTutorialStarted, OnTutorialChanged);
        Subscribe(TutorialManager.Instance.OnTutorialEnded, OnTutorialChanged);
    }

    protected override void OnResized() => PlaceGirl(isCloseUp);

    private void OnTutorialChanged(Tutorial tutorial) => Refresh();

    private void GirlAndZonePrepare(GirlStaticData? girl, ZoneData? zone)
    {
        if (girl is null || zone is null)
        {
            MainLogger.Log(LogErrorType.NotCriticalError, "Initialization error! Zone or girl info is null");
            return;
        }

        PlaceGirl(closeUp: false);
        zoneBackground.Show(zone.ZoneInfo.BackgroundResId);

        var outfit = girl.CurrentOutfit?.Type ?? OutfitType.MAIN;
        // Loaded but hidden at once: ShowGirl acts only on an inactive figure, so this is what
        // lets her slide in.
        girlSlot.Show(girl, AnimationData.Idle with { Outfit = outfit })?.Hide();
        girlFull?.Warm(girlSlot.Owner.Height * MULTIPLYER);
        girl.CurrentOutfit = girl.Outfits.Find(each => each.Type == outfit);

        girlName.SetLocalizationKey(girl.Name);
        girlIcon.Sprite = girl.Icon;
        marks.Show(girl, stars: girl.CurrentDate >= girl.MaxDateCount);
        foreach (var bubble in Bubbles)
            bubble.Init(girl);
    }

    private void Greet()
    {
        ShowGirl();
        // A missing girl fails this pattern as well, so the tutorials need both a girl and a high
        // enough date.
        if (MainData.SelectedGirl is not { CurrentDate: >= StaticConsts.MAX_DATE_LEVEL })
            return;

        TutorialManager.Instance.StartTutorial(TutorialType.SuperDateTutorial);
        TutorialManager.Instance.StartTutorial(TutorialType.FlirtTutorial);
    }

    /// <summary>
    /// Does nothing without a figure or when she is already on screen, so it can be called for each
    /// of her lines without replaying the slide.
    /// </summary>
    private void ShowGirl()
    {
        if (girlFull is not { Owner.IsActive: false } figure)
            return;

        figure.Show();
        figure.Owner.Offset = new Vector2(Sizes.Medium, 0);
        figure.Owner.ShiftTo(Vector2.Zero, 0.4f).Eased(Ease.OutCubic);
    }

    /// <summary>In a dialog she fills the screen; otherwise she steps back behind the lower panel.</summary>
    private void PlaceGirl(bool closeUp)
    {
        isCloseUp = closeUp;
        // A zero position means Initialize has not measured yet; moving her now would spoil the
        // values it is about to record.
        if (initialGirlTransformPosition == default)
            return;

        // On a 1080 by 2400 screen the factor is 2.222 / 1.778 = 1.25, so the close-up has scale
        // 1.25 and height 960 * 1.25 = 1200, and the resting pose has scale 1.
        girlTransform.Scale = new Vector2(MULTIPLYER * (closeUp ? 1 : RestingScale));
        girlTransform.Position = closeUp ? new Vector2(0, DIALOG_ANCHOR * MULTIPLYER) : initialGirlTransformPosition;
        (mask.Position, mask.ExtraSize) = closeUp ? default : (maskInitialAnchored, maskInitialSizeDelta);
    }

    private void ShowPanels(bool areShown)
    {
        topPanel.SetActive(areShown);
        botPanel.SetActive(areShown);
    }
}
