/*
 * Builds the splash screen's tree: backdrop, floating logo, hidden download label, progress bar
 * and loading text. The out arguments fill the fields that the other half of the class writes to,
 * so Layout has to run before Refresh.
 */
using Brim.Client.UI.Widgets;
using Brim.Platform.Audio;

namespace Brim.Client.UI.Splash;

public sealed partial class UISplashScreenWindow
{
    private UIProgressBar progressBar = null!;
    private Label loadingText = null!, downloadingText = null!;
    private AudioPlayer music = null!;

    /// <summary>
    /// The sound preference falls back to 1, so the looping theme is muted only when 0 is stored.
    /// </summary>
    protected override SceneObject Layout() =>
        Kit.Screen(
            Kit.Backdrop(Kit.BuiltIn("Splash/town")),
            Kit.Column(
                Kit.Spacer(),
                Kit.Picture(Kit.BuiltIn("Splash/logo")).Floating(),
                Kit.Spacer().Flex(4),
                Kit.Text("downloading", out downloadingText, TextStyle.Outlined).Hidden(),
                Kit.Bar(out progressBar, Tone.Coral).High(Sizes.Small),
                Kit.Text(out loadingText, TextStyle.Outlined)).Padded(Sizes.Gap * 4))
        .With(music = new AudioPlayer
        {
            Clip = Engine.Current.Assets.Load<AudioClip>("Sounds/splash_theme"),
            Loops = true,
            IsMuted = Engine.Current.Preferences.GetInt(PreferenceKeys.SoundOn, 1) == 0,
        });
}
