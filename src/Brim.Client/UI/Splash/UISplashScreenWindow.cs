/*
 * Drives the splash screen's bar and texts from the controller's data. Each Refresh stops the
 * running animation, then picks a waiting text, a one-second made-up progress or the real download
 * progress. The first two start at most once per window, guarded by flags; real progress may be
 * refreshed repeatedly. Both kinds of progress end in ShowProgress, which draws them.
 */
using Brim.Client.UI.Widgets;
using Brim.Client.UI.Windows;
using static System.FormattableString;

namespace Brim.Client.UI.Splash;

/// <summary>Covers the screen while the game starts: a text with dots, then the progress of the downloads.</summary>
public sealed partial class UISplashScreenWindow : UIBaseWindow<UISplashScreenController>
{
    private Tween? progressDelayedCall;
    private Routine? routine;
    private float currentProgress;
    private bool loadStarted;
    private bool textStarted;

    public override void ShowPreviousWindow()
    {
    }

    public override void Refresh()
    {
        // The old tween and the dots write to the same bar and label as what follows, so they must
        // stop first.
        progressDelayedCall?.Kill();
        routine?.Stop();

        var data = Controller.Data;
        if (data.type == SplashScreenType.Text && !textStarted)
            ShowText(data);
        else if (data.type == SplashScreenType.FakeProgress && !loadStarted)
            ShowFakeProgress();
        else if (data.progress is { } progress)
            ShowRealProgress(Math.Clamp(progress.Progress, 0, 1));
    }

    // On a restart the last screen's music is still playing.
    protected override void OnEnable()
    {
        if (!MainInterface.Instance.IsLoadingComplete && Tune is { } tune)
            SoundManager.Instance.PlayOpening(tune, isMuted: Engine.Current.Preferences.GetInt(PreferenceKeys.SoundOn, 1) == 0);
    }

    protected override void OnDisable() => SoundManager.Existing?.LeaveOpening();

    private void ShowText(SplashScreenData data)
    {
        textStarted = true;
        progressBar.SetProgress(1);
        loadingText.Text = data.text;
        if (data.isAnimateText)
            routine = StartRoutine(WaitingDots.Animate(dots => loadingText.Text = data.text + dots));
    }

    private void ShowFakeProgress()
    {
        loadStarted = true;
        downloadingText.SetActive(true);
        progressDelayedCall = Tween.Value(0, 1, 1, ShowProgress).BoundTo(Owner);
    }

    /// <summary>
    /// Each step is stored in currentProgress, so an interrupted tween goes on from where it stood:
    /// killed at 0.3 on its way to 0.5, the next one, to 0.8, starts at 0.3. Setting loadStarted
    /// also keeps the made-up progress from starting later.
    /// </summary>
    private void ShowRealProgress(float target)
    {
        loadStarted = true;
        progressDelayedCall = Tween.Value(currentProgress, target, 2, value => ShowProgress(currentProgress = value))
            .BoundTo(Owner);
    }

    private void ShowProgress(float value)
    {
        progressBar.SetProgress(value);
        progressBar.SetText(Invariant($"{Locale.Get("loading")} {value * 100:0}%"));
    }
}
