using Brim.Client.UI.Widgets;
using Brim.Client.UI.Windows;

namespace Brim.Client.UI.Splash;

/// <summary>Covers the screen while the game starts: a text with dots, then the progress of the downloads.</summary>
public sealed partial class UISplashScreenWindow : UIBaseWindow<UISplashScreenController>
{
    private const float MusicFadesAt = 0.95f;

    private Tween? progressDelayedCall;
    private Routine? routine;
    private float currentProgress;
    private bool loadStarted;
    private bool textStarted;
    private bool canStartTween = true;

    public override void ShowPreviousWindow()
    {
    }

    public override void Refresh()
    {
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
        if (!MainInterface.Instance.IsLoadingComplete)
            music.Play();
    }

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

    private void ShowRealProgress(float target)
    {
        loadStarted = true;
        progressDelayedCall = Tween.Value(currentProgress, target, 2, value =>
        {
            ShowProgress(currentProgress = value);
            if (value >= MusicFadesAt && canStartTween)
                FadeMusic();
        }).BoundTo(Owner);
    }

    private void ShowProgress(float value)
    {
        progressBar.SetProgress(value);
        progressBar.SetText($"{Locale.Get("loading")} {value * 100:0}%");
    }

    private void FadeMusic()
    {
        canStartTween = false;
        Owner.Blend(() => music.Volume, volume => music.Volume = volume, 0, 0.5f);
    }
}
